using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Interaction;

/// <summary>Makes pipes from the one pipe template of the scene.</summary>
public class PipeFactory : Component
{
    public static PipeFactory current { get => _currentCell.Value; set => _currentCell.Value = value; }
    static readonly PerWorld<PipeFactory> _currentCell = new();
    public Template pipeTemplate;

    protected override void Awake() => current = this;

    public static Pipe CreatePipe(PipeData data)
    {
        var pipe = Instantiate<Pipe>(current.pipeTemplate);
        pipe.Init(data);
        return pipe;
    }
}

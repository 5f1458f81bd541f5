/*
 * Registers itself in the play session on Awake, where the static CreatePipe later finds the
 * template to clone.
 */
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;

namespace PandaPipes.Game.Interaction;

/// <summary>Makes pipes from the one pipe template of the scene.</summary>
public class PipeFactory : Component
{
    public static PipeFactory current { get => PlaySession.current.pipeFactory; set => PlaySession.current.pipeFactory = value; }
    public Template pipeTemplate;

    protected override void Awake() => current = this;

    public static Pipe CreatePipe(PipeData data)
    {
        var pipe = Instantiate<Pipe>(current.pipeTemplate);
        // Init uses the sprite and collider that Pipe.Awake looks up, so it must follow
        // instantiation.
        pipe.Init(data);
        return pipe;
    }
}

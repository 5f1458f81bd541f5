using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The in-game heads-up display.</summary>
public class GUI : Component
{
    public Inventory inventory;
    public PipeErrorSign errorPipe;

    protected override void Awake()
    {
        inventory = GetComponentInChildren<Inventory>(true);
        errorPipe = GetComponentInChildren<PipeErrorSign>(true);
    }

    /// <summary>The verdict on dropping the carried pipe, shown next to the pointer.</summary>
    public PipeDragHandler.canBeAdded errorPipeSign
    {
        set { if (errorPipe != null) errorPipe.status = value; }
    }
}

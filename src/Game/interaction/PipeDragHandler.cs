using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>
/// The player's hand: turns presses, moves and releases on slots, pipes and inventory items into pipe moves.
/// Switched on while a press is being handled.
/// </summary>
public class PipeDragHandler : Component
{
    /// <summary>What the current press is doing.</summary>
    public enum Status
    {
        OnSlot = 0,
        OnPipe = 1,
        OnLeaf = 2,
    }

    /// <summary>The verdict on releasing the carried pipe over the slot under the pointer.</summary>
    public enum canBeAdded
    {
        Switch = 0,
        Replace = 1,
        Add = 2,
        BackToPrevious = 3,
        BackToInventory = 4,
    }

    public Status currentStatus;
    public Pipe pipe;
    public Slot slot;
    public Slot previousSlot;
    /// <summary>Screen pixels the pointer must move from the press before a slot's pipe is lifted.</summary>
    public float thresholdDistance = 0.5f;

    Vector2 mousePosition0;

    public bool onSlot => currentStatus == Status.OnSlot;
    public bool onPipe => currentStatus == Status.OnPipe;

    /// <summary>The pointer's screen position in pixels.</summary>
    public static Vector2 currentMousePosition => Engine.Input.Input.mousePosition;

    /// <summary>The pointer's world position less the level's: where flights towards the pointer aim.</summary>
    public static Vector3 mouseToGame
    {
        get
        {
            var cam = Camera.main;
            var world = cam == null ? Vector3.Zero : cam.ScreenToWorldPoint(new Vector3(currentMousePosition, 0));
            world.Z = 0;
            var level = Level.current;
            return level == null ? world : world - level.transform.position;
        }
    }

    public void DownOnSlot(Slot s)
    {
        if (enabled || s.pipes.Count == 0) return;
        slot = s;
        pipe = s.lastPipe;
        BeginPress();
    }

    public void DownOnPipe(Pipe p)
    {
        if (enabled) return;
        slot = p.slot;
        pipe = p;
        BeginPress();
    }

    void BeginPress()
    {
        currentStatus = Status.OnSlot;
        enabled = true;
        mousePosition0 = currentMousePosition;
    }

    public void MouseEnterSlot(Slot s)
    {
        slot = s;
        if (enabled && currentStatus == Status.OnPipe) s.HighLight(pipe);
    }

    public void MouseExitSlot()
    {
        if (slot != null) slot.Unhighlight();
        slot = null;
    }
}

using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Tutorials;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Interaction;

/// <summary>
/// The player's hand: turns presses, moves and releases on slots, pipes and inventory items into pipe moves.
/// Switched on while a press is being handled; that on/off state is also what keeps presses one at a time.
/// While a pipe is carried it judges every frame what a release would do and shows it with the error sign.
/// </summary>
public partial class PipeDragHandler : Component
{
    /// <summary>What the current press is doing.</summary>
    public enum Status
    {
        OnSlot = 0,
        OnPipe = 1,
        OnLeaf = 2,
    }

    /// <summary>The verdict on releasing the carried pipe over the slot under the pointer.</summary>
    public enum CanBeAdded
    {
        Switch = 0,
        Replace = 1,
        Add = 2,
        BackToPrevious = 3,
        BackToInventory = 4,
    }

    public const string NO_LAST_PIPE_LOG = "ERROR: no hay último pipe";
    public const string MISSING_PIPE_LOG = "ERROR";
    /// <summary>The carried pipe chases a point this far above the pointer.</summary>
    public const float CARRY_HEIGHT = 0.4f;
    /// <summary>Alpha of the pipe a release would push out or exchange.</summary>
    public const float TARGET_ALPHA = 0.6f;
    /// <summary>Track units per sixtieth of a second at which a placed leaf drifts onto the snail's track.</summary>
    public const float LEAF_SPEED = 0.01f;

    public Status currentStatus;
    /// <summary>The pipe pressed or carried.</summary>
    public Pipe pipe;
    /// <summary>The plain pipe under the pointer in the slot under the pointer: the one a release would push out or exchange.</summary>
    public Pipe targetPipe;
    /// <summary>The slot under the pointer, or the pressed slot.</summary>
    public Slot slot;
    /// <summary>The slot the carried pipe was lifted from; none for a pipe taken from the inventory.</summary>
    public Slot previousSlot;
    /// <summary>Screen pixels the pointer must move from the press before a slot's pipe is lifted (strictly more).</summary>
    public float thresholdDistance = 0.5f;

    Vector2 _mousePosition0;
    // The last verdict; it survives from one drag to the next, so the sign hears only of changes.
    CanBeAdded _currentAddingResult = CanBeAdded.Switch;
    // The one leg the carried pipe chases; moved every frame instead of making a new one.
    LogDestination _followLeg;

    public bool onSlot => currentStatus == Status.OnSlot;
    public bool onPipe => currentStatus == Status.OnPipe;

    /// <summary>The verdict of the last evaluation.</summary>
    public CanBeAdded addingResult => _currentAddingResult;

    /// <summary>The pointer's screen position in pixels.</summary>
    public static Vector2 currentMousePosition => Engine.Input.Input.mousePosition;

    /// <summary>The pointer's world position, at depth 0.</summary>
    public static Vector3 mouseToWorld
    {
        get
        {
            var cam = Camera.main;
            var world = cam == null ? Vector3.Zero : cam.ScreenToWorldPoint(new Vector3(currentMousePosition, 0));
            world.Z = 0;
            return world;
        }
    }

    /// <summary>The pointer's world position less the level's: where flights towards the pointer aim.</summary>
    public static Vector3 mouseToGame
    {
        get
        {
            var level = Level.current;
            return level == null ? mouseToWorld : mouseToWorld - level.transform.position;
        }
    }

    /// <summary>If there is a target pipe, its main picture becomes white with this alpha.</summary>
    public float targetPipeAlpha
    {
        set
        {
            if (targetPipe != null) targetPipe.sprite.color = new Color(1f, 1f, 1f, value);
        }
    }

    static MusicMachine machine => Level.game.machine;

    // True while the release of the press the hand took is being handled: the engine hands it over (the hand
    // captures every press it takes), after the object the press began on has heard it.
    bool _released;

    // ---- presses ----

    public void DownOnSlot(Slot s)
    {
        if (enabled || s.pipes.Count == 0) return;
        slot = s;
        pipe = s.lastPipe;
        BeginPress();
    }

    /// <summary>Any pipe of the stack may be pressed, not only the top one.</summary>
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
        CapturePointer();
        _mousePosition0 = currentMousePosition;
    }

    /// <summary>An inventory item of kind <paramref name="data"/> was picked up at <paramref name="p"/>, a point in the hand's frame.</summary>
    public void DownOnInventory(PipeData data, Vector3 p)
    {
        pipe = PipeFactory.CreatePipe(data);
        pipe.transform.SetParent(transform, false);
        pipe.transform.localPosition = p;
        StartDraggingPipe();
        Level.RaiseTutorialEvent(GameEvent.itemTouched);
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

    // ---- per frame ----

    protected override void Update() => Step();

    // The release is handled as a step of its own, at once, with what the pointer and the slots say now.
    protected override void OnPointerReleased()
    {
        _released = true;
        try { Step(); }
        finally { _released = false; }
    }

    void Step()
    {
        switch (currentStatus)
        {
            case Status.OnSlot: PressStep(); break;
            case Status.OnPipe: CarryStep(); break;
            case Status.OnLeaf: LeafStep(); break;
        }
    }

    void PressStep()
    {
        if (pipe != null) slot = pipe.slot;
        if (slot == null)
        {
            // The pressed pipe lost its slot (taken away by a clear or an autotuner): the press is over.
            EndPress();
            return;
        }
        if (!slot.box.isSealed && slot.pipes.Count > 0 &&
            Vector2.DistanceSquared(currentMousePosition, _mousePosition0) > thresholdDistance * thresholdDistance)
        {
            DraggedFromSlot();
            // The pointer moved and let go between two frames: the carry that just began ends on this release,
            // over the slot the pointer let go on, so no pipe is left following a pointer whose button is up.
            if (_released && enabled && currentStatus != Status.OnSlot)
            {
                slot = SlotUnderPointer();
                Step();
            }
            return;
        }
        if (_released) UpOnSlot();
    }

    // The slot whose box is under the pointer, as a carry sees it: the pipes' colliders are off by then, so a
    // pipe over the box does not hide it, and a balloon drifting past is not a place to drop a pipe.
    static Slot SlotUnderPointer()
    {
        var world = World.Current;
        if (world == null) return null;
        var w = mouseToWorld;
        var collider = world.ColliderAt(new Vector2(w.X, w.Y), s_notBalloon);
        var box = collider == null ? null : collider.GetComponent<SlotBox>();
        return box == null ? null : box.slot;
    }

    static readonly Predicate<BoxCollider2D> s_notBalloon = c => c.GetComponent<Balloon>() == null;

    void EndPress()
    {
        enabled = false;
        pipe = null;
        previousSlot = null;
    }

    void DraggedFromSlot()
    {
        if (pipe == null) pipe = slot.pipes.Count > 0 ? slot.lastPipe : null;
        if (slot.pipes.Count == 0 || pipe == null)
        {
            Log.Info(NO_LAST_PIPE_LOG);
            EndPress();
            return;
        }
        slot.RemovePipe(pipe);
        StartDraggingPipe();
        previousSlot = slot;
        Level.RaiseTutorialEvent(GameEvent.itemTouched);
    }

    /// <summary>A tap on a slot: it plays.</summary>
    void UpOnSlot()
    {
        slot.box.ApplySpecialTubesAndPlay();
        if (slot.pipes.Count > 0) pipe = slot.lastPipe;
        enabled = false;
        previousSlot = null;
        Level.RaiseTutorialEvent(GameEvent.slotTried);
    }

    void StartDraggingPipe()
    {
        machine.pipesCollidersEnabled = false;
        pipe.col.enabled = false;
        if (pipe.squashAndStretch != null) pipe.squashAndStretch.enabled = true;
        currentStatus = pipe.type == PipeEffectType.leaf ? Status.OnLeaf : Status.OnPipe;
        enabled = true;
        CapturePointer();
        _followLeg = null;
        Hermes.Broadcast(HermesEvent.EnableMachineLight);
    }

    void CarryStep()
    {
        UpdateTargetPipe();
        UpdateAddingResult();
        if (_released)
        {
            UpOnPipe();
            return;
        }
        FollowPointer();
    }

    void LeafStep()
    {
        if (_released)
        {
            UpOnLeaf();
            return;
        }
        FollowPointer();
    }

    void FollowPointer()
    {
        var m = mouseToGame;
        var to = new Vector3(m.X, m.Y + CARRY_HEIGHT, 0);
        var flight = pipe.pipeAnimation;
        // Already resting on the point: no new flight while the pointer stands still.
        if (!flight.isOn && Vector3.DistanceSquared(pipe.transform.localPosition, to) < 0.0001f) return;
        if (_followLeg == null) _followLeg = new LogDestination(Vector2.Zero);
        _followLeg.position = to;
        flight.LastDestination = _followLeg;
    }

    // ---- releases ----

    void UpOnPipe()
    {
        UpdateAddingResult();
        var placedIn = slot;
        bool placed = slot != null && DropOnSlot(_currentAddingResult);
        // Outside every slot the pipe goes home, whatever sign was shown.
        if (slot == null) Inventory.current.Add(pipe);
        StopDrag();
        previousSlot = null;
        var gui = Level.gui;
        if (gui != null) gui.errorPipeSign = CanBeAdded.Add;
        targetPipeAlpha = 1f;
        Hermes.Broadcast(HermesEvent.DisableMachineLight);
        if (placed) Placed(placedIn);
    }

    /// <summary>Drops the carried pipe as the verdict says; true when it landed in the slot under the pointer.</summary>
    bool DropOnSlot(CanBeAdded result)
    {
        switch (result)
        {
            case CanBeAdded.Switch:
                slot.AddPipe(pipe, false);
                slot.RemovePipe(targetPipe);
                previousSlot.AddPipe(targetPipe, false);
                return true;
            case CanBeAdded.Replace:
                slot.AddPipe(pipe, false);
                slot.RemovePipe(targetPipe);
                Inventory.current.Add(targetPipe);
                return true;
            case CanBeAdded.Add:
                slot.AddPipe(pipe, false);
                return true;
            case CanBeAdded.BackToPrevious:
                previousSlot.AddPipe(pipe, false);
                return false;
            default:
                Inventory.current.Add(pipe);
                return false;
        }
    }

    // Told once the drop is over, so a step that opens on it finds the hand free and the pipe in its slot.
    static void Placed(Slot s)
    {
        Level.RaiseTutorialEvent(GameEvent.itemPlaced);
        Level.RaiseTutorialEvent(s.pipes.Count > 1 ? GameEvent.highItemPlaced : GameEvent.lowItemPlaced);
        if (machine.allSlotsAreFilled) Level.RaiseTutorialEvent(GameEvent.allSlotsFilled);
    }

    void StopDrag()
    {
        machine.pipesCollidersEnabled = true;
        if (pipe.squashAndStretch != null) pipe.squashAndStretch.enabled = false;
        enabled = false;
        pipe = null;
        _followLeg = null;
    }
}

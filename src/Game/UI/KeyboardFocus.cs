using System.Numerics;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Game.UI;

/// <summary>
/// Play without the mouse. Tab and the arrows (or the gamepad's cross pad and stick) move a ring over the
/// controls a pointer could press where they stand: buttons, switches, inventory pipes, boxes. Enter or Space
/// (the gamepad's south button) presses the control; on an inventory pipe or a box it takes a pipe, which then
/// follows the ring until the next press drops it where the ring is. In a level, 1 to 5 go to a box, P taps
/// the panda, T the teacher and H the hint bird. The ring shows only while keys lead: the mouse moving hides it.
/// A press is made with the same pointer the mouse drives, so every rule a tap or a drag obeys holds.
/// </summary>
public class KeyboardFocus : Component
{
    public static KeyboardFocus current { get => InterfaceState.current.keyboardFocus; set => InterfaceState.current.keyboardFocus = value; }

    public FocusRing ring;
    public BoxCollider2D focused { get; private set; }
    /// <summary>A pipe taken with a press follows the ring.</summary>
    public bool carrying { get; private set; }

    static readonly Key[] s_slotKeys = { Key.One, Key.Two, Key.Three, Key.Four, Key.Five };

    readonly List<BoxCollider2D> _targets = new(64);
    readonly List<Vector2> _points = new(64);

    // The pointer as the keys drive it: a tap presses on one frame and lets go on the next.
    enum Stage { Free, Down, Up, Release }
    Stage _stage;
    bool _injecting;
    Vector2 _at;
    float _lift;
    Vector2 _focusAt;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    public IReadOnlyList<BoxCollider2D> targets => _targets;

    /// <summary>
    /// The ring stood on a control as this frame began: Enter and Space are then the ring's, and a panel's
    /// default button leaves them alone. Without a ring in sight, they press the default button.
    /// </summary>
    public static bool ownsConfirm => current != null && current._shownAtFrameEnd;

    bool _shownAtFrameEnd;

    protected override void LateUpdate() => _shownAtFrameEnd = EngineInput.navigating && ring != null && ring.shown && focused != null;

    // The ring comes out on the first key that moves it (Tab, an arrow, a digit in a level) since the mouse was
    // last used; Enter, Escape and the level's letters alone leave it away and do what they do without it.
    bool _summoned;

    static readonly Key[] _movers = { Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down, Key.One, Key.Two, Key.Three, Key.Four, Key.Five };

    static bool AnyMover()
    {
        foreach (var k in _movers)
            if (EngineInput.GetKeyDown(k)) return true;
        return false;
    }

    protected override void Update()
    {
        if (!EngineInput.navigating)
        {
            // The mouse is back: it has the pointer again, and a pipe being carried follows it. A script that
            // took the pointer over keeps it.
            if (_injecting && EngineInput.pointerInjectedByKeys) EngineInput.StopInjecting();
            _injecting = false;
            _stage = Stage.Free;
            carrying = false;
            _summoned = false;
            if (ring != null && ring.shown) ring.Hide();
            return;
        }
        if (!_summoned && AnyMover()) _summoned = true;
        if (!_summoned)
        {
            // No ring: the letters still reach the panda, the teacher and the bird.
            if (EngineInput.GetKeyDown(Key.P) || EngineInput.GetKeyDown(Key.T) || EngineInput.GetKeyDown(Key.H))
            {
                StepPointer();
                Gather();
                LevelKeys();
            }
            else StepPointer();
            return;
        }
        StepPointer();
        Gather();
        if (focused != null && !_targets.Contains(focused) && !carrying) focused = null;
        // The first key that finds no ring puts it on the first control, and does nothing else with it.
        bool fresh = focused == null && _targets.Count > 0;
        if (fresh) Focus(_targets[FocusOrder.Next(_points, -1)]);

        if (!fresh)
        {
            if (EngineInput.GetKeyDown(Key.Tab)) MoveTo(FocusOrder.Next(_points, _targets.IndexOf(focused)));
            if (EngineInput.GetKeyDown(Key.Right)) MoveToward(Vector2.UnitX);
            if (EngineInput.GetKeyDown(Key.Left)) MoveToward(-Vector2.UnitX);
            if (EngineInput.GetKeyDown(Key.Up)) MoveToward(Vector2.UnitY);
            if (EngineInput.GetKeyDown(Key.Down)) MoveToward(-Vector2.UnitY);
        }
        LevelKeys();
        if (_shownAtFrameEnd && (EngineInput.GetKeyDown(Key.Enter) || EngineInput.GetKeyDown(Key.Space)) && focused != null && _stage == Stage.Free) Activate();

        if (focused != null && _targets.Contains(focused)) _focusAt = Middle(focused);
        if (ring != null)
        {
            if (focused != null && focused.sceneObject.activeInHierarchy) ring.Show(Frame(focused));
            else ring.Hide();
        }
    }

    void LevelKeys()
    {
        var game = Level.game;
        if (game == null || Level.current == null || !Level.current.sceneObject.activeInHierarchy) return;
        var machine = game.machine;
        for (int i = 0; i < s_slotKeys.Length; i++)
            if (EngineInput.GetKeyDown(s_slotKeys[i]) && machine != null && i < machine.boxes.Length && machine.boxes[i].bCollider != null
                && _targets.Contains(machine.boxes[i].bCollider))
                Focus(machine.boxes[i].bCollider);
        if (_stage != Stage.Free || carrying) return;
        if (EngineInput.GetKeyDown(Key.P) && game.panda != null) TapIfReachable(game.panda.bCollider);
        if (EngineInput.GetKeyDown(Key.T) && Play.Game.teacher != null) TapIfReachable(Play.Game.teacher.bCollider);
        if (EngineInput.GetKeyDown(Key.H) && game.bird != null) TapIfReachable(game.bird.coll);
    }

    void TapIfReachable(BoxCollider2D target)
    {
        if (target == null || !_targets.Contains(target)) return;
        Focus(target);
        Activate();
    }

    void Gather()
    {
        var world = World.Current;
        var cam = Camera.main;
        _targets.Clear();
        _points.Clear();
        if (world == null || cam == null) return;
        var c = cam.transform.position;
        float hw = cam.halfWidth, hh = cam.orthographicSize;
        world.PointerTargets(_targets, new RectF(c.X - hw, c.Y - hh, 2 * hw, 2 * hh));
        foreach (var t in _targets) _points.Add(Middle(t));
    }

    /// <summary>
    /// Where a press lands, and where the control stands in the reading order: the middle of its frame, but a
    /// box is pressed on its housing, under the pipes it holds, so that a press takes its top pipe.
    /// </summary>
    public static Vector2 Middle(BoxCollider2D c)
    {
        var housing = Housing(c);
        var b = housing != null ? housing.bounds : Frame(c);
        return new Vector2(b.x + b.width / 2, b.y + b.height / 2);
    }

    static SpriteRenderer Housing(BoxCollider2D c)
    {
        var box = c.GetComponent<SlotBox>();
        return box == null ? null : box.transform.Find(HOUSING)?.sceneObject.GetComponent<SpriteRenderer>();
    }

    /// <summary>
    /// What the ring goes round, and where a press lands: the control's tap area, but for a box of the machine
    /// (whose tap area reaches high over it, to catch drops) the box and the pipes it holds.
    /// </summary>
    public static RectF Frame(BoxCollider2D c)
    {
        var housing = Housing(c);
        if (housing == null) return c.bounds;
        var box = c.GetComponent<SlotBox>();
        var r = housing.bounds;
        if (box.slot != null)
            foreach (var pipe in box.slot.pipes)
                if (pipe != null && pipe.sprite != null) r = Union(r, pipe.sprite.bounds);
        return r;
    }

    /// <summary>The name of a box's picture of its housing.</summary>
    public const string HOUSING = "Housing";

    static RectF Union(RectF a, RectF b)
    {
        float x = MathF.Min(a.x, b.x), y = MathF.Min(a.y, b.y);
        return new RectF(x, y, MathF.Max(a.xMax, b.xMax) - x, MathF.Max(a.yMax, b.yMax) - y);
    }

    void MoveTo(int index)
    {
        if (index >= 0 && index < _targets.Count) Focus(_targets[index]);
    }

    // From where the ring stands, even when its control has just gone (the last pipe of an item taken).
    void MoveToward(Vector2 direction) =>
        MoveTo(focused == null ? FocusOrder.Next(_points, -1) : FocusOrder.Toward(_points, _focusAt, direction));

    /// <summary>Puts the ring on <paramref name="target"/>; a carried pipe follows it there.</summary>
    public void Focus(BoxCollider2D target)
    {
        focused = target;
        _focusAt = Middle(target);
        if (carrying) Inject(Middle(target), true);
    }

    void Activate()
    {
        var at = Middle(focused);
        if (carrying)
        {
            // The carried pipe lands where the ring is, by the rules of a drop there.
            Inject(at, false);
            carrying = false;
            _stage = Stage.Release;
            return;
        }
        bool takes = focused.GetComponent<InventoryItem>() != null || focused.GetComponent<Pipe>() != null
            || focused.GetComponent<SlotBox>() is SlotBox box && box.slot != null && box.slot.pipes.Count > 0;
        Inject(at, true);
        _at = at;
        _lift = Frame(focused).height * 0.75f + 0.1f;
        if (takes)
        {
            carrying = true;
            // A pipe is taken once the held pointer moves off its press: off the inventory item, or away
            // from the box.
            _stage = Stage.Up;
        }
        else _stage = Stage.Down;
    }

    void StepPointer()
    {
        switch (_stage)
        {
            case Stage.Down:
                // Pressed last frame: let go on the same spot, which is a click.
                Inject(_at, false);
                _stage = Stage.Release;
                break;
            case Stage.Up:
                // The held pointer lifts the pipe out, then the ring leads it.
                Inject(_at + new Vector2(0f, _lift), true);
                _stage = Stage.Free;
                break;
            case Stage.Release:
                if (EngineInput.pointerInjectedByKeys) EngineInput.StopInjecting();
                _injecting = false;
                _stage = Stage.Free;
                break;
        }
    }

    void Inject(Vector2 world, bool down)
    {
        var cam = Camera.main;
        if (cam == null) return;
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        EngineInput.InjectPointer(new Vector2(s.X, s.Y), down, byKeys: true);
        _injecting = true;
    }
}

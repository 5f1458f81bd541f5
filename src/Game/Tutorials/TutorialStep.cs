using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Play;

namespace PandaPipes.Game.Tutorials;

/// <summary>
/// One step of a level's tutorial: it opens on one game event, runs its script of hand moves (its children's
/// substeps, in order, looping if asked), shows its sign, and closes on another event. A closed step's script stops
/// at the next substep boundary.
/// </summary>
public class TutorialStep : Component
{
    /// <summary>Where the panda's crank is pointed at.</summary>
    public static readonly Vector3 PANDA_POINT = new(-0.9f, -3.1f, 0f);
    /// <summary>Fraction of the way to its destination the hand glides each frame.</summary>
    public const float GLIDE_PER_FRAME = 0.1f;
    public const float ARRIVED_SQUARED = 0.003f;
    public static readonly Vector3 ABOVE = new(0f, 0.1f, 0f);

    public bool loop;
    public GameEvent start;
    public GameEvent end;
    public Sprite sign;
    public float signTime = 8f;
    public float signY = 1.23f;
    public bool isCurrent;
    public TutorialHand target;
    public bool useHand = true;
    public bool lockGameInput;
    public bool breakPrevious;
    public bool triggerNext;

    Vector3 _currentDestination;
    // The snail and the bird move while the hand shows them: the hand keeps to them rather than to where they were.
    Transform _following;
    TutorialSubstep[] _substeps = Array.Empty<TutorialSubstep>();
    int _index;

    public IReadOnlyList<TutorialSubstep> script => _substeps;

    protected override void Awake()
    {
        var list = new List<TutorialSubstep>();
        for (int i = 0; i < transform.childCount; i++)
        {
            var s = transform.GetChild(i).sceneObject.GetComponent<TutorialSubstep>();
            if (s != null) list.Add(s);
        }
        _substeps = list.ToArray();
        updating = false;
    }

    public void StartAction()
    {
        if (lockGameInput && Level.current != null) Level.current.collidersEnabled = false;
        _index = 0;
        _following = null;
        StartCoroutine(Script());
    }

    IEnumerator Script()
    {
        while (isCurrent)
        {
            if (_index >= _substeps.Length)
            {
                if (loop && _substeps.Length > 0)
                {
                    _index = 0;
                    continue;
                }
                if (lockGameInput && Level.current != null) Level.current.collidersEnabled = true;
                if (target != null) target.Hide();
                if (TutorialLayer.current != null) TutorialLayer.current.ClearSign();
                yield break;
            }
            var s = _substeps[_index];
            Perform(s.type);
            yield return Wait.Seconds(s.length);
            _index++;
        }
    }

    void Perform(TSubstepTypes type)
    {
        switch (type)
        {
            case TSubstepTypes.pointAtTeacher: GlideTo(Play.Game.teacher == null ? null : Play.Game.teacher.transform.position + teacherOffset); break;
            case TSubstepTypes.pointAtPanda: GlideTo(PandaPoint()); break;
            case TSubstepTypes.pointAtFirstItem: GlideTo(InventoryItem(0)); break;
            case TSubstepTypes.pointAtSecondItem: GlideTo(InventoryItem(1)); break;
            case TSubstepTypes.pointAtLastItem: GlideTo(LastInventoryItem()); break;
            case TSubstepTypes.pointAtFirstSlot: GlideTo(Box(0)); break;
            case TSubstepTypes.pointAtSecondSlot: GlideTo(Box(1)); break;
            case TSubstepTypes.pointAtFirstSlotWithItem:
                var machine = Level.game == null ? null : Level.game.machine;
                var box = machine == null ? null : machine.firstBoxWithAnItem;
                GlideTo(box == null ? null : box.transform.position);
                break;
            case TSubstepTypes.pointAtBird: Follow(Level.game == null || Level.game.bird == null ? null : Level.game.bird.transform); break;
            case TSubstepTypes.pointAtSnail: Follow(Level.game == null || Level.game.snail == null ? null : Level.game.snail.transform); break;
            case TSubstepTypes.placeAtCenter:
                if (target != null && Level.current != null) target.transform.position = Flat(Level.current.transform.position);
                break;
            case TSubstepTypes.press: if (target != null) target.Press(); break;
            case TSubstepTypes.release: if (target != null) target.Release(); break;
            case TSubstepTypes.circle: if (target != null) target.Circle(); break;
            case TSubstepTypes.dragPipe: if (target != null) target.DragPipe(); break;
            case TSubstepTypes.addSignToStage: if (TutorialLayer.current != null) TutorialLayer.current.AddSign(this); break;
            // A pause of the demonstration: the hand goes for its time and comes back with the next picture.
            case TSubstepTypes.hide: if (target != null) target.Hide(); break;
            // wait and pointAtClearButton only let their time pass (there is no clear button to show).
        }
    }

    static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0f);

    static Vector3 pandaOffset => TutorialLayer.current == null ? Vector3.Zero : TutorialLayer.current.pandaOffset;
    static Vector3 teacherOffset => TutorialLayer.current == null ? Vector3.Zero : TutorialLayer.current.teacherOffset;

    // The panda's crank where the panda stands; the fixed point only when there is no panda to find.
    static Vector3 PandaPoint()
    {
        var panda = Level.game == null ? null : Level.game.panda;
        return panda == null ? PANDA_POINT : panda.transform.position + pandaOffset;
    }

    static Vector3? Box(int i)
    {
        var machine = Level.game == null ? null : Level.game.machine;
        if (machine == null || machine.boxes.Length <= i || machine.boxes[i] == null) return null;
        return machine.boxes[i].transform.position;
    }

    static Vector3? InventoryItem(int i)
    {
        var inventory = Inventory.current;
        if (inventory == null) return null;
        var items = inventory.visibleItems;
        return ItemPoint(items.Count > i ? items[i].transform.position : null, inventory.transform.position, inventory.startingPoint3);
    }

    static Vector3? LastInventoryItem()
    {
        var inventory = Inventory.current;
        if (inventory == null) return null;
        var items = inventory.visibleItems;
        return items.Count > 0 ? items[^1].transform.position : inventory.startingPoint3;
    }

    /// <summary>An inventory item's place, or the inventory's starting point when there is no such item.</summary>
    public static Vector3 ItemPoint(Vector3? item, Vector3 inventory, Vector3 startingPoint3) => item ?? inventory + startingPoint3;

    void GlideTo(Vector3? destination)
    {
        if (destination == null) return;
        _following = null;
        _currentDestination = Flat(destination.Value);
        updating = true;
    }

    void Follow(Transform moving)
    {
        if (moving == null) return;
        GlideTo(moving.position + ABOVE);
        _following = moving;
    }

    /// <summary>Where the hand is gliding to.</summary>
    public Vector3 destination => _currentDestination;

    // Per frame, as the hand's easing is written. A closed step lets go of the hand: the next step may be
    // moving it already.
    protected override void Update()
    {
        if (target == null || !isCurrent)
        {
            updating = false;
            return;
        }
        if (_following != null) _currentDestination = Flat(_following.position + ABOVE);
        var p = target.transform.position;
        target.transform.position = p + (_currentDestination - p) * GLIDE_PER_FRAME;
        target.FaceInsideView();
        if (_following == null && Vector3.DistanceSquared(target.transform.position, _currentDestination) < ARRIVED_SQUARED) updating = false;
    }
}

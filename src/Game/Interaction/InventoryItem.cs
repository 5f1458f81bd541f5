using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Interaction;

/// <summary>
/// One kind of pipe in the inventory and how many of it the player holds. Pressed, it grows while its neighbours
/// step aside; released on the spot it plays its note; dragged out of, it hands a pipe to the drag handler.
/// Its movement step runs only while it glides to a new place; its scale eases all the time.
/// </summary>
public class InventoryItem : Component
{
    /// <summary>Movement per sixtieth of a second: this share of the remaining distance.</summary>
    public const float MOVE_DAMP = 0.2f;
    public const float ARRIVED = 0.001f;
    /// <summary>How high an item hops when an arrangement sends it to a new place.</summary>
    public const float HOP = 0.1f;

    /// <summary>Scale factor towards which a pressed item grows.</summary>
    public float incrementFactor = 1.1f;
    /// <summary>Easing rate of the scale, per second.</summary>
    public float sizeDamp = 10f;
    /// <summary>Scale factor towards which the other items shrink.</summary>
    public float decrementFactor = 0.7f;
    public SpriteRenderer sr;
    public BoxCollider2D coll;
    /// <summary>Resting local y.</summary>
    public float y0;
    public AudioClip pickUpSound;
    public InventoryNumber numberDisplayer;

    int _n;
    PipeData _pd;
    Vector3 _target;
    bool _pressing;
    Vector3 _size;
    Vector3 _destinationSize;
    Inventory _inventory;

    protected override void Awake()
    {
        sr = GetComponent<SpriteRenderer>();
        coll = GetComponent<BoxCollider2D>();
        numberDisplayer = GetComponentInChildren<InventoryNumber>(true);
        Hermes.AddListener(HermesEvent.MouseUp, MouseUp);
        _size = transform.localScale;
        _destinationSize = _size;
        updating = false;
    }

    // The easing runs for the item's whole life; deactivating the display stops sequences, so it starts again here.
    protected override void OnEnable() => StartCoroutine(EaseScale());

    protected override void OnDestroy() => Hermes.RemoveListener(HermesEvent.MouseUp, MouseUp);

    void MouseUp() => _destinationSize = _size;

    IEnumerator EaseScale()
    {
        while (true)
        {
            float k = MathF.Min(1f, sizeDamp * Time.deltaTime);
            transform.localScale = Vector3.Lerp(transform.localScale, _destinationSize, k);
            yield return null;
        }
    }

    public void Init(PipeData pipeData, Transform parent, Vector2 pos)
    {
        data = pipeData;
        transform.SetParent(parent, false);
        transform.localPosition = new Vector3(pos.X, pos.Y, 0);
        y0 = pos.Y;
        _inventory = parent.sceneObject.GetComponent<Inventory>();
        // No pipes of the kind yet: hidden until a count comes.
        visible = _n > 0;
    }

    public PipeData data
    {
        get => _pd;
        set
        {
            _pd = value;
            if (sr != null) sr.sprite = value.inventoryIcon;
        }
    }

    /// <summary>How many pipes of this kind the player holds; an item with none is hidden and the row closes up.</summary>
    public int number
    {
        get => _n;
        set
        {
            int old = _n;
            _n = value;
            if (numberDisplayer != null) numberDisplayer.n = value;
            visible = value > 0;
            bool appeared = old <= 0 && value > 0;
            bool disappeared = old > 0 && value <= 0;
            if ((appeared || disappeared) && _inventory != null) _inventory.ArrangePipes(this);
        }
    }

    /// <summary>Shown items take presses, except while the level is failed.</summary>
    public bool visible
    {
        get => sr != null && sr.enabled;
        set
        {
            if (sr != null) sr.enabled = value;
            if (coll != null) coll.enabled = value && !PlayData.levelFailed;
        }
    }

    public void FixCollider() => visible = visible;

    /// <summary>The item's scale now and the scale it eases towards.</summary>
    public Vector3 destinationSize => _destinationSize;

    /// <summary>Where the item is gliding to.</summary>
    public Vector3 destination => _target;

    // ---- moving ----

    public void SetDestination(float x, float delay, bool jumpUp)
    {
        _target = new Vector3(x, y0, transform.localPosition.Z);
        StartCoroutine(StartMoving(delay, jumpUp));
    }

    IEnumerator StartMoving(float delay, bool jumpUp)
    {
        yield return Wait.Seconds(delay);
        updating = true;
        if (jumpUp) transform.localPosition += new Vector3(0f, HOP, 0f);
    }

    protected override void Update()
    {
        var p = transform.localPosition;
        p += (_target - p) * MathF.Min(1f, MOVE_DAMP * Chronos.chiTime);
        if (Vector3.Distance(p, _target) < ARRIVED)
        {
            p = _target;
            updating = false;
        }
        transform.localPosition = p;
    }

    public void IncrementSize() => _destinationSize = transform.localScale * incrementFactor;

    public void DecrementSize() => _destinationSize = transform.localScale * decrementFactor;

    // ---- pointer ----

    bool accepting => _inventory != null && _inventory.collidersEnabled;

    protected override void OnPointerPressed()
    {
        if (!accepting) return;
        _pressing = true;
        _inventory.MoveAllAwayFrom(this);
    }

    // Leaving the item with the button held picks a pipe up.
    protected override void OnPointerExit()
    {
        if (!accepting) return;
        if (_pressing)
        {
            SoundMaker.Play(pickUpSound, transform.position);
            var game = Level.game;
            // The display may ride scaled under the camera: the hand gets the item's place in its own frame.
            if (game != null && game.dragHandler != null)
                game.dragHandler.DownOnInventory(data, game.dragHandler.transform.InverseTransformPoint(transform.position));
            number -= 1;
        }
        _pressing = false;
    }

    protected override void OnPointerReleased()
    {
        if (!accepting) return;
        Hermes.Broadcast(HermesEvent.MouseUp);
        if (_pressing && !data.isSpecial) _inventory.PlayNote(data.effect.value);
        _pressing = false;
        _inventory.AnimatePipesBackToPosition();
    }
}

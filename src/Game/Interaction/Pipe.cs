using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Interaction;

/// <summary>
/// One pipe on the board. It takes no decisions: the drag handler and the slot queue its flight legs,
/// and the pipe reports arrival through their callbacks.
/// </summary>
public class Pipe : Component, IHasEffect
{
    /// <summary>Stack height of one semitone, the same the hint bird assumes.</summary>
    public const float DEMITONE_HEIGHT = 0.215f;

    public Slot slot;
    public Template spriteTemplate;
    public SpriteRenderer sprite;
    public float yByDemitone = DEMITONE_HEIGHT;
    /// <summary>Visible length: semitones × <see cref="yByDemitone"/> for a plain pipe, 0 for a special one.</summary>
    public float length;
    public PipeAnimation pipeAnimation;
    public PipeData data;
    public SquashAndStretch squashAndStretch;
    public FadeAndDestroy fadeAndDestroy;
    public BoxCollider2D col;
    public Pipe[] pipesForOutline;

    SpriteRenderer _sprite2;
    Vector3 _boundsMin, _boundsMax;

    public PipeEffect effect => data.effect;
    public PipeEffectType type => data.effect.type;
    public bool isSpecial => data.isSpecial;
    public bool isDualType => data.isDualType;
    public bool isLengthType => data.isLengthType;
    public bool isQuantityType => data.isQuantityType;
    public bool isAutotuneType => data.isAutotuneType;
    public Sprite ghost => data.ghostSprite;

    /// <summary>The second picture layer of a special pipe; none for a plain one.</summary>
    internal SpriteRenderer secondSprite => _sprite2;

    protected override void Awake()
    {
        col = GetComponent<BoxCollider2D>();
        pipeAnimation = GetComponentInChildren<PipeAnimation>(true);
        sprite = GetComponentInChildren<SpriteRenderer>(true);
        squashAndStretch = GetComponentInChildren<SquashAndStretch>(true);
        fadeAndDestroy = GetComponentInChildren<FadeAndDestroy>(true);
    }

    public void Init(PipeData data)
    {
        this.data = data;
        slot = GetComponentInParent<Slot>();
        sprite.sprite = data.sprite;
        if (isSpecial)
        {
            _sprite2 = Instantiate<SpriteRenderer>(spriteTemplate, transform);
            _sprite2.sprite = data.sprite2;
            _sprite2.transform.localPosition = Vector3.Zero;
        }
        if (fadeAndDestroy != null) fadeAndDestroy.GetSrFromChildren();
        length = isSpecial ? 0f : yByDemitone * data.effect.value;
        displayOnFront = true;
        // A special pipe's collider is as tall as the spacing of rings in a slot.
        col.size = new Vector2(col.size.X, isSpecial ? Slot.SPECIAL_DELTA_Y : length);
        if (type == PipeEffectType.leaf) col.enabled = false;
        depth = 30;
    }

    // ---- drawing order ----

    public bool displayOnFront
    {
        set
        {
            string layer = value ? "Foreground3" : "Foreground2";
            sprite.sortingLayerName = layer;
            if (_sprite2 != null) _sprite2.sortingLayerName = layer;
        }
    }

    /// <summary>Stack rank: a plain pipe draws at rank + 10; a special one at rank + 20 with its back layer at rank.</summary>
    public int depth
    {
        set
        {
            if (isSpecial)
            {
                sprite.sortingOrder = value + 20;
                if (_sprite2 != null) _sprite2.sortingOrder = value;
            }
            else sprite.sortingOrder = value + 10;
        }
    }

    public void SetToDraggingDepth() => depth = 30;

    public void SetToDisplayDepth() => depth = 20;

    // ---- hit box ----

    /// <summary>Caches the collider's world box, one unit deep. Leaves the collider off.</summary>
    public void UpdateBounds()
    {
        col.enabled = true;
        var b = col.bounds;
        float z = transform.position.Z;
        _boundsMin = new Vector3(b.x, b.y, z - 0.5f);
        _boundsMax = new Vector3(b.x + b.width, b.y + b.height, z + 0.5f);
        col.enabled = false;
    }

    public bool mouseInBounds(Vector3 point) =>
        point.X >= _boundsMin.X && point.X <= _boundsMax.X &&
        point.Y >= _boundsMin.Y && point.Y <= _boundsMax.Y &&
        point.Z >= _boundsMin.Z && point.Z <= _boundsMax.Z;

    // ---- slot ----

    public void AddToSlot() => col.enabled = true;

    public void RemoveFromSlot()
    {
        col.enabled = false;
        if (slot != null) slot.pipes.Remove(this);
        slot = null;
    }

    /// <summary>Where the pipe is going vertically: its flight's last target, or where it stands.</summary>
    public float yTarget => pipeAnimation.isOn ? pipeAnimation.LastDestination.position.Y : transform.localPosition.Y;

    /// <summary>Arrival in a slot: the landing sound, then the outline for a plain pipe.</summary>
    public void FinishAdding()
    {
        var machine = Level.game.machine;
        machine.PipeAddedToSlot(slot == null || slot.pipes.Count == 1);
        if (isSpecial) transform.localPosition += new Vector3(0, 0, -0.1f);
        else machine.ShowOutline(pipesForOutline);
        pipesForOutline = null;
    }

    // ---- trip home ----

    /// <summary>Flies to 0.4 above the inventory item at <paramref name="p"/>, then sinks into it fading away.</summary>
    public void StartDropAnimation(Vector3 p)
    {
        depth = 20;
        pipeAnimation.LastDestination = new LogDestination(new Vector2(p.X, p.Y + 0.4f), StartFadeOutAndDestroy);
    }

    void StartFadeOutAndDestroy()
    {
        var here = transform.localPosition;
        pipeAnimation.Push(new LogDestination(new Vector2(here.X, here.Y - 0.4f)));
        fadeAndDestroy.FadeOutAndDestroy();
    }

    protected override void OnPointerPressed()
    {
        if (slot != null && slot.box.colliderEnabled) Level.game.dragHandler.DownOnPipe(this);
    }

    public override string ToString() => $"Pipe({(data == null ? "?" : data.name)})";
}

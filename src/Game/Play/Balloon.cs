using System.Numerics;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Play;

/// <summary>
/// A balloon drifting up through the background, swaying about its starting line. Tapped, it pops and gives its
/// coins; a coin picture flies into the coin counter, which catches up when it arrives.
/// </summary>
public class Balloon : Component
{
    Animator _anim;
    bool _popped;
    /// <summary>Coins given when popped.</summary>
    public int coins = 5;
    /// <summary>The centre line of the sway.</summary>
    public float x0;
    public float amplitude = 0.5f;
    /// <summary>Rise per sixtieth of a second.</summary>
    public float speedY = 0.004f;
    float _phase;
    /// <summary>Sway phase advance per sixtieth of a second, in radians.</summary>
    public float phaseSpeed = 0.01f;
    SpriteRenderer[] _srs = Array.Empty<SpriteRenderer>();
    BoxCollider2D _collider;
    /// <summary>World height above which the balloon is gone.</summary>
    public float topLimit = 6f;
    public Template coinTemplate;
    /// <summary>Heard when it pops, from the balloon's own source.</summary>
    public AudioClip popSound;

    public bool isPopped => _popped;
    /// <summary>The spawner that keeps this balloon for its next release, or none.</summary>
    public BalloonSpawner spawner;

    protected override void Awake()
    {
        _anim = GetComponentInChildren<Animator>(true);
        _srs = GetComponentsInChildren<SpriteRenderer>(true);
        _collider = GetComponent<BoxCollider2D>();
    }

    protected override void Start() => Release();

    /// <summary>Starts the balloon's rise from where it stands: at its first activation, and each time it is reused.</summary>
    public void Release()
    {
        _popped = false;
        if (_anim != null && _anim.controller != null && _anim.controller.defaultState != null) _anim.Play(_anim.controller.defaultState.name);
        x0 = transform.localPosition.X;
        _phase = Rand.Range(0f, MathF.PI);
        Move(Time.fixedDeltaTime * 60f);
    }

    /// <summary>The balloon is done: back to its spawner for later, or gone.</summary>
    public void Finish()
    {
        if (spawner != null) spawner.Keep(this);
        else Destroy(sceneObject);
    }

    public string layer
    {
        set { foreach (var r in _srs) r.sortingLayerName = value; }
    }

    public int order
    {
        set { foreach (var r in _srs) r.sortingOrder = value; }
    }

    protected override void FixedUpdate() => Move(Time.fixedDeltaTime * 60f);

    // While a pipe or a leaf is carried the balloon lets the pointer through, so the box under it sees the pipe
    // arrive and takes it when it is let go.
    protected override void Update()
    {
        if (_collider != null) _collider.enabled = !carrying;
    }

    static bool carrying
    {
        get
        {
            var hand = Level.game != null ? Level.game.dragHandler : null;
            return hand != null && hand.enabled && (hand.onPipe || hand.currentStatus == PipeDragHandler.Status.OnLeaf);
        }
    }

    void Move(float t)
    {
        _phase += phaseSpeed * t;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(x0 + amplitude * MathF.Sin(_phase), p.Y + speedY * t, p.Z);
        if (transform.position.Y > topLimit) Finish();
    }

    protected override void OnPointerClick() => Tapped();

    /// <summary>Pops the balloon unless it already popped or an overlay is over the field.</summary>
    public void Tapped()
    {
        if (_popped || OverlayContainer.currentOverlay != null) return;
        Pop();
    }

    public const string POP_LOG = "Balloon popped";

    void Pop()
    {
        Log.Info(PopLine());
        if (_anim != null) _anim.SetTrigger("pop");
        _popped = true;
        var source = GetComponent<AudioSource>();
        if (source != null && popSound != null) source.PlayOneShot(popSound);
        GamePrefs.Coins += coins;
        var counter = CoinCounter();
        if (counter != null && coinTemplate != null)
        {
            var coin = Instantiate(coinTemplate);
            coin.transform.position = transform.position;
            coin.transform.SetParent(counter, true);
        }
        else if (Screen.current != null) Screen.current.UpdateStarsDisplay();
        GamePrefs.GotCoinsFromBalloons(coins);
    }

    // Where it popped, and which of the machine's boxes it was in front of, if any.
    string PopLine()
    {
        var p = transform.position;
        string where = FormattableString.Invariant($"{POP_LOG} at ({p.X:0.00}, {p.Y:0.00})");
        var machine = Level.game != null ? Level.game.machine : null;
        if (machine != null)
            foreach (var box in machine.boxes)
            {
                var col = box != null ? box.GetComponent<BoxCollider2D>() : null;
                if (col != null && col.OverlapPoint(new System.Numerics.Vector2(p.X, p.Y))) return $"{where} over box {box.index + 1}: +{coins} coins";
            }
        return $"{where}: +{coins} coins";
    }

    /// <summary>The coin counter on screen: the level's own while a level is up, else the screen's.</summary>
    public static Transform CoinCounter()
    {
        var gui = Level.gui;
        if (gui != null && gui.coins != null && gui.coins.sceneObject.activeInHierarchy) return gui.coins.transform;
        return CoinsDisplay.current == null ? null : CoinsDisplay.current.transform;
    }
}

/// <summary>On the balloon's pop state: when the animation leaves it, the balloon is gone.</summary>
public class DestroyBalloon : AnimatorStateBehaviour
{
    public override void OnStateExit(Animator animator)
    {
        var balloon = animator.GetComponentInParent<Balloon>();
        if (balloon != null) balloon.Finish();
    }
}

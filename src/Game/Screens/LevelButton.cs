using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Screens;

/// <summary>
/// One level's button on the levels screen: its number, its tile by region and state, the stars won and a lock.
/// Tapping an open level pushes the other buttons away and, after <see cref="delay"/>, starts the level.
/// </summary>
public class LevelButton : Component
{
    public static readonly Color PRESSED_TINT = new(0.85f, 0.85f, 0.85f, 1f);
    public static readonly Color NUMBER_OUTLINE = new(42f / 255f, 74f / 255f, 78f / 255f, 1f);
    public const float PUSH = 100f;

    public PlayStatus currentStatus = PlayStatus.locked;
    public LevelBase level;
    public SpriteRenderer levelLock;
    public SpriteRenderer background;
    public StandardTextField number;
    public SpriteRenderer stars;
    public LevelSprites sprites;
    /// <summary>Seconds between the release and the start of the level.</summary>
    public float delay = 0.5f;
    public Sprite lockSprite;
    public LevelsScreen screen;
    public float scaleByDefault = 1f;
    public float scaleDownF = 0.9f;
    public float scaleReleaseF = 1.3f;
    public AudioClip soundGo;
    public AudioClip soundLocked;
    /// <summary>Authored: the tint of a locked level's tile, so that what can be played stands out.</summary>
    public Color lockedTint = Color.white;
    /// <summary>Authored, optional: a mark shown while the level is open and not yet passed, the one to play next.</summary>
    public SceneObject nextMark;

    Rigidbody2D _body;
    bool _going;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>();
        transform.localScale = new Vector3(scaleByDefault, scaleByDefault, 1f);
    }

    protected override void Start()
    {
        // A locked level takes no press, so it does not light up as if it would.
        var hover = GetComponent<HoverHighlight>();
        if (hover != null) hover.ableCall = () => level != null && canStart;
        if (level != null) SetStatus(level.currentPlayStatus);
    }

    public Rigidbody2D body => _body;

    /// <summary>The button is placed again: still, upright, at rest size, and ready for a tap.</summary>
    public void ResetMotion()
    {
        _going = false;
        if (_body != null) _body.velocity = Vector2.Zero;
        transform.localScale = new Vector3(scaleByDefault, scaleByDefault, 1f);
    }

    public void SetStatus(PlayStatus status)
    {
        currentStatus = status;
        if (background != null)
        {
            background.sprite = sprites != null ? sprites.GetBackground(level) : null;
            background.color = status == PlayStatus.locked ? lockedTint : Color.white;
        }
        if (number != null)
        {
            if (level.currentPlayStatus != PlayStatus.passed)
            {
                number.color = Color.white;
                if (number.tm != null) number.tm.outlineColor = NUMBER_OUTLINE;
            }
            number.text = (level.index + level.regionIndex * AllRegions.LEVELS_IN_REGIONS + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (stars != null) stars.sprite = level.isPassed && sprites != null ? sprites.GetStars(level) : null;
        if (levelLock != null) levelLock.sprite = currentStatus == PlayStatus.locked ? lockSprite : null;
        if (nextMark != null) nextMark.SetActive(currentStatus == PlayStatus.unlocked);
    }

    bool canStart => LevelManager.allLevelsUnlocked || !level.isLocked;

    protected override void OnPointerPressed()
    {
        if (level == null || _going || level.isLocked) return;
        if (background != null) background.color = PRESSED_TINT;
        transform.localScale = new Vector3(scaleDownF * scaleByDefault, scaleDownF * scaleByDefault, 1f);
    }

    // A press dragged off the button is taken back: it only looks pressed again when the pointer lets go over it.
    protected override void OnPointerReleased()
    {
        if (_going || level == null) return;
        if (background != null) background.color = currentStatus == PlayStatus.locked ? lockedTint : Color.white;
        transform.localScale = new Vector3(scaleByDefault, scaleByDefault, 1f);
    }

    protected override void OnPointerClick()
    {
        if (level == null || _going) return;
        if (canStart)
        {
            SoundMaker.Play(soundGo, transform.position);
            _going = true;
            StartCoroutine(ActionSequence());
        }
        else SoundMaker.Play(soundLocked, transform.position);
    }

    IEnumerator ActionSequence()
    {
        if (background != null) background.color = Color.white;
        transform.localScale = new Vector3(scaleReleaseF * scaleByDefault, scaleReleaseF * scaleByDefault, 1f);
        if (screen != null) screen.ButtonPressed(this);
        ScreenManager.DisableScreenColliders();
        yield return Wait.Seconds(delay);
        ScreenManager.GoToGame(level);
    }

    public void MoveAwayFrom(LevelButton otherButton)
    {
        if (_body == null) return;
        var d = transform.position - otherButton.transform.position;
        var away = new Vector2(d.X, d.Y);
        if (away.LengthSquared() < 1e-12f) return;
        _body.AddForce(Vector2.Normalize(away) * PUSH);
    }
}

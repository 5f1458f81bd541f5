using System.Collections;
using System.Globalization;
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
/// One region on the regions screen: its picture, the stars won of all it has, the levels passed in a row, and
/// while locked a lock with the stars it needs. A tap on an open region enters it after a short bounce.
/// </summary>
public class RegionButton : Component
{
    public const string COUNT_FORMAT = "{0}/{1}";
    public const float PRESSED_TINT = 0.85f;
    public const float PRESSED_SCALE = 0.9f;
    public const float GO_TINT = 1.1f;
    public const float GO_SCALE = 1.1f;
    public const float PUSH_FORCE = 200f;

    public Action<int> action;
    public Region region;
    public float delay = 0.5f;
    public SpriteRenderer spriteLocked;
    /// <summary>Optional: whatever else shows only while the region is locked (a veil, the stars it needs).</summary>
    public SceneObject lockedDecor;
    /// <summary>Optional: the region's name, by region index.</summary>
    public StandardTextField regionName;
    public string[] regionNameKeys = Array.Empty<string>();
    public RegionsScreen screen;
    public bool unlocked;
    public AudioClip soundGo, soundLocked;
    public StandardTextField starsNeeded, levelsCompleted, starsWon;
    public Rigidbody2D rb2d;
    public SpriteRenderer spr;
    public Template comingSoonTemplate;
    public StandardTextField comingSoon;

    protected override void Awake()
    {
        spr = GetComponent<SpriteRenderer>();
        rb2d = GetComponent<Rigidbody2D>();
        updating = false;
    }

    protected override void OnEnable() => transform.localScale = Vector3.One;

    bool canEnter => LevelManager.allLevelsUnlocked || (unlocked && !region.comingSoon);

    public void UpdateStatus(Region r)
    {
        region = r;
        unlocked = r.difficulty.stars >= r.starsNeeded;
        if (spriteLocked != null) spriteLocked.enabled = !unlocked;
        if (lockedDecor != null) lockedDecor.SetActive(!unlocked);
        if (regionName != null && r.index >= 0 && r.index < regionNameKeys.Length) regionName.UpdateLabel(regionNameKeys[r.index]);
        if (spr != null && r.sprite != null) spr.sprite = r.sprite;
        if (starsNeeded != null) starsNeeded.text = unlocked ? "" : r.starsNeeded.ToString(CultureInfo.InvariantCulture);
        if (starsWon != null)
            starsWon.text = string.Format(CultureInfo.InvariantCulture, COUNT_FORMAT, r.stars, r.levels.Length * 3);
        if (levelsCompleted != null)
            levelsCompleted.text = string.Format(CultureInfo.InvariantCulture, COUNT_FORMAT, r.levelsPassed, r.levels.Length);
        if (r.comingSoon && comingSoon == null && comingSoonTemplate != null)
        {
            comingSoon = Instantiate(comingSoonTemplate, transform).GetComponent<StandardTextField>();
            comingSoon.transform.localPosition = Vector3.Zero;
            comingSoon.UpdateLabel();
        }
    }

    protected override void OnPointerPressed()
    {
        if (region == null || !unlocked || region.comingSoon) return;
        Tint(PRESSED_TINT);
        transform.localScale = new Vector3(PRESSED_SCALE, PRESSED_SCALE, 1f);
    }

    protected override void OnPointerClick()
    {
        if (region == null) return;
        if (canEnter)
        {
            if (soundGo != null) SoundMaker.Play(soundGo, transform.position);
            StartCoroutine(Acting());
        }
        else if (soundLocked != null) SoundMaker.Play(soundLocked, transform.position);
    }

    // A press dragged off the button lets it go back to rest; a release over it is followed by the click.
    protected override void OnPointerReleased()
    {
        Tint(1f);
        transform.localScale = Vector3.One;
    }

    IEnumerator Acting()
    {
        Tint(GO_TINT);
        transform.localScale = new Vector3(GO_SCALE, GO_SCALE, 1f);
        if (ScreenManager.current != null && ScreenManager.current.zoneFilter != null) ScreenManager.current.zoneFilter.UpdateAfterLevel(0);
        ScreenManager.DisableScreenColliders();
        yield return Wait.Seconds(delay);
        action?.Invoke(region.index);
    }

    void Tint(float v)
    {
        if (spr != null) spr.color = new Color(v, v, v, 1f);
    }

    public void MoveAwayFrom(RegionButton other)
    {
        if (rb2d == null) return;
        var d = new Vector2(transform.position.X - other.transform.position.X, transform.position.Y - other.transform.position.Y);
        if (d.LengthSquared() > 0f) rb2d.AddForce(Vector2.Normalize(d) * PUSH_FORCE);
    }
}

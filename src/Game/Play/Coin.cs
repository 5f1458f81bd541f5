/*
 * Waits out a delay, flies and fades the coin, then refreshes the screen's display and destroys
 * the object. Balloon.Pop has already added the coins to GamePrefs, so only the display waits for
 * the flight.
 */
using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Play;

/// <summary>The coin picture a popped balloon sends into the coin counter, fading as it flies.</summary>
public class Coin : Component
{
    public BasicMover mover;
    public SpriteRenderer sr;
    /// <summary>Seconds the coin hangs where the balloon was before it flies.</summary>
    public float delay = 0.5f;
    bool _moving;
    public float alphaDiv = 0.3f;

    protected override void Awake()
    {
        mover = GetComponent<BasicMover>();
        sr = GetComponent<SpriteRenderer>();
    }

    public float alpha
    {
        get => sr == null ? 0f : sr.color.a;
        set { if (sr != null) sr.color = sr.color.WithAlpha(value); }
    }

    protected override void Start() => StartCoroutine(FlyToCounter());

    IEnumerator FlyToCounter()
    {
        yield return Wait.Seconds(delay);
        if (mover == null)
        {
            // Without a mover there is no arrival to call back, so the coin finishes here,
            // straight after the delay.
            UpdateDisplayAndDestroy();
            yield break;
        }
        mover.callback = UpdateDisplayAndDestroy;
        mover.TargetXY = Vector2.Zero;
        _moving = true;
    }

    protected override void Update()
    {
        // Each frame removes a fixed share of the remaining alpha: at 0.3, 1 becomes 0.7, then
        // 0.49. The fade therefore depends on frame rate.
        if (_moving) alpha += alphaDiv * (0f - alpha);
    }

    void UpdateDisplayAndDestroy()
    {
        if (Screen.current != null) Screen.current.UpdateStarsDisplay();
        Destroy(sceneObject);
    }
}

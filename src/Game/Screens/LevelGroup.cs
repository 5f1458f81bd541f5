/*
 * Tints one sprite grey by the statuses its child buttons hold; the buttons are collected once in
 * Awake, and UpdateColor must run after their SetStatus to see new statuses.
 */
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Screens;

/// <summary>A decoration grouping level buttons: it darkens as its levels open and are passed.</summary>
public class LevelGroup : Component
{
    public const float COLOR_LOCKED = 1.0f;
    public const float COLOR_UNLOCKED = 0.7f;
    public const float COLOR_PASSED = 0.0f;

    public LevelButton[] buttons = Array.Empty<LevelButton>();
    public SpriteRenderer sr;

    protected override void Awake()
    {
        buttons = GetComponentsInChildren<LevelButton>(true);
        sr = GetComponent<SpriteRenderer>();
    }

    public void UpdateColor()
    {
        float grey = COLOR_LOCKED;
        // One unlocked button outweighs the passed ones: passed, passed, unlocked gives 0.7, and
        // black needs a passed button with none unlocked.
        if (Array.Exists(buttons, b => b.currentStatus == PlayStatus.unlocked)) grey = COLOR_UNLOCKED;
        else if (Array.Exists(buttons, b => b.currentStatus == PlayStatus.passed)) grey = COLOR_PASSED;
        if (sr != null) sr.color = new Color(grey, grey, grey, 1f);
    }
}

/*
 * Fills one row of the achievements screen from an achievement, its progress record and a badge
 * the caller has already picked. The board calls Show again on the same rows at each page turn or
 * unlock, so a call must overwrite what the previous achievement left.
 */
using System.Globalization;
using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>One achievement on the achievements screen: its badge, name and description, and for an incremental one a bar with its numbers.</summary>
public class AchievementRow : Component
{
    public SpriteRenderer badge;
    public StandardTextField title, description, numbers;
    public SceneObject bar;
    /// <summary>The bar's fill; its x scale is the share of the steps done.</summary>
    public Transform fill;

    public Achievement shown { get; private set; }

    public void Show(Achievement a, AchievementProgress p, Sprite badgeSprite)
    {
        shown = a;
        // A null achievement, as on the places past the end of the last page, hides the row.
        sceneObject.SetActive(a != null);
        if (a == null) return;
        if (badge != null) badge.sprite = badgeSprite;
        if (title != null) title.UpdateLabel(a.nameKey);
        if (description != null) description.UpdateLabel(a.descriptionKey);
        bool unlocked = p != null && p.unlocked;
        if (title != null) title.color = unlocked ? UNLOCKED_COLOR : LOCKED_COLOR;
        if (bar != null) bar.SetActive(a.isIncremental);
        if (!a.isIncremental) return;
        // No progress record counts as zero steps, and the clamp keeps the bar from overfilling:
        // 12 of 10 becomes 10.
        int steps = p == null ? 0 : Math.Clamp(p.steps, 0, a.totalSteps);
        // The cast prevents integer division: 3 of 10 gives 0.3, not 0.
        if (fill != null) fill.localScale = new Vector3((float)steps / a.totalSteps, 1f, 1f);
        if (numbers != null)
        {
            var text = TextManager.GetText(TextKeys.PROGRESS, steps.ToString(CultureInfo.InvariantCulture), a.totalSteps.ToString(CultureInfo.InvariantCulture));
            numbers.useSpecialKey = true;
            // The closure keeps this call's steps, so rebuilding the label repeats these numbers
            // until Show runs again.
            numbers.keyMaker = () => TextManager.GetText(TextKeys.PROGRESS, steps.ToString(CultureInfo.InvariantCulture), a.totalSteps.ToString(CultureInfo.InvariantCulture));
            numbers.text = text;
        }
    }

    public static readonly Color UNLOCKED_COLOR = Color.FromRgb(0x4A3050), LOCKED_COLOR = Color.FromRgb(0x8A7E90);
}

using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Screens;

/// <summary>A tab of the regions screen: a tap shows its difficulty's regions. The chosen tab is drawn in front.</summary>
public class DifficultyTab : Component
{
    public SpriteRenderer sr;
    public Difficulty difficulty;
    /// <summary>Optional: shows the difficulty's title.</summary>
    public StandardTextField label;
    public RegionsScreen screen;
    /// <summary>Optional: the look of the chosen tab and of the others.</summary>
    public Sprite selectedSprite, idleSprite;

    protected override void Awake()
    {
        sr = GetComponent<SpriteRenderer>();
        updating = false;
    }

    public void Show(Difficulty d)
    {
        difficulty = d;
        if (label != null && d != null) label.UpdateLabel(d.titleKey);
    }

    public bool selected
    {
        set
        {
            if (sr == null) return;
            sr.sortingOrder = value ? 1 : 0;
            var sprite = value ? selectedSprite : idleSprite;
            if (sprite != null) sr.sprite = sprite;
        }
    }

    protected override void OnPointerClick()
    {
        if (screen != null && difficulty != null) screen.TabTapped(difficulty.index);
    }
}

using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Screens;

/// <summary>
/// A colour laid over the world that follows the player through a region: the level's place among the region's
/// eighteen picks a blend of two neighbouring <see cref="colors"/>, and the filter eases toward it by 2% a frame.
/// </summary>
public class ZoneFilter : Component
{
    /// <summary>Share of the remaining way covered each frame.</summary>
    public const float EASE = 0.02f;

    /// <summary>Authored: at least two colours, from a region's first level to its last.</summary>
    public Color[] colors = Array.Empty<Color>();
    public SpriteRenderer sr;
    /// <summary>The colour being faded to.</summary>
    public Color cColor;

    protected override void Awake()
    {
        sr = GetComponent<SpriteRenderer>();
        updating = false;
    }

    protected override void Start() => UpdateAfterLevel(0);

    public void UpdateAfterLevel(int level)
    {
        if (colors.Length < 2) return;
        float p = level * (colors.Length - 1) / (float)AllRegions.LEVELS_IN_REGIONS;
        int i = Math.Clamp((int)p, 0, colors.Length - 2);
        float t = Math.Clamp(p - i, 0f, 1f);
        cColor = Color.Lerp(colors[i], colors[i + 1], t);
        updating = true;
    }

    protected override void Update()
    {
        if (sr == null)
        {
            updating = false;
            return;
        }
        var now = sr.color;
        var next = Color.Lerp(now, cColor, EASE);
        if (next == now)
        {
            updating = false;
            return;
        }
        sr.color = next;
    }
}

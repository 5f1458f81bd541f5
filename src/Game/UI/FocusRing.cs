using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Game.UI;

/// <summary>
/// The ring round the control keys and the gamepad have reached: four corners that hug its box, breathing a
/// little so the eye finds them. Drawn over every screen and menu.
/// </summary>
public class FocusRing : Component
{
    /// <summary>The corners stand this far outside the box, and breathe by this much more.</summary>
    public float margin = 0.06f, breath = 0.04f;
    /// <summary>Top left, top right, bottom left, bottom right; each painted as the top left corner.</summary>
    public SpriteRenderer[] corners = Array.Empty<SpriteRenderer>();

    public bool shown { get; private set; }
    public RectF around { get; private set; }

    protected override void Awake() => Hide();

    public void Show(RectF box)
    {
        around = box;
        if (!shown)
        {
            shown = true;
            foreach (var c in corners) c.enabled = true;
        }
        Place();
    }

    public void Hide()
    {
        shown = false;
        foreach (var c in corners) c.enabled = false;
    }

    void Place()
    {
        float m = margin + breath * (0.5f + 0.5f * MathF.Sin((float)Time.realtimeSinceStartupAsDouble * 5f));
        var b = around;
        float z = transform.position.Z;
        if (corners.Length < 4) return;
        Put(corners[0], b.x - m, b.yMax + m, 1f, 1f, z);
        Put(corners[1], b.xMax + m, b.yMax + m, -1f, 1f, z);
        Put(corners[2], b.x - m, b.y - m, 1f, -1f, z);
        Put(corners[3], b.xMax + m, b.y - m, -1f, -1f, z);
    }

    static void Put(SpriteRenderer corner, float x, float y, float sx, float sy, float z)
    {
        corner.transform.position = new Vector3(x, y, z);
        corner.transform.localScale = new Vector3(sx, sy, 1f);
    }

    protected override void Update()
    {
        if (shown) Place();
    }
}

using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>The small pieces every screen is built of: pictures, labels, buttons that glow under the mouse.</summary>
public static class UiKit
{
    public const string LAYER = "GUI";
    public static readonly Color LABEL_COLOR = Color.FromRgb(0xFFFFFF);
    public static readonly Color LABEL_OUTLINE = Color.FromRgb(0x3A2448);
    /// <summary>How much larger than its control the glow is drawn.</summary>
    public const float GLOW_SPREAD = 1.35f;
    public static readonly Color DARK_TEXT = Color.FromRgb(0x4A3050);

    public static SpriteRenderer Picture(Transform parent, string name, Sprite sprite, Vector2 at, int order, string layer = LAYER)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = new Vector3(at, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>A translated label with a soft outline; <paramref name="key"/> may be empty for a number.</summary>
    public static StandardTextField Label(Transform parent, string name, string key, Vector2 at, float height, int order,
        Color? color = null, float outline = 0.06f, string layer = LAYER, float maxWidth = 0f)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = new Vector3(at, 0);
        var tm = o.AddComponent<TextMesh>();
        tm.characterSize = height;
        tm.color = color ?? LABEL_COLOR;
        tm.outlineWidth = outline;
        tm.outlineColor = LABEL_OUTLINE;
        tm.sortingLayerName = layer;
        tm.sortingOrder = order;
        if (maxWidth > 0f) tm.maxWidth = maxWidth;
        var adjuster = o.AddComponent<MeshLayerAdjuster>();
        adjuster.layerName = layer;
        adjuster.order = order;
        var field = o.AddComponent<StandardTextField>();
        field.key = key ?? "";
        return field;
    }

    /// <summary>Makes a one-line label shrink, in any language, to stay within <paramref name="width"/>.</summary>
    public static StandardTextField Fit(StandardTextField label, float width)
    {
        label.sceneObject.AddComponent<FitWidth>().width = width;
        return label;
    }

    /// <summary>Makes a wrapping label shrink, in any language, to stay within a box of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static StandardTextField FitInBox(StandardTextField label, float width, float height)
    {
        var fit = label.sceneObject.AddComponent<FitBox>();
        fit.width = width;
        fit.height = height;
        fit.tm = label.GetComponent<TextMesh>();
        fit.tm.maxWidth = width;
        return label;
    }

    /// <summary>A button: picture, tap area, shake, the pipe sound of the region and a glow under the mouse.</summary>
    public static CommonButton Button(Transform parent, string name, Sprite sprite, Vector2 at, Vector2 size, int order,
        Sprite glow, string layer = LAYER)
    {
        var r = Picture(parent, name, sprite, at, order, layer);
        var o = r.sceneObject;
        var col = o.AddComponent<BoxCollider2D>();
        col.size = size;
        o.AddComponent<Tremble>();
        var button = o.AddComponent<CommonButton>();
        if (SoundMaker.current != null) button.pipesAudio = SoundMaker.current.dynamicSet;
        Glow(o, col, glow, size, order - 1, layer);
        return button;
    }

    /// <summary>Lights a soft halo behind a control while the mouse rests over it.</summary>
    public static HoverHighlight Glow(SceneObject control, BoxCollider2D col, Sprite glow, Vector2 size, int order, string layer = LAYER)
    {
        var halo = new SceneObject("Glow", control.transform);
        var r = halo.AddComponent<SpriteRenderer>();
        r.sprite = glow;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        halo.transform.localScale = new Vector3(size.X * GLOW_SPREAD, size.Y * GLOW_SPREAD, 1f);
        r.enabled = false;
        var hover = control.AddComponent<HoverHighlight>();
        hover.glow = r;
        hover.col = col;
        return hover;
    }

    /// <summary>A fader for the screen and the screen's object, inactive until the boot hands over.</summary>
    public static SceneObject ScreenObject(string name, Vector2 grid)
    {
        var o = new SceneObject(name);
        o.transform.localPosition = ScreenGrid.WorldOf(grid);
        o.AddComponent<FadeOutAllSR>();
        return o;
    }
}

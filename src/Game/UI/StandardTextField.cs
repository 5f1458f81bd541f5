using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>
/// A label: a text mesh showing the text of its key in the current language, or the text of <see cref="keyMaker"/>,
/// with an optional outline copy drawn just behind it in one colour. Every label is listed in
/// <see cref="allSTF"/> so that all of them can be refreshed after a language change.
/// </summary>
public sealed class StandardTextField : Component
{
    public static List<StandardTextField> allSTF => InterfaceState.current.allSTF;

    public Renderer mr;
    public TextMesh tm;
    public MeshLayerAdjuster mla;

    public string key = "";
    public StandardTextField outline;
    public Color outlineColor = new(42f / 255f, 62f / 255f, 69f / 255f, 1f);
    public Vector2 outlineOffset;
    public bool useSpecialKey;
    public Func<string> keyMaker;
    public bool ignoreColorTags;

    protected override void Awake()
    {
        tm = GetComponent<TextMesh>();
        mr = tm;
        mla = GetComponent<MeshLayerAdjuster>();
        if (mla == null && tm != null)
        {
            // A label always has its layer adjuster; one added here keeps the layer and order the text had.
            mla = sceneObject.AddComponent<MeshLayerAdjuster>();
            mla.layerName = tm.sortingLayerName;
            mla.order = tm.sortingOrder;
        }
        allSTF.Add(this);
    }

    protected override void Start()
    {
        if (outline != null) outline.ApplyOutlineSettings(this);
    }

    protected override void OnDestroy() => allSTF.Remove(this);

    public void UpdateLabel()
    {
        if (key == "" && !useSpecialKey) return;
        if (outline != null)
        {
            outline.ignoreColorTags = true;
            outline.key = key;
            outline.UpdateLabel();
        }
        text = useSpecialKey ? keyMaker?.Invoke() ?? "" : TextManager.GetText(key);
    }

    public void UpdateLabel(string newKey)
    {
        key = newKey;
        UpdateLabel();
    }

    public void Open() => UpdateLabel();

    /// <summary>Refreshes every label that is active in the scene, in creation order.</summary>
    public static void UpdateAllLabels()
    {
        for (int i = 0; i < allSTF.Count; i++)
        {
            var field = allSTF[i];
            if (field != null && field.sceneObject.activeInHierarchy) field.UpdateLabel();
        }
    }

    /// <summary>Makes this field the outline of <paramref name="parent"/>: behind it, untagged, one colour, offset.</summary>
    public void ApplyOutlineSettings(StandardTextField parent)
    {
        order = parent.order - 1;
        ignoreColorTags = true;
        if (tm != null && parent.tm != null)
        {
            tm.fontSize = parent.tm.fontSize;
            tm.lineSpacing = parent.tm.lineSpacing;
            // The engine's text size is the line height; it is part of the font size here.
            tm.characterSize = parent.tm.characterSize;
            tm.color = parent.outlineColor;
        }
        transform.SetParent(parent.transform, false);
        transform.localPosition = new Vector3(parent.outlineOffset.X, parent.outlineOffset.Y, 0f);
    }

    public string text
    {
        get => tm != null ? tm.text : "";
        set
        {
            var shown = ignoreColorTags ? ColorTags.RemovePairs(value) : value;
            if (tm != null) tm.text = shown;
            if (outline != null) outline.text = tm != null ? tm.text : shown;
        }
    }

    public Color color
    {
        get => tm != null ? tm.color : Color.white;
        set { if (tm != null) tm.color = value; }
    }

    public string layer
    {
        get => mla != null ? mla.layerName : "";
        set { if (mla != null) mla.layerName = value; }
    }

    public int order
    {
        get => mla != null ? mla.order : 0;
        set { if (mla != null) mla.order = value; }
    }

    public bool visible
    {
        set
        {
            if (mr != null) mr.enabled = value;
            if (outline != null && outline.mr != null) outline.mr.enabled = value;
        }
    }
}

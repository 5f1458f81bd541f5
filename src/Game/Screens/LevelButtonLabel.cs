using System.Globalization;
using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Screens;

/// <summary>A text mesh for a level number, on the interface layer over its button.</summary>
public class LevelButtonLabel : Component
{
    public TextMesh tm;

    protected override void Awake()
    {
        tm = GetComponent<TextMesh>();
        if (tm == null) return;
        tm.sortingLayerName = "GUI";
        tm.sortingOrder = 8;
        transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        tm.fontSize = 60;
    }

    public int number
    {
        set { if (tm != null) tm.text = value.ToString(CultureInfo.InvariantCulture); }
    }
}

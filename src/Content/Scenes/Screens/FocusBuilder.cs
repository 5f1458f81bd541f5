using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Content;

/// <summary>The keyboard's focus and its ring of four corners, drawn over every screen and menu.</summary>
public static class FocusBuilder
{
    /// <summary>Above every overlay the stack can hold.</summary>
    public const string LAYER = "Overlay99";

    public static KeyboardFocus Build()
    {
        var o = new SceneObject("Keyboard focus");
        var focus = o.AddComponent<KeyboardFocus>();
        var ringObject = new SceneObject("Focus ring", o.transform);
        var ring = ringObject.AddComponent<FocusRing>();
        var corner = ArtLibrary.Get("focus_corner");
        var corners = new SpriteRenderer[4];
        for (int i = 0; i < 4; i++)
        {
            var c = new SceneObject($"Corner {i}", ringObject.transform);
            var sr = c.AddComponent<SpriteRenderer>();
            sr.sprite = corner;
            sr.sortingLayerName = LAYER;
            sr.sortingOrder = 10;
            sr.enabled = false;
            corners[i] = sr;
        }
        ring.corners = corners;
        focus.ring = ring;
        return focus;
    }
}

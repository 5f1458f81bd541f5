using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Screens;

namespace PandaPipes.Content;

/// <summary>
/// The sky band the menus float in: two rows of cloud banks for a floor under every menu screen, and drifting
/// clouds on two parallax layers over it. The level's own sky and clouds come with its region's background.
/// </summary>
public static class SkyBuilder
{
    /// <summary>The band reaches from left of the title screen to right of the results screen.</summary>
    public const float BAND_LEFT = -42f, BAND_RIGHT = 28f;
    /// <summary>Bottom of the front and back cloud banks below the band's middle.</summary>
    public const float FRONT_BANK = -3.25f, BACK_BANK = -2.45f;
    public const int BANK_ORDER = 6;

    public static void Build()
    {
        var root = new SceneObject("Sky band");
        float skyY = ScreenGrid.SkyY;
        for (float x = BAND_LEFT; x <= BAND_RIGHT; x += CloudBankArt.Width)
        {
            Bank(root.transform, 1, new Vector2(x + CloudBankArt.Width * 0.45f, skyY + BACK_BANK), BANK_ORDER, 0.92f);
            Bank(root.transform, 0, new Vector2(x, skyY + FRONT_BANK), BANK_ORDER + 1, 1f);
        }
        // The layers follow the camera by their factor; their clouds are placed for the band seen from its middle.
        Drift(root.transform, "Far clouds", 0.6f, skyY, 1.85f, 8f, 0.7f, 0.45f, 0.004f);
        Drift(root.transform, "Near clouds", 0.35f, skyY, 1.2f, 10f, 1.05f, 0.85f, -0.006f);
    }

    static void Bank(Transform parent, int variant, Vector2 at, int order, float tint)
    {
        var r = UiKit.Picture(parent, $"Cloud bank {variant}", ArtLibrary.Get(ScreenArt.CloudBank(variant)), at, order, "Background");
        r.color = new Color(tint, tint, 1f, 1f);
    }

    /// <summary>
    /// Two clouds spaced <paramref name="spacing"/> apart on a layer that takes <paramref name="factor"/> of the
    /// camera's movement, <paramref name="above"/> the band's middle as seen from the band.
    /// </summary>
    static void Drift(Transform parent, string name, float factor, float skyY, float above, float spacing, float scale, float alpha, float speed)
    {
        var layer = new SceneObject(name, parent);
        var pm = layer.AddComponent<ParallaxModifier>();
        pm.factor = factor;
        // Seen from the band the layer has risen by factor × the band's height.
        float y = skyY + above - factor * skyY;
        var items = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            var cloud = UiKit.Picture(layer.transform, $"Cloud {i}", ArtLibrary.Get($"cloud_{(i + (factor > 0.5f ? 1 : 0)) % 3}"),
                new Vector2(i * spacing - spacing / 2, y + 0.35f * i), 2, "Background");
            cloud.color = Color.white.WithAlpha(alpha);
            cloud.transform.localScale = new Vector3(scale, scale, 1f);
            items[i] = cloud.transform;
        }
        var clouds = layer.AddComponent<BackgroundClouds>();
        clouds.items = items;
        clouds.speed = speed;
    }
}

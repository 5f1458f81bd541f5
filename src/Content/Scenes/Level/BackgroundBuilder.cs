using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Screens;

namespace PandaPipes.Content;

/// <summary>
/// One region's world background: sky, far and near layers, a couple of drifting clouds, the teacher's stage and
/// the spot where the region's teacher stands during a level.
/// </summary>
public static class BackgroundBuilder
{
    public static readonly Vector2 TEACHER_SPOT = new(-3.62f, -0.92f);
    public const float SKY_FACTOR = 1f;
    /// <summary>Where the region's carved sign stands when a screen shows it: on the ground right of the machine.</summary>
    public static readonly Vector2 CARVING_AT = new(3.55f, -1.55f);

    public static WorldBackground Build(Transform parent, int region)
    {
        var o = new SceneObject($"World background {region}", parent);
        // The sky stays with the view wherever the camera goes; everything else stays with the world.
        var skyLayer = new SceneObject("Sky layer", o.transform);
        skyLayer.AddComponent<ParallaxModifier>().factor = SKY_FACTOR;
        var sky = Layer(skyLayer.transform, "Sky", $"bg{region}_Sky", 0, 0, 0);
        CoverWidestView(sky);
        float cloudAlpha = region == 3 ? 0.25f : 1f;
        Cloud(o.transform, 0, -1.2f, 1.75f, 1f, cloudAlpha, 0.05f);
        Cloud(o.transform, 2, 3.1f, 1.35f, 0.8f, cloudAlpha, -0.035f);
        Layer(o.transform, "Far", $"bg{region}_Far", 0, BackgroundLayout.FarY, 2);
        Layer(o.transform, "Near", $"bg{region}_Near", 0, BackgroundLayout.NearY, 3);
        Layer(o.transform, "Stage", $"stage_{region}", TEACHER_SPOT.X, TEACHER_SPOT.Y, 4);

        var spot = new SceneObject("Teacher spot", o.transform);
        spot.transform.localPosition = new Vector3(TEACHER_SPOT, 0);
        var carving = Layer(o.transform, "Carving", $"carving_{region}", CARVING_AT.X, CARVING_AT.Y, 5);
        var background = o.AddComponent<WorldBackground>();
        background.carving = carving.sceneObject.GetComponent<SpriteRenderer>();
        background.teacherSpot = spot.transform;
        background.teacherTemplate = TeacherBuilder.Template(region);
        return background;
    }

    /// <summary>
    /// The sky is painted for the standard view; a tall stack zooms the camera out and up, so the sky stretches
    /// (keeping its bottom) to reach past the widest view's top and sides.
    /// </summary>
    static void CoverWidestView(Transform sky)
    {
        const float margin = 0.15f;
        float bottom = -BackgroundLayout.SkyHeight / 2f;
        float sx = MathF.Max(1f, 2f * (CameraSetup.WIDEST_HALF_WIDTH + margin) / BackgroundLayout.SkyWidth);
        float sy = MathF.Max(1f, (CameraSetup.WIDEST_TOP + margin - bottom) / BackgroundLayout.SkyHeight);
        sky.localScale = new Vector3(sx, sy, 1f);
        sky.localPosition = new Vector3(0f, bottom + sy * BackgroundLayout.SkyHeight / 2f, 0f);
    }

    static Transform Layer(Transform parent, string name, string art, float x, float y, int order)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = new Vector3(x, y, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = ArtLibrary.Get(art);
        r.sortingLayerName = "Background";
        r.sortingOrder = order;
        return o.transform;
    }

    static void Cloud(Transform parent, int variant, float x, float y, float scale, float alpha, float speed)
    {
        var o = new SceneObject($"Cloud {variant}", parent);
        o.transform.localPosition = new Vector3(x, y, 0);
        o.transform.localScale = new Vector3(scale, scale, 1);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = ArtLibrary.Get($"cloud_{variant}");
        r.color = Color.white.WithAlpha(alpha);
        r.sortingLayerName = "Background";
        r.sortingOrder = 1;
        o.AddComponent<CloudDrift>().speed = speed;
    }
}

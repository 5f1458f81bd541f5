using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Game.Screens;

/// <summary>
/// Clouds drifting sideways; one that drifts further from the camera than the spacing of the first two comes
/// round on the other side, so the sky is never empty wherever the camera is.
/// </summary>
public class BackgroundClouds : Component
{
    /// <summary>Authored: world units per frame at 60 frames per second.</summary>
    public float speed;
    /// <summary>Authored: at least two clouds.</summary>
    public Transform[] items = Array.Empty<Transform>();
    /// <summary>The horizontal distance between the first two clouds.</summary>
    public float difference;

    protected override void Awake()
    {
        if (items.Length >= 2) difference = MathF.Abs(items[0].position.X - items[1].position.X);
        var layer = GetComponent<ParallaxModifier>();
        // On a layer that follows the camera, the drift is seen against the world, not against the layer.
        if (layer != null) speed *= 1f - layer.factor;
    }

    protected override void Update()
    {
        var cam = Camera.main;
        float step = Time.deltaTime * 60f * speed;
        for (int i = 0; i < items.Length; i++)
        {
            var t = items[i];
            var p = t.position;
            p.X += step;
            if (cam != null && difference > 0f)
            {
                float dx = p.X - cam.transform.position.X;
                if (MathF.Abs(dx) > difference) p.X += dx > 0f ? -2f * difference : 2f * difference;
            }
            t.position = p;
        }
    }
}

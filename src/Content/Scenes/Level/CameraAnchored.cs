using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>
/// Keeps a world object where it would be on screen at the reference view, whatever the camera's zoom and
/// position: the snail's track rides along with the heads-up display when the camera zooms out for tall stacks.
/// </summary>
public sealed class CameraAnchored : Component
{
    public const float REFERENCE_SIZE = 2.4f;

    /// <summary>Where the object sits, relative to the camera, at the reference view.</summary>
    public Vector2 offset;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null) return;
        float k = cam.orthographicSize / REFERENCE_SIZE;
        var c = cam.transform.position;
        var parent = transform.parent;
        var world = new Vector3(c.X + offset.X * k, c.Y + offset.Y * k, transform.position.Z);
        transform.position = world;
        var parentScale = parent == null ? Vector3.One : parent.lossyScale;
        transform.localScale = new Vector3(k / parentScale.X, k / parentScale.Y, 1f);
    }
}

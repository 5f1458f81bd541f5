using System.Numerics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>
/// The resting placement of every part of a rig, taken when a clip first touches it, so clips write
/// "rest + offset" and never drift.
/// </summary>
public sealed class RigPose : Component
{
    public Transform rig;
    readonly Dictionary<string, (Transform t, Vector3 position, float rotation, Vector3 scale)> _rest = new();

    protected override void Awake()
    {
        rig ??= transform.Find("Rig");
        Remember(rig);
    }

    void Remember(Transform t)
    {
        if (t == null) return;
        _rest[t.name] = (t, t.localPosition, t.localRotation, t.localScale);
        foreach (var c in t.children) Remember(c);
    }

    /// <summary>Puts a part at its rest placement moved by the given offsets.</summary>
    public void Pose(string part, float dx = 0, float dy = 0, float rotation = 0, float scaleX = 1, float scaleY = 1)
    {
        if (!_rest.TryGetValue(part, out var r) || r.t == null) return;
        r.t.localPosition = r.position + new Vector3(dx, dy, 0);
        r.t.localRotation = r.rotation + rotation;
        r.t.localScale = new Vector3(r.scale.X * scaleX, r.scale.Y * scaleY, r.scale.Z);
    }

    public void Show(string part, bool visible)
    {
        if (_rest.TryGetValue(part, out var r) && r.t != null && r.t.sceneObject.activeSelf != visible) r.t.sceneObject.SetActive(visible);
    }
}

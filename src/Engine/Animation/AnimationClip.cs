using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Animation;

/// <summary>
/// A procedural motion: content writes a function that poses an object tree at a normalised time
/// (0 = start, 1 = end of one cycle of <see cref="length"/> seconds).
/// </summary>
public sealed class AnimationClip
{
    readonly Action<SceneObject, float> _apply;

    public string name { get; }
    /// <summary>Seconds of one cycle.</summary>
    public float length;
    public bool loop;

    public AnimationClip(string name, float length, bool loop, Action<SceneObject, float> apply)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        _apply = apply;
    }

    /// <summary>Poses <paramref name="root"/> at <paramref name="normalizedTime"/> within one cycle (0..1).</summary>
    public void Apply(SceneObject root, float normalizedTime) => _apply?.Invoke(root, normalizedTime);

    public override string ToString() => $"AnimationClip({name}, {length}s{(loop ? ", loop" : "")})";
}

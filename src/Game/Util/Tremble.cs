using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>A decaying rotation shake: the offset flips sign and loses 4% every frame until it is under 0.01°.</summary>
public class Tremble : Component
{
    public Action callback;
    /// <summary>Current rotation offset in degrees.</summary>
    public float offset;

    public void Shake(float strength, Action cb)
    {
        callback = cb;
        offset = strength;
        updating = true;
    }

    /// <summary>The next frame ends the shake.</summary>
    public void Stop() => offset = 0f;

    // Callers may also set the fields and enable the component themselves.
    protected override void OnEnable() => updating = true;

    protected override void Update()
    {
        offset *= -0.96f;
        if (MathF.Abs(offset) < 0.01f)
        {
            offset = 0f;
            updating = false;
            var call = callback;
            callback = null;
            call?.Invoke();
        }
        transform.localRotation = offset;
    }
}

using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// The sign for a newly opened region: the board swings up and back down, a burst of particles goes off on the
/// way up, and the sign fades out and closes itself without any input.
/// </summary>
public class NewRegion : CelebrationSign
{
    /// <summary>The phase at which the burst goes off (π/10).</summary>
    public const float BURST_PHASE = 0.31415927f;

    /// <summary>The sign is still on its way: no burst yet or no fade yet.</summary>
    public bool going = true;
    public Template particles;

    protected override void Awake()
    {
        base.Awake();
        amplitude = 1f - y0;
    }

    protected override void FixedUpdate()
    {
        MoveSign();
        if (!going) return;
        if (phase > BURST_PHASE && phase - speed < BURST_PHASE) Burst();
        if (phase > MathF.PI)
        {
            FadeAndClose();
            going = false;
        }
    }

    void Burst()
    {
        if (particles == null) return;
        var burst = Instantiate(particles);
        burst.transform.position = transform.position;
        burst.transform.rotation = 0f;
        // It is no child of the sign, so it takes the sign's layer to be seen over it.
        foreach (var r in burst.GetComponentsInChildren<Renderer>()) r.sortingLayerName = layer;
    }
}

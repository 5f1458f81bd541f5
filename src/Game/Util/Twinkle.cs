using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>Blinks a sprite's alpha between <see cref="origin"/> ± <see cref="amplitude"/>, a step of <see cref="speed"/> radians per frame.</summary>
public class Twinkle : Component
{
    public float phase;
    public float speed = 0.1f;
    public float amplitude = 0.2f;
    public float maximum = 1f;
    public float origin;
    public SpriteRenderer sr;

    public float alpha => sr != null ? sr.color.a : 0f;

    protected override void Awake()
    {
        origin = maximum - amplitude;
        sr = GetComponentInChildren<SpriteRenderer>();
    }

    protected override void Update()
    {
        phase += speed;
        if (sr != null) sr.color = sr.color.WithAlpha(MathF.Cos(phase) * amplitude + origin);
    }
}

using System.Numerics;
using PandaPipes.Engine.Scene;
using EngineTime = PandaPipes.Engine.Timing.Time;

namespace PandaPipes.Game;

/// <summary>A bubble over a character that waits for a tap: it bobs and swells gently so the eye goes to it.</summary>
public class TapBubble : Component
{
    /// <summary>World units the bubble rises and falls.</summary>
    public float bob = 0.06f;
    /// <summary>Bobs per second.</summary>
    public float rate = 1.6f;
    Vector3 m_rest, m_restScale = Vector3.One;
    float m_clock;

    protected override void Awake()
    {
        m_rest = transform.localPosition;
        m_restScale = transform.localScale;
    }

    protected override void OnEnable() => m_clock = 0f;

    protected override void Update()
    {
        m_clock += EngineTime.deltaTime;
        float wave = MathF.Sin(m_clock * rate * MathF.Tau);
        transform.localPosition = m_rest + new Vector3(0f, bob * wave, 0f);
        float s = 1f + 0.06f * wave;
        transform.localScale = new Vector3(m_restScale.X * s, m_restScale.Y * s, 1f);
    }
}

using System.Numerics;
using PandaPipes.Engine.Scene;
using EngineTime = PandaPipes.Engine.Timing.Time;

namespace PandaPipes.Game.Tutorials;

/// <summary>A bubble over a character that waits for a tap: it bobs and swells gently so the eye goes to it.</summary>
public class TapBubble : Component
{
    /// <summary>World units the bubble rises and falls.</summary>
    public float bob = 0.06f;
    /// <summary>Bobs per second.</summary>
    public float rate = 1.6f;
    Vector3 _rest, _restScale = Vector3.One;
    float _clock;

    protected override void Awake()
    {
        _rest = transform.localPosition;
        _restScale = transform.localScale;
    }

    protected override void OnEnable() => _clock = 0f;

    protected override void Update()
    {
        _clock += EngineTime.deltaTime;
        float wave = MathF.Sin(_clock * rate * MathF.Tau);
        transform.localPosition = _rest + new Vector3(0f, bob * wave, 0f);
        float s = 1f + 0.06f * wave;
        transform.localScale = new Vector3(_restScale.X * s, _restScale.Y * s, 1f);
    }
}

using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Game.Machine;

/// <summary>A box's gear: spins up while its box sounds and runs down after.</summary>
public class Gear : Component
{
    public bool play;
    /// <summary>Degrees per frame at full speed.</summary>
    public float topSpeed = 10f;
    public float speed;

    // When the latest note's second is up. A clock rather than a timed sequence: a note makes no new object.
    double _stopAt;

    protected override void Awake() => updating = false;

    /// <summary>Each note spins the gear for one second; the latest note's second counts.</summary>
    public bool playing
    {
        get => play;
        set
        {
            play = value;
            updating = true;
            if (value) _stopAt = Time.timeAsDouble + 1.0;
        }
    }

    protected override void Update()
    {
        if (play) speed += Time.deltaTime * 60f * 0.4f * (topSpeed - speed);
        else
        {
            speed *= 0.97f;
            if (MathF.Abs(speed) < 0.0001f) updating = false;
        }
        transform.localRotation += speed;
        if (play && Time.timeAsDouble >= _stopAt) play = false;
    }
}

using System.Collections;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Game;

/// <summary>A box's gear: spins up while its box sounds and runs down after.</summary>
public class Gear : Component
{
    public bool play;
    /// <summary>Degrees per frame at full speed.</summary>
    public float topSpeed = 10f;
    public float speed;

    Coroutine m_stop;

    protected override void Awake() => updating = false;

    /// <summary>Each note spins the gear for one second.</summary>
    public bool playing
    {
        get => play;
        set
        {
            play = value;
            updating = true;
            if (!value) return;
            // The latest note's second counts: an earlier note's timer must not stop it short.
            StopCoroutine(m_stop);
            m_stop = StartCoroutine(StopAfterASecond());
        }
    }

    IEnumerator StopAfterASecond()
    {
        yield return Wait.Seconds(1f);
        play = false;
        m_stop = null;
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
    }
}

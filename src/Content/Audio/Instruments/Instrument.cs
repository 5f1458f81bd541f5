namespace PandaPipes.Content.Audio;

/// <summary>
/// A synthesised voice. <see cref="Render"/> plays one note: it sounds for
/// <c>hold</c> seconds (a struck voice is damped then, a blown or bowed one is let go)
/// and rings out for <see cref="tail"/> seconds more. The result starts from silence and
/// has a level near 1 at velocity 1; callers normalise or mix it.
/// </summary>
public abstract class Instrument
{
    public abstract string name { get; }

    /// <summary>Seconds of ring-out after the hold.</summary>
    public abstract double tail { get; }

    /// <summary>
    /// The longest step a level uses: four of the machine's one-second units. A held voice holds its note this
    /// long, so a note ends where its step's fade ends it and never where its clip runs out.
    /// </summary>
    protected const double LONGEST_STEP = 4.0;

    /// <summary>How long a note of this voice is held in a sample set.</summary>
    public abstract double setHold { get; }

    /// <summary>True for voices that keep sounding while held (flute, organ, bow, reed).</summary>
    public abstract bool sustained { get; }

    public float[] Render(double frequency, double hold, double velocity, uint seed)
    {
        var buffer = new float[Synth.Samples(hold + tail)];
        RenderInto(buffer, frequency, hold, Math.Clamp(velocity, 0, 1), seed);
        return buffer;
    }

    protected abstract void RenderInto(float[] buffer, double frequency, double hold, double velocity, uint seed);

    /// <summary>Decay time scaled by pitch: lower notes ring longer, as on real bars and strings.</summary>
    protected static double PitchScaled(double seconds, double frequency, double reference, double power, double min, double max)
        => Math.Clamp(seconds * Math.Pow(reference / frequency, power), min, max);
}

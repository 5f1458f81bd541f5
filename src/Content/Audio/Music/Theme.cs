namespace PandaPipes.Content.Audio;

/// <summary>
/// A piece of music: tempo, length in beats, its tracks and the peak it is mastered to.
/// A looping theme's notes that ring past its end are folded onto its start.
/// </summary>
public sealed record Theme(string name, double bpm, double lengthBeats, bool loop, double peak, IReadOnlyList<Track> tracks)
{
    public double secondsPerBeat => 60.0 / bpm;

    public int lengthSamples => (int)Math.Round(lengthBeats * secondsPerBeat * Synth.SAMPLE_RATE);
}

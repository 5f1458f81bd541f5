namespace PandaPipes.Content.Audio;

/// <summary>
/// The instrument a region's teacher plays, laid out like a machine set (clip n = note n,
/// clip 0 silent). <see cref="isWind"/> marks a sustained voice whose notes the teacher
/// cuts when the next one starts.
/// </summary>
public sealed class TeacherVoice
{
    public TeacherVoice(int region, string name, SynthClip[] samples, bool isWind)
    {
        this.region = region;
        this.name = name;
        this.samples = samples;
        this.isWind = isWind;
    }

    public int region { get; }
    public string name { get; }
    public SynthClip[] samples { get; }
    public bool isWind { get; }
}

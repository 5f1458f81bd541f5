namespace PandaPipes.Content.Audio;

/// <summary>
/// The machine's sample set of one region: clip n sounds note n (MIDI 48 + n), clip 0
/// is silent. With <see cref="cutNotes"/> the machine fades a note out after its step,
/// as suits a sustained voice.
/// </summary>
public sealed class InstrumentSet
{
    public InstrumentSet(int region, string name, SynthClip[] samples, bool cutNotes)
    {
        this.region = region;
        this.name = name;
        this.samples = samples;
        this.cutNotes = cutNotes;
    }

    public int region { get; }
    public string name { get; }
    public SynthClip[] samples { get; }
    public bool cutNotes { get; }
}

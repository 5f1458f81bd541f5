using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Machine;

/// <summary>A sample set: clip n is the sound of note n.</summary>
public class PipesAudio : Component
{
    public int offset;
    public AudioClip[] samples = Array.Empty<AudioClip>();
    /// <summary>Lowest index for <see cref="any"/>.</summary>
    public int min = 10;
    /// <summary>Bound (excluded) for <see cref="any"/>.</summary>
    public int max = 19;
    /// <summary>Notes of this set are faded out after their length.</summary>
    public bool cutNotes;

    /// <summary>The clips of a step's notes: two for a chord, one for a note, none for silence.</summary>
    public AudioClip[] GetSamples(MusicStep notes)
    {
        if (notes.b != 0) return new[] { samples[notes.a], samples[notes.b] };
        if (notes.a != 0) return new[] { samples[notes.a] };
        return Array.Empty<AudioClip>();
    }

    /// <summary>A random clip from <see cref="min"/> to <see cref="max"/> − 1: the buttons' click.</summary>
    public AudioClip any => samples[Rand.Range(min, max)];
}

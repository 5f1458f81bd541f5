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

    /// <summary>Seconds over which a struck or plucked note dies away when it must give way.</summary>
    public const float STRUCK_RELEASE = 0.06f;
    /// <summary>Seconds over which a held note (a wind, a bowed string) dies away when it must give way.</summary>
    public const float HELD_RELEASE = 0.25f;

    /// <summary>
    /// A note played as a button's click is an effect, not a note of the melody: it sounds 6 dB under the set's
    /// own level, where the effects sit, so that it never rings under the teacher's first note as loud as one.
    /// </summary>
    public const float CLICK_VOLUME = 0.5f;

    /// <summary>How a note of this set ends when it is cut: the sets whose notes are cut after their length are the held ones.</summary>
    public float release => cutNotes ? HELD_RELEASE : STRUCK_RELEASE;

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

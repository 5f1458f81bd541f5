using System.Collections.Concurrent;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;

namespace PandaPipes.Content;

/// <summary>The synthesised sounds as engine clips, made once per run and shared.</summary>
public static class SoundLibrary
{
    static readonly ConcurrentDictionary<string, AudioClip> s_clips = new();

    static AudioClip Wrap(SynthClip c) => s_clips.GetOrAdd(c.name, _ => new AudioClip(c.name, c.samples, c.sampleRate));

    /// <summary>A sound effect by its name in <see cref="SoundEffects"/>.</summary>
    public static AudioClip Effect(string name) => Wrap(SoundEffects.Get(name));

    public static AudioClip Theme(string name) => Wrap(MusicThemes.Get(name));

    /// <summary>The machine's twenty clips of a region (index 0 silent, clip n = MIDI 48 + n).</summary>
    public static AudioClip[] MachineSet(int region) => Notes("machine" + region, InstrumentSets.Machine(region).samples);

    public static bool MachineCutsNotes(int region) => InstrumentSets.Machine(region).cutNotes;

    public static AudioClip[] TeacherVoice(int region) => Notes("teacher" + region, InstrumentSets.Teacher(region).samples);

    public static bool TeacherIsWind(int region) => InstrumentSets.Teacher(region).isWind;

    static readonly ConcurrentDictionary<string, AudioClip[]> s_sets = new();

    static AudioClip[] Notes(string key, IReadOnlyList<SynthClip> samples) =>
        s_sets.GetOrAdd(key, _ =>
        {
            var clips = new AudioClip[samples.Count];
            for (int i = 0; i < clips.Length; i++)
                clips[i] = new AudioClip($"{key}_{i}", samples[i].samples, samples[i].sampleRate);
            return clips;
        });

    /// <summary>Adds the sound generation to the loading screen's jobs.</summary>
    public static void AddLoadingJobs()
    {
        ContentLibrary.AddJob("machine instruments", 3, () => _ = InstrumentSets.machineSets);
        ContentLibrary.AddJob("teacher voices", 2, () => _ = InstrumentSets.teacherVoices);
        ContentLibrary.AddJob("sound effects", 1, () => _ = SoundEffects.all);
        ContentLibrary.AddJob("music", 4, () => _ = MusicThemes.all);
    }
}

using System.Collections.Concurrent;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Content;

/// <summary>
/// The synthesised sounds as engine clips, made once per run (or read back from the <see cref="ContentCache"/>)
/// and shared. Asked for before the loading jobs have made them, a sound is rendered there and then.
/// </summary>
public static class SoundLibrary
{
    static readonly ConcurrentDictionary<string, AudioClip> _clips = new();
    // A set is read (or made) once, by whoever asks first; a second asker waits for that one rather than reading again.
    static readonly ConcurrentDictionary<string, Lazy<NoteSet>> _sets = new();

    static NoteSet Set(string key, Func<string, NoteSet> make) => _sets.GetOrAdd(key, k => new Lazy<NoteSet>(() => make(k))).Value;

    /// <summary>The clips of one voice (clip n = note n) and whether it is a sustained one.</summary>
    internal sealed record NoteSet(AudioClip[] clips, bool sustained);

    static AudioClip Wrap(SynthClip c) => new(c.name, c.samples, c.sampleRate);

    /// <summary>A sound effect by its name in <see cref="SoundEffects"/>.</summary>
    public static AudioClip Effect(string name) => _clips.GetOrAdd("effect." + name, _ => Wrap(SoundEffects.Get(name)));

    public static AudioClip Theme(string name) => _clips.GetOrAdd("theme." + name, _ => Wrap(MusicThemes.Get(name)));

    /// <summary>
    /// Any of the game's clips by the name the mixer records it under ("machine2_7", "teacher1_12", a theme's or
    /// an effect's name); null for a name that is none of them.
    /// </summary>
    public static AudioClip ByName(string name)
    {
        bool machine = name.StartsWith("machine", StringComparison.Ordinal);
        if (machine || name.StartsWith("teacher", StringComparison.Ordinal))
        {
            var parts = name[7..].Split('_');
            if (parts.Length != 2 || !int.TryParse(parts[0], out int set) || !int.TryParse(parts[1], out int note)) return null;
            if (set < 0 || set >= SampleSetFactory.REGION_COUNT || note < 0 || note >= SampleSetFactory.CLIPS_PER_SET) return null;
            return (machine ? MachineSet(set) : TeacherVoice(set))[note];
        }
        if (MusicThemes.names.Contains(name)) return Theme(name);
        return SoundEffects.names.Contains(name) ? Effect(name) : null;
    }

    /// <summary>The machine's twenty clips of a region (index 0 silent, clip n = MIDI 48 + n).</summary>
    public static AudioClip[] MachineSet(int region) => Machine(region).clips;

    public static bool MachineCutsNotes(int region) => Machine(region).sustained;

    public static AudioClip[] TeacherVoice(int region) => Teacher(region).clips;

    public static bool TeacherIsWind(int region) => Teacher(region).sustained;

    // Set when an earlier run kept every region's machine set: each is read back when a scene first plays its region.
    static ContentCache _machinesKept;

    static NoteSet Machine(int region) => Set("machine" + region, key =>
    {
        if (_machinesKept != null && ReadSet(_machinesKept, "machine", region) is { } kept) return kept;
        var set = InstrumentSets.Machine(region);
        var made = Notes(key, set.samples, set.cutNotes);
        if (_machinesKept != null) Write(_machinesKept, key, made);
        return made;
    });

    // Set when an earlier run kept every teacher's voice: each is read back only when a scene takes its teacher.
    static ContentCache _teachersKept;

    static NoteSet Teacher(int region) => Set("teacher" + region, key =>
    {
        if (_teachersKept != null && ReadSet(_teachersKept, "teacher", region) is { } kept) return kept;
        var voice = InstrumentSets.Teacher(region);
        var made = Notes(key, voice.samples, voice.isWind);
        // A kept voice found damaged is kept again, whole.
        if (_teachersKept != null) Write(_teachersKept, key, made);
        return made;
    });

    /// <summary>
    /// Reads a region's machine set and its teacher's voice on a worker, as soon as the player heads for the
    /// region: the level that plays them then finds them ready instead of reading them in a frame of play.
    /// </summary>
    public static void PrepareRegion(int region)
    {
        if (region < 0 || region >= SampleSetFactory.REGION_COUNT) return;
        if (IsRegionReady(region)) return;
        int voice = TeacherBuilder.VoiceOf(region);
        Task.Run(() =>
        {
            try
            {
                _ = Machine(region);
                _ = Teacher(voice);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Sound: the instruments of region {region} could not be read ahead ({e.Message})");
            }
        });
    }

    /// <summary>True once a region's machine set and its teacher's voice are in memory.</summary>
    public static bool IsRegionReady(int region) => IsReady("machine" + region) && IsReady("teacher" + TeacherBuilder.VoiceOf(region));

    static bool IsReady(string key) => _sets.TryGetValue(key, out var set) && set.IsValueCreated;

    static NoteSet Notes(string key, IReadOnlyList<SynthClip> samples, bool sustained)
    {
        var clips = new AudioClip[samples.Count];
        for (int i = 0; i < clips.Length; i++) clips[i] = new AudioClip($"{key}_{i}", samples[i].samples, samples[i].sampleRate);
        return new NoteSet(clips, sustained);
    }

    /// <summary>
    /// Adds the sound generation to the loading screen's jobs. With a cache, each group is read back when an
    /// earlier run kept all of it, and kept for the next run when it had to be made.
    /// </summary>
    public static void AddLoadingJobs(ContentCache cache = null)
    {
        ContentLibrary.AddJob("machine instruments", 3, () =>
        {
            // A scene plays one region's machine: the others stay on disk until a scene plays them.
            if (cache != null && AllKept(cache, "machine"))
            {
                _machinesKept = cache;
                return;
            }
            var made = (cache == null ? InstrumentSets.machineSets : SampleSetFactory.BuildMachineSets())
                .Select(set => ("machine" + set.region, Notes("machine" + set.region, set.samples, set.cutNotes))).ToArray();
            if (KeepAll(cache, made)) _machinesKept = cache;
        });
        ContentLibrary.AddJob("teacher voices", 2, () =>
        {
            // A scene plays one region's teacher: the others stay on disk until a scene needs them.
            if (cache != null && AllKept(cache, "teacher"))
            {
                _teachersKept = cache;
                return;
            }
            var made = (cache == null ? InstrumentSets.teacherVoices : SampleSetFactory.BuildTeacherVoices())
                .Select(voice => ("teacher" + voice.region, Notes("teacher" + voice.region, voice.samples, voice.isWind))).ToArray();
            if (KeepAll(cache, made)) _teachersKept = cache;
        });
        ContentLibrary.AddJob("sound effects", 1, () => Clips(cache, "effect.", SoundEffects.names, () => SoundEffects.all));
        ContentLibrary.AddJob("music", 4, () => Clips(cache, "theme.", MusicThemes.names, () => MusicThemes.all));
    }

    // A clip's meta: its sample rate, and for the first clip of a set whether the voice is sustained.
    static byte[] Meta(int sampleRate, bool flag) => [.. BitConverter.GetBytes(sampleRate), flag ? (byte)1 : (byte)0];

    static bool TryReadClip(ContentCache cache, string key, out AudioClip clip, out bool flag)
    {
        clip = null;
        flag = false;
        if (!cache.TryRead(key, out byte[] meta, out float[] samples) || meta.Length != 5) return false;
        int rate = BitConverter.ToInt32(meta, 0);
        if (rate <= 0) return false;
        clip = new AudioClip(key, samples, rate);
        flag = meta[4] != 0;
        return true;
    }

    internal static NoteSet ReadSet(ContentCache cache, string prefix, int region)
    {
        var clips = new AudioClip[SampleSetFactory.CLIPS_PER_SET];
        bool sustained = false;
        for (int i = 0; i < clips.Length; i++)
        {
            if (!TryReadClip(cache, $"{prefix}{region}.{i}", out var clip, out bool flag)) return null;
            clips[i] = new AudioClip($"{prefix}{region}_{i}", clip.samples, clip.frequency);
            if (i == 0) sustained = flag;
        }
        return new NoteSet(clips, sustained);
    }

    static bool AllKept(ContentCache cache, string prefix)
    {
        for (int r = 0; r < SampleSetFactory.REGION_COUNT; r++)
            for (int i = 0; i < SampleSetFactory.CLIPS_PER_SET; i++)
                if (!cache.TryReadMeta($"{prefix}{r}.{i}", out _, out _)) return false;
        return true;
    }

    /// <summary>
    /// Keeps sets just made in the cache. When every one of them is kept, true: they are read back from it as a
    /// scene first plays them, like every start after this one, so a first start does not hold all four regions
    /// at once. Otherwise (or with no cache) they are held here.
    /// </summary>
    static bool KeepAll(ContentCache cache, (string key, NoteSet set)[] made)
    {
        bool kept = cache != null;
        foreach (var (key, set) in made)
            if (kept) kept = Write(cache, key, set);
        if (kept) return true;
        // A set already handed out (a scene asked for it before this job reached it) stays the one in use.
        foreach (var (key, set) in made) _sets.TryAdd(key, new Lazy<NoteSet>(set));
        return false;
    }

    /// <summary>Keeps every clip of a set; false when one of them could not be kept.</summary>
    internal static bool Write(ContentCache cache, string key, NoteSet set)
    {
        bool all = true;
        for (int i = 0; i < set.clips.Length; i++)
            all &= cache.Write($"{key}.{i}", Meta(set.clips[i].frequency, i == 0 && set.sustained), (ReadOnlySpan<float>)set.clips[i].samples);
        return all;
    }

    static void Clips(ContentCache cache, string prefix, IReadOnlyList<string> names, Func<IReadOnlyDictionary<string, SynthClip>> make)
    {
        if (cache != null)
        {
            var read = new AudioClip[names.Count];
            bool all = true;
            for (int i = 0; i < read.Length && all; i++)
            {
                all = TryReadClip(cache, prefix + names[i], out var clip, out _);
                if (all) read[i] = new AudioClip(names[i], clip.samples, clip.frequency);
            }
            if (all)
            {
                for (int i = 0; i < read.Length; i++) _clips[prefix + names[i]] = read[i];
                return;
            }
        }
        foreach (var c in make().Values)
        {
            var clip = Wrap(c);
            _clips[prefix + c.name] = clip;
            cache?.Write(prefix + c.name, Meta(c.sampleRate, false), (ReadOnlySpan<float>)c.samples);
        }
    }
}

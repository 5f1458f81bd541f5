using System.Runtime.CompilerServices;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Audio;

/// <summary>
/// The engine's software mixer, main-loop half. Audio sources start, stop and change voices here; each call
/// becomes a timed <see cref="AudioCommand"/> for the <see cref="AudioRenderer"/>, which the sound device runs on
/// its own thread, so a slow frame never silences a note. Game time maps to output samples through one linear
/// clock, anchored to the device's own and a fixed <see cref="LATENCY"/> ahead of it: a voice scheduled for a
/// game time starts on that time's sample, whenever in the frame the call came. With no device the renderer is
/// advanced by game time instead, so voices still end when their clips do. Two exposed group volumes,
/// "sfxVolume" and "musicVolume", are in decibels. Every voice started is recorded (clip, source, game time
/// meant) for tests and the smoke run. The per-frame methods are compiled fully at once, like the renderer's,
/// so that steady frames never see the runtime recompile them.
/// </summary>
public sealed partial class AudioMixer
{
    public const string SFX_VOLUME = "sfxVolume";
    public const string MUSIC_VOLUME = "musicVolume";

    /// <summary>How many sound starts the record keeps at most.</summary>
    public const int RECORD_LIMIT = 20000;

    /// <summary>Output rate of the mixer; the device converts if it runs at another.</summary>
    public const int SAMPLE_RATE = 44100;

    /// <summary>
    /// How far ahead of the device's mixing a game time is heard. A sound meant for now is mixed into the next
    /// buffer (it cannot be sooner), so this only needs to cover the device's buffer for sounds posted ahead.
    /// </summary>
    public const double LATENCY = 0.010;

    /// <summary>
    /// How long before its time a sequence (the machine's steps, the teacher's notes) posts a note: longer
    /// than a slow frame, so the note still starts on its sample when the frame that reaches its time is late.
    /// </summary>
    public const double LOOKAHEAD = 0.060;

    /// <summary>Longest gain ramp of a volume change; a change ramps over the frame it was made in, up to this.</summary>
    const int MAX_VOLUME_RAMP = 2205;
    const int MIN_VOLUME_RAMP = 64;
    const int GROUP_RAMP = 441;

    struct Slot
    {
        public AudioClip clip;
        public AudioSource source;
        public int generation;
        public bool inUse;
        public bool stopped;
        public bool followsSource;
        public double start, end;
        public long startSample;
        public float pitch;
        public float volume;
        public float sentGain;
        /// <summary>Seconds over which the voice dies away when it must give way.</summary>
        public float release;
        /// <summary>Fading to silence on the audio thread: the source's volume no longer reaches it.</summary>
        public bool fading;
    }

    readonly SpscRing<AudioCommand> _commands = new(4096);
    readonly SpscRing<AudioRenderer.VoiceEnded> _ended = new(1024);
    readonly AudioRenderer _renderer;
    readonly Slot[] _slots = new Slot[AudioRenderer.MAX_VOICES];
    readonly int[] _free = new int[AudioRenderer.MAX_VOICES];
    int _freeCount;
    readonly float[] _sentGroup = { 1f, 1f, 1f, 1f };
    // Sized once for its whole bound, so recording never grows it in the middle of play.
    readonly List<SoundStart> _started = new(RECORD_LIMIT);
    float _sfxDb, _musicDb;

    int _frameRamp = 735;
    long _dropped;
    bool _toldFull;

    public AudioMixer()
    {
        _renderer = new AudioRenderer(SAMPLE_RATE, _commands, _ended);
        for (int i = AudioRenderer.MAX_VOICES - 1; i >= 0; i--) _free[_freeCount++] = i;
    }

    /// <summary>Keeps the record of sounds started (on by default; bounded).</summary>
    public bool recordStarts = true;

    /// <summary>The master volume (<see cref="AudioListener.volume"/>), held with the mixer rather than the process.</summary>
    internal float masterVolume = 1f;

    public IReadOnlyList<SoundStart> started => _started;

    /// <summary>Voices sounding or scheduled.</summary>
    public int activeVoices
    {
        get
        {
            int n = 0;
            double now = Time.timeAsDouble;
            for (int i = 0; i < _slots.Length; i++)
                if (_slots[i].inUse && !_slots[i].stopped && now < _slots[i].end) n++;
            return n;
        }
    }

    /// <summary>The audio-thread half (the device pulls from it; tests render it offline).</summary>
    public AudioRenderer renderer => _renderer;

    /// <summary>Commands that found the queue full and were dropped (the device has stopped pulling).</summary>
    public long droppedCommands => _dropped;

    public void ClearRecord() => _started.Clear();

    public bool SetFloat(string name, float decibels)
    {
        if (name == SFX_VOLUME) { _sfxDb = decibels; return true; }
        if (name == MUSIC_VOLUME) { _musicDb = decibels; return true; }
        return false;
    }

    public bool GetFloat(string name, out float decibels)
    {
        decibels = name == SFX_VOLUME ? _sfxDb : name == MUSIC_VOLUME ? _musicDb : 0f;
        return name == SFX_VOLUME || name == MUSIC_VOLUME;
    }

    static float DbToGain(float db) => db <= -80f ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>
    /// At the end of each frame: sends the volumes that changed (as ramps over this frame), the group and master
    /// volumes, and with no device plays the renderer up to the frame's time; then frees finished voices.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Pump(IAudioBackend device, float seconds)
    {
        _frameRamp = Math.Clamp((int)(seconds * SAMPLE_RATE), MIN_VOLUME_RAMP, MAX_VOLUME_RAMP);
        long now = SampleOf(Time.timeAsDouble);
        for (int i = 0; i < _slots.Length; i++)
        {
            ref var s = ref _slots[i];
            if (!s.inUse || s.stopped || s.fading) continue;
            float gain = GainOf(in s);
            if (gain == s.sentGain) continue;
            s.sentGain = gain;
            Post(new AudioCommand { kind = AudioCommandKind.Gain, voice = i, generation = s.generation, sample = Math.Max(now, s.startSample), value = gain, ramp = _frameRamp });
        }
        SendGroup((int)AudioMixerGroup.Sfx, DbToGain(_sfxDb), now);
        SendGroup((int)AudioMixerGroup.Music, DbToGain(_musicDb), now);
        SendGroup(AudioRenderer.MASTER, masterVolume, now);

        if (!_deviceRuns)
        {
            long behind = now - _renderer.position;
            if (behind > 0) _renderer.Advance(behind);
        }
        DrainEnded();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SendGroup(int group, float gain, long now)
    {
        if (_sentGroup[group] == gain) return;
        _sentGroup[group] = gain;
        Post(new AudioCommand { kind = AudioCommandKind.GroupGain, voice = group, sample = now, value = gain, ramp = GROUP_RAMP });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void DrainEnded()
    {
        while (_ended.TryRead(out var e))
        {
            ref var s = ref _slots[e.voice];
            if (!s.inUse || s.generation != e.generation) continue;
            Release(e.voice);
        }
    }

    void Release(int index)
    {
        ref var s = ref _slots[index];
        s.inUse = false;
        s.clip = null;
        s.source = null;
        _free[_freeCount++] = index;
    }

    void Post(in AudioCommand c)
    {
        if (_commands.TryWrite(in c)) return;
        _dropped++;
        if (_toldFull) return;
        _toldFull = true;
        Log.Warning("Audio: the sound device is not taking commands; sounds are being dropped");
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float GainOf(in Slot s)
    {
        if (s.source == null) return s.volume;
        if (s.source.mute) return 0f;
        return s.followsSource ? s.volume * s.source.volume : s.volume;
    }
}

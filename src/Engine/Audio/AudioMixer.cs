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
            if (!s.inUse || s.stopped) continue;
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

    // ---- voices ----

    /// <summary>
    /// Starts a voice at game time <paramref name="at"/>. A voice that follows its source takes the source's
    /// later volume changes (the source's own clip); any other keeps its own volume, set at the start.
    /// </summary>
    internal AudioVoice Start(AudioSource source, AudioClip clip, float volume, float pitch, bool loop, bool followsSource, double at, bool asap)
    {
        int index = TakeSlot();
        if (recordStarts)
        {
            if (_started.Count >= RECORD_LIMIT) _started.RemoveRange(0, RECORD_LIMIT / 2);
            float startVolume = volume * (source != null ? source.volume : 1f);
            _started.Add(new SoundStart(clip.name, source?.sceneObject?.name ?? "", at, startVolume, pitch));
        }
        if (index < 0) return default;

        ref var s = ref _slots[index];
        s.generation++;
        s.inUse = true;
        s.stopped = false;
        s.clip = clip;
        s.source = source;
        s.followsSource = followsSource;
        s.pitch = pitch <= 0f ? 1f : pitch;
        s.volume = followsSource || source == null ? volume : volume * source.volume;
        s.start = at;
        double seconds = clip.frequency > 0 ? clip.samples.Length / (double)clip.frequency / s.pitch : 0;
        s.end = loop && seconds > 0 ? double.PositiveInfinity : at + seconds;
        s.startSample = SampleOf(at);
        if (_deviceRuns && !asap) NoteIfLate(clip, source, s.startSample);
        s.sentGain = GainOf(in s);
        var group = source?.outputAudioMixerGroup ?? AudioMixerGroup.Sfx;
        Post(new AudioCommand
        {
            kind = AudioCommandKind.Start,
            voice = index,
            generation = s.generation,
            sample = s.startSample,
            value = s.sentGain,
            samples = clip.samples,
            step = (double)clip.frequency / SAMPLE_RATE * s.pitch,
            loop = loop,
            group = (byte)group,
            asap = asap,
        });
        return new AudioVoice(this, index, s.generation);
    }

    /// <summary>
    /// A start whose sample the device has most likely mixed already (it will start at once, late): said in the
    /// debug log with what it was, which is how a slow frame shows up in the sound.
    /// </summary>
    void NoteIfLate(AudioClip clip, AudioSource source, long sample)
    {
        if (!_renderer.TryReadClock(out long head, out double at)) return;
        double rendered = head + (_device.Now - at) * SAMPLE_RATE + DeviceBufferAhead;
        if (sample >= rendered) return;
        Log.Debug($"Audio: '{clip.name}' on '{source?.sceneObject?.name}' comes {(rendered - sample) * 1000.0 / SAMPLE_RATE:0.0} ms after its time (game time {Time.timeAsDouble:0.000})");
    }

    // One device buffer: what the device has mixed beyond the start of its latest buffer.
    double DeviceBufferAhead => _renderer.maxFramesPerBuffer;

    int TakeSlot()
    {
        if (_freeCount > 0) return _free[--_freeCount];
        // Every slot waits for the device to report its end: take back the one that ended longest ago.
        DrainEnded();
        if (_freeCount > 0) return _free[--_freeCount];
        int best = -1;
        double bestEnd = Time.timeAsDouble;
        for (int i = 0; i < _slots.Length; i++)
        {
            double end = _slots[i].stopped ? double.NegativeInfinity : _slots[i].end;
            if (end < bestEnd) { bestEnd = end; best = i; }
        }
        if (best < 0) Log.Warning($"Audio: all {AudioRenderer.MAX_VOICES} voices are sounding; a sound was left out");
        return best;
    }

    bool Owns(int index, int generation) => (uint)index < (uint)_slots.Length && _slots[index].inUse && _slots[index].generation == generation;

    internal bool IsPlaying(int index, int generation) =>
        Owns(index, generation) && !_slots[index].stopped && Time.timeAsDouble < _slots[index].end;

    /// <summary>Seconds into the voice's clip at the current game time.</summary>
    internal float TimeOf(int index, int generation)
    {
        if (!Owns(index, generation)) return 0f;
        ref var s = ref _slots[index];
        double t = Math.Max(0, Time.timeAsDouble - s.start) * s.pitch;
        double length = s.clip.length;
        if (double.IsInfinity(s.end) && length > 0) t %= length;
        return (float)t;
    }

    internal float VolumeOf(int index, int generation) => Owns(index, generation) ? _slots[index].volume : 0f;

    /// <summary>A voice's own volume; it ramps there over the current frame.</summary>
    internal void SetVolume(int index, int generation, float volume)
    {
        if (!Owns(index, generation)) return;
        _slots[index].volume = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>Stops a voice now with a short ramp (a voice scheduled later never starts).</summary>
    internal void Stop(int index, int generation) => StopAt(index, generation, Time.timeAsDouble);

    /// <summary>
    /// Stops a voice at game time <paramref name="time"/> (now, if that has passed), with a short ramp. Until
    /// then it keeps the volume it has: a source that is turned up for its next clip does not turn it up.
    /// </summary>
    internal void StopAt(int index, int generation, double time)
    {
        if (!Owns(index, generation) || _slots[index].stopped) return;
        ref var s = ref _slots[index];
        s.volume = GainOf(in s);
        s.followsSource = false;
        s.source = null;
        s.sentGain = s.volume;
        s.stopped = true;
        double at = Math.Max(time, Time.timeAsDouble);
        Post(new AudioCommand { kind = AudioCommandKind.Stop, voice = index, generation = generation, sample = SampleOf(at), ramp = AudioRenderer.STOP_RAMP });
    }

    internal void StopAllOf(AudioSource source)
    {
        for (int i = 0; i < _slots.Length; i++)
            if (_slots[i].inUse && !_slots[i].stopped && _slots[i].source == (object)source) Stop(i, _slots[i].generation);
    }
}

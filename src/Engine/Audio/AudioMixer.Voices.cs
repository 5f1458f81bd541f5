using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Audio;

/// <summary>
/// The mixer's voices: starting one (at its sample, or at the earliest sample the device has not mixed yet),
/// making room when too many sound, releasing, fading and stopping them, and the fade of everything as the game
/// quits.
/// </summary>
public sealed partial class AudioMixer
{
    /// <summary>
    /// Voices that may sound at once. A start beyond it takes the place of the quietest voice sounding, which
    /// dies away over <see cref="STEAL_RELEASE"/>; the renderer has room for the ones still dying away.
    /// </summary>
    public const int VOICE_LIMIT = 32;

    /// <summary>Seconds over which a voice whose place was taken dies away: quick, but not a click.</summary>
    public const float STEAL_RELEASE = 0.012f;

    /// <summary>Seconds of the fade of everything when the game quits.</summary>
    public const double QUIT_FADE = 0.1;

    /// <summary>A source's release when it sets none: short, for clicks and other effects.</summary>
    public const float DEFAULT_RELEASE = 0.025f;

    bool _quitting;

    /// <summary>
    /// Starts a voice at game time <paramref name="at"/>. A voice that follows its source takes the source's
    /// later volume changes (the source's own clip); any other keeps its own volume, set at the start. A voice
    /// meant for now (<paramref name="asap"/>, with a time not ahead) starts at the earliest sample the device
    /// has not mixed yet rather than on the sample that the game's clock gives now, which lies a little later.
    /// </summary>
    internal AudioVoice Start(AudioSource source, AudioClip clip, float volume, float pitch, bool loop, bool followsSource, double at, bool asap)
    {
        bool now = asap && at <= Time.timeAsDouble;
        long sample = now && _deviceRuns ? _renderer.position : SampleOf(at);
        if (recordStarts)
        {
            if (_started.Count >= RECORD_LIMIT) _started.RemoveRange(0, RECORD_LIMIT / 2);
            float startVolume = volume * (source != null ? source.volume : 1f);
            _started.Add(new SoundStart(clip.name, source?.sceneObject?.name ?? "", at, startVolume, pitch, sample, !now));
        }
        if (_quitting) return default;
        int index = TakeSlot();
        if (index < 0) return default;

        ref var s = ref _slots[index];
        s.generation++;
        s.inUse = true;
        s.stopped = false;
        s.fading = false;
        s.clip = clip;
        s.source = source;
        s.followsSource = followsSource;
        s.release = source != null ? source.release : DEFAULT_RELEASE;
        s.pitch = pitch <= 0f ? 1f : pitch;
        s.volume = followsSource || source == null ? volume : volume * source.volume;
        s.start = at;
        double seconds = clip.frequency > 0 ? clip.samples.Length / (double)clip.frequency / s.pitch : 0;
        s.end = loop && seconds > 0 ? double.PositiveInfinity : at + seconds;
        s.startSample = sample;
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

    /// <summary>Voices that sound now or are about to (neither stopped, fading nor over).</summary>
    int Sounding(double now)
    {
        int n = 0;
        for (int i = 0; i < _slots.Length; i++)
        {
            ref var s = ref _slots[i];
            if (s.inUse && !s.stopped && !s.fading && now < s.end) n++;
        }
        return n;
    }

    int TakeSlot()
    {
        double now = Time.timeAsDouble;
        if (Sounding(now) >= VOICE_LIMIT) StealQuietest(now);
        if (_freeCount > 0) return _free[--_freeCount];
        // Every slot waits for the device to report its end: take back the one that ended longest ago.
        DrainEnded();
        if (_freeCount > 0) return _free[--_freeCount];
        int best = -1;
        double bestEnd = now;
        for (int i = 0; i < _slots.Length; i++)
        {
            double end = _slots[i].stopped || _slots[i].fading ? double.NegativeInfinity : _slots[i].end;
            if (end < bestEnd) { bestEnd = end; best = i; }
        }
        if (best < 0) Log.Warning($"Audio: all {AudioRenderer.MAX_VOICES} voices are sounding; a sound was left out");
        return best;
    }

    /// <summary>The voice heard least at this moment gives way: its gain times how loud its clip is where it plays now.</summary>
    void StealQuietest(double now)
    {
        int quietest = -1;
        float least = float.MaxValue;
        for (int i = 0; i < _slots.Length; i++)
        {
            ref var s = ref _slots[i];
            if (!s.inUse || s.stopped || s.fading || now >= s.end) continue;
            float level = LevelOf(in s, now);
            if (level < least) { least = level; quietest = i; }
        }
        if (quietest < 0) return;
        ref var q = ref _slots[quietest];
        q.release = STEAL_RELEASE;
        StopAt(quietest, q.generation, now);
    }

    float LevelOf(in Slot s, double now)
    {
        var group = s.source?.outputAudioMixerGroup ?? AudioMixerGroup.Sfx;
        float groupGain = (int)group < AudioRenderer.GROUPS - 1 ? _sentGroup[(int)group] : 1f;
        double t = Math.Max(0, now - s.start) * s.pitch;
        if (double.IsInfinity(s.end) && s.clip.length > 0) t %= s.clip.length;
        return s.sentGain * groupGain * s.clip.LevelAt(t);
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

    /// <summary>Stops a voice now over its release (a voice scheduled later never starts).</summary>
    internal void Stop(int index, int generation) => StopAt(index, generation, Time.timeAsDouble);

    /// <summary>
    /// Stops a voice at game time <paramref name="time"/> (now, if that has passed): from there it dies away over
    /// its source's release, falling 60 dB along an exponential as a sounding instrument does. Until then it
    /// keeps the volume it has: a source that is turned up for its next clip does not turn it up.
    /// </summary>
    internal void StopAt(int index, int generation, double time)
    {
        if (!Owns(index, generation) || _slots[index].stopped) return;
        ref var s = ref _slots[index];
        double at = Math.Max(time, Time.timeAsDouble);
        // A fade that ends sooner than the stop would have it end as it is.
        if (s.fading && at >= s.end) return;
        s.volume = GainOf(in s);
        s.followsSource = false;
        s.source = null;
        s.sentGain = s.volume;
        s.stopped = true;
        // Once the game quits, everything goes silent together under the master's fade.
        if (_quitting) return;
        int length = Math.Max(1, (int)Math.Round(s.release * SAMPLE_RATE));
        // A voice that gives way no later than it was to begin is never heard: a source played twice in a frame
        // sounds once, not twice on top of itself.
        bool unheard = at <= s.start;
        long sample = unheard ? s.startSample : SampleOf(at);
        Post(new AudioCommand
        {
            kind = AudioCommandKind.Release, voice = index, generation = generation, sample = sample, cancel = unheard,
            value = MathF.Pow(AudioRenderer.RELEASE_FLOOR, 1f / length), ramp = length,
        });
    }

    /// <summary>
    /// Fades a voice out on the audio thread's clock: from now its gain is multiplied by
    /// <paramref name="factorPerFrame"/> every sixtieth of a second (continuously, sample by sample) until it is
    /// below <paramref name="floor"/>, where the voice ends. The same curve at every frame rate. Returns the game
    /// time at which it is silent.
    /// </summary>
    internal double FadeOut(int index, int generation, float factorPerFrame, float floor)
    {
        double now = Time.timeAsDouble;
        if (!Owns(index, generation) || _slots[index].stopped) return now;
        ref var s = ref _slots[index];
        if (s.fading) return s.end;
        float from = GainOf(in s);
        double perSample = Math.Pow(factorPerFrame, 60.0 / SAMPLE_RATE);
        int length = from > floor && factorPerFrame is > 0f and < 1f ? (int)Math.Ceiling(Math.Log(floor / from) / Math.Log(perSample)) : 1;
        s.volume = from;
        s.followsSource = false;
        s.fading = true;
        long sample = Math.Max(SampleOf(now), s.startSample);
        s.end = Math.Min(s.end, now + length / (double)SAMPLE_RATE);
        if (!_quitting)
            Post(new AudioCommand { kind = AudioCommandKind.Release, voice = index, generation = generation, sample = sample, value = (float)perSample, ramp = length });
        return s.end;
    }

    internal void StopAllOf(AudioSource source)
    {
        for (int i = 0; i < _slots.Length; i++)
            if (_slots[i].inUse && !_slots[i].stopped && _slots[i].source == (object)source) Stop(i, _slots[i].generation);
    }

    /// <summary>
    /// The game is quitting: everything fades to silence over <see cref="QUIT_FADE"/> from the earliest sample
    /// the device has not mixed, and nothing starts or stops after it (the device closes once the renderer is
    /// <see cref="AudioRenderer.silenced"/>).
    /// </summary>
    public void BeginQuit()
    {
        if (_quitting) return;
        _quitting = true;
        masterVolume = 0f;
        _sentGroup[AudioRenderer.MASTER] = 0f;
        Post(new AudioCommand
        {
            kind = AudioCommandKind.GroupGain, voice = AudioRenderer.MASTER, sample = _renderer.position,
            value = 0f, ramp = (int)(QUIT_FADE * SAMPLE_RATE),
        });
    }
}

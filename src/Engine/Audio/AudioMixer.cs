using PandaPipes.Engine.Backend;

namespace PandaPipes.Engine.Audio;

/// <summary>
/// The engine's own software mixer. Audio sources start voices here; each frame the mixer fills whatever the
/// device asks for, or, with no device, just advances the voices by the frame's duration so that "is playing"
/// still follows the clip's length. Two exposed group volumes, "sfxVolume" and "musicVolume", are in decibels.
/// Every voice started is recorded (clip, source, game time) for tests and the smoke run.
/// </summary>
public sealed class AudioMixer
{
    public const string SFX_VOLUME = "sfxVolume";
    public const string MUSIC_VOLUME = "musicVolume";

    /// <summary>How many sound starts the record keeps at most.</summary>
    public const int RECORD_LIMIT = 20000;

    internal sealed class Voice
    {
        public AudioClip clip;
        public AudioSource source;
        public double position;
        public float volume;
        public float pitch;
        public bool loop;
        public bool oneShot;
        public AudioMixerGroup group;
        public bool alive;
        public int generation;
    }

    readonly List<Voice> _voices = new(VOICES_MADE_AHEAD);
    readonly Stack<Voice> _free = MakeVoices(VOICES_MADE_AHEAD);

    /// <summary>Voices made with the mixer, more than a level sounds at once, so that starting a sound makes nothing.</summary>
    public const int VOICES_MADE_AHEAD = 64;

    static Stack<Voice> MakeVoices(int n)
    {
        var free = new Stack<Voice>(n);
        for (int i = 0; i < n; i++) free.Push(new Voice());
        return free;
    }
    // Sized once for its whole bound, so recording never grows it in the middle of play.
    readonly List<SoundStart> _started = new(RECORD_LIMIT);
    float _sfxDb, _musicDb;
    float[] _mix = new float[4096];
    short[] _out = new short[8192];

    /// <summary>Keeps the record of sounds started (on by default; bounded).</summary>
    public bool recordStarts = true;

    public IReadOnlyList<SoundStart> started => _started;
    public int activeVoices => _voices.Count;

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

    float GroupGain(AudioMixerGroup g) => g == AudioMixerGroup.Music ? DbToGain(_musicDb) : g == AudioMixerGroup.Sfx ? DbToGain(_sfxDb) : 1f;

    internal Voice Start(AudioSource source, AudioClip clip, float volume, float pitch, bool loop, bool oneShot)
    {
        var v = _free.Count > 0 ? _free.Pop() : new Voice();
        v.clip = clip; v.source = source; v.position = 0; v.volume = volume; v.pitch = pitch;
        v.loop = loop; v.oneShot = oneShot; v.group = source?.outputAudioMixerGroup ?? AudioMixerGroup.Sfx; v.alive = true; v.generation++;
        _voices.Add(v);
        if (recordStarts)
        {
            if (_started.Count >= RECORD_LIMIT) _started.RemoveRange(0, RECORD_LIMIT / 2);
            float startVolume = volume * (source != null ? source.volume : 1f);
            _started.Add(new SoundStart(clip.name, source?.sceneObject?.name ?? "", Timing.Time.timeAsDouble, startVolume, pitch));
        }
        return v;
    }

    internal void Stop(Voice v) => v.alive = false;

    internal void StopAllOf(AudioSource source)
    {
        foreach (var v in _voices) if (v.source == (object)source) v.alive = false;
    }

    /// <summary>Mixes into the device what it wants, or advances voices by <paramref name="seconds"/> when silent.</summary>
    internal void Pump(IAudioBackend device, float seconds)
    {
        if (device != null && device.IsAvailable)
        {
            int frames;
            while ((frames = device.FramesWanted) > 0)
            {
                Mix(frames, device.SampleRate);
                device.Submit(new ReadOnlySpan<short>(_out, 0, frames * 2));
            }
        }
        else
        {
            foreach (var v in _voices)
            {
                if (!v.alive) continue;
                v.position += seconds * v.clip.frequency * v.pitch;
                if (v.position >= v.clip.samples.Length)
                {
                    if (v.loop && v.clip.samples.Length > 0) v.position %= v.clip.samples.Length;
                    else v.alive = false;
                }
            }
        }
        Sweep();
    }

    void Mix(int frames, int rate)
    {
        if (_mix.Length < frames) _mix = new float[frames];
        if (_out.Length < frames * 2) _out = new short[frames * 2];
        Array.Clear(_mix, 0, frames);
        float master = AudioListener.volume;
        foreach (var v in _voices)
        {
            if (!v.alive) continue;
            var s = v.clip.samples;
            int n = s.Length;
            if (n == 0) { v.alive = false; continue; }
            float sourceVolume = v.source != null ? v.source.volume : 1f;
            if (v.source != null && v.source.mute) sourceVolume = 0f;
            float gain = v.volume * sourceVolume * GroupGain(v.group) * master;
            double step = (double)v.clip.frequency / rate * (v.source != null && !v.oneShot ? v.source.pitch : v.pitch);
            double pos = v.position;
            for (int i = 0; i < frames; i++)
            {
                int i0 = (int)pos;
                if (i0 >= n)
                {
                    if (!v.loop) { v.alive = false; break; }
                    pos -= n; i0 = (int)pos;
                }
                int i1 = i0 + 1 < n ? i0 + 1 : (v.loop ? 0 : i0);
                float frac = (float)(pos - i0);
                _mix[i] += (s[i0] + (s[i1] - s[i0]) * frac) * gain;
                pos += step;
            }
            v.position = pos;
        }
        for (int i = 0; i < frames; i++)
        {
            float x = _mix[i];
            // Gentle soft clip so a loud chord never wraps around.
            if (x > 0.9f) x = 0.9f + 0.1f * MathF.Tanh((x - 0.9f) * 10f);
            else if (x < -0.9f) x = -0.9f + 0.1f * MathF.Tanh((x + 0.9f) * 10f);
            short sample = (short)(Math.Clamp(x, -1f, 1f) * 32767f);
            _out[2 * i] = sample;
            _out[2 * i + 1] = sample;
        }
    }

    void Sweep()
    {
        int w = 0;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.alive) _voices[w++] = v;
            else { v.clip = null; v.source = null; _free.Push(v); }
        }
        _voices.RemoveRange(w, _voices.Count - w);
    }

}

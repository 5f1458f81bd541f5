using System.Runtime.CompilerServices;

namespace PandaPipes.Engine.Audio;

/// <summary>
/// The mixer's audio-thread half. The device calls <see cref="Render(Span{short}, double)"/> from its own
/// thread for every buffer it wants; the main loop only writes timed <see cref="AudioCommand"/>s into a
/// single-producer, single-consumer queue. Each buffer is cut at the samples where commands take effect, so a
/// voice starts at exactly the sample it was given, and every gain change (fades, volumes, stops, groups) is a
/// per-sample ramp. Nothing here allocates or waits on a lock once constructed, and the hot methods are compiled
/// fully at their first call, so the runtime never recompiles them on the device's thread.
/// </summary>
public sealed partial class AudioRenderer
{
    public const int MAX_VOICES = 128;
    public const int GROUPS = 3;
    /// <summary>Index of the master gain in <see cref="AudioCommandKind.GroupGain"/> commands.</summary>
    public const int MASTER = GROUPS;
    /// <summary>Below this level the output is left untouched; above it a soft curve keeps it under full scale.</summary>
    public const float LIMITER_KNEE = 0.9f;
    /// <summary>Ramp of a stop: long enough not to click, short enough to sound immediate.</summary>
    public const int STOP_RAMP = 256;
    /// <summary>How far a release falls before its last <see cref="STOP_RAMP"/> takes it to silence: 60 dB.</summary>
    public const float RELEASE_FLOOR = 0.001f;

    const int CHUNK = 1024;
    const int PENDING = 1024;

    struct Voice
    {
        public float[] samples;
        public int generation;
        public bool active;
        public double position;
        public double step;
        public bool loop;
        public byte group;
        public float gain, delta;
        public int rampLeft;
        public bool ending;
        // An exponential fall (a release or a fade): the gain is multiplied by decay for decayLeft more samples,
        // and then ramps to silence over STOP_RAMP and the voice ends.
        public float decay;
        public int decayLeft;
        // The sample it began on.
        public long startedAt;
    }

    struct Ramp
    {
        public float gain, delta, target;
        public int left;

        public void To(float to, int length)
        {
            target = to;
            if (length <= 0) { gain = to; delta = 0; left = 0; return; }
            delta = (to - gain) / length;
            left = length;
        }
    }

    public readonly int sampleRate;
    readonly SpscRing<AudioCommand> _commands;
    readonly SpscRing<VoiceEnded> _ended;
    readonly Voice[] _voices = new Voice[MAX_VOICES];
    readonly AudioCommand[] _pending = new AudioCommand[PENDING];
    int _pendingCount;
    readonly Ramp[] _groups = new Ramp[GROUPS + 1];
    readonly float[][] _bus = new float[GROUPS][];
    readonly float[] _mix = new float[CHUNK];

    long _position;
    long _publishedHead;
    double _publishedTime = double.NaN;
    int _publishSequence;

    long _lateStarts;
    long _maxLateSamples;
    int _maxFrames;
    long _buffers;

    public AudioRenderer(int sampleRate, SpscRing<AudioCommand> commands, SpscRing<VoiceEnded> ended)
    {
        this.sampleRate = sampleRate;
        _commands = commands;
        _ended = ended;
        for (int g = 0; g < GROUPS; g++) _bus[g] = new float[CHUNK];
        for (int g = 0; g <= GROUPS; g++) _groups[g].gain = _groups[g].target = 1f;
    }

    /// <summary>A voice that has finished (its clip ended or its stop ramp ran out), reported back to the main loop.</summary>
    public readonly record struct VoiceEnded(int voice, int generation);

    /// <summary>Samples rendered so far (read from any thread).</summary>
    public long position => Volatile.Read(ref _position);

    /// <summary>Scheduled starts that arrived after their sample had been played (they start at once).</summary>
    public long lateStarts => Volatile.Read(ref _lateStarts);

    /// <summary>How late the latest-starting of them was at most, in samples.</summary>
    public long maxLateSamples => Volatile.Read(ref _maxLateSamples);

    /// <summary>The largest buffer the device has asked for, in frames.</summary>
    public int maxFramesPerBuffer => Volatile.Read(ref _maxFrames);

    public long buffersRendered => Volatile.Read(ref _buffers);

    bool _silenced;

    /// <summary>The master gain has reached zero and stays there (a quitting fade has been played out).</summary>
    public bool silenced => Volatile.Read(ref _silenced);

    /// <summary>
    /// Where the output stood at the start of the latest buffer, and when (on the device's clock). Consistent
    /// pair; false before the first buffer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryReadClock(out long head, out double time)
    {
        while (true)
        {
            int s = Volatile.Read(ref _publishSequence);
            head = Volatile.Read(ref _publishedHead);
            time = Volatile.Read(ref _publishedTime);
            if ((s & 1) == 0 && s == Volatile.Read(ref _publishSequence)) return !double.IsNaN(time);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Publish(double now)
    {
        if (double.IsNaN(now)) return;
        Volatile.Write(ref _publishSequence, _publishSequence + 1);
        Volatile.Write(ref _publishedHead, _position);
        Volatile.Write(ref _publishedTime, now);
        Volatile.Write(ref _publishSequence, _publishSequence + 1);
    }

    /// <summary>With no device: plays <paramref name="frames"/> samples into nowhere, keeping every voice's place and end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Advance(long frames)
    {
        Begin(0, double.NaN);
        long end = _position + frames;
        while (_position < end)
        {
            long next = NextEvent(end);
            if (next <= _position) { ApplyDue(); continue; }
            int n = (int)(next - _position);
            for (int v = 0; v < MAX_VOICES; v++)
                if (_voices[v].active) Skip(ref _voices[v], v, n);
            for (int g = 0; g <= GROUPS; g++) SkipRamp(ref _groups[g], n);
            _position = next;
            Volatile.Write(ref _position, _position);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Begin(int frames, double now)
    {
        Publish(now);
        if (frames > 0)
        {
            _buffers++;
            if (frames > _maxFrames) Volatile.Write(ref _maxFrames, frames);
        }
        while (_pendingCount < PENDING && _commands.TryRead(out var c)) _pending[_pendingCount++] = c;
    }

    // ---- one chunk: cut at every command's sample ----

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MixChunk(int frames)
    {
        for (int g = 0; g < GROUPS; g++) Array.Clear(_bus[g], 0, frames);
        int done = 0;
        long end = _position + frames;
        while (done < frames)
        {
            ApplyDue();
            long next = NextEvent(end);
            int n = (int)(next - _position);
            if (n <= 0) continue;
            for (int v = 0; v < MAX_VOICES; v++)
                if (_voices[v].active) MixVoice(ref _voices[v], v, done, n);
            done += n;
            _position += n;
        }
        // The groups and the master, each with its own ramp.
        var sfx = _bus[0];
        var music = _bus[1];
        var plain = _bus[2];
        ref var gs = ref _groups[0];
        ref var gm = ref _groups[1];
        ref var gp = ref _groups[2];
        ref var master = ref _groups[MASTER];
        for (int i = 0; i < frames; i++)
        {
            _mix[i] = (sfx[i] * Next(ref gs) + music[i] * Next(ref gm) + plain[i] * Next(ref gp)) * Next(ref master);
        }
        bool silent = master.gain == 0f && master.left == 0;
        if (silent != _silenced) Volatile.Write(ref _silenced, silent);
        Volatile.Write(ref _position, _position);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Next(ref Ramp r)
    {
        if (r.left > 0)
        {
            r.gain += r.delta;
            // The ramp ends exactly on its target: a fade to silence is silence.
            if (--r.left == 0) { r.delta = 0; r.gain = r.target; }
        }
        return r.gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void SkipRamp(ref Ramp r, int n)
    {
        if (r.left <= 0) return;
        int k = Math.Min(n, r.left);
        r.gain += r.delta * k;
        r.left -= k;
        if (r.left == 0) { r.delta = 0; r.gain = r.target; }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void SetRamp(ref Voice v, float target, int length)
    {
        if (length <= 0) { v.gain = target; v.delta = 0; v.rampLeft = 0; return; }
        v.delta = (target - v.gain) / length;
        v.rampLeft = length;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Ended(ref Voice v, int index)
    {
        _ended.TryWrite(new VoiceEnded(index, v.generation));
        v.active = false;
        v.samples = null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MixVoice(ref Voice v, int index, int offset, int n)
    {
        var bus = _bus[v.group];
        var s = v.samples;
        int length = s.Length;
        double pos = v.position;
        double step = v.step;
        float gain = v.gain;
        // Most of the time a voice holds its gain: that span goes by without a look at ramps or falls.
        if (v.decayLeft == 0 && v.rampLeft == 0)
        {
            int i = 0;
            if (step == 1.0 && pos == Math.Floor(pos))
            {
                // At its own rate and on a sample: a plain scaled copy, up to the clip's end.
                int at = (int)pos;
                int run = Math.Min(n, length - at);
                for (; i < run; i++) bus[offset + i] += s[at + i] * gain;
                pos += run;
                if (run == n)
                {
                    v.position = pos;
                    return;
                }
            }
            for (; i < n; i++)
            {
                int i0 = (int)pos;
                if (i0 >= length)
                {
                    if (!v.loop) { Ended(ref v, index); return; }
                    pos -= length;
                    i0 = (int)pos;
                }
                float x;
                double frac = pos - i0;
                if (frac == 0) x = s[i0];
                else
                {
                    int i1 = i0 + 1 < length ? i0 + 1 : (v.loop ? 0 : i0);
                    x = s[i0] + (s[i1] - s[i0]) * (float)frac;
                }
                bus[offset + i] += x * gain;
                pos += step;
            }
            v.position = pos;
            return;
        }
        for (int i = 0; i < n; i++)
        {
            if (v.decayLeft > 0)
            {
                gain *= v.decay;
                if (--v.decayLeft == 0)
                {
                    v.delta = -gain / STOP_RAMP;
                    v.rampLeft = STOP_RAMP;
                }
            }
            else if (v.rampLeft > 0)
            {
                gain += v.delta;
                if (--v.rampLeft == 0)
                {
                    v.delta = 0;
                    if (v.ending) { v.gain = 0; Ended(ref v, index); return; }
                }
            }
            int i0 = (int)pos;
            if (i0 >= length)
            {
                if (!v.loop) { v.gain = gain; Ended(ref v, index); return; }
                pos -= length;
                i0 = (int)pos;
            }
            float x;
            double frac = pos - i0;
            if (frac == 0) x = s[i0];
            else
            {
                int i1 = i0 + 1 < length ? i0 + 1 : (v.loop ? 0 : i0);
                x = s[i0] + (s[i1] - s[i0]) * (float)frac;
            }
            bus[offset + i] += x * gain;
            pos += step;
        }
        v.position = pos;
        v.gain = gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Skip(ref Voice v, int index, int n)
    {
        if (v.decayLeft > 0)
        {
            int d = Math.Min(n, v.decayLeft);
            v.gain *= MathF.Pow(v.decay, d);
            v.decayLeft -= d;
            if (v.decayLeft == 0)
            {
                v.delta = -v.gain / STOP_RAMP;
                v.rampLeft = STOP_RAMP;
            }
            n -= d;
            v.position += v.step * d;
        }
        int k = Math.Min(n, v.rampLeft);
        if (k > 0)
        {
            v.gain += v.delta * k;
            v.rampLeft -= k;
            if (v.rampLeft == 0)
            {
                v.delta = 0;
                if (v.ending) { Ended(ref v, index); return; }
            }
        }
        v.position += v.step * n;
        if (v.position >= v.samples.Length)
        {
            if (v.loop) v.position %= v.samples.Length;
            else Ended(ref v, index);
        }
    }
}

using System.Diagnostics;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// One raylib audio stream (44.1 kHz, float stereo already on the 16-bit grid, see
/// <see cref="AudioRenderer.ToDevice"/>) whose every buffer the engine's mixer fills from raylib's own audio
/// thread, through a stream callback: the main loop never feeds the device, so a long frame cannot starve it.
/// Buffers are small (at most <see cref="BUFFER_FRAMES"/> frames), which keeps the mixer close behind the game
/// clock. When no output device opens, the game runs silently. Closing waits for the quitting fade to be played.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Frames per stream buffer, about 11.6 ms.</summary>
    public const int BUFFER_FRAMES = 512;

    // The callback has no user data, and raylib has one audio device per process: the renderer it pulls from
    // is kept here. It is swapped with a volatile write and read once per buffer.
    static AudioRenderer _renderer;
    static readonly long _origin = Stopwatch.GetTimestamp();
    static readonly double _secondsPerTick = 1.0 / Stopwatch.Frequency;

    // The longest gap between two buffers and the longest buffer, in seconds: how well the device thread kept up.
    static double _lastCall = double.NaN, _longestGap, _longestFill;
    static long _failedBuffers;
    // Buffers that took longer than a tenth of the server's buffer to mix, and how many of them a garbage
    // collection fell in (the runtime holds every thread that runs its code while it collects).
    static long _slowBuffers, _slowWithCollection;
    const double SLOW_BUFFER = AudioThread.SERVER_BUFFER_MS / 10000.0;
    static bool _threadRaised;
    static string _priority = "not yet known";

    AudioStream _stream;
    bool _deviceOpen;

    internal RaylibAudio()
    {
        AlsaLog.Route();
        AudioThread.SizeServerBuffer();
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Log.Warning("Audio: no output device; the game runs silently");
            return;
        }
        _deviceOpen = true;

        RL.SetAudioStreamBufferSizeDefault(BUFFER_FRAMES);
        _stream = RL.LoadAudioStream((uint)AudioMixer.SAMPLE_RATE, 32, 2);
        if (!RL.IsAudioStreamValid(_stream))
        {
            Log.Warning("Audio: the output stream did not open; the game runs silently");
            return;
        }
        RL.SetAudioStreamCallback(_stream, &Fill);
        // Raylib pans every stream with a constant-power law that leaves the centre at 11/16 on each side;
        // the mix is already final, so the stream's volume gives that back and the device gets it unchanged.
        RL.SetAudioStreamVolume(_stream, 16f / 11f);
        // A blocking full collection would stop the device thread with every other; background ones do not.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        RL.PlayAudioStream(_stream);
        IsAvailable = true;
    }

    public bool IsAvailable { get; private set; }
    public int SampleRate => AudioMixer.SAMPLE_RATE;
    public double Now => Clock();

    static double Clock() => (Stopwatch.GetTimestamp() - _origin) * _secondsPerTick;

    public bool Attach(AudioRenderer renderer)
    {
        if (!IsAvailable) return false;
        Volatile.Write(ref _renderer, renderer);
        return true;
    }

    /// <summary>Raylib's audio thread asks for the next <paramref name="frames"/> stereo frames.</summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        var renderer = Volatile.Read(ref _renderer);
        if (renderer == null)
        {
            output.Clear();
            return;
        }
        if (!_threadRaised)
        {
            _threadRaised = true;
            _priority = AudioThread.RaisePriority();
        }
        double now = Clock();
        int collections = GC.CollectionCount(0);
        if (now - _lastCall > _longestGap) _longestGap = now - _lastCall;
        _lastCall = now;
        // Nothing may unwind into raylib's thread.
        try { renderer.RenderStereo(output, now); }
        catch
        {
            output.Clear();
            _failedBuffers++;
        }
        double took = Clock() - now;
        if (took > _longestFill) _longestFill = took;
        if (took > SLOW_BUFFER)
        {
            _slowBuffers++;
            if (GC.CollectionCount(0) != collections) _slowWithCollection++;
        }
    }

    /// <summary>Longest wait at closing for the mixer's quitting fade, and what the device still holds after it.</summary>
    const int QUIT_WAIT_MS = 150, DRAIN_MS = 40;

    public void Dispose()
    {
        var renderer = Volatile.Read(ref _renderer);
        // The world's last act fades the sound out; the device plays that fade before it closes.
        if (renderer != null && IsAvailable)
        {
            var wait = Stopwatch.StartNew();
            while (!renderer.silenced && wait.ElapsedMilliseconds < QUIT_WAIT_MS) Thread.Sleep(2);
            if (renderer.silenced) Thread.Sleep(DRAIN_MS);
        }
        Volatile.Write(ref _renderer, null);
        if (renderer != null && renderer.buffersRendered > 0)
            Log.Info($"Audio: {renderer.buffersRendered} buffers of at most {renderer.maxFramesPerBuffer} frames; " +
                     $"{renderer.lateStarts} sounds started late (at most {renderer.maxLateSamples * 1000.0 / AudioMixer.SAMPLE_RATE:0.0} ms); " +
                     $"{_failedBuffers} buffers failed; device thread {_priority}; longest wait for the device {_longestGap * 1000:0.0} ms, longest buffer {_longestFill * 1000:0.00} ms, {_slowBuffers} over {SLOW_BUFFER * 1000:0.0} ms ({_slowWithCollection} with a garbage collection in them); " +
                     $"garbage collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms in all");
        if (IsAvailable)
        {
            RL.StopAudioStream(_stream);
            RL.UnloadAudioStream(_stream);
        }
        IsAvailable = false;
        if (_deviceOpen) RL.CloseAudioDevice();
        _deviceOpen = false;
    }
}

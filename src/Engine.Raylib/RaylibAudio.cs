using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// One raylib audio stream (44.1 kHz, 16-bit stereo) fed by the engine's mixer on the main thread. Raylib
/// double-buffers the stream: whenever one of its two sub-buffers has been played, it takes exactly one
/// sub-buffer of new frames. When no output device opens, the game runs silently.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    public const int SAMPLE_RATE = 44100;

    /// <summary>Frames per sub-buffer: about 46 ms, so a frame that runs long does not starve the device.</summary>
    public const int BUFFER_FRAMES = 2048;

    const int SUB_BUFFERS = 2;

    AudioStream _stream;
    bool _deviceOpen;
    readonly short[] _staging = new short[BUFFER_FRAMES * 2];
    int _staged;
    int _buffersThisFrame;

    internal RaylibAudio()
    {
        // Raylib and the sound library report a missing device in their own words; one line of ours says it.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsAudioDeviceReady())
        {
            Log.Warning("Audio: no output device; the game runs silently");
            return;
        }
        _deviceOpen = true;

        RL.SetAudioStreamBufferSizeDefault(BUFFER_FRAMES);
        _stream = RL.LoadAudioStream(SAMPLE_RATE, 16, 2);
        if (!RL.IsAudioStreamValid(_stream))
        {
            Log.Warning("Audio: the output stream did not open; the game runs silently");
            return;
        }
        RL.PlayAudioStream(_stream);
        IsAvailable = true;
    }

    public bool IsAvailable { get; private set; }
    public int SampleRate => SAMPLE_RATE;

    public int FramesWanted
    {
        get
        {
            // A sink without a clock (a file, a null device) plays instantly and would want frames forever;
            // one frame of the game never fills more than the stream holds.
            if (!IsAvailable || _buffersThisFrame >= SUB_BUFFERS || !RL.IsAudioStreamProcessed(_stream)) return 0;
            if (_staged == BUFFER_FRAMES) Flush();
            return BUFFER_FRAMES - _staged;
        }
    }

    /// <summary>
    /// Queues frames; a full sub-buffer goes to the device at once. Frames beyond <see cref="FramesWanted"/>
    /// are dropped.
    /// </summary>
    public void Submit(ReadOnlySpan<short> interleavedStereo)
    {
        if (!IsAvailable) return;
        int frames = Math.Min(interleavedStereo.Length / 2, BUFFER_FRAMES - _staged);
        if (frames <= 0) return;
        interleavedStereo[..(frames * 2)].CopyTo(_staging.AsSpan(_staged * 2));
        _staged += frames;
        if (_staged == BUFFER_FRAMES && RL.IsAudioStreamProcessed(_stream)) Flush();
    }

    /// <summary>Starts the count of sub-buffers filled in one game frame.</summary>
    internal void NewFrame() => _buffersThisFrame = 0;

    unsafe void Flush()
    {
        fixed (short* p = _staging)
            RL.UpdateAudioStream(_stream, p, BUFFER_FRAMES);
        _staged = 0;
        _buffersThisFrame++;
    }

    public void Dispose()
    {
        if (IsAvailable) RL.UnloadAudioStream(_stream);
        IsAvailable = false;
        if (_deviceOpen) RL.CloseAudioDevice();
        _deviceOpen = false;
    }
}

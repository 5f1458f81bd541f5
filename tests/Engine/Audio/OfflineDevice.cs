using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Headless;

namespace PandaPipes.Engine.Tests.Audio;

/// <summary>
/// A sound card simulated in one thread: it asks the mixer for a buffer of <see cref="bufferFrames"/> frames
/// each time a buffer's worth of its clock has gone by, whatever the main loop is doing, and keeps what it got.
/// </summary>
public sealed class OfflineDevice : IAudioBackend
{
    public readonly int bufferFrames;
    public readonly List<float> output = new();
    public AudioRenderer renderer;
    double _clock;
    readonly float[] _buffer;

    public OfflineDevice(int bufferFrames = 512)
    {
        this.bufferFrames = bufferFrames;
        _buffer = new float[bufferFrames];
    }

    public bool IsAvailable => true;
    public int SampleRate => AudioMixer.SAMPLE_RATE;
    public double Now => _clock;

    public bool Attach(AudioRenderer r)
    {
        renderer = r;
        return true;
    }

    /// <summary>Moves the device clock on, rendering every buffer that falls due on the way.</summary>
    public void RunTo(double time)
    {
        while (renderer != null)
        {
            double due = output.Count / (double)AudioMixer.SAMPLE_RATE;
            if (due > time) break;
            _clock = due;
            renderer.Render(_buffer, due);
            output.AddRange(_buffer);
        }
        _clock = time;
    }
}

/// <summary>The headless backend with an <see cref="OfflineDevice"/> as its sound card, sharing one real clock.</summary>
public sealed class OfflineBackend : IBackend
{
    readonly HeadlessBackend _inner = new();
    public readonly OfflineDevice device;
    double _time;

    public OfflineBackend(int bufferFrames = 512) => device = new OfflineDevice(bufferFrames);

    public IGraphicsBackend Graphics => _inner.Graphics;
    public IInputBackend Input => _inner.Input;
    public IAudioBackend Audio => device;
    public bool ShouldClose => false;
    public double RealTime => _time;

    /// <summary>Real time passes (the device keeps playing through it), then one frame of that length runs.</summary>
    public void Frame(PandaPipes.Engine.Scene.World world, double seconds)
    {
        _time += seconds;
        device.RunTo(_time);
        world.Frame((float)seconds);
    }

    public void BeginFrame() { }
    public void EndFrame() { }
    public void Shutdown() { }
}

using System.Runtime.CompilerServices;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Audio;

/// <summary>
/// The mixer's clock: game time to output samples, one linear map anchored to the device's own clock and kept on
/// it frame by frame.
/// </summary>
public sealed partial class AudioMixer
{
    /// <summary>A clock error beyond this (a long stall, a device restart) re-anchors at once instead of slewing.</summary>
    const double SNAP_SECONDS = 0.050;
    /// <summary>Samples per frame by which the clock may move once settled (a device 400 ppm off the system clock is followed).</summary>
    const double MAX_SLEW = 0.3;
    const double ENVELOPE_DECAY = 0.3;
    const int SETTLING_FRAMES = 60;

    IAudioBackend _device;
    bool _deviceRuns;
    double _offset, _best;
    bool _anchored;
    int _settling;

    /// <summary>The output sample at which a game time is heard.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public long SampleOf(double gameTime)
    {
        double s = gameTime * SAMPLE_RATE + _offset;
        if (_deviceRuns) s += LATENCY * SAMPLE_RATE;
        return (long)Math.Round(s);
    }

    /// <summary>
    /// At the start of each frame, after the game clock has moved: hands the renderer to the device on the
    /// first frame, then keeps the game-time-to-sample clock on the device's. Small differences are slewed a
    /// third of a sample per frame at most, so notes keep their spacing; big ones re-anchor.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BeginFrame(IAudioBackend device)
    {
        if (_device != device)
        {
            _device = device;
            _deviceRuns = device != null && device.IsAvailable && device.Attach(_renderer);
            _anchored = false;
        }
        if (!_deviceRuns)
        {
            _offset = 0;
            return;
        }
        double gameNow = Time.timeAsDouble;
        if (!_renderer.TryReadClock(out long head, out double at))
        {
            // Before the device's first buffer: pretend it starts now.
            _offset = _renderer.position - gameNow * SAMPLE_RATE;
            return;
        }
        // A buffer that comes late makes the estimate low, never high: the clock is the highest recent
        // estimate, let down slowly so it can follow a device that runs a little slow.
        double estimate = head + (device.Now - at) * SAMPLE_RATE - gameNow * SAMPLE_RATE;
        _best = Math.Max(estimate, _best - ENVELOPE_DECAY);
        if (!_anchored || Math.Abs(_best - _offset) > SNAP_SECONDS * SAMPLE_RATE)
        {
            _best = estimate;
            _offset = estimate;
            _anchored = true;
            _settling = SETTLING_FRAMES;
        }
        else if (_settling > 0)
        {
            // The first second: nothing is playing yet, so the clock may move freely to its true place.
            _settling--;
            _offset = _best;
        }
        else _offset += Math.Clamp(_best - _offset, -MAX_SLEW, MAX_SLEW);
    }
}

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// When each frame is due, on a fixed grid of one period: a frame that ran late is followed at once by the next
/// (its deadline has already passed) rather than a whole period later, so a few slow frames cost only their
/// overrun and not half the frame rate. A frame more than a period behind its deadline starts a new grid from now,
/// so the game never races to catch up frames it has lost.
/// </summary>
public struct FrameSchedule
{
    readonly double _period;
    double _deadline;
    bool _started;

    public FrameSchedule(double period)
    {
        _period = period;
        _deadline = 0;
        _started = false;
    }

    /// <summary>Seconds between frames; zero or less means frames are not paced.</summary>
    public readonly double period => _period;

    /// <summary>
    /// Called as a frame ends, at time <paramref name="now"/>: the time the next frame is due. It may already have
    /// passed, in which case the next frame starts without waiting.
    /// </summary>
    public double NextDeadline(double now)
    {
        if (_period <= 0) return now;
        if (!_started)
        {
            _started = true;
            return _deadline = now + _period;
        }
        double next = _deadline + _period;
        // So late that the grid means nothing any more: a new one starts now, and the next frame with it.
        if (now - next > _period) next = now;
        return _deadline = next;
    }
}

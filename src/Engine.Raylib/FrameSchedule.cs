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

    /// <summary>True once the grid has been laid (by <see cref="Begin"/> or the first frame's end).</summary>
    public readonly bool started => _started;

    /// <summary>
    /// The first frame starts at <paramref name="now"/>: the grid is laid from there, so a first frame that takes
    /// longer than a period is followed at once rather than after one more period.
    /// </summary>
    public void Begin(double now)
    {
        _started = true;
        _deadline = now;
    }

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

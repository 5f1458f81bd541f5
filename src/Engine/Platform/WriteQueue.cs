using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Platform;

/// <summary>
/// One worker that does a world's writes to disk, one at a time, in the order they were posted, so that saving
/// never makes a frame wait for the disk. <see cref="WaitUntilIdle"/> waits for every write posted so far (the game
/// does when it quits); a write that throws is logged and the next one still runs.
/// </summary>
public sealed class WriteQueue
{
    /// <summary>The current world's queue: the preference store and the saved games share it, so their writes keep one order.</summary>
    public static WriteQueue current => _currentCell.Value;
    static readonly PerWorld<WriteQueue> _currentCell = new(() => new WriteQueue());

    readonly object _gate = new();
    readonly Queue<Action> _work = new();
    bool _running;
    long _posted, _done;

    /// <summary>True while nothing posted is left to do.</summary>
    public bool isIdle
    {
        get { lock (_gate) return _done == _posted; }
    }

    /// <summary>Adds a write; the worker runs it after every write posted before it.</summary>
    public void Post(Action write)
    {
        lock (_gate)
        {
            _work.Enqueue(write);
            _posted++;
            if (_running) return;
            _running = true;
        }
        // The world's log and services flow with the worker, so what a write logs lands in its world's log.
        Task.Run(Drain);
    }

    void Drain()
    {
        while (true)
        {
            Action write;
            lock (_gate)
            {
                if (_work.Count == 0)
                {
                    _running = false;
                    return;
                }
                write = _work.Dequeue();
            }
            try { write(); }
            catch (Exception e) { Log.Error($"A write to disk failed: {e}"); }
            lock (_gate)
            {
                _done++;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Waits until every write posted so far is done.</summary>
    public void WaitUntilIdle()
    {
        lock (_gate)
        {
            long target = _posted;
            while (_done < target) Monitor.Wait(_gate);
        }
    }
}

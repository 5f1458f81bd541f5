using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Statistics;

/// <summary>
/// Keeps the record of played steps. The main loop only queues a step; a worker opens the store, writes what is
/// queued in one transaction and keeps the record to at most <see cref="maxSteps"/> steps, dropping the oldest.
/// Nothing is recorded until <see cref="Open"/> names a profile folder (tests and tools that never open one write
/// nothing). A write that fails is said once in the log and the game plays on.
/// </summary>
public sealed class StepRecorder : IDisposable
{
    /// <summary>About 10 MB of steps: several years of daily play.</summary>
    public const long DEFAULT_MAX_STEPS = 250_000;

    public static StepRecorder current { get => StatisticsState.current.recorder; set => StatisticsState.current.recorder = value; }

    readonly string _folder;
    readonly ConcurrentQueue<PlayedStep> _queue = new();
    readonly object _storeLock = new();
    readonly PlayedStep[] _batch = new PlayedStep[256];
    readonly AutoResetEvent _wake = new(false);
    readonly Thread _thread;
    StepStore _store;
    long _queued, _settled, _lost, _sinceTrim;
    volatile bool _stopping;
    bool _failing, _disposed, _closed;

    public long maxSteps { get; }

    /// <summary>Steps that were queued and could not be written.</summary>
    public long lost => Interlocked.Read(ref _lost);

    public StepRecorder(string folder, long maxSteps = DEFAULT_MAX_STEPS)
    {
        _folder = folder;
        this.maxSteps = maxSteps;
        _thread = new Thread(Run) { IsBackground = true, Name = "Step record" };
        _thread.Start();
    }

    /// <summary>Starts recording into the profile folder's step record, closing the one recorded before.</summary>
    public static StepRecorder Open(string folder)
    {
        current?.Dispose();
        return current = new StepRecorder(folder);
    }

    /// <summary>Queues a step and returns at once: no allocation, no lock, no disk.</summary>
    public void Record(in PlayedStep step)
    {
        if (_stopping) return;
        _queue.Enqueue(step);
        Interlocked.Increment(ref _queued);
        _wake.Set();
    }

    void Run()
    {
        // Opened (and checked) as soon as the game starts, not at the first step.
        lock (_storeLock) Store();
        while (true)
        {
            _wake.WaitOne();
            lock (_storeLock) WriteQueued();
            if (_stopping && _queue.IsEmpty) return;
        }
    }

    void WriteQueued()
    {
        var store = Store();
        while (true)
        {
            int n = 0;
            while (n < _batch.Length && _queue.TryDequeue(out var s)) _batch[n++] = s;
            if (n == 0) return;
            if (store == null) { Settle(n, lost: true); continue; }
            try
            {
                store.Append(_batch.AsSpan(0, n));
                Settle(n, lost: false);
                _sinceTrim += n;
                if (_sinceTrim >= Math.Max(1, maxSteps / 100))
                {
                    store.Trim(maxSteps);
                    _sinceTrim = 0;
                }
                if (_failing) Log.Info($"The step record {store.path} is written again.");
                _failing = false;
            }
            catch (SqliteException e)
            {
                Settle(n, lost: true);
                if (!_failing) Log.Error($"Steps could not be written to {store.path} ({e.Message}); the game plays on without them.");
                _failing = true;
                // A file that went bad while open is set aside at the next opening.
                store.Dispose();
                _store = store = null;
            }
        }
    }

    void Settle(int n, bool lost)
    {
        if (lost) Interlocked.Add(ref _lost, n);
        Interlocked.Add(ref _settled, n);
    }

    // Under the store lock.
    StepStore Store()
    {
        if (_store != null || _closed) return _store;
        try { _store = StepStore.Open(_folder); }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            if (!_failing) Log.Error($"The step record in {_folder} cannot be opened ({e.Message}); the game plays on without it.");
            _failing = true;
        }
        return _store;
    }

    /// <summary>Waits until every step queued so far is written (or given up).</summary>
    public void Flush()
    {
        long target = Interlocked.Read(ref _queued);
        while (Interlocked.Read(ref _settled) < target && _thread.IsAlive)
        {
            _wake.Set();
            Thread.Sleep(1);
        }
    }

    /// <summary>Works on the store on a worker, after every step queued so far has been written.</summary>
    public Task<T> Read<T>(Func<StepStore, T> read) => Task.Run(() =>
    {
        Flush();
        lock (_storeLock)
        {
            var store = Store();
            if (store == null) throw new IOException($"The step record in {_folder} cannot be opened.");
            return read(store);
        }
    });

    /// <summary>Writes what is queued, then closes the store.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stopping = true;
        _wake.Set();
        _thread.Join();
        lock (_storeLock)
        {
            _closed = true;
            _store?.Dispose();
            _store = null;
        }
    }
}

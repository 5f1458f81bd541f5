/*
 * Drives each sequence as a stack of enumerators whose top one is advanced until it yields
 * something to wait for. Start runs a new sequence up to its first wait at once, and Tick later
 * calls the same Step for those whose frame, clock or awaited sequence allows it. Stopping only
 * clears the running flag, so the lists keep their shape while Tick walks them, and Tick drops the
 * dead entries at its end.
 */
using System.Collections;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Coroutines;

/// <summary>
/// Runs timed sequences once per frame after the updates. Sequences started during a frame join the running
/// list at the next safe point; stopped ones are removed after the pass.
/// </summary>
internal sealed class CoroutineScheduler
{
    readonly List<Coroutine> _running = new();
    readonly List<Coroutine> _added = new();

    public int Count => _running.Count + _added.Count;

    /// <summary>
    /// The routine's first stretch runs inside this call, so one that ends without waiting comes
    /// back already finished and is never listed.
    /// </summary>
    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine();
        co.owner = owner;
        co.stack.Clear();
        co.stack.Push(routine);
        co.resumeAt = 0;
        co.waitingFor = null;
        co.running = true;
        Step(co);
        if (co.running) _added.Add(co);
        return co;
    }

    public void Stop(Coroutine co) => co.running = false;

    public void StopAll(Component owner)
    {
        // The cast compares references, whatever equality Component may define.
        foreach (var c in _running) if (c.owner == (object)owner) c.running = false;
        foreach (var c in _added) if (c.owner == (object)owner) c.running = false;
    }

    /// <summary>Resumes the sequences that yielded before this frame; those that yield during it wait for the next.</summary>
    public void Tick()
    {
        if (_added.Count > 0) { _running.AddRange(_added); _added.Clear(); }
        int frame = Time.frameCount;
        double now = Time.timeAsDouble, real = Time.realtimeSinceStartupAsDouble;
        for (int i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (!co.running || co.readyFrame > frame) continue;
            if (co.waitingFor != null)
            {
                // A sequence waiting on one earlier in the list resumes in the same pass that one
                // ends; if it stands before it, a frame later.
                if (co.waitingFor.running) continue;
                co.waitingFor = null;
            }
            else if ((co.realTime ? real : now) < co.resumeAt) continue;
            Step(co);
        }
        // Closes the gaps in order: with A, stopped B, C, C moves to slot 1, w ends at 2 and one
        // entry is cut.
        int w = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (co.running) _running[w++] = co;
            else { co.owner = null; co.stack.Clear(); co.waitingFor = null; }
        }
        _running.RemoveRange(w, _running.Count - w);
    }

    /// <summary>Advances one sequence to its next yield.</summary>
    void Step(Coroutine co)
    {
        // Set before any code runs: a sequence started in frame 10 gets 11, so that frame's Tick
        // skips it, and even a zero wait lasts a frame.
        co.readyFrame = Time.frameCount + 1;
        while (co.running && co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Platform.Log.Error($"Timed sequence of {co.owner} failed: {e}");
                // A failure in a nested enumerator ends the whole sequence; its parents do not
                // resume.
                co.running = false;
                return;
            }
            if (!more)
            {
                // The parent carries on in the same frame.
                co.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.resumeAt = 0;
                    co.realTime = false;
                    return;
                case Wait wait:
                    co.realTime = wait.realTime;
                    co.resumeAt = (wait.realTime ? Time.realtimeSinceStartupAsDouble : Time.timeAsDouble) + wait.seconds;
                    // Returned only after its fields are read, since the pool may hand it out
                    // again with other values.
                    Wait.Return(wait);
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case Coroutine other:
                    if (other.running) { co.waitingFor = other; return; }
                    continue;
                default:
                    co.resumeAt = 0;
                    return;
            }
        }
        co.running = false;
    }
}

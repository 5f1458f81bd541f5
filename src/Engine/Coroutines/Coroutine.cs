using System.Collections;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Coroutines;

/// <summary>
/// A running timed sequence. Yield <c>null</c> to wait one frame, <see cref="Wait.Seconds"/> or
/// <see cref="Wait.RealSeconds"/> to wait, another <see cref="IEnumerator"/> to run it to its end first,
/// or a <see cref="Coroutine"/> to wait until it has finished.
/// </summary>
public sealed class Coroutine
{
    internal Component owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal double resumeAt;
    internal bool realTime;
    internal Coroutine waitingFor;
    internal bool running;
    internal int readyFrame;

    /// <summary>False once the sequence has run to its end or was stopped.</summary>
    public bool isRunning => running;
}

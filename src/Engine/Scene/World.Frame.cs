using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Scene;

public sealed partial class World
{

    volatile bool _quitAsked;
    volatile string _quitReason;

    /// <summary>
    /// Asks the running world to end after the frame under way, as closing its window does (every object hears
    /// that it is destroyed, so what is pending is saved). Safe from any thread: a signal handler calls it.
    /// </summary>
    public void RequestQuit(string reason = null)
    {
        _quitReason = reason;
        _quitAsked = true;
    }

    /// <summary>Runs frames at the backend's pace until the window closes or the game quits.</summary>
    public void Run()
    {
        while (!backend.ShouldClose && !Application.quitRequested && !_quitAsked)
        {
            double now = backend.RealTime;
            float dt = double.IsNaN(_lastRealTime) ? 1f / 60f : (float)(now - _lastRealTime);
            _lastRealTime = now;
            Frame(dt);
        }
        if (_quitReason != null) Log.Info(_quitReason);
        Shutdown();
    }

    /// <summary>
    /// Ends the world as the game quits: every object is destroyed, so each component hears <c>OnDestroy</c>
    /// (where the game saves what it holds), and the preference store is written.
    /// </summary>
    public void Shutdown()
    {
        Current = this;
        foreach (var o in RootObjects()) QueueDestroy(o);
        _destroys.Flush();
        roster.CompactLists();
        Preferences.Save();
    }

    internal static void LogFailure(Component c, Exception e) => Log.Error($"{c.GetType().Name} on '{c.name}' failed: {e}");

    /// <summary>Runs one frame that lasted <paramref name="dt"/> real seconds.</summary>
    public void Frame(float dt)
    {
        Current = this;
        backend.BeginFrame();
        if (double.IsNaN(_realTimeBase)) _realTimeBase = backend.RealTime;

        Time.unscaledDeltaTime = dt;
        Time.deltaTime = MathF.Min(dt, Time.MAXIMUM_DELTA) * Time.timeScale;
        Time.timeAsDouble += Time.deltaTime;
        Time.realtimeSinceStartupAsDouble = backend.RealTime - _realTimeBase;
        Time.frameCount++;
        audio.BeginFrame(backend.Audio);

        Input.Input.Poll(backend.Input, backend.Graphics?.WindowHeight ?? 720);

        roster.RunStarts();
        roster.RunPhysics();
        pointer.Dispatch();
        roster.RunStarts();
        roster.Update();
        coroutines.Tick();
        roster.LateUpdate();
        _destroys.Flush();
        roster.CompactLists();

        if (backend.Graphics != null) _draws.Draw(backend.Graphics, roster.rendering, _screenshots);
        audio.Pump(backend.Audio, Time.deltaTime);
        Preferences.FlushIfDirty();
        frameEnded?.Invoke();
        backend.EndFrame();
    }
}

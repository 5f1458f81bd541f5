using RL = Raylib_cs.Raylib;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// Every poll of the window's events goes through here. The window library keeps a close request only until its
/// next poll, and a frame polls many times (as it presents, as it waits for the next frame, as it reads mouse
/// edges), so the request is read after each poll and kept until the window closes: one request is enough.
/// </summary>
static class WindowEvents
{
    static volatile bool s_closeRequested;

    /// <summary>The window was asked to close since it opened.</summary>
    public static bool closeRequested => s_closeRequested;

    /// <summary>A new window starts with no request.</summary>
    public static void Reset() => s_closeRequested = false;

    public static void Poll()
    {
        RL.PollInputEvents();
        LatchClose();
    }

    /// <summary>After anything that polled inside the window library (presenting does).</summary>
    public static void LatchClose()
    {
        if (RL.WindowShouldClose()) s_closeRequested = true;
    }
}

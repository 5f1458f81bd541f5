using PandaPipes.Engine.Timing;

namespace PandaPipes.Game.Util;

/// <summary>The frame-rate factor of the movements written per frame.</summary>
public static class Chronos
{
    /// <summary>
    /// The last frame's duration × 60: 1 at 60 frames per second. Game time, so these movements stop with the
    /// time scale and a stalled frame moves them no further than the frame clamp allows.
    /// </summary>
    public static float chiTime => Time.deltaTime * 60f;
}

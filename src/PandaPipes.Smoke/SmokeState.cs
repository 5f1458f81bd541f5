using PandaPipes.Engine.Scene;

namespace PandaPipes.Smoke;

/// <summary>
/// What one world keeps of the smoke run's verdict. The world makes it on first use, so every new world (and every
/// test) starts from these values; the classes that use a field keep their own static name for it as a forward.
/// </summary>
public sealed class SmokeState
{
    static readonly PerWorld<SmokeState> _cell = new(() => new SmokeState());

    /// <summary>The current world's.</summary>
    public static SmokeState current => _cell.Value;

    // SmokeDriver
    internal int verdict = 1;
}

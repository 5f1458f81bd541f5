using PandaPipes.Engine.Scene;

namespace PandaPipes.Smoke;

/// <summary>
/// What one world keeps of the smoke run's verdict.
/// </summary>
public sealed class SmokeState : WorldState<SmokeState>
{
    // SmokeDriver
    internal int verdict = 1;

    // EarSmoke
    internal bool paletteShown;
}

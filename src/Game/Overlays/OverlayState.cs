using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// What one world keeps of the overlays: the overlay stack, the tips catalogue and its cards, the celebration being
/// shown. The world makes it on first use, so every new world (and every test) starts from these values; the
/// classes that use a field keep their own static name for it as a forward.
/// </summary>
public sealed class OverlayState
{
    static readonly PerWorld<OverlayState> _cell = new(() => new OverlayState());

    /// <summary>The current world's.</summary>
    public static OverlayState current => _cell.Value;

    // AllTips
    internal AllTips allTips;

    // Congratulations
    internal CongratsMode currentMode = CongratsMode.no;

    // OverlayContainer
    internal OverlayContainer overlayContainer;
    internal string storePage = "";
    internal string moreGamesPage = "";

    // TipCard
    internal List<Tip> pending = new List<Tip>();
    internal TipCard tipCard;

    // Tutorial
    internal Tip[] tips = Array.Empty<Tip>();
}

using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// What one world keeps of the overlays: the overlay stack, the tips catalogue and its cards, the celebration being
/// shown.
/// </summary>
public sealed class OverlayState : WorldState<OverlayState>
{
    // AllTips
    internal AllTips allTips;

    // Congratulations
    internal CongratsMode currentMode = CongratsMode.no;

    // OverlayContainer
    internal Action adding;
    internal OverlayContainer overlayContainer;
    internal string storePage = "";
    internal string moreGamesPage = "";

    // TipCard
    internal List<Tip> pending = new List<Tip>();
    internal TipCard tipCard;

    // Tutorial
    internal Tip[] tips = Array.Empty<Tip>();
}

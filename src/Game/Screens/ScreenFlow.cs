using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Screens;

/// <summary>
/// What one world keeps of the screen flow: the manager, the screen opened last and the transition, the results
/// shown, the camera and the backgrounds.
/// </summary>
public sealed class ScreenFlow : WorldState<ScreenFlow>
{
    // BackgroundSwitcher
    internal BackgroundSwitcher backgroundSwitcher;

    // MainCamera
    internal MainCamera mainCamera;

    // ParallaxModifier
    internal List<ParallaxModifier> allPM = new List<ParallaxModifier>();

    // Screen
    internal Screen screen;

    // ScreenManager
    internal ScreenManager screenManager;
    internal string nextScreen;
    internal string previousScreen = "";
    internal bool inTransition;
    internal Action<string> screenRequested;
    internal int storeClosedFrame = -1;

    // SplashScreen
    internal SwitcherButton googleServicesButton;

    // Stars
    internal int deltaStars;
    internal int previousStars;

    // StatsScreen
    internal bool victory;
    internal bool firstTime;
    internal CongratsMode congratulationsMode = CongratsMode.no;

    // WorldBackground
    internal WorldBackground worldBackground;
}

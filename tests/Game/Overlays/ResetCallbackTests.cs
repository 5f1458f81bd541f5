/*
 * Checks, for several screens, that the reset callback wipes the progress, refreshes the star
 * display and asks for the right next screen, or for none where the row says null.
 */
using PandaPipes.Game.Tests.Screens;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Game.Tests.Overlays;

public class ResetCallbackTests
{
    [Theory]
    [InlineData(ScreenManager.GAME, ScreenManager.SPLASH)]
    [InlineData(ScreenManager.LEVEL_SELECT, ScreenManager.REGIONS)]
    [InlineData(ScreenManager.STATS, ScreenManager.REGIONS)]
    [InlineData(ScreenManager.REGIONS, null)]
    [InlineData(ScreenManager.SPLASH, null)]
    public void A_reset_clears_the_progress_then_leaves_a_screen_that_shows_it(string screen, string next)
    {
        var f = new ScreensFixture();
        GamePrefs.saveInfo = new GameInfo { coins = 300 };
        // Gives the reset a passed level to clear besides the coins.
        GamePrefs.SetPlayStatus(0, 0, 1, (int)PlayStatus.passed);
        int refreshed = 0;
        f[ScreenManager.SPLASH].updateStarsDisplay = () => refreshed++;
        ScreenManager.GoToSplash();
        f.h.RunSeconds(1.1f);
        // Drops the request made by going to the splash screen, so the final check sees only what
        // the callback asked for.
        f.requested.Clear();

        Config.ResetCallbackFor(screen)();

        Assert.Equal(0, GamePrefs.Coins);
        Assert.Equal((int)PlayStatus.locked, GamePrefs.GetPlayStatus(0, 0, 1, 0));
        // The counter is not cleared after the setup, so this also shows that the setup caused no
        // refresh.
        Assert.Equal(1, refreshed);
        Assert.Equal(next == null ? Array.Empty<string>() : new[] { next }, f.requested);
    }
}

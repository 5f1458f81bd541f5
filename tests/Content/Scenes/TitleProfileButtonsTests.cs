/*
 * Taps the title's profile buttons and checks which overlay opens, what it shows and what it
 * saves. Each test calls Boot first, signed in or out, which starts the game, waits for the title
 * and keeps its SplashScreen for the taps. The private Tap adds a wait after the pointer's tap, so
 * the overlay can be read straight afterwards. Sign-in state, the store page address and the
 * current overlay are static, so what a test needs at start-up has to be set before Boot.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Game;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;
using PandaPipes.Testing;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>The title's achievements, saved-games, quests and rating buttons in the real world, tapped with the pointer.</summary>
public class TitleProfileButtonsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own harness,
    /// created before Boot starts the game in it.
    /// </summary>
    readonly Harness _h = new(withCamera: false);
    SplashScreen _splash;

    public void Dispose()
    {
        _h.world.MakeCurrent();
        _h.world.Shutdown();
    }

    void Boot(bool signedIn)
    {
        GameBoot.Start("pp-title-", GameLanguage.English, consentGiven: true, signedIn);
        Assert.True(_h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.SPLASH && !ScreenManager.inTransition, 15f));
        // One more second after the transition lets the title come to rest, since Tap aims at
        // where a button stands at that moment.
        _h.RunSeconds(1f);
        _splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
    }

    void Tap(Engine.Scene.Component c)
    {
        _h.Tap(new Vector2(c.transform.position.X, c.transform.position.Y));
        // Gives the tapped button and the overlay it opens or closes 0.4 seconds of frames before
        // the caller looks.
        _h.RunSeconds(0.4f);
    }

    [Fact]
    public void Signed_in_the_achievements_button_lists_every_achievement_a_page_at_a_time()
    {
        Boot(signedIn: true);
        // Progress is made before the board opens, so its first drawing has to read what is
        // already stored: one unlocked achievement, one at 40 steps and an event counted twice.
        SaveGame.UnlockingAchievement(GamesServiceID.achievement_builder);
        SaveGame.IncrementAchievement(GamesServiceID.achievement_collector, 40);
        SaveGame.IncrementEvent(GamesServiceID.event_hit_the_right_note);
        SaveGame.IncrementEvent(GamesServiceID.event_hit_the_right_note);

        Tap(_splash.buttonAchievements);
        var board = Assert.IsType<AchievementsBoard>(OverlayContainer.currentOverlay);
        // Rows left over on a page that is not full are inactive, so only the active ones are
        // compared with the first PER_PAGE achievements.
        var shown = new List<AchievementRow>(board.rows.Where(r => r.sceneObject.activeSelf));
        Assert.Equal(Achievements.all.Take(AchievementsBoard.PER_PAGE), shown.Select(r => r.shown));
        // On the first page a row's index equals the achievement's index in the full list, so
        // builder serves for both the badge arrays and the rows. Its neighbours at 0 and builder +
        // 1 must still be locked.
        int builder = Achievements.IndexOf(GamesServiceID.achievement_builder);
        Assert.Same(board.unlockedBadges[builder], board.rows[builder].badge.sprite);
        Assert.Same(board.lockedBadges[0], board.rows[0].badge.sprite);
        Assert.Same(board.lockedBadges[1 + builder], board.rows[1 + builder].badge.sprite);
        Assert.Equal("Builder", board.rows[builder].title.text);
        Assert.False(board.rows[builder].bar.activeSelf);
        Assert.Equal("Right notes played: 2", board.eventLabel.text);
        // Unlocked while the board is open: row 0 has to change its badge without the board being
        // opened again.
        SaveGame.UnlockingAchievement(GamesServiceID.achievement_good_start);
        Assert.Same(board.unlockedBadges[0], board.rows[0].badge.sprite);

        Tap(board.buttonNext);
        Assert.Equal(1, board.page);
        // On page 1 the rows start over at 0, so the index in the full list is reduced by one
        // page. With 5 to a page, achievement 7 would be in row 2.
        var collector = board.rows[Achievements.IndexOf(GamesServiceID.achievement_collector) - AchievementsBoard.PER_PAGE];
        Assert.True(collector.bar.activeSelf);
        Assert.Equal($"Progress: 40/{Achievements.COLLECTOR_STEPS}", collector.numbers.text);
        // The bar is filled by its horizontal scale, from 0 to 1, so the scale is the share of
        // steps done.
        Assert.Equal(40f / Achievements.COLLECTOR_STEPS, collector.fill.localScale.X, 3);
        // The next button goes away here because page 1 is the last.
        Assert.False(board.buttonNext.sceneObject.activeSelf);

        Tap(board.buttonClose);
        Assert.Null(OverlayContainer.currentOverlay);
    }

    [Fact]
    public void Signed_out_the_achievements_and_quests_buttons_open_nothing()
    {
        Boot(signedIn: false);
        // Confirms the starting state first; otherwise buttons that open nothing would prove
        // little about being signed out.
        Assert.False(SaveGame.isSignedIn);

        Tap(_splash.buttonAchievements);
        Tap(_splash.buttonQuest);
        Tap(_splash.buttonGoogleSaves);

        Assert.Null(OverlayContainer.currentOverlay);
    }

    [Fact]
    public void The_quests_board_says_there_are_none_and_the_saved_games_board_lists_the_saves_and_makes_a_new_one()
    {
        Boot(signedIn: true);
        Tap(_splash.buttonQuest);
        Assert.IsType<NoticeBoard>(OverlayContainer.currentOverlay);
        _h.PressKey(Engine.Backend.Key.Escape);
        _h.Step(2);
        Assert.Null(OverlayContainer.currentOverlay);

        // Makes sure there is a save to list. Its name is then read from the preferences, after a
        // second for the saving to finish.
        GamePrefs.Save();
        _h.RunSeconds(1f);
        var before = Engine.Platform.Preferences.GetString(SaveGame.LAST_SAVE_GAME);
        Tap(_splash.buttonGoogleSaves);
        _h.RunSeconds(0.5f);
        var board = Assert.IsType<SavedGamesBoard>(OverlayContainer.currentOverlay);
        Assert.Contains(board.saves, s => s.filename == before);
        Assert.True(board.pickButtons[0].sceneObject.activeSelf && board.buttonNew.sceneObject.activeSelf);

        Tap(board.buttonNew);
        _h.RunSeconds(1f);
        Assert.Null(OverlayContainer.currentOverlay);
        // A new save becomes the last one, so the stored name must differ from the name read
        // before the tap.
        Assert.NotEqual(before, Engine.Platform.Preferences.GetString(SaveGame.LAST_SAVE_GAME));
    }

    [Fact]
    public void The_rating_button_opens_the_game_s_store_page()
    {
        // Set before Boot, since the title decides while starting whether it shows its rating
        // button, as the next test relies on.
        OverlayContainer.storePage = "https://pandapipes.example/store";
        Boot(signedIn: false);
        var opened = new List<string>();
        // The hook collects the addresses in a list, which lets the test check both the address
        // and that it was opened just once.
        Engine.Platform.Application.openUrlHook = opened.Add;

        Tap(_splash.buttonRate);

        Assert.Equal(new[] { "https://pandapipes.example/store" }, opened);
    }

    [Fact]
    public void Without_a_store_page_there_is_no_rating_button()
    {
        OverlayContainer.storePage = "";
        Boot(signedIn: false);
        Assert.False(_splash.buttonRate.sceneObject.activeSelf);
        // The quest button is still there, so it is the rating button alone that the empty page
        // hides, not the whole group.
        Assert.True(_splash.buttonQuest.sceneObject.activeSelf);
    }
}

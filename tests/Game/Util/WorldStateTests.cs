/*
 * Fills the game's static state with marked values in one world, makes a second world, and reads
 * the same statics back. Every value written differs from the starting value expected later, so a
 * static that was carried over fails its assertion. A new piece of per-world state needs both a
 * write before the second Harness and a check after it.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.Store;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Util;

/// <summary>The game's own singletons and settings belong to a world: a new world starts them all afresh.</summary>
public class WorldStateTests
{
    [Fact]
    public void Two_worlds_made_one_after_the_other_share_nothing_of_the_game()
    {
        var first = new Harness();
        GamePrefs.saveInfo.coins = 321;
        GamePrefs.commandLineLanguage = GameLanguage.French;
        LevelManager.isPracticeModeOn = true;
        LevelManager.tutorialLevels = 7;
        Region.currentIndex = 2;
        PlayData.levelFailed = true;
        PlayData.s_continueWinsCount = 4;
        SaveGame.Login.status = SaveGame.Login.Status.SignIn;
        SaveGame.s_bufferData = "{}";
        LocalGamesService.offline = true;
        TextManager.textTable = new System.Collections.Hashtable { ["Play"] = "Jouer" };
        StatsScreen.victory = true;
        // A null entry is enough, as the later check looks just at whether the list is empty.
        TipCard.pending.Add(null);
        int heard = 0;
        Hermes.AddListener(HermesEvent.StartGame, () => heard++);
        StoreUI.totalSkins = 9;
        new SceneObject("Level").AddComponent<Level>();
        first.Step();

        // Constructing the second Harness is the whole action under test; the first world is not
        // shut down beforehand, so the fresh values cannot come from a shutdown.
        _ = new Harness();

        Assert.Equal(0, GamePrefs.saveInfo.coins);
        Assert.Equal(GameLanguage.None, GamePrefs.commandLineLanguage);
        Assert.False(LevelManager.isPracticeModeOn);
        // This and the region index start at 1 and -1, so clearing numbers to zero would not pass
        // for a fresh start.
        Assert.Equal(1, LevelManager.tutorialLevels);
        Assert.Equal(-1, Region.currentIndex);
        Assert.False(PlayData.levelFailed);
        Assert.Equal(0, PlayData.s_continueWinsCount);
        Assert.Equal(SaveGame.Login.Status.SignOut, SaveGame.Login.status);
        Assert.Null(SaveGame.s_bufferData);
        Assert.False(LocalGamesService.offline);
        Assert.Null(TextManager.textTable);
        Assert.False(StatsScreen.victory);
        Assert.Empty(TipCard.pending);
        Assert.Equal(0, Hermes.Count());
        Assert.Equal(0, StoreUI.totalSkins);
        Assert.True(Level.current == null);

        // The new listener does nothing, so the count could rise only if the first world's
        // listener were still subscribed and heard this broadcast.
        Hermes.AddListener(HermesEvent.StartGame, () => { });
        Hermes.Broadcast(HermesEvent.StartGame);
        Assert.Equal(0, heard);
    }
}

/*
 * Plays the situation behind each achievement in a signed-in game and compares what
 * LocalGamesService recorded with the table of triggers. Play picks the setting for an id: a level
 * through LevelSceneRig, or its own boot into practice or the store. It then hands back the
 * harness together with the action that shuts it down. The level cases prepare static state such
 * as GamePrefs and Level.playData first and then call Win, Lose or another helper, because the
 * reports are made from that state while the play runs. Two further tests cover the counted event
 * for right notes and a report of zero.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Game;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.Store;
using PandaPipes.Game.UI;
using PandaPipes.Testing;
using static PandaPipes.Content.Tests.Scenes.LevelSceneRig;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>
/// Every report the game makes to the games profile, each from the play that triggers it in the real level,
/// practice or store scene while signed in: the achievement unlocks, or its steps reach the value reported.
/// </summary>
public class AchievementTriggersTests
{
    /// <summary>What each trigger leaves: unlocked (a plain one), or the steps of an incremental one (the reported total).</summary>
    public static TheoryData<string, int> Triggers => new()
    {
        { GamesServiceID.achievement_good_start, -1 },
        { GamesServiceID.achievement_perfect_pitch, 1 },
        { GamesServiceID.achievement_dark_skies, -1 },
        { GamesServiceID.achievement_soloist, 1 },
        { GamesServiceID.achievement_builder, -1 },
        { GamesServiceID.achievement_luthier, -1 },
        { GamesServiceID.achievement_perfectionist, -1 },
        { GamesServiceID.achievement_by_a_hair, -1 },
        { GamesServiceID.achievement_collector, 5 },
        { GamesServiceID.achievement_birds_in_flight, 1 },
        { GamesServiceID.achievement_creative, 1 },
        { GamesServiceID.achievement_fashionist, -1 },
        { GamesServiceID.achievement_compulsive_buyer, -1 },
        { GamesServiceID.achievement_traveler, 2 },
        { GamesServiceID.achievement_high_tech, -1 },
        { GamesServiceID.achievement_sloth, -1 },
        { GamesServiceID.achievement_bad_luck, -1 },
        { GamesServiceID.achievement_composer, -1 },
    };

    /// <summary>
    /// A negative step count in the table marks a plain achievement, which must be unlocked; other
    /// values are the total an incremental one must reach. One play may set off several
    /// achievements, so only the reports with this id are compared.
    /// </summary>
    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_trigger_played_reports_its_achievement_with_its_value(string id, int steps)
    {
        var (h, dispose) = Play(id);
        try
        {
            var service = LocalGamesService.current;
            var progress = service.achievements.Get(id);
            var reports = service.reports.Where(r => r.id == id).ToList();
            if (steps < 0)
            {
                Assert.True(progress.unlocked, $"{id} was not unlocked; reports: {string.Join(", ", reports)}");
                // A plain unlock is sent as a progress report with the value 100.
                Assert.Contains(new ServiceReport(ServiceReportKind.Progress, id, 100), reports);
            }
            else
            {
                Assert.Equal(steps, progress.steps);
                // Only the last total has to match, so smaller totals reported on the way are
                // allowed.
                Assert.Equal(new ServiceReport(ServiceReportKind.Total, id, steps), reports.Last());
            }
        }
        finally { dispose(); }
    }

    [Fact]
    public void Each_correct_step_of_a_catalogue_level_counts_the_event_once()
    {
        using var rig = new LevelSceneRig(0, 0, 0, signedIn: true);
        // Taken before the play. Win fills the slots with the expected pipes, so each step of the
        // melody is right and the event count must equal its length.
        int melody = LevelManager.currentLevel.getMelody().Length;
        Win(rig.h);
        Assert.Equal(melody, LocalGamesService.current.achievements.EventCount(GamesServiceID.event_hit_the_right_note));
    }

    [Fact]
    public void A_level_of_the_first_region_reports_a_traveller_total_of_zero_which_changes_nothing()
    {
        // Opening the level is enough to send the traveller report, so nothing is played. The
        // total follows the region index: 0 here, and 2 for the level that Play opens for this
        // achievement.
        using var rig = new LevelSceneRig(0, 0, 3, signedIn: true);
        var service = LocalGamesService.current;
        Assert.Contains(new ServiceReport(ServiceReportKind.Total, GamesServiceID.achievement_traveler, 0), service.reports);
        Assert.Equal(0, service.achievements.Get(GamesServiceID.achievement_traveler).steps);
        // The file may be missing or may exist without this id; both are accepted. The existence
        // check comes first so that a missing file is not read.
        Assert.False(File.Exists(service.achievements.path) && File.ReadAllText(service.achievements.path).Contains(GamesServiceID.achievement_traveler));
    }

    /// <summary>
    /// Returns the running harness with the action that ends its world. The caller owns both and
    /// must run the action, since nothing here disposes of the rig.
    /// </summary>
    static (Harness, Action) Play(string id)
    {
        // Practice and store ids leave here because they boot the game themselves; a level rig
        // made first would be a second world.
        switch (id)
        {
            case GamesServiceID.achievement_creative:
            case GamesServiceID.achievement_composer:
                return Practice(id);
            case GamesServiceID.achievement_fashionist:
            case GamesServiceID.achievement_compulsive_buyer:
                return Store(id);
        }
        // The third number is the level's index in its region. It matters where earlier levels are
        // part of the condition: index 9 follows nine entries, index 2 follows two. Ids not listed
        // use the very first level.
        var (d, r, l) = id switch
        {
            GamesServiceID.achievement_builder or GamesServiceID.achievement_luthier => (2, 2, 5),
            GamesServiceID.achievement_perfectionist => (0, 0, 9),
            GamesServiceID.achievement_by_a_hair => (0, 0, 2),
            GamesServiceID.achievement_traveler => (0, 2, 0),
            _ => (0, 0, 0),
        };
        var rig = new LevelSceneRig(d, r, l, signedIn: true);
        var h = rig.h;
        switch (id)
        {
            // The state is set after the level has opened and before Win, which is when it is
            // turned into a result.
            case GamesServiceID.achievement_dark_skies:
                // No star at all: a heart lost, the snail at its end and the bird's star given up.
                Level.playData.hearts = 2;
                PlayData.snailReachedEnd = true;
                PlayData.hummingBird = true;
                Win(h);
                break;
            case GamesServiceID.achievement_perfectionist:
                // Records indexes 0 to 8 as won with three hearts; winning index 9 with no heart
                // lost makes ten.
                for (int i = 0; i < 9; i++) GamePrefs.saveInfo.levelsWith3Hearts.Add(new LevelIndexes(0, 0, i));
                Win(h);
                break;
            case GamesServiceID.achievement_by_a_hair:
                // Two levels are already recorded as won on the last heart, and winning this one
                // with hearts at 1 makes the third.
                GamePrefs.saveInfo.levelsWith1Heart.Add(new LevelIndexes(0, 0, 0));
                GamePrefs.saveInfo.levelsWith1Heart.Add(new LevelIndexes(0, 0, 1));
                Level.playData.hearts = 1;
                Win(h);
                break;
            case GamesServiceID.achievement_collector: PopABalloon(h); break;
            case GamesServiceID.achievement_birds_in_flight:
                h.RunSeconds(1f);
                // The position is read at the tap, after the second has run, so the tap goes where
                // the bird is by then.
                h.Tap(Flat(Level.game.bird.transform.position));
                h.Step(2);
                break;
            // Nothing to play: the report was made when the rig opened the level.
            case GamesServiceID.achievement_traveler: break;
            case GamesServiceID.achievement_high_tech:
                // Gives the player one to carry; the same is done with a leaf for the sloth.
                GamePrefs.Autotuners = 1;
                // A ring sits on a pipe.
                Level.game.machine.boxes[0].slot.AddPipe(LevelManager.currentLevel.getExpectedPipes(0)[0]);
                Carry(h, PipeEffectType.autoTune, Flat(Level.game.machine.boxes[0].transform.position) + new Vector2(0f, 0.9f));
                break;
            case GamesServiceID.achievement_sloth:
                GamePrefs.Leaves = 1;
                var snail = Flat(Level.game.snail.transform.position);
                var flag = Flat(Level.game.machine.leafLeftLimit.position);
                // Drops the leaf half way between the snail and the left limit for leaves, so it
                // falls on the snail's side of that limit, at 0.1 below the snail's height.
                Carry(h, PipeEffectType.leaf, new Vector2((flag.X + snail.X) / 2f, snail.Y - 0.1f));
                break;
            case GamesServiceID.achievement_bad_luck: Lose(h); break;
            default: Win(h); break;
        }
        return (h, rig.Dispose);
    }

    /// <summary>Every slot given its pipes, the panda tapped, and the victory let through to the results.</summary>
    static void Win(Harness h)
    {
        var level = LevelManager.currentLevel;
        var machine = Level.game.machine;
        // The machine is started only after the teacher's demonstration has ended.
        Assert.True(h.RunUntil(() => !PandaPipes.Game.Play.Game.teacher.playing, 30f));
        for (int i = 0; i < level.getSlotsAvailable(); i++)
            foreach (var pipe in level.getExpectedPipes(i)) machine.boxes[i].slot.AddPipe(pipe);
        h.RunSeconds(0.5f);
        // Starts the machine by a direct call, so no tap on the scene is involved.
        machine.Play();
        Assert.True(h.RunUntil(() => level.currentPlayStatus == PlayStatus.passed, 60f), "the level was not won");
        // The status turns to passed before the victory is over; the extra second lets what
        // follows it take place.
        h.RunSeconds(1f);
    }

    /// <summary>A wrong first slot played until the third heart is gone.</summary>
    static void Lose(Harness h)
    {
        var level = LevelManager.currentLevel;
        var machine = Level.game.machine;
        Assert.True(h.RunUntil(() => !PandaPipes.Game.Play.Game.teacher.playing, 30f));
        // Takes the first semitone pipe that the first slot does not expect, so the playing is
        // wrong whatever the level's melody is. Pipes with other effects are left out.
        var wrong = AllPipesData.current.list.First(p => p.effect.type == PipeEffectType.demitones && !level.getExpectedPipes(0).Contains(p));
        machine.boxes[0].slot.AddPipe(wrong);
        h.RunSeconds(0.5f);
        // Each wrong playing costs a heart. The loop waits for the machine to stop before playing
        // again and ends early if the level has already failed.
        for (int attempt = 0; attempt < 3 && !PlayData.levelFailed; attempt++)
        {
            machine.Play();
            Assert.True(h.RunUntil(() => !machine.playing, 30f));
            h.RunSeconds(0.5f);
        }
        Assert.True(PlayData.levelFailed, "three wrong playings did not fail the level");
    }

    /// <summary>A consumable carried from the inventory with the pointer and let go at <paramref name="to"/>.</summary>
    static void Carry(Harness h, PipeEffectType type, Vector2 to)
    {
        var inventory = Inventory.current;
        inventory.UpdateForConsumables(true);
        h.RunSeconds(1f);
        // Read after the inventory has had a second to settle, since the press must land on the
        // item itself.
        var item = Flat(inventory.ItemOf(AllPipesData.current.TypeToData(type)).transform.position);
        h.PointerDown(item);
        // A short pull upwards turns the press into a drag. The check after it makes a missed item
        // fail here and not as a missing achievement later.
        h.PointerMove(item + new Vector2(0, 0.8f));
        Assert.NotNull(Level.game.dragHandler.pipe);
        h.PointerMove(to, 40);
        h.PointerUp(to);
        h.RunSeconds(1f);
    }

    static void PopABalloon(Harness h)
    {
        var balloon = PandaPipes.Engine.Scene.Component.FindObjectOfType<BalloonSpawner>().Spawn();
        // Sets the start by hand, so the result doesn't depend on where the spawner puts its
        // balloons.
        balloon.transform.position = new Vector3(-3.5f, 1.3f, 0f);
        balloon.Release();
        h.RunSeconds(0.5f);
        // Taken after half a second of flight and not from the start position set above.
        var p = Flat(balloon.transform.position);
        h.Tap(p + new Vector2(0f, 0.05f));
        Assert.True(balloon.isPopped, "the tap did not pop the balloon");
        h.RunSeconds(1f);
    }

    /// <summary>Practice from the title: its minutes counted, or a ninth chord played on its machine.</summary>
    static (Harness, Action) Practice(string id)
    {
        var h = new Harness(withCamera: false);
        GameBoot.Start("pp-practice-", GameLanguage.English, consentGiven: true, signedIn: true);
        Assert.True(h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.SPLASH && !ScreenManager.inTransition, 15f));
        h.RunSeconds(1f);
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        h.Tap(Flat(splash.buttonPractice.transform.position));
        Assert.True(h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.GAME && !ScreenManager.inTransition && LevelManager.isPracticeModeOn, 10f));
        if (id == GamesServiceID.achievement_creative)
        {
            // Just short of a hundredth of the practice hours: the next counted tenth of a minute passes it.
            GamePrefs.MinutesInPracticeMode = 5.95f;
            // With 5.95 minutes already counted, one more tenth gives 6.05 and passes 6, which is
            // worth one step. The wait covers one counting period and half a second to spare.
            h.RunSeconds(PandaPipes.Game.Play.Game.PRACTICE_PERIOD + 0.5f);
        }
        else
        {
            // Root, major third, fifth, major seventh and ninth: 3, 7, 10, 14 and 17 take pipes of 17, 13, 10, 6 and 3.
            var machine = Level.game.machine;
            // A slot's note is 20 minus the sum of its pipes: 12 + 5 = 17 gives 3, 12 + 1 = 13
            // gives 7, and single pipes of 10, 6 and 3 give 10, 14 and 17. The first two sums are
            // made of two pipes each.
            int[][] stacks = { new[] { 12, 5 }, new[] { 12, 1 }, new[] { 10 }, new[] { 6 }, new[] { 3 } };
            for (int i = 0; i < stacks.Length; i++)
                foreach (int v in stacks[i])
                    machine.boxes[i].slot.AddPipe(AllPipesData.current.list.First(p => p.effect.type == PipeEffectType.demitones && p.effect.value == v));
            h.RunSeconds(0.5f);
            machine.Play();
            Assert.True(h.RunUntil(() => !machine.playing, 30f));
        }
        // The world is made current before it is shut down, so the shutdown acts on this one.
        return (h, () => { h.world.MakeCurrent(); h.world.Shutdown(); });
    }

    /// <summary>The store over the title: four looks bought and worn, or everything it sells.</summary>
    static (Harness, Action) Store(string id)
    {
        var h = new Harness(withCamera: false);
        GameBoot.Start("pp-buyer-", GameLanguage.English, consentGiven: true, signedIn: true);
        Assert.True(h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.SPLASH && !ScreenManager.inTransition, 15f));
        h.RunSeconds(1f);
        // Enough coins that price does not decide how many looks can be bought.
        GamePrefs.Coins = 1_000_000;
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        h.Tap(Flat(splash.buttonStore.transform.position));
        Assert.True(h.RunUntil(() => StoreUI.current != null, 2f));
        h.Step(3);
        var items = StoreUI.current.GetComponentsInChildren<StoreUISkinItem>(true);
        // The fashion achievement needs four looks; the other one needs the whole stock, so its
        // number follows the items found and grows with the store.
        int buy = id == GamesServiceID.achievement_fashionist ? 4 : items.Length;
        foreach (var item in items.Take(buy))
        {
            // Frames run before and after each purchase, and the button's position is read just
            // before its tap, so one purchase is dealt with before the next begins.
            h.Step(2);
            h.Tap(Flat(item.buyButton.transform.position));
            h.Step(10);
        }
        return (h, () => { h.world.MakeCurrent(); h.world.Shutdown(); });
    }
}

/*
 * Checks the tutorial scripts without opening the level scene. The scripts in LevelTutorials.All
 * are examined step by step, the keys of ByTip are matched against the tip catalogue, and each
 * shipped level is loaded to compare GuideFor with a choice worked out here from ByLevel and
 * ByTip.
 */
using PandaPipes.Content.Art;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>The levels' tutorial scripts as data: every step can open and close, and the tips that teach find their script.</summary>
public class LevelTutorialsTests
{
    // The heads-up display has no clear control, so nothing a player does raises the clear's event.
    static readonly GameEvent[] _raised = Enum.GetValues<GameEvent>().Where(e => e != GameEvent.pressedClearButton).ToArray();

    /// <summary>
    /// Passes names instead of scripts, so a failing case is reported by its script's name; Script
    /// turns the name back into the object.
    /// </summary>
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var s in LevelTutorials.All) data.Add(s.name);
        return data;
    }

    /// <summary>
    /// Single throws on a duplicate as well as on a missing name, so script names must be unique.
    /// </summary>
    static TutorialScript Script(string name) => LevelTutorials.All.Single(s => s.name == name);

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_step_opens_and_closes_on_moments_the_game_raises_and_never_locks_the_player_out(string name)
    {
        var script = Script(name);
        Assert.NotEmpty(script.steps);
        foreach (var step in script.steps)
        {
            Assert.Contains(step.start, _raised);
            Assert.Contains(step.end, _raised);
            Assert.False(step.lockGameInput, $"a step of {name} switches the player's input off");
            Assert.NotEmpty(step.script);
            // A demonstration that loops must give the hand something to show.
            if (step.loop) Assert.True(step.useHand && step.script.Sum(l => l.length) > 0.5f, $"a looping step of {name} shows nothing");
        }
        Assert.False(script.steps[^1].triggerNext, $"the last step of {name} asks to open a step after it");
    }

    [Fact]
    public void Every_scripted_tip_is_a_tip_of_the_catalogue()
    {
        var tips = TipCatalogue.All.Select(t => t.id).ToHashSet();
        Assert.All(LevelTutorials.ByTip.Keys, id => Assert.Contains(id, tips));
    }

    [Fact]
    public void Every_shipped_level_that_lists_a_scripted_tip_gets_the_script_of_the_first_one()
    {
        _ = new Harness();
        // Must be set before the loop, as the level files are loaded from under this folder.
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        // The pipes get empty art, because only tips and level positions matter to the comparison.
        var catalogue = PipeCatalogue.Create(null, e => new PipeArt(null, null, null, null, null));
        int teaching = 0;
        for (int d = 0; d < 3; d++)
            for (int r = 0; r < 4; r++)
                for (int l = 0; l < 18; l++)
                {
                    var level = LevelAsset.Load(LevelManager.LevelFilename(d, r, l), catalogue);
                    // GuideFor receives nothing but the level, so its place in the game is written
                    // into it before the call.
                    level.difficultyIndex = d;
                    level.regionIndex = r;
                    level.index = l;
                    string name = $"level_{d}_{r}_{l:D2}";
                    // A level's own script wins over its tips. Otherwise the first listed tip that
                    // has a script decides: with tips A and B and a script for B only, B's is
                    // expected. With neither, expected is null.
                    var expected = LevelTutorials.ByLevel.TryGetValue(name, out var own) ? own
                        : level.tipNames.Where(LevelTutorials.ByTip.ContainsKey).Select(t => LevelTutorials.ByTip[t]).FirstOrDefault();
                    var guide = LevelTutorials.GuideFor(level);
                    // Two nulls count as equal, so a level without a script must also get no
                    // guide.
                    Assert.Equal(expected?.template.name, guide?.name);
                    if (guide != null) teaching++;
                }
        // The three first levels at least, whatever the tips of the others.
        Assert.True(teaching >= LevelTutorials.ByLevel.Count, $"only {teaching} levels teach");
    }
}

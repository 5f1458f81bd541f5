/*
 * Checks that a level group takes its grey shade from the statuses of the buttons beneath it.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Game.Tests.Screens;

public class LevelGroupTests
{
    /// <summary>
    /// One unlocked button is enough for 0.7, whether a passed one stands before or after it.
    /// Without an unlocked button a passed one gives 0, and a group with only locked buttons gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { PlayStatus.locked, PlayStatus.locked }, 1.0f)]
    [InlineData(new[] { PlayStatus.passed, PlayStatus.locked }, 0.0f)]
    [InlineData(new[] { PlayStatus.passed, PlayStatus.unlocked, PlayStatus.locked }, 0.7f)]
    [InlineData(new[] { PlayStatus.locked, PlayStatus.passed, PlayStatus.unlocked }, 0.7f)]
    public void A_group_greys_by_its_buttons_an_open_level_before_a_passed_one(PlayStatus[] statuses, float grey)
    {
        _ = new Harness();
        var group = EngineObject.Instantiate<LevelGroup>(new Template("Group", () =>
        {
            var o = new SceneObject("Group");
            o.AddComponent<SpriteRenderer>();
            // The buttons are in place with their statuses before LevelGroup is added, so the
            // group can find them whenever it first looks.
            foreach (var status in statuses) new SceneObject("Button", o.transform).AddComponent<LevelButton>().currentStatus = status;
            o.AddComponent<LevelGroup>();
            return o;
        }));
        group.UpdateColor();
        Assert.Equal(new Color(grey, grey, grey, 1f), group.sr.color);
    }
}

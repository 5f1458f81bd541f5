/*
 * Checks that giving the GUI a drag verdict shows or hides the error sign and picks its sprite,
 * with both ways of sending a pipe back sharing one.
 */
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Play;

namespace PandaPipes.Game.Tests.Interaction;

public class PipeErrorSignTests
{
    [Theory]
    [InlineData(PipeDragHandler.CanBeAdded.Switch, true)]
    [InlineData(PipeDragHandler.CanBeAdded.Replace, true)]
    [InlineData(PipeDragHandler.CanBeAdded.BackToPrevious, true)]
    [InlineData(PipeDragHandler.CanBeAdded.BackToInventory, true)]
    [InlineData(PipeDragHandler.CanBeAdded.Add, false)]
    public void The_sign_shows_every_verdict_but_a_plain_add(PipeDragHandler.CanBeAdded verdict, bool shown)
    {
        var f = new MachineFixture();
        var sign = Level.gui.errorPipe;
        // All three sprites use the same blank texture, so their names are what tells them apart
        // below.
        sign.switchSprite = new("switch", MachineFixture.Blank.texture, MachineFixture.Blank.pivot, 10);
        sign.replaceSprite = new("replace", MachineFixture.Blank.texture, MachineFixture.Blank.pivot, 10);
        sign.noSprite = new("no", MachineFixture.Blank.texture, MachineFixture.Blank.pivot, 10);
        // Assigning the verdict updates the sign at once; no frame has to run.
        Level.gui.errorPipeSign = verdict;
        Assert.Equal(shown, sign.visible);
        Assert.Equal(shown, sign.t.enabled);
        // For a plain add the sign is hidden, so its sprite does not matter.
        if (!shown) return;
        string expected = verdict switch
        {
            PipeDragHandler.CanBeAdded.Switch => "switch",
            PipeDragHandler.CanBeAdded.Replace => "replace",
            _ => "no",
        };
        Assert.Equal(expected, sign.sr.sprite.name);
    }
}

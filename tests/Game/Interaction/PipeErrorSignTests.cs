namespace PandaPipes.Game.Tests.interaction;

public class PipeErrorSignTests
{
    [Theory]
    [InlineData(PipeDragHandler.canBeAdded.Switch, true)]
    [InlineData(PipeDragHandler.canBeAdded.Replace, true)]
    [InlineData(PipeDragHandler.canBeAdded.BackToPrevious, true)]
    [InlineData(PipeDragHandler.canBeAdded.BackToInventory, true)]
    [InlineData(PipeDragHandler.canBeAdded.Add, false)]
    public void The_sign_shows_every_verdict_but_a_plain_add(PipeDragHandler.canBeAdded verdict, bool shown)
    {
        var f = new MachineFixture();
        var sign = Level.gui.errorPipe;
        sign.switchSprite = new("switch", MachineFixture.Blank.texture, MachineFixture.Blank.pivot, 10);
        sign.replaceSprite = new("replace", MachineFixture.Blank.texture, MachineFixture.Blank.pivot, 10);
        sign.noSprite = new("no", MachineFixture.Blank.texture, MachineFixture.Blank.pivot, 10);
        Level.gui.errorPipeSign = verdict;
        Assert.Equal(shown, sign.visible);
        Assert.Equal(shown, sign.t.enabled);
        if (!shown) return;
        string expected = verdict switch
        {
            PipeDragHandler.canBeAdded.Switch => "switch",
            PipeDragHandler.canBeAdded.Replace => "replace",
            _ => "no",
        };
        Assert.Equal(expected, sign.sr.sprite.name);
    }
}

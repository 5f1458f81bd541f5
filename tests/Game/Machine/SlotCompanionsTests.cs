/*
 * Tests the outline drawn round a slot's plain pipes and the light of a bulb. The outline tests
 * take settled pipes from a MachineFixture, instantiate the machine's outline template and call
 * Show. The caps are placed from the pipes' colliders, which therefore need a height first. The
 * bulb needs no machine and runs on a bare Harness, stepped frame by frame.
 */
using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Machine;

public class SlotCompanionsTests
{
    [Fact]
    public void Outline_frames_the_pipes_with_one_line_each_and_caps_at_the_ends()
    {
        var f = new MachineFixture();
        f.Place(1, f.Plain(3), f.Plain(2));
        f.Settle();
        var pipes = f.Slot(1).nonSpecialPipes.ToArray();
        var outline = Engine.Scene.EngineObject.Instantiate<SlotOutline>(f.machine.outlineTemplate, f.machine.transform);
        outline.Show(pipes);

        var lines = outline.GetComponentsInChildren<SpriteRenderer>().Where(r => r.sceneObject.name == "Outline line").ToArray();
        Assert.Equal(2, lines.Length);
        Assert.All(lines, l => Assert.Equal("GUI", l.sortingLayerName));
        Assert.Equal(pipes[1].transform.position, lines[1].transform.position);
        Assert.Same(f.Plain(2).linesSprite, lines[1].sprite);
        var top = pipes[1].col.bounds;
        // The bounds' y is the lower edge, so y + height is the pipe's top. The top cap sits 0.135
        // below that, the bottom cap right on the first pipe's lower edge.
        Assert.Equal(top.y + top.height - 0.135f, outline.topSprite.transform.position.Y, 4);
        Assert.Equal(pipes[1].transform.position.X, outline.topSprite.transform.position.X, 4);
        Assert.Equal(pipes[0].col.bounds.y, outline.bottomSprite.transform.position.Y, 4);
        Assert.True(outline.topSprite.enabled && outline.bottomSprite.enabled);
        Assert.False(outline.updating);
        // Two lines and two caps: the fade has to hold all four renderers for the outline to
        // vanish as a whole.
        Assert.Equal(4, outline.GetComponent<FadeAndDestroy>().sr.Length);
    }

    [Fact]
    public void Outline_hides_its_caps_and_keeps_placing_them_until_the_first_pipe_has_a_height()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(4));
        f.Settle();
        var pipe = f.Slot(0).pipes[0];
        var size = pipe.col.size;
        // A collider without height gives the caps no place, so the outline stays in its update,
        // caps hidden, until a frame finds a height.
        pipe.col.size = new Vector2(size.X, 0);
        var outline = Engine.Scene.EngineObject.Instantiate<SlotOutline>(f.machine.outlineTemplate, f.machine.transform);
        outline.Show(new[] { pipe });
        Assert.False(outline.topSprite.enabled);
        Assert.False(outline.bottomSprite.enabled);
        Assert.True(outline.updating);

        f.h.Step();
        Assert.True(outline.updating);
        pipe.col.size = size;
        f.h.Step();
        Assert.True(outline.topSprite.enabled);
        Assert.False(outline.updating);
        Assert.Equal(pipe.col.bounds.y, outline.bottomSprite.transform.position.Y, 4);
    }

    [Fact]
    public void A_bulb_flashes_its_colour_and_dims_one_hundredth_a_frame_to_nothing()
    {
        var h = new Engine.Hosting.Harness();
        var o = new SceneObject("Bulb");
        o.AddComponent<SpriteRenderer>();
        var bulb = o.AddComponent<SlotBulb>();
        h.Step();
        Assert.False(bulb.updating);

        bulb.TurnOn(new Color(1, 0, 0, 1));
        Assert.Equal(new Color(1, 0, 0, 1), bulb.sRenderer.color);
        Assert.Equal(0.9f, bulb.lightLevel);
        h.Step();
        // A frame takes off a hundredth of the current level, 0.9 × 0.99 = 0.891, and the flash
        // colour gives way to white with the level as its alpha.
        Assert.Equal(0.891f, bulb.lightLevel, 5);
        Assert.Equal(Color.white.WithAlpha(bulb.lightLevel), bulb.sRenderer.color);
        // Starts at 1 for the step already taken above; the bound of 2000 ends the loop if the
        // level never settles.
        int frames = 1;
        while (bulb.updating && frames < 2000) { h.Step(); frames++; }
        Assert.True(bulb.levelReachesTarget);
        // 0.9 × 0.99^n first drops below 0.001 at n = 677.
        Assert.Equal(677, frames);
    }
}

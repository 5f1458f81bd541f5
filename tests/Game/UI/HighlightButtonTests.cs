/*
 * Takes one button through a press that slides off and then a full tap, watching its renderer for
 * the light and a counter for the callback.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.UI;

public class HighlightButtonTests
{
    [Fact]
    public void It_lights_while_pressed_goes_dark_when_left_and_calls_back_only_when_released_over_it()
    {
        var h = new Harness();
        var o = new SceneObject("Button");
        o.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        var sr = o.AddComponent<SpriteRenderer>();
        var button = o.AddComponent<HighlightButton>();
        int calls = 0;
        button.callback = () => calls++;
        // Dark to begin with, so any light seen later is the button's doing.
        sr.enabled = false;
        h.Step();

        h.PointerDown(Vector2.Zero);
        Assert.True(sr.enabled);
        h.PointerMove(new Vector2(3f, 0f));
        Assert.False(sr.enabled);
        // Released away from the button, the press is dropped without a call.
        h.PointerUp(new Vector2(3f, 0f));
        Assert.Equal(0, calls);

        h.Tap(Vector2.Zero);
        Assert.False(sr.enabled);
        // Exactly one: the abandoned press added nothing.
        Assert.Equal(1, calls);
    }
}

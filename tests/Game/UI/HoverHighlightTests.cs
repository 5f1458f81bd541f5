/*
 * Checks that a control's glow follows the pointer, including when the control freezes or is
 * hidden beneath it. Rig builds a button with a glow on a child object, and each test moves the
 * pointer or changes the button and reads the glow's renderer.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.UI;

public class HoverHighlightTests
{
    sealed class Rig
    {
        public readonly Harness h = new();
        public readonly HoverHighlight hover;
        public readonly CommonButton button;

        public Rig()
        {
            var o = new SceneObject("Button");
            o.AddComponent<SpriteRenderer>();
            o.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            button = o.AddComponent<CommonButton>();
            var glow = new SceneObject("Glow", o.transform).AddComponent<SpriteRenderer>();
            hover = o.AddComponent<HoverHighlight>();
            hover.glow = glow;
            // One frame before any pointer event, after which the glow is expected to be off.
            h.Step();
        }
    }

    [Fact]
    public void The_glow_is_on_only_while_the_pointer_rests_over_the_control()
    {
        var r = new Rig();
        Assert.False(r.hover.glow.enabled);
        r.h.PointerMove(new Vector2(0.2f, 0.1f));
        Assert.True(r.hover.glow.enabled);
        r.h.PointerMove(new Vector2(3f, 0f));
        Assert.False(r.hover.glow.enabled);
    }

    [Fact]
    public void A_control_that_freezes_under_the_pointer_loses_its_glow()
    {
        var r = new Rig();
        r.h.PointerMove(Vector2.Zero);
        Assert.True(r.hover.glow.enabled);
        r.button.frozen = true;
        // The pointer stays still, so the glow has to go out through a frame passing. Freezing
        // leaves no collider under the pointer, which ends the hover.
        r.h.Step();
        Assert.Null(r.h.ColliderAt(Vector2.Zero));
        Assert.False(r.hover.hovered);
        Assert.False(r.hover.glow.enabled);
    }

    [Fact]
    public void A_control_hidden_under_the_pointer_is_dark_when_it_comes_back()
    {
        var r = new Rig();
        r.h.PointerMove(Vector2.Zero);
        r.hover.sceneObject.SetActive(false);
        // The pointer leaves while the control is inactive. A hover remembered from before would
        // light the glow again on return, with nothing over it.
        r.h.PointerMove(new Vector2(3f, 0f));
        r.hover.sceneObject.SetActive(true);
        r.h.Step();
        Assert.False(r.hover.glow.enabled);
    }
}

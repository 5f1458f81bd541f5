/*
 * Checks how a panel follows a drag, glides on after release and stops at its limits. Rig puts a
 * Dragger and a DraggerAnimator on a large grip, and the tests feed it pointer events through the
 * harness. Once the pointer is up, the panel moves only as frames are stepped, until the
 * animator's updating turns false.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.UI;

public class DragPanelTests
{
    /// <summary>A grip covering the view that moves a panel between x −2 and 2, y −1 and 1.</summary>
    sealed class Rig
    {
        public readonly Harness h = new();
        public readonly Transform panel;
        public readonly DraggerAnimator animator;

        public Rig()
        {
            panel = new SceneObject("Panel").transform;
            var grip = new SceneObject("Grip");
            grip.AddComponent<BoxCollider2D>().size = new Vector2(20f, 20f);
            animator = grip.AddComponent<DraggerAnimator>();
            animator.target = panel;
            animator.minimum = new Vector2(-2f, -1f);
            animator.maximum = new Vector2(2f, 1f);
            // Added once the animator has its target and limits, so dragging never meets a
            // half-configured one.
            grip.AddComponent<Dragger>();
            h.Step();
        }

        // Screen pixels per world unit of the harness's view.
        public float pixelsPerUnit => h.ScreenOf(Vector2.UnitX).X - h.ScreenOf(Vector2.Zero).X;
    }

    [Fact]
    public void The_panel_follows_the_pointer_at_a_hundredth_of_a_unit_per_pixel()
    {
        var r = new Rig();
        r.h.PointerDown(Vector2.Zero);
        r.h.PointerMove(new Vector2(0.5f, 0f));
        // The drag is given in world units but the panel counts pixels: at 100 pixels per unit,
        // for example, half a unit is 50 pixels and moves the panel 0.5.
        float pixels = 0.5f * r.pixelsPerUnit;
        Assert.Equal(pixels * 0.01f, r.panel.position.X, 3);
        Assert.Equal(0f, r.panel.position.Y, 5);
    }

    [Fact]
    public void Let_go_with_speed_the_panel_glides_keeping_nine_tenths_of_its_speed_each_frame_and_stops()
    {
        var r = new Rig();
        r.h.PointerDown(Vector2.Zero);
        r.h.PointerMove(new Vector2(0.1f, 0f));
        r.h.PointerUp(new Vector2(0.1f, 0f));
        // The frame of the release already slows the glide once.
        float v = r.animator.velocity.X;
        // A glide too slow to measure would make the checks below meaningless.
        Assert.True(v > 0.05f, $"velocity {v}");
        float x = r.panel.position.X;
        r.h.Step();
        Assert.Equal(v * 0.9f, r.animator.velocity.X, 5);
        // Velocity is in units per frame and is slowed before it is applied, so the step is v·0.9,
        // not v.
        Assert.Equal(x + v * 0.9f, r.panel.position.X, 4);
        Assert.True(r.h.RunUntil(() => !r.animator.updating, 5f));
        Assert.Equal(Vector2.Zero, r.animator.velocity);
        float rest = r.panel.position.X;
        // A geometric glide goes v·0.9/(1−0.9) past the first slowed frame at most.
        Assert.InRange(rest, x, x + v * 9f + 1e-3f);
        // Once stopped, further frames must not make it creep.
        r.h.Step(5);
        Assert.Equal(rest, r.panel.position.X);
    }

    [Fact]
    public void A_fling_stops_exactly_at_the_limit_and_never_passes_it()
    {
        var r = new Rig();
        r.h.PointerDown(Vector2.Zero);
        r.h.PointerMove(new Vector2(1.5f, -1.2f));
        r.h.PointerUp(new Vector2(1.5f, -1.2f));
        float maxX = float.MinValue, minY = float.MaxValue;
        // The extremes are taken after every frame, so an overshoot corrected later would still
        // show. The count keeps a glide that never ends from hanging the test.
        for (int i = 0; i < 200 && r.animator.updating; i++)
        {
            r.h.Step();
            maxX = MathF.Max(maxX, r.panel.position.X);
            minY = MathF.Min(minY, r.panel.position.Y);
        }
        Assert.Equal(2f, maxX, 5);
        Assert.Equal(-1f, minY, 5);
        Assert.Equal(new Vector3(2f, -1f, 0f), r.panel.position);
    }
}

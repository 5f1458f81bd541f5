/*
 * Checks the slider, which holds a real value from 0 to 1 and shows it as a number of lit steps.
 * Rig builds the slider with its points and two buttons, counts callbacks and runs one frame
 * before a test begins. Tests then set either form of the value and read the other, or move the
 * harness pointer over the points and buttons at their known x positions.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.UI;

public class SliderTests
{
    /// <summary>A slider of <paramref name="steps"/> points 0.5 apart from x 0, with a down button at x −1 and an up button at x 3.</summary>
    sealed class Rig
    {
        public readonly Harness h = new();
        public readonly Slider slider;
        public readonly SliderButton upButton, downButton;
        public int calls;

        public Rig(int steps = 4)
        {
            slider = EngineObject.Instantiate<Slider>(new Template("Slider", () =>
            {
                var o = new SceneObject("Slider");
                for (int i = 0; i < steps; i++)
                {
                    var p = new SceneObject($"Step {i}", o.transform);
                    p.transform.localPosition = new Vector3(i * 0.5f, 0, 0);
                    p.AddComponent<SpriteRenderer>();
                    // Each collider is as wide as the spacing, so the points meet without gaps:
                    // point i covers i × 0.5 ± 0.25, and four of them cover -0.25 to 1.75.
                    p.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
                    p.AddComponent<SliderPoint>();
                }
                Button(o.transform, "Down", -1f, false);
                Button(o.transform, "Up", 3f, true);
                // The Slider component comes last, when its points and buttons already exist
                // beneath it.
                return o.AddComponent<Slider>().sceneObject;
            }));
            upButton = slider.GetComponentsInChildren<SliderButton>().Single(b => b.positive);
            downButton = slider.GetComponentsInChildren<SliderButton>().Single(b => !b.positive);
            // Counts changes reported by the slider, so that a test can check for one call per
            // assignment.
            slider.callback = () => calls++;
            h.Step();
        }

        static void Button(Transform parent, string name, float x, bool positive)
        {
            var b = new SceneObject(name, parent);
            b.transform.localPosition = new Vector3(x, 0, 0);
            b.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
            b.AddComponent<SliderButton>().positive = positive;
        }

        /// <summary>
        /// Alphas in step order. A lit step reads 1 and an unlit one 0.3.
        /// </summary>
        public float[] alphas => slider.steps.Select(s => s.sr.color.a).ToArray();
    }

    /// <summary>
    /// With four steps, 0.625 is 2.5 steps and goes to 2, 0.875 is 3.5 and goes to 4, and 0.125 is
    /// 0.5 and goes to 0. Away from halves the nearest wins: 0.3 is 1.2 and lights 1.
    /// </summary>
    [Theory]
    [InlineData(0.625f, 2)]
    [InlineData(0.875f, 4)]
    [InlineData(0.375f, 2)]
    [InlineData(0.125f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(1f, 4)]
    [InlineData(0f, 0)]
    public void The_real_value_lights_the_nearest_step_and_halves_go_to_the_even_one(float value, int lit)
    {
        var r = new Rig();
        r.slider.realValue = value;
        Assert.Equal(lit, r.slider.intValue);
        // Only the lit count is rounded. The real value stays as it was given.
        Assert.Equal(value, r.slider.realValue);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < lit ? 1f : 0.3f), r.alphas);
        Assert.Equal(1, r.calls);
    }

    /// <summary>
    /// Out-of-range counts are clamped, so 6 becomes 4 and -2 becomes 0. The real value follows
    /// from the kept count: 3 of 4 is 0.75.
    /// </summary>
    [Theory]
    [InlineData(6, 4, 1f)]
    [InlineData(-2, 0, 0f)]
    [InlineData(3, 3, 0.75f)]
    public void The_step_count_is_kept_within_the_steps(int value, int kept, float real)
    {
        var r = new Rig();
        r.slider.intValue = value;
        Assert.Equal(kept, r.slider.intValue);
        Assert.Equal(real, r.slider.realValue, 5);
        Assert.Equal(1, r.calls);
    }

    [Fact]
    public void A_real_value_beyond_one_lights_no_more_steps_than_there_are()
    {
        var r = new Rig();
        r.slider.realValue = 1.6f;
        Assert.Equal(4, r.slider.intValue);
        Assert.Equal(1f, r.slider.realValue);
    }

    [Fact]
    public void Holding_the_down_button_at_zero_leaves_the_value_at_zero()
    {
        var r = new Rig();
        r.slider.realValue = 0f;
        r.h.PointerDown(new Vector2(-1f, 0f));
        // Thirty frames of holding keep pushing down, so the lower limit must hold on every frame
        // and not just on the press.
        r.h.Step(30);
        Assert.Equal(0f, r.slider.realValue);
        Assert.Equal(0, r.slider.intValue);
        r.h.PointerUp(new Vector2(-1f, 0f));
        Assert.False(r.downButton.updating);
    }

    [Fact]
    public void A_press_on_the_up_button_steps_once_and_holding_slides_on_by_its_speed_each_frame()
    {
        var r = new Rig();
        r.slider.intValue = 1;
        r.h.PointerDown(new Vector2(3f, 0f));
        // The press steps to 2 (0.5); the frame of the press already slides it by one speed.
        Assert.Equal(0.5f + r.upButton.speed, r.slider.realValue, 4);
        r.h.Step(20);
        // One slide from the frame of the press and twenty from the frames stepped here make 21.
        Assert.Equal(0.5f + 21 * r.upButton.speed, r.slider.realValue, 4);
        r.h.PointerUp(new Vector2(3f, 0f));
        float held = r.slider.realValue;
        r.h.Step(10);
        Assert.Equal(held, r.slider.realValue);
        // The slide is finer than a step: the held value is still nearest to 2 of 4, so no further
        // step is lit.
        Assert.Equal(2, r.slider.intValue);
    }

    [Fact]
    public void Dragging_across_the_points_sets_the_value_by_the_side_of_the_point_under_the_pointer()
    {
        var r = new Rig();
        // The left half of point i gives i and the right half gives i + 1. Here 0.1 is right of
        // point 0, giving 1. Next, 0.9 is left of point 2 at x 1, giving 2, then 1.6 is right of
        // point 3, giving 4, and 0.4 is left of point 1, giving 1.
        r.h.PointerDown(new Vector2(0.1f, 0f));
        Assert.Equal(1, r.slider.intValue);
        r.h.PointerMove(new Vector2(0.9f, 0f));
        Assert.Equal(2, r.slider.intValue);
        r.h.PointerMove(new Vector2(1.6f, 0f));
        Assert.Equal(4, r.slider.intValue);
        r.h.PointerMove(new Vector2(0.4f, 0f));
        Assert.Equal(1, r.slider.intValue);
        // Let go anywhere: the drag is over and moving the pointer changes nothing.
        r.h.PointerUp(new Vector2(5f, 2f));
        Assert.False(r.slider.dragging);
        r.h.PointerMove(new Vector2(1.6f, 0f));
        Assert.Equal(1, r.slider.intValue);
    }

    [Fact]
    public void Switching_the_colliders_reaches_every_step_and_button()
    {
        var r = new Rig();
        r.slider.collidersEnabled = false;
        // The argument true takes in inactive objects as well, so the check covers the whole
        // slider.
        Assert.All(r.slider.GetComponentsInChildren<BoxCollider2D>(true), c => Assert.False(c.enabled));
        r.h.Tap(new Vector2(3f, 0f));
        Assert.Equal(0, r.slider.intValue);
    }
}

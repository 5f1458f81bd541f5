/*
 * Checks that presses and releases arriving between two frames are handed out over successive
 * frames, in order, to both the pointer callbacks and the polled input calls. Each test builds a
 * Harness first, steps it once so new objects are in place, feeds edges in through the harness,
 * its input backend or an injected pointer, and then steps again to see which frame reports what.
 * Recorder listens to callbacks on an object with a collider, and ButtonPoller asks the input
 * class from its Update.
 */
using System.Numerics;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Scene;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Engine.Tests.Input;

/// <summary>Edges that fall between two frames: none is lost, and every reader sees them in order.</summary>
public class EdgeTests
{
    sealed class Recorder : Component
    {
        public readonly List<string> heard = new();
        protected override void OnPointerPressed() => heard.Add("pressed");
        protected override void OnPointerReleased() => heard.Add("released");
        protected override void OnPointerClick() => heard.Add("click");
    }

    sealed class ButtonPoller : Component
    {
        public readonly List<string> seen = new();
        protected override void Update()
        {
            if (EngineInput.GetMouseButtonDown()) seen.Add($"down {Time()}");
            // Tested separately from the press rather than with an else, so a press and a release
            // reported on the same frame would both be logged and fail the test.
            if (EngineInput.GetMouseButtonUp()) seen.Add($"up {Time()}");
        }
        static int Time() => Timing.Time.frameCount;
    }

    static Recorder Target()
    {
        var o = new SceneObject("Target");
        // The collider is what the pointer hits: a 1 by 1 box around the origin, so (0, 0) is on
        // the target and (3, 0) is well clear of it.
        o.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        return o.AddComponent<Recorder>();
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_reach_the_pressed_object_as_a_click()
    {
        var h = new Harness();
        var target = Target();
        var poller = new SceneObject("Poller").AddComponent<ButtonPoller>();
        h.Step();

        h.QuickTap(Vector2.Zero);
        // The tap has already run the frame that reports the press, so this is the press's frame
        // number. The release is held back and shows up one frame later.
        int pressFrame = Timing.Time.frameCount;
        Assert.Equal(new[] { "pressed" }, target.heard);
        h.Step();

        Assert.Equal(new[] { "pressed", "released", "click" }, target.heard);
        Assert.Equal(new[] { $"down {pressFrame}", $"up {pressFrame + 1}" }, poller.seen);
        Assert.False(EngineInput.GetMouseButton());
    }

    [Fact]
    public void The_release_is_reported_where_it_happened_not_where_the_pointer_rests_later()
    {
        var h = new Harness();
        var target = Target();
        h.Step();

        // Pressed on the target, let go beside it: a release but no click.
        h.QuickDrag(Vector2.Zero, new Vector2(3, 0));
        h.Step();

        Assert.Equal(new[] { "pressed", "released" }, target.heard);
    }

    [Fact]
    public void Two_quick_clicks_between_two_frames_are_two_clicks()
    {
        var h = new Harness();
        var target = Target();
        h.Step();
        var screen = h.ScreenOf(Vector2.Zero);
        // The backend counts y from the opposite edge of the window to ScreenOf, so y is flipped
        // before it is fed in directly.
        var at = new Vector2(screen.X, h.backend.graphics.WindowHeight - screen.Y);

        for (int i = 0; i < 2; i++)
        {
            h.backend.input.Press(at);
            h.backend.input.Release(at);
        }
        // Two presses and two releases make four edges, and at one edge a frame they need four
        // frames to come out.
        h.Step(4);

        Assert.Equal(2, target.heard.Count(e => e == "click"));
    }

    [Fact]
    public void A_key_pressed_and_released_inside_one_frame_is_seen_on_one_frame_only()
    {
        var h = new Harness();
        h.Step();

        h.backend.input.PressKey(Key.Escape);
        h.Step();
        Assert.True(EngineInput.GetKeyDown(Key.Escape));
        Assert.True(EngineInput.backPressed);

        h.Step();
        Assert.False(EngineInput.GetKeyDown(Key.Escape));
        Assert.False(EngineInput.GetKey(Key.Escape));
    }

    [Fact]
    public void A_key_tapped_twice_inside_one_frame_is_seen_on_two_frames()
    {
        var h = new Harness();
        h.Step();

        h.backend.input.PressKey(Key.Space);
        h.backend.input.PressKey(Key.Space);
        var frames = new List<bool>();
        // The third frame proves the queue has run dry: two taps give two frames with the key down
        // and no more.
        for (int i = 0; i < 3; i++)
        {
            h.Step();
            frames.Add(EngineInput.GetKeyDown(Key.Space));
        }

        Assert.Equal(new[] { true, true, false }, frames);
    }

    [Fact]
    public void A_scripted_pointer_goes_through_the_same_edges()
    {
        var h = new Harness();
        var target = Target();
        h.Step();
        var screen = h.ScreenOf(Vector2.Zero);

        // InjectPointer takes the position as ScreenOf gives it, without the flip that raw backend
        // input needs. Press and release are injected a frame apart.
        EngineInput.InjectPointer(screen, true);
        h.Step();
        EngineInput.InjectPointer(screen, false);
        h.Step();

        Assert.Equal(new[] { "pressed", "released", "click" }, target.heard);
    }
}

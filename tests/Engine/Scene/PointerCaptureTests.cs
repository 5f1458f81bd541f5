/*
 * Checks who hears the release of a press that another component has captured. World() builds a
 * box that logs its pointer events and, when pressed, makes a separate hand capture the pointer.
 * Both write to one shared list, so the tests can compare the order of events across the two
 * objects.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Tests.Scene;

public class PointerCaptureTests
{
    sealed class Log : Component
    {
        public List<string> events;
        protected override void OnPointerPressed() => events.Add($"press {name}");
        protected override void OnPointerReleased() => events.Add($"release {name}");
    }

    // Takes over every press on the box it listens to, as the game's hand does.
    sealed class Hand : Component
    {
        public List<string> events;
        public void Take() => CapturePointer();
        protected override void OnPointerReleased() => events.Add("hand hears the release");
    }

    /// <summary>
    /// Sits on the box and passes its press on, so the capture belongs to the hand and not to the
    /// pressed object.
    /// </summary>
    sealed class Taker : Component
    {
        public Hand hand;
        protected override void OnPointerPressed() => hand.Take();
    }

    static (Harness h, List<string> events, Hand hand) World()
    {
        var h = new Harness();
        var events = new List<string>();
        var box = new SceneObject("box");
        // A unit box at the origin: a press at zero hits it, while x = 4 is well outside.
        box.AddComponent<BoxCollider2D>().size = Vector2.One;
        box.AddComponent<Log>().events = events;
        // The hand has no collider, so only the capture can bring it a release.
        var hand = new SceneObject("hand").AddComponent<Hand>();
        hand.events = events;
        box.AddComponent<Taker>().hand = hand;
        return (h, events, hand);
    }

    [Fact]
    public void The_release_of_a_captured_press_comes_to_the_capturer_once_after_the_pressed_object()
    {
        var (h, events, _) = World();
        h.PointerDown(Vector2.Zero);
        h.PointerMove(new Vector2(4, 0));
        h.PointerUp(new Vector2(4, 0));
        Assert.Equal(new[] { "press box", "release box", "hand hears the release" }, events);

        // The capture was for that press only: a press outside every object ends with nobody told.
        events.Clear();
        h.Tap(new Vector2(4, 0));
        Assert.Empty(events);
    }

    [Fact]
    public void A_capturer_switched_off_before_the_release_hears_nothing()
    {
        var (h, events, hand) = World();
        h.PointerDown(Vector2.Zero);
        // The capture has been made by now, so this shows that the capturer's enabled state still
        // counts at the release. The box hears its own release either way.
        hand.enabled = false;
        h.PointerUp(Vector2.Zero);
        Assert.Equal(new[] { "press box", "release box" }, events);
    }
}

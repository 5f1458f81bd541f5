/*
 * Feeds presses and pointer positions to the harness's fake input backend, steps frames, and reads
 * the result from the static EngineInput. The harness's PressKey and PressPad include the frame in
 * which the press is seen, while the calls on h.backend.input only queue it until the next Step.
 * The tests follow two pieces of state: which key is down this frame, and whether the keys or the
 * pointer lead.
 */
using System.Numerics;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Input;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Engine.Tests.Input;

/// <summary>Gamepad buttons read as the keys they stand for; the game knows whether keys or the mouse lead.</summary>
public class PadAndNavigationTests
{
    [Theory]
    [InlineData(PadButton.South, Key.Enter)]
    [InlineData(PadButton.East, Key.Escape)]
    [InlineData(PadButton.Start, Key.Escape)]
    [InlineData(PadButton.West, Key.P)]
    [InlineData(PadButton.North, Key.T)]
    [InlineData(PadButton.LeftShoulder, Key.S)]
    [InlineData(PadButton.RightShoulder, Key.H)]
    [InlineData(PadButton.Select, Key.Tab)]
    [InlineData(PadButton.Up, Key.Up)]
    [InlineData(PadButton.Left, Key.Left)]
    public void A_pad_button_is_seen_as_its_key_for_one_frame(PadButton button, Key key)
    {
        var h = new Harness();
        h.PressPad(button);
        Assert.True(EngineInput.GetKeyDown(key));
        Assert.True(EngineInput.padUsed);
        h.Step();
        Assert.False(EngineInput.GetKeyDown(key));
    }

    [Fact]
    public void Two_presses_of_one_button_before_a_frame_are_seen_on_two_frames()
    {
        var h = new Harness();
        // Both presses mean Key.Down and wait for the same frame. Merged into one, they would move
        // a menu by one entry instead of two.
        h.backend.input.PressPad(PadButton.Down);
        h.backend.input.PressKey(Key.Down);
        h.Step();
        Assert.True(EngineInput.GetKeyDown(Key.Down));
        h.Step();
        Assert.True(EngineInput.GetKeyDown(Key.Down));
        // The second frame shows the keyboard's press, so padUsed follows the press being shown
        // and not the pad's earlier one.
        Assert.False(EngineInput.padUsed);
    }

    [Fact]
    public void Keys_lead_from_a_press_until_the_mouse_moves_or_presses_and_full_screen_keys_change_nothing()
    {
        var h = new Harness();
        Assert.False(EngineInput.navigating);
        h.PressKey(Key.F11);
        Assert.False(EngineInput.navigating);
        h.PressKey(Key.Tab);
        Assert.True(EngineInput.navigating);
        h.Step(3);
        Assert.True(EngineInput.navigating);
        // A jitter of a pixel is not a move.
        h.backend.input.MousePosition += new Vector2(1, 0);
        h.Step();
        Assert.True(EngineInput.navigating);
        h.backend.input.MousePosition += new Vector2(30, 10);
        h.Step();
        Assert.False(EngineInput.navigating);

        h.PressPad(PadButton.South);
        Assert.True(EngineInput.navigating);
        // The pointer stays where it is, so the button alone takes the lead from the keys.
        h.backend.input.IsMouseButtonDown = true;
        h.Step();
        Assert.False(EngineInput.navigating);
    }

    [Fact]
    public void The_keys_own_pointer_keeps_them_in_the_lead_and_a_scripts_pointer_hands_it_back()
    {
        var h = new Harness();
        h.PressKey(Key.Tab);
        // This pointer both jumps and presses, which from a mouse would end navigation; byKeys
        // marks it as the keys' own doing.
        EngineInput.InjectPointer(new Vector2(10, 10), true, byKeys: true);
        h.Step();
        Assert.True(EngineInput.navigating);
        Assert.True(EngineInput.pointerInjectedByKeys);
        Assert.True(EngineInput.GetMouseButton());

        // Without byKeys the lead changes inside the call: no Step comes before the asserts.
        EngineInput.InjectPointer(new Vector2(20, 20), false);
        Assert.False(EngineInput.navigating);
        Assert.False(EngineInput.pointerInjectedByKeys);
        EngineInput.StopInjecting();
        Assert.False(EngineInput.pointerInjectedByKeys);
    }
}

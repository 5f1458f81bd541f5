/*
 * Checks how RaylibInput translates between the game's input and raylib's: keys in both
 * directions, and a stick position into a cross-pad button. The key tests walk the whole Key enum,
 * so a key added there without a mapping of its own fails them.
 */
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Raylib;
using Raylib_cs;

namespace PandaPipes.Engine.Raylib.Tests;

public class RaylibInputTests
{
    [Fact]
    public void Every_game_key_has_its_own_raylib_key()
    {
        var keys = Enum.GetValues<Key>();
        var mapped = keys.Select(RaylibInput.ToRaylib).ToArray();

        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        // Two game keys sharing one raylib key would leave fewer distinct values than keys.
        Assert.Equal(keys.Length, mapped.Distinct().Count());
        Assert.Equal(KeyboardKey.Escape, RaylibInput.ToRaylib(Key.Escape));
    }

    [Fact]
    public void Every_raylib_key_of_the_game_comes_back_as_the_same_game_key()
    {
        foreach (var key in Enum.GetValues<Key>())
            Assert.Equal(key, RaylibInput.FromRaylib(RaylibInput.ToRaylib(key)));
        // The way back accepts more than the way out: keypad Enter also gives Enter, and a key the
        // game does not use gives null.
        Assert.Equal(Key.Enter, RaylibInput.FromRaylib(KeyboardKey.KpEnter));
        Assert.Null(RaylibInput.FromRaylib(KeyboardKey.A));
    }

    [Theory]
    [InlineData(0.2f, 0.3f, null)]
    [InlineData(0.8f, 0.1f, PadButton.Right)]
    [InlineData(-0.6f, 0.55f, PadButton.Left)]
    [InlineData(0.3f, 0.9f, PadButton.Down)]
    [InlineData(0.1f, -0.7f, PadButton.Up)]
    public void The_stick_pushed_past_half_way_is_the_cross_pad_towards_its_stronger_side(float x, float y, PadButton? expected)
    {
        // Positive y is down. At (-0.6, 0.55) both axes are past 0.5 and 0.6 is the larger, so the
        // answer is Left; at (0.2, 0.3) neither is, so it is null.
        Assert.Equal(expected, RaylibInput.StickDirection(x, y));
    }
}

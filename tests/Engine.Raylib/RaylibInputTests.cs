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
        Assert.Equal(keys.Length, mapped.Distinct().Count());
        Assert.Equal(KeyboardKey.Escape, RaylibInput.ToRaylib(Key.Escape));
    }
}

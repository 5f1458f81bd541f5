using System.Numerics;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.UI;

public class FocusOrderTests
{
    // A small screen: a title button in the middle at the top, a row of three (a little ragged), one below.
    static readonly Vector2[] s_page =
    {
        new(2f, -1f),     // 0: alone at the bottom
        new(0f, 0.1f),    // 1: row, middle
        new(-1f, 0f),     // 2: row, left
        new(1f, -0.1f),   // 3: row, right
        new(0f, 1.5f),    // 4: top
    };

    [Fact]
    public void Tab_reads_rows_from_the_top_down_and_each_row_left_to_right_then_starts_again()
    {
        var order = new List<int>();
        int at = -1;
        for (int i = 0; i < 6; i++) order.Add(at = FocusOrder.Next(s_page, at));
        Assert.Equal(new[] { 4, 2, 1, 3, 0, 4 }, order);
    }

    [Theory]
    [InlineData(2, 1f, 0f, 1)]    // right along the row
    [InlineData(1, 1f, 0f, 3)]
    [InlineData(3, 1f, 0f, 0)]    // nothing in the row further right: the one below and right, ahead of it
    [InlineData(1, 0f, 1f, 4)]    // up from the row's middle
    [InlineData(4, 0f, -1f, 1)]   // down from the top: straight below rather than off to the side
    [InlineData(2, -1f, 0f, -1)]  // nothing to the left of the left end
    [InlineData(0, 0f, -1f, -1)]
    public void An_arrow_goes_to_the_nearest_control_that_way(int from, float dx, float dy, int expected)
    {
        Assert.Equal(expected, FocusOrder.Toward(s_page, from, new Vector2(dx, dy)));
    }

    [Fact]
    public void With_nothing_focused_an_arrow_starts_at_the_first_control_and_an_empty_screen_has_none()
    {
        Assert.Equal(4, FocusOrder.Toward(s_page, -1, Vector2.UnitX));
        Assert.Equal(-1, FocusOrder.Next(Array.Empty<Vector2>(), -1));
    }
}

/*
 * Checks how a timing offset in milliseconds is worked out from the times of clicks and of the
 * taps that answer them. Propose matches taps to clicks and takes a typical lateness, and Median
 * is the measure that keeps single bad taps from shifting it.
 */
using PandaPipes.Game.Audio;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Audio;

public class OffsetCalibrationTests
{
    /// <summary>
    /// Eight clicks 0.6 s apart, from 1.0 to 5.2 s.
    /// </summary>
    static readonly double[] s_clicks = Enumerable.Range(0, 8).Select(i => 1.0 + 0.6 * i).ToArray();

    [Theory]
    [InlineData(new[] { 0.12, 0.11, 0.13, 0.12, 0.1, 0.14, 0.12, 0.29 }, 0.12)]
    [InlineData(new[] { 3.0, 1.0, 2.0 }, 2.0)]
    [InlineData(new[] { 4.0, 1.0, 3.0, 2.0 }, 2.5)]
    [InlineData(new[] { -0.05 }, -0.05)]
    public void The_median_is_the_middle_value_whatever_the_order_and_an_outlier(double[] values, double median)
    {
        Assert.Equal(median, OffsetCalibration.Median(values), 9);
    }

    [Fact]
    public void The_median_of_nothing_is_not_a_number()
    {
        // Comparisons with NaN are false, so a caller has to test for it explicitly.
        Assert.True(double.IsNaN(OffsetCalibration.Median(Array.Empty<double>())));
    }

    [Fact]
    public void Taps_about_120_ms_late_with_one_stray_tap_propose_120_ms()
    {
        double[] late = { 0.118, 0.125, 0.121, 0.113, 0.127, 0.119, 0.122 };
        var taps = s_clicks.Take(7).Select((c, i) => c + late[i]).ToList();
        // The eighth click is answered far too late, and a stray tap falls between two clicks.
        taps.Add(s_clicks[7] + 0.29);
        taps.Add(2.9);
        // The seven close answers have their middle at 0.121 s. Adding 0.29 moves it only to
        // 0.1215, where a mean would go from about 0.121 to 0.142.
        Assert.Equal(120, OffsetCalibration.Propose(s_clicks, taps));
    }

    [Fact]
    public void Early_taps_propose_a_negative_offset_and_the_proposal_stays_within_the_range()
    {
        Assert.Equal(-60, OffsetCalibration.Propose(s_clicks, s_clicks.Select(c => c - 0.058).ToArray()));
        Assert.Equal(TrainingSettings.MAX_OFFSET_MS, OffsetCalibration.Propose(s_clicks, s_clicks.Select(c => c + 0.27).ToArray()));
    }

    [Fact]
    public void Too_few_answered_clicks_propose_nothing()
    {
        // Three of eight clicks answered; a tap 0.45 s after the last click answers none.
        var taps = new[] { s_clicks[0] + 0.1, s_clicks[3] + 0.1, s_clicks[5] + 0.1, s_clicks[7] + 0.45 };
        Assert.Null(OffsetCalibration.Propose(s_clicks, taps));
        Assert.Null(OffsetCalibration.Propose(s_clicks, Array.Empty<double>()));
    }
}

using PandaPipes.Engine.Raylib;
using Xunit;

namespace PandaPipes.Engine.Raylib.Tests;

public class FrameScheduleTests
{
    const double PERIOD = 0.010;

    // Each row: the times frames end (the first starts the grid) and the deadlines the schedule gives back.
    [Theory]
    // On time: the grid holds, whatever each frame's work took.
    [InlineData(new[] { 0.000, 0.013, 0.021, 0.035 }, new[] { 0.010, 0.020, 0.030, 0.040 })]
    // One late frame (ends 3 ms past its deadline): the next is due at once, and the one after on the old grid.
    [InlineData(new[] { 0.000, 0.013, 0.033, 0.036 }, new[] { 0.010, 0.020, 0.030, 0.040 })]
    // Frames of 11-12 ms against a 10 ms period run back to back on the grid until they are over a period behind.
    [InlineData(new[] { 0.000, 0.022, 0.034, 0.046, 0.058, 0.069, 0.081 }, new[] { 0.010, 0.020, 0.030, 0.040, 0.050, 0.060, 0.081 })]
    // More than a period behind: a new grid starts there, with no frames owed.
    [InlineData(new[] { 0.000, 0.050, 0.055, 0.067 }, new[] { 0.010, 0.050, 0.060, 0.070 })]
    public void Deadlines_follow_a_fixed_grid_until_a_frame_is_a_period_behind(double[] frameEnds, double[] deadlines)
    {
        var schedule = new FrameSchedule(PERIOD);
        for (int i = 0; i < frameEnds.Length; i++)
            Assert.Equal(deadlines[i], schedule.NextDeadline(frameEnds[i]), 9);
    }

    // Each row: when the first frame ends, having begun at 0, and when the next is due.
    [Theory]
    // A quick first frame waits out its period.
    [InlineData(0.004, 0.010)]
    // A long one (loading) is followed at once, on a new grid from its end.
    [InlineData(0.150, 0.150)]
    public void A_grid_laid_where_the_first_frame_began_makes_a_long_first_frame_wait_no_longer(double firstEnd, double due)
    {
        var schedule = new FrameSchedule(PERIOD);
        schedule.Begin(0);
        Assert.True(schedule.started);
        Assert.Equal(due, schedule.NextDeadline(firstEnd), 9);
        Assert.Equal(due + PERIOD, schedule.NextDeadline(due + 0.002), 9);
    }

    [Fact]
    public void A_late_frame_does_not_halve_the_frame_rate()
    {
        // Every other frame takes 1.5 periods of work; the others take a tenth. Waiting a whole period after each
        // late frame would make 100 frames last about 200 periods; the grid keeps them to 100.
        var schedule = new FrameSchedule(PERIOD);
        double now = 0;
        for (int i = 0; i < 100; i++)
        {
            double due = schedule.NextDeadline(now);
            now = Math.Max(now, due) + (i % 2 == 0 ? 1.5 * PERIOD : 0.1 * PERIOD);
        }
        Assert.InRange(now, 100 * PERIOD, 102 * PERIOD);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    public void Without_a_period_every_frame_is_due_at_once(double period)
    {
        var schedule = new FrameSchedule(period);
        Assert.Equal(0.5, schedule.NextDeadline(0.5));
        Assert.Equal(0.7, schedule.NextDeadline(0.7));
    }
}

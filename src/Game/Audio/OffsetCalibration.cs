using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Audio;

/// <summary>
/// The sums of the tap-along calibration: the player taps along to a row of clicks; each tap is matched with the
/// click it is nearest, and the median of the differences (in whole steps of the offset's buttons, within its
/// range) is the offset proposed. The median leaves a stray tap or two out of the answer.
/// </summary>
public static class OffsetCalibration
{
    /// <summary>A tap further than this from every click answers none of them.</summary>
    public const double MATCH_WINDOW = 0.3;

    /// <summary>The middle value; for an even count, the mean of the two middle ones. NaN for none.</summary>
    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>For each click, how late its nearest tap came (seconds; negative for early), if one came near enough.</summary>
    public static List<double> Differences(IReadOnlyList<double> clicks, IReadOnlyList<double> taps)
    {
        var differences = new List<double>(clicks.Count);
        foreach (double click in clicks)
        {
            double best = double.PositiveInfinity;
            foreach (double tap in taps)
                if (Math.Abs(tap - click) < Math.Abs(best)) best = tap - click;
            if (Math.Abs(best) <= MATCH_WINDOW) differences.Add(best);
        }
        return differences;
    }

    /// <summary>The offset to propose, in milliseconds; none when fewer than half the clicks were answered.</summary>
    public static int? Propose(IReadOnlyList<double> clicks, IReadOnlyList<double> taps)
    {
        var differences = Differences(clicks, taps);
        if (differences.Count == 0 || differences.Count * 2 < clicks.Count) return null;
        double ms = Median(differences) * 1000.0;
        int step = TrainingSettings.OFFSET_STEP_MS;
        int rounded = (int)Math.Round(ms / step, MidpointRounding.AwayFromZero) * step;
        return Math.Clamp(rounded, TrainingSettings.MIN_OFFSET_MS, TrainingSettings.MAX_OFFSET_MS);
    }
}

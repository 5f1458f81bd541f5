using PandaPipes.Game.Statistics;
using ScottPlot;
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The statistics screen's three plots, painted with the plotting library on the art's SkiaSharp: right steps per
/// note (bars in the notes' own colours), per interval (bars from red for weak to green for sure) and per week (a
/// line). They carry only notes, numbers and percentages; their translated titles are the screen's own labels.
/// Each is painted in the style of the boards it lies on: no frame, soft grid, the art's bold face and dark ink.
/// </summary>
public static class StatisticsPlots
{
    public const float NotesWidth = 4.6f, NotesHeight = 1.45f;
    public const float IntervalsWidth = 4.6f, IntervalsHeight = 1.45f;
    public const float WeeksWidth = 2.7f, WeeksHeight = 1.35f;
    /// <summary>Pixels per world unit: the screen does not zoom, so the plots are painted at about its own size.</summary>
    public const float Ppu = 200f;
    /// <summary>Intervals wider than this many semitones up or down are shown at the edge bars.</summary>
    public const int WIDEST_INTERVAL = 12;

    const string FACE = "DejaVu Sans";
    static readonly SKColor s_ink = new(0x4A, 0x30, 0x50), s_grid = new(0x4A, 0x30, 0x50, 0x30), s_line = new(0x3C, 0x9C, 0xF0);
    static readonly SKColor s_weak = new(0xF0, 0x60, 0x50), s_sure = new(0x60, 0xC0, 0x60), s_none = new(0xC8, 0xBC, 0xC8);

    /// <summary>Right steps per pitch class of the expected note, named in the chosen notation.</summary>
    public static PaintedSprite Notes(StepStatistics s, bool english)
    {
        var plot = Styled();
        var bars = new List<Bar>();
        for (int pc = 0; pc < 12; pc++)
        {
            var a = s.notes[pc];
            var color = new SKColor(ArtPalette.Strong(pc + 12) | 0xFF000000u);
            bars.Add(BarOf(pc, a, a.steps == 0 ? s_none : color));
        }
        plot.Add.Bars(bars);
        plot.Axes.Bottom.SetTicks(Enumerable.Range(0, 12).Select(i => (double)i).ToArray(),
            Enumerable.Range(0, 12).Select(i => Game.Statistics.NoteNames.Name(i, english)).ToArray());
        plot.Axes.SetLimitsX(-0.6, 11.6);
        return Paint(plot, NotesWidth, NotesHeight);
    }

    /// <summary>Right steps per interval, in semitones from the previous note, −12 to +12.</summary>
    public static PaintedSprite Intervals(StepStatistics s)
    {
        var plot = Styled();
        var bars = new List<Bar>();
        var counts = new Accuracy[2 * WIDEST_INTERVAL + 1];
        foreach (var (k, a) in s.intervals)
        {
            int i = Math.Clamp(k, -WIDEST_INTERVAL, WIDEST_INTERVAL) + WIDEST_INTERVAL;
            counts[i] = new Accuracy(counts[i].steps + a.steps, counts[i].correct + a.correct);
        }
        for (int i = 0; i < counts.Length; i++)
            bars.Add(BarOf(i - WIDEST_INTERVAL, counts[i], counts[i].steps == 0 ? s_none : Blend(s_weak, s_sure, counts[i].ratio)));
        plot.Add.Bars(bars);
        var ticks = Enumerable.Range(-WIDEST_INTERVAL / 3, 2 * WIDEST_INTERVAL / 3 + 1).Select(i => i * 3).ToArray();
        plot.Axes.Bottom.SetTicks(ticks.Select(t => (double)t).ToArray(), ticks.Select(t => t > 0 ? "+" + t : t < 0 ? "−" + -t : "0").ToArray());
        plot.Axes.SetLimitsX(-WIDEST_INTERVAL - 0.6, WIDEST_INTERVAL + 0.6);
        return Paint(plot, IntervalsWidth, IntervalsHeight);
    }

    /// <summary>Right steps per week, the oldest week at the left; weeks without play leave a gap.</summary>
    public static PaintedSprite Weeks(StepStatistics s)
    {
        var plot = Styled();
        int n = s.weeks.Length;
        var xs = new List<double>();
        var ys = new List<double>();
        for (int i = 0; i < n; i++)
        {
            if (s.weeks[i].steps == 0) continue;
            xs.Add(i);
            ys.Add(s.weeks[i].ratio * 100);
        }
        if (xs.Count > 0)
        {
            var line = plot.Add.Scatter(xs.ToArray(), ys.ToArray());
            line.Color = Of(s_line);
            line.LineWidth = 7;
            line.MarkerSize = 18;
            line.MarkerShape = MarkerShape.FilledCircle;
            line.MarkerLineColor = Of(SKColors.White);
        }
        // Weeks are counted back from this one: −7 … 0.
        plot.Axes.Bottom.SetTicks(Enumerable.Range(0, n).Select(i => (double)i).ToArray(),
            Enumerable.Range(0, n).Select(i => i == n - 1 ? "0" : "−" + (n - 1 - i)).ToArray());
        plot.Axes.SetLimitsX(-0.4, n - 0.6);
        return Paint(plot, WeeksWidth, WeeksHeight);
    }

    static Plot Styled()
    {
        var plot = new Plot();
        plot.Font.Set(FACE);
        plot.FigureBackground.Color = Colors.Transparent;
        plot.DataBackground.Color = Colors.Transparent;
        plot.Axes.Color(Of(s_ink));
        plot.Grid.MajorLineColor = Of(s_grid);
        plot.Grid.XAxisStyle.IsVisible = false;
        plot.Grid.MajorLineWidth = 2;
        foreach (var axis in new IAxis[] { plot.Axes.Left, plot.Axes.Bottom })
        {
            axis.TickLabelStyle.FontSize = 22;
            axis.TickLabelStyle.Bold = true;
            axis.TickLabelStyle.ForeColor = Of(s_ink);
            axis.MajorTickStyle.Length = 0;
            axis.MinorTickStyle.Length = 0;
        }
        plot.Axes.Top.FrameLineStyle.Width = 0;
        plot.Axes.Right.FrameLineStyle.Width = 0;
        plot.Axes.Left.FrameLineStyle.Width = 0;
        plot.Axes.Bottom.FrameLineStyle.Width = 3;
        plot.Axes.Left.SetTicks([0, 50, 100], ["0%", "50%", "100%"]);
        plot.Axes.SetLimitsY(0, 104);
        return plot;
    }

    static Bar BarOf(double at, Accuracy a, SKColor color) => new()
    {
        Position = at,
        // A note never played shows a low grey stub, so the row of names stays readable as a row of bars.
        Value = a.steps == 0 ? 3 : a.ratio * 100,
        FillColor = Of(color),
        LineColor = Of(Ink.OutlineOf(color)),
        LineWidth = 3,
        Size = 0.72,
    };

    static PaintedSprite Paint(Plot plot, float width, float height)
    {
        int w = (int)MathF.Round(width * Ppu), h = (int)MathF.Round(height * Ppu);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            plot.Render(canvas, w, h);
            canvas.Flush();
        }
        plot.Dispose();
        return new PaintedSprite(bitmap, 0.5f, 0.5f, Ppu);
    }

    static SKColor Blend(SKColor a, SKColor b, double t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));

    static Color Of(SKColor c) => new(c.Red, c.Green, c.Blue, c.Alpha);
}

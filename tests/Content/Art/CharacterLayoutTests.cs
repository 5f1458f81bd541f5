/*
 * Checks that the layout tables of the character rigs agree with the pictures painted from them.
 * PartsOf and Paint hide the different part enums behind strings, so one theory can run over the
 * panda, the snail, the bird and the teachers alike. The part names that PartsOf produces are
 * handed back to Paint, which parses them into the enum they came from. The remaining tests work
 * on layout data alone and paint nothing.
 */
using PandaPipes.Content.Art;
using SkiaSharp;

namespace PandaPipes.Content.Tests.Art;

public class CharacterLayoutTests
{
    public static TheoryData<string> Rigs() => new() { "Panda", "Fox", "Cat", "Bear", "Owl", "Snail", "Bird" };

    /// <summary>
    /// Keys become strings because each rig family has its own enum. A name that is not Panda,
    /// Snail or Bird is parsed as a TeacherKind, and Enum.Parse throws if it is not one.
    /// </summary>
    private static IReadOnlyDictionary<string, PartLayout> PartsOf(string rig) => rig switch
    {
        "Panda" => PandaLayout.Parts.ToDictionary(p => p.Key.ToString(), p => p.Value),
        "Snail" => SnailLayout.Parts.ToDictionary(p => p.Key.ToString(), p => p.Value),
        "Bird" => BirdLayout.Parts.ToDictionary(p => p.Key.ToString(), p => p.Value),
        _ => TeacherArt.Rig(Enum.Parse<TeacherKind>(rig)).parts.ToDictionary(p => p.Key.ToString(), p => p.Value),
    };

    private static PaintedSprite Paint(string rig, string part) => rig switch
    {
        "Panda" => PandaArt.Paint(Enum.Parse<PandaPart>(part)),
        "Snail" => SnailArt.Paint(Enum.Parse<SnailPart>(part)),
        "Bird" => BirdArt.Paint(Enum.Parse<BirdPart>(part)),
        _ => TeacherArt.Paint(Enum.Parse<TeacherKind>(rig), Enum.Parse<TeacherPart>(part)),
    };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Each_part_is_painted_with_the_pivot_of_its_layout_entry(string rig)
    {
        foreach (var (name, layout) in PartsOf(rig))
        {
            var s = Paint(rig, name);
            // Compared to three decimals, since both pivots are floats.
            Assert.Equal(layout.pivotX, s.pivotX, 3);
            Assert.Equal(layout.pivotY, s.pivotY, 3);
            // SKRect.Contains leaves out the right and bottom edges, so a pivot exactly on one of
            // them needs OnEdge to pass.
            Assert.True(layout.bounds.Contains(layout.pivot) || OnEdge(layout.bounds, layout.pivot), $"{rig}.{name}: pivot outside its sprite");
        }
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Each_part_has_ink_near_its_pivot(string rig)
    {
        // A part that turns about its pivot must be attached there: some painted pixel lies within 0.12 units.
        foreach (var (name, layout) in PartsOf(rig))
        {
            var s = Paint(rig, name);
            // The pivot's y is measured from the bottom but bitmap rows count from the top, hence
            // the flip: a pivotY of 0.25 in a bitmap 200 pixels high is row 150.
            int px = (int)(s.pivotX * s.bitmap.Width), py = (int)((1 - s.pivotY) * s.bitmap.Height);
            int r = (int)(0.12f * s.pixelsPerUnit);
            bool found = false;
            // The search window is a square cut to the bitmap, because a pivot on the edge would
            // otherwise lead GetPixel outside it. Having found in both loop conditions ends the
            // search at the first pixel more than half opaque.
            for (int y = Math.Max(0, py - r); y < Math.Min(s.bitmap.Height, py + r) && !found; y++)
                for (int x = Math.Max(0, px - r); x < Math.Min(s.bitmap.Width, px + r) && !found; x++)
                    found = s.bitmap.GetPixel(x, y).Alpha > 128;
            Assert.True(found, $"{rig}.{name} has no ink near its pivot");
        }
    }

    [Theory]
    [InlineData("Panda", "Head", new[] { "EyesOpen", "EyesClosed", "MouthHappy", "MouthSad" })]
    [InlineData("Fox", "Head", new[] { "EyesOpen", "EyesClosed" })]
    [InlineData("Cat", "Head", new[] { "EyesOpen", "EyesClosed" })]
    [InlineData("Bear", "Head", new[] { "EyesOpen", "EyesClosed" })]
    [InlineData("Owl", "Head", new[] { "EyesOpen", "EyesClosed" })]
    public void Face_parts_sit_inside_the_head(string rig, string head, string[] faceParts)
    {
        var parts = PartsOf(rig);
        // Only the layout rectangles are compared, so a face part may share an edge with the
        // head's rectangle but not cross it.
        var h = parts[head].bounds;
        foreach (var f in faceParts)
            Assert.True(h.Contains(parts[f].bounds), $"{rig}.{f} pokes out of the head");
    }

    [Theory]
    [InlineData(TeacherKind.Fox)]
    [InlineData(TeacherKind.Cat)]
    [InlineData(TeacherKind.Bear)]
    [InlineData(TeacherKind.Owl)]
    public void Bird_perch_and_voice_lie_on_the_teacher(TeacherKind kind)
    {
        var rig = TeacherArt.Rig(kind);
        // The union is one rectangle round the whole teacher, so a point in a gap between two
        // parts still counts as on the teacher.
        var all = rig.parts.Values.Select(p => p.bounds).Aggregate(SKRect.Union);
        Assert.True(all.Contains(rig.birdAnchor), "bird perch is off the teacher");
        Assert.True(all.Contains(rig.voice), "voice point is off the teacher");
    }

    [Theory]
    [InlineData(0, TeacherKind.Fox)]
    [InlineData(1, TeacherKind.Cat)]
    [InlineData(2, TeacherKind.Bear)]
    [InlineData(3, TeacherKind.Owl)]
    public void Each_region_has_its_own_teacher(int region, TeacherKind kind) =>
        Assert.Equal(kind, TeacherArt.ForRegion(region));

    /// <summary>
    /// Accepts the whole rectangle widened by 0.0001 on each side, not just its border, which
    /// absorbs float error in pivots computed from the bounds.
    /// </summary>
    private static bool OnEdge(SKRect r, SKPoint p) =>
        p.X >= r.Left - 1e-4f && p.X <= r.Right + 1e-4f && p.Y >= r.Top - 1e-4f && p.Y <= r.Bottom + 1e-4f;
}

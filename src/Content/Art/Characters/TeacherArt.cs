namespace PandaPipes.Content.Art;

/// <summary>The teachers, painted part by part from their rigs.</summary>
public static class TeacherArt
{
    /// <summary>The rig of a teacher: its part layout table, bird perch and voice point.</summary>
    public static TeacherRig Rig(TeacherKind kind) => kind switch
    {
        TeacherKind.Fox => FoxTeacher.Rig,
        TeacherKind.Cat => CatTeacher.Rig,
        TeacherKind.Bear => BearTeacher.Rig,
        TeacherKind.Owl => OwlTeacher.Rig,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>The teacher of region <paramref name="region"/> (0..3).</summary>
    public static TeacherKind ForRegion(int region) => (TeacherKind)(((region % 4) + 4) % 4);

    public static PaintedSprite Paint(TeacherKind kind, TeacherPart part, float ppu = SpriteCanvas.DefaultPpu)
    {
        var rig = Rig(kind);
        return SpriteCanvas.Paint(rig.parts[part], ppu, c => rig.draw(c, part));
    }
}

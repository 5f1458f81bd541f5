using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// One teacher's layout: its parts in character space (root between the feet on
/// the ground, y up, world units; each part's pivot is also its offset from the
/// root), the perch for the hint bird, the point its notes come out of, and
/// its painter.
/// </summary>
public sealed record TeacherRig(
    TeacherKind kind,
    IReadOnlyDictionary<TeacherPart, PartLayout> parts,
    SKPoint birdAnchor,
    SKPoint voice,
    Action<SKCanvas, TeacherPart> draw);

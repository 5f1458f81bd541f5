/*
 * Builds characters from separately painted parts. Each character method walks its layout in
 * ascending order, so parts with a lower order lie beneath, and adds each part's offset to the
 * character's position. Lineup shows the panda and the teachers in two pictures made by Picture,
 * while MockScene places the characters in its level.
 */
using PandaPipes.Content.Art;
using SkiaSharp;

namespace PandaPipes.Tools.ArtSheet;

/// <summary>Assembles characters from their part layouts, as the animator would at rest.</summary>
public static class Rigs
{
    public static void Panda(Compositor comp, float x, float y, bool eyesOpen = true, bool happy = true, float armRightDeg = 0)
    {
        foreach (var (part, layout) in PandaLayout.Parts.OrderBy(p => p.Value.order))
        {
            // Skips the eye part that does not match eyesOpen; the next line does the same for the
            // mouth.
            if (part == PandaPart.EyesOpen && !eyesOpen || part == PandaPart.EyesClosed && eyesOpen) continue;
            if (part == PandaPart.MouthHappy && !happy || part == PandaPart.MouthSad && happy) continue;
            float rot = part == PandaPart.ArmRight ? armRightDeg : 0;
            comp.Draw(PandaArt.Paint(part), x + layout.offsetX, y + layout.offsetY, rotationDeg: rot);
        }
    }

    public static void Snail(Compositor comp, float x, float y)
    {
        foreach (var (part, layout) in SnailLayout.Parts.OrderBy(p => p.Value.order))
            comp.Draw(SnailArt.Paint(part), x + layout.offsetX, y + layout.offsetY);
    }

    public static void Bird(Compositor comp, float x, float y, float wingDeg = 0)
    {
        // Every part except the body turns by wingDeg, each about its own pivot.
        foreach (var (part, layout) in BirdLayout.Parts.OrderBy(p => p.Value.order))
            comp.Draw(BirdArt.Paint(part), x + layout.offsetX, y + layout.offsetY, rotationDeg: part == BirdPart.Body ? 0 : wingDeg);
    }

    public static void Teacher(Compositor comp, TeacherKind kind, float x, float y, bool eyesOpen = true, bool showAnchor = false)
    {
        var rig = TeacherArt.Rig(kind);
        foreach (var (part, layout) in rig.parts.OrderBy(p => p.Value.order))
        {
            if (part == TeacherPart.EyesOpen && !eyesOpen || part == TeacherPart.EyesClosed && eyesOpen) continue;
            comp.Draw(TeacherArt.Paint(kind, part), x + layout.offsetX, y + layout.offsetY);
        }
        // Drawn after the parts so the crosses stay visible: pink for the bird's anchor, blue for
        // the voice point.
        if (showAnchor)
        {
            comp.Marker(x + rig.birdAnchor.X, y + rig.birdAnchor.Y, new SKColor(255, 0, 128));
            comp.Marker(x + rig.voice.X, y + rig.voice.Y, new SKColor(0, 160, 255));
        }
    }

    /// <summary>Every character assembled at rest, big, with eyes open and closed, in two pictures.</summary>
    public static void Lineup(string dir)
    {
        Picture(Path.Combine(dir, "rigs1.png"), comp =>
        {
            Panda(comp, -1.5f, 0); Panda(comp, -0.55f, 0, false, false, 60);
            // The second panda shows the other state: eyes closed, sad mouth, right arm at 60
            // degrees.
            Teacher(comp, TeacherKind.Fox, 0.55f, 0, true, true);
            Teacher(comp, TeacherKind.Fox, 1.5f, 0, false);
        });
        Picture(Path.Combine(dir, "rigs2.png"), comp =>
        {
            Teacher(comp, TeacherKind.Cat, -1.35f, 0, true, true);
            Teacher(comp, TeacherKind.Bear, -0.05f, 0, true, true);
            Teacher(comp, TeacherKind.Owl, 1.35f, 0, true, true);
        });
    }

    private static void Picture(string path, Action<Compositor> draw)
    {
        const int W = 2000, H = 820;
        using var bmp = new SKBitmap(W, H);
        using var canvas = new SKCanvas(bmp);
        ContactSheet.DrawChecker(canvas, W, H);
        // 820 pixels over 1.6 units give 512.5 per unit. The view covers y from -0.1 to 1.5 and x
        // to about 1.95 either side, so characters placed at y = 0 have their origin just above
        // the bottom edge.
        draw(new Compositor(canvas, W, H, 0, 0.7f, 0.8f));
        ContactSheet.Save(bmp, path);
    }
}

/*
 * Composes one still picture of a level from fixed positions and writes it as a PNG. Write draws
 * from back to front, so the order of its statements decides what covers what: background,
 * teacher, machine, effects, panda, carried pipe and finally Hud. StackSlot fills one box of the
 * machine, and Label writes text straight onto the canvas at a point converted by the compositor.
 * The region changes the background, the stage, the teacher and the strength of the clouds, while
 * the machine and the HUD stay the same.
 */
using PandaPipes.Content.Art;
using SkiaSharp;

namespace PandaPipes.Tools.ArtSheet;

/// <summary>A mock level at 1280×720 to judge the art as a whole.</summary>
public static class MockScene
{
    public static void Write(string path, int region = 0)
    {
        const int W = 1280, H = 720;
        using var bmp = new SKBitmap(W, H);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Black);
        // One unit is 720 / 4.8 = 150 pixels and the camera looks at the origin, so the picture
        // shows x from about -4.27 to 4.27 and y from -2.4 to 2.4.
        var comp = new Compositor(canvas, W, H, 0, 0, 2.4f);

        // World background.
        comp.Draw(BackgroundArt.Paint(region, BackgroundLayer.Sky), 0, 0);
        comp.Draw(BackgroundArt.Cloud(0), -1.2f, 1.75f, alpha: region == 3 ? 0.25f : 1f);
        comp.Draw(BackgroundArt.Cloud(2), 3.1f, 1.35f, 0.8f, alpha: region == 3 ? 0.25f : 1f);
        comp.Draw(BackgroundArt.Paint(region, BackgroundLayer.Far), 0, BackgroundLayout.FarY);
        comp.Draw(BalloonArt.Balloon(0x7CC8FF), -1.05f, 0.9f, 0.8f);
        comp.Draw(BackgroundArt.Paint(region, BackgroundLayer.Near), 0, BackgroundLayout.NearY);

        // Teacher on its stage, the bird on its perch.
        float tx = -3.62f, ty = -0.92f;
        var teacher = TeacherArt.ForRegion(region);
        comp.Draw(BackgroundArt.Stage(region), tx, ty);
        Rigs.Teacher(comp, teacher, tx, ty);
        // The anchor is an offset from the teacher's own position, so the bird follows when tx, ty
        // or the teacher changes.
        var anchor = TeacherArt.Rig(teacher).birdAnchor;
        Rigs.Bird(comp, tx + anchor.X, ty + anchor.Y + 0.1f);

        // The machine.
        float mx = 1.25f, my = -0.95f;
        comp.Draw(MachineFrameArt.Frame(), mx, my);
        comp.Draw(MachineFrameArt.Crank(), mx + MachineLayout.CrankX, my + MachineLayout.CrankY, rotationDeg: 60);
        // One entry for each box, with plain pipes listed from the bottom up. The last is empty
        // because box 4 gets a cover and the loop moves on before stacking.
        var stacks = new (int[] plain, RingPipeKind[] specials)[]
        {
            (new[] { 3 }, new[] { RingPipeKind.LengthPlus }),
            (new[] { 2, 2 }, new RingPipeKind[0]),
            (new[] { 5 }, new[] { RingPipeKind.Third, RingPipeKind.QuantityPlus }),
            (new[] { 4, 1 }, new[] { RingPipeKind.AutoTune }),
            (new int[0], new RingPipeKind[0]),
        };
        for (int i = 0; i < 5; i++)
        {
            float bx = mx + MachineLayout.BoxX(i);
            comp.Draw(SlotBoxArt.Box(i), bx, my);
            comp.Draw(GearArt.Gear(), bx + MachineLayout.GearX, my + MachineLayout.GearY, rotationDeg: i * 17);
            // Only bulb 2 is on and tinted; a null tint makes Draw use white, which changes
            // nothing.
            comp.Draw(MachineLightArt.Bulb(i == 2), bx + MachineLayout.BulbX, my + MachineLayout.BulbY, tint: i == 2 ? new SKColor(255, 230, 140) : null);
            if (i == 4) { comp.Draw(SlotBoxArt.Cover(), bx, my); continue; }
            StackSlot(comp, bx, my, stacks[i].plain, stacks[i].specials);
        }
        // Outline around box 0's pipe, a drop target and ghost on box 1, the rainbow over box 3.
        float b0 = mx + MachineLayout.BoxX(0), b1 = mx + MachineLayout.BoxX(1), b2 = mx + MachineLayout.BoxX(2), b3 = mx + MachineLayout.BoxX(3);
        // Takes a plain pipe of value v to be v × 0.215 high: the 3 in box 0 spans 0.645 from 0.3
        // up, so its centre is 0.6225 above the slot. StackSlot reads the height from the sprite
        // instead, so these figures must be kept in step with the pipe art.
        comp.Draw(SlotOutlineArt.Lines(3), b0, my + 0.3f + 3 * 0.215f / 2, tint: new SKColor(255, 250, 200));
        comp.Draw(SlotOutlineArt.TopCap(), b0, my + 0.3f + 3 * 0.215f - 0.135f + 0.135f, tint: new SKColor(255, 250, 200));
        comp.Draw(SlotOutlineArt.BottomCap(), b0, my + 0.3f, tint: new SKColor(255, 250, 200));
        comp.Draw(SlotOutlineArt.Column(2.1f), b1, my + 0.28f, tint: new SKColor(200, 255, 210));
        // The ghost rests on the two 2s already in box 1: 0.3 + 0.86 for the stack + 0.3225 for
        // half its own height puts its centre 1.4825 above the slot.
        comp.Draw(GhostArt.Plain(3 * 0.215f), b1, my + 0.3f + 4 * 0.215f + 3 * 0.215f / 2);
        comp.Draw(RainbowArt.Rainbow(), b3, my + 1.5f + 0.35f);
        // Box 2 is sounding: glow, particles and its note's name.
        comp.Draw(MachineLightArt.Glow(), b2, my + 0.1f, 1.2f, tint: new SKColor(255, 240, 160), alpha: 0.7f);
        comp.Draw(ParticleArt.NoteName(ArtPalette.PitchClass(15), false), b2 - 0.3f, my + 2.55f);
        // Uses the same 15 as the note name above, so that colour and name agree; change both
        // together.
        comp.Draw(ParticleArt.Note(), b2 + 0.4f, my + 2.1f, tint: Ink.Rgb(ArtPalette.Strong(15)));
        comp.Draw(ParticleArt.Sparkle(), b2 + 0.5f, my + 1.6f, 0.8f, tint: new SKColor(255, 250, 200));
        comp.Draw(ParticleArt.Star(), b2 - 0.5f, my + 1.9f, 0.7f, tint: new SKColor(255, 220, 90));

        // The panda at the crank, with the tap hint above.
        float px = mx + MachineLayout.CrankX - 0.75f, py = -1.62f;
        // Eyes open, happy, and the right arm turned by 55 degrees towards the crank.
        Rigs.Panda(comp, px, py, true, true, 55);
        comp.Draw(TapHintArt.Bubble(), px + 0.05f, py + 1.35f);

        // A pipe being carried, with its sign beside the pointer.
        var carried = PlainPipeArt.Paint(3, ArtPalette.PlainPipeColor(3));
        comp.Draw(carried, b1 + 0.05f, 1.25f, rotationDeg: -6);
        comp.Draw(ErrorSignArt.Switch(), b1 + 0.75f, 1.25f, 0.9f);

        Hud(comp, canvas);
        ContactSheet.Save(bmp, path);
    }

    private static void Hud(Compositor comp, SKCanvas canvas)
    {
        // Snail on its track along the top.
        float trackX = -1.4f, trackY = 2.02f, len = 4.6f;
        comp.Draw(SnailArt.Track(len), trackX, trackY);
        comp.Draw(SnailArt.FinishFlag(), trackX + 0.1f, trackY + 0.02f);
        // Marks at the quarters of the track: x = -0.25, 0.9 and 2.05.
        for (int i = 1; i <= 3; i++) comp.Draw(SnailArt.Mark(), trackX + len * i / 4f, trackY + 0.03f);
        float sx = trackX + 2.7f;
        // The flag stands at the left end, so the way already covered lies to the snail's right:
        // 4.6 - 2.7 = 1.9 units.
        comp.Draw(SnailArt.Trail(len - 2.7f), sx + 0.15f, trackY + 0.01f, tint: new SKColor(255, 190, 220));
        Rigs.Snail(comp, sx, trackY - 0.03f);

        for (int i = 0; i < 3; i++) comp.Draw(HudArt.Heart(i < 2), -3.95f + i * 0.42f, 2.05f);
        comp.Draw(HudArt.Coin(), -2.55f, 2.05f);
        Label(comp, canvas, "125", -2.3f, 2.05f, 22, SKTextAlign.Left);
        comp.Draw(ButtonArt.Help(), 3.38f, 2.05f);
        comp.Draw(ButtonArt.Pause(), 3.95f, 2.05f);

        // Inventory row.
        var items = new (Func<PaintedSprite> icon, int count)[]
        {
            (() => InventoryArt.PlainIcon(2, ArtPalette.PlainPipeColor(2)), 3),
            (() => InventoryArt.PlainIcon(4, ArtPalette.PlainPipeColor(4)), 1),
            (() => InventoryArt.PlainIcon(6, ArtPalette.PlainPipeColor(6)), 2),
            (() => InventoryArt.PlainIcon(7, ArtPalette.PlainPipeColor(7)), 1),
            (() => InventoryArt.PlainIcon(11, ArtPalette.PlainPipeColor(11)), 1),
            (() => InventoryArt.SpecialIcon(RingPipeKind.DualSlotMinus), 1),
            (() => InventoryArt.SpecialIcon(RingPipeKind.QuantityPlus), 2),
            (() => InventoryArt.SpecialIcon(RingPipeKind.AutoTune), 1),
            (() => InventoryArt.SpecialIcon(RingPipeKind.Leaf), 4),
        };
        // Centres the row on x = 0: nine items 0.45 apart run from -1.8 to 1.8.
        float x0 = -0.5f * 0.45f * (items.Length - 1);
        for (int i = 0; i < items.Length; i++)
        {
            float x = x0 + i * 0.45f;
            comp.Draw(items[i].icon(), x, -2.02f);
            // A single item shows no count.
            if (items[i].count >= 2) comp.Draw(BadgeArt.Count(items[i].count), x + 0.16f, -2.02f + 0.25f);
        }
    }

    private static void Label(Compositor comp, SKCanvas canvas, string text, float x, float y, float size, SKTextAlign align)
    {
        var (px, py) = comp.ToPixels(x, y);
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold), size);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(90, 50, 30) };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Text is placed by its baseline, so it is lowered by 0.36 of its size, 7.92 pixels at
        // size 22, to sit about centred on the point. The outline goes first so that the fill
        // covers its inner half. Size is in pixels, unlike x and y.
        canvas.DrawText(text, px, py + size * 0.36f, align, font, stroke);
        canvas.DrawText(text, px, py + size * 0.36f, align, font, fill);
    }

    /// <summary>Stacks pipes in a slot as the game lays them: plain from 0.3 up, rings from 0.6 up, 0.63 apart.</summary>
    public static void StackSlot(Compositor comp, float x, float slotY, int[] plain, RingPipeKind[] specials)
    {
        // Ring backs go before the plain pipes and ring fronts after them, so the rings seem to
        // pass round the stack.
        for (int k = 0; k < specials.Length; k++)
            comp.Draw(RingPipeArt.Back(specials[k]), x, slotY + 0.6f + 0.63f * k);
        float y = slotY + 0.3f;
        foreach (int v in plain)
        {
            var s = PlainPipeArt.Paint(v, ArtPalette.PlainPipeColor(v));
            // Drawn by its centre, half a height above the running base y, which then rises by the
            // full height for the next pipe.
            comp.Draw(s, x, y + s.worldHeight / 2);
            y += s.worldHeight;
        }
        for (int k = 0; k < specials.Length; k++)
            comp.Draw(RingPipeArt.Front(specials[k]), x, slotY + 0.6f + 0.63f * k);
    }
}

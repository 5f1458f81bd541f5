/*
 * Builds one flat list that pairs each sprite's family, name and world size with a delegate that
 * paints it at a requested resolution. Build runs once, from the initialiser of All: it adds the
 * machine, pipes, characters, particles, HUD and backgrounds itself, then appends the Entries of
 * other art classes. The entries added here only wrap painter calls, so nothing of theirs is drawn
 * until a caller invokes paint. Sizes come from the layout classes where they exist, and a literal
 * size that is also a painter argument has to be changed in both places.
 */
using PandaPipes.Game.Machine;

namespace PandaPipes.Content.Art;

/// <summary>
/// Every sprite the painters can make, with the world size each should have.
/// The contact-sheet tool and the art tests walk this list.
/// </summary>
public static class ArtCatalogue
{
    /// <summary>
    /// The same list instance goes to every caller. Because Build runs during type initialisation,
    /// an exception from a layout table or an Entries sequence surfaces as a
    /// TypeInitializationException.
    /// </summary>
    public static IReadOnlyList<ArtEntry> All { get; } = Build();

    /// <summary>The name of a region backdrop's layer.</summary>
    public static string BackdropName(int region, BackgroundLayer layer) => $"bg{region}_{layer}";

    /// <summary>
    /// List order is simply the order of the calls below. Names are assembled from loop values and
    /// enum member names, so renaming an enum member also renames its sprites.
    /// </summary>
    private static List<ArtEntry> Build()
    {
        var list = new List<ArtEntry>();
        // Appends to the captured list without looking for an existing name, so uniqueness rests
        // on the name patterns below. Among the direct calls only the sky layers pass opaque as
        // true.
        void Add(string family, string name, float w, float h, Func<float, PaintedSprite> paint, bool opaque = false) =>
            list.Add(new ArtEntry(family, name, w, h, paint, opaque));

        // Machine.
        float boxW = MachineLayout.BoxRight - MachineLayout.BoxLeft, boxH = MachineLayout.BoxSpriteTop - MachineLayout.BoxSpriteBottom;
        for (int i = 0; i < MachineLayout.BoxCount; i++)
        {
            // A for loop has one variable shared by all its passes, and the painter runs after the
            // loop has ended. Without this copy each box would be painted with index BoxCount. The
            // other for loops here copy their counter for the same reason.
            int index = i;
            Add("machine", $"box_{index}", boxW, boxH, ppu => SlotBoxArt.Box(index, ppu));
        }
        // Takes the same width and height as the boxes, so the cover matches a box's extent
        // exactly.
        Add("machine", "box_cover", boxW, boxH, SlotBoxArt.Cover);
        // The diameter plus 0.02 leaves 0.01 beyond the radius on each side.
        float gear = MachineLayout.GearRadius * 2 + 0.02f;
        Add("machine", "gear", gear, gear, GearArt.Gear);
        Add("machine", "bulb_on", MachineLightArt.BulbWidth, MachineLightArt.BulbHeight, ppu => MachineLightArt.Bulb(true, ppu));
        Add("machine", "bulb_off", MachineLightArt.BulbWidth, MachineLightArt.BulbHeight, ppu => MachineLightArt.Bulb(false, ppu));
        Add("machine", "light_glow", MachineLightArt.GlowSize, MachineLightArt.GlowSize, MachineLightArt.Glow);
        Add("machine", "frame", MachineFrameArt.Right - MachineFrameArt.Left, MachineFrameArt.Top - MachineFrameArt.Bottom, MachineFrameArt.Frame);
        // The 0.07 is added to the radius before doubling, so the sprite is 0.14 wider than the
        // crank's circle.
        float crank = (MachineFrameArt.CrankRadius + 0.07f) * 2;
        Add("machine", "crank", crank, crank, MachineFrameArt.Crank);
        Add("machine", "rainbow", RainbowArt.Width, RainbowArt.Height, RainbowArt.Rainbow);
        Add("machine", "tap_hint", TapHintArt.Width, TapHintArt.Height, TapHintArt.Bubble);
        Add("machine", "outline_top", SlotOutlineArt.Width, 0.2f, SlotOutlineArt.TopCap);
        Add("machine", "outline_bottom", SlotOutlineArt.Width, 0.2f, SlotOutlineArt.BottomCap);
        // The 2.0 appears twice, as the declared height and as the painter's argument, and both
        // must stay equal for the entry to describe what is painted.
        Add("machine", "drop_column", SlotOutlineArt.Width, 2.0f, ppu => SlotOutlineArt.Column(2.0f, ppu));
        Add("machine", "ghost_ring", PipeLayout.SpecialWidth, PipeLayout.SpecialHeight, GhostArt.Ring);

        // Pipes, their outline rails and ghosts.
        for (int v = 1; v <= 12; v++)
        {
            int value = v;
            // Height depends on the pipe's value, and the pipe, its outline and its ghost all use
            // this one result so that they line up. It is declared inside the loop, so the ghost's
            // lambda keeps the height of its own pass.
            float h = PipeLayout.PlainHeight(value);
            Add("pipes", $"plain_{value}", PipeLayout.PlainWidth, h, ppu => PlainPipeArt.Paint(value, ArtPalette.PlainPipeColor(value), ppu));
            Add("outlines", $"outline_lines_{value}", SlotOutlineArt.Width, h, ppu => SlotOutlineArt.Lines(value, ppu));
            Add("outlines", $"ghost_plain_{value}", PipeLayout.PlainWidth, h, ppu => GhostArt.Plain(h, ppu));
        }
        // Walking the enum means a new kind gets its front, back and, further down, its inventory
        // icon without edits here, but RingPipeArt and InventoryArt must be able to paint it.
        foreach (var kind in Enum.GetValues<RingPipeKind>())
        {
            var k = kind;
            Add("pipes", $"special_{k}_front", PipeLayout.SpecialWidth, PipeLayout.SpecialHeight, ppu => RingPipeArt.Front(k, ppu));
            Add("pipes", $"special_{k}_back", PipeLayout.SpecialWidth, PipeLayout.SpecialHeight, ppu => RingPipeArt.Back(k, ppu));
        }
        // Characters.
        foreach (var (part, layout) in PandaLayout.Parts)
        {
            var pp = part;
            // The declared size is that of the part's bounds in the layout table, so resizing a
            // part there also changes its entry.
            Add("panda", $"panda_{pp}", layout.bounds.Width, layout.bounds.Height, ppu => PandaArt.Paint(pp, ppu));
        }
        foreach (var teacher in Enum.GetValues<TeacherKind>())
        {
            // Each teacher brings its own table of parts, so the number of sprites can differ
            // between teachers. The sprite name joins teacher and part, which keeps equal part
            // names of two teachers apart.
            var rig = TeacherArt.Rig(teacher);
            foreach (var (part, layout) in rig.parts)
            {
                var (t, pp) = (teacher, part);
                Add("teachers", $"{t}_{pp}", layout.bounds.Width, layout.bounds.Height, ppu => TeacherArt.Paint(t, pp, ppu));
            }
        }
        foreach (var (part, layout) in SnailLayout.Parts)
        {
            var pp = part;
            Add("snail", $"snail_{pp}", layout.bounds.Width, layout.bounds.Height, ppu => SnailArt.Paint(pp, ppu));
        }
        // The length 1 is both the entry's width and the argument to Trail; the track below
        // repeats its 4.6 in the same way.
        Add("snail", "snail_trail", 1f, SnailArt.TrailHeight, ppu => SnailArt.Trail(1f, ppu));
        Add("snail", "snail_track", 4.6f, SnailArt.TrackHeight, ppu => SnailArt.Track(4.6f, ppu));
        Add("snail", "snail_mark", SnailArt.MarkWidth, SnailArt.MarkHeight, SnailArt.Mark);
        Add("snail", "snail_flag", SnailArt.FlagWidth, SnailArt.FlagHeight, SnailArt.FinishFlag);
        foreach (var (part, layout) in BirdLayout.Parts)
        {
            var pp = part;
            Add("bird", $"bird_{pp}", layout.bounds.Width, layout.bounds.Height, ppu => BirdArt.Paint(pp, ppu));
        }
        Add("bird", "bird_ghost_pipe", BirdArt.GhostWidth, BirdArt.GhostHeight, BirdArt.GhostPipe);

        // Particles.
        Add("particles", "sparkle", ParticleArt.SparkleSize, ParticleArt.SparkleSize, ParticleArt.Sparkle);
        Add("particles", "soft", ParticleArt.SoftSize, ParticleArt.SoftSize, ParticleArt.Soft);
        Add("particles", "star", ParticleArt.StarSize, ParticleArt.StarSize, ParticleArt.Star);
        Add("particles", "heart", ParticleArt.HeartSize, ParticleArt.HeartSize, ParticleArt.Heart);
        Add("particles", "note", ParticleArt.NoteSize, ParticleArt.NoteSize, ParticleArt.Note);
        Add("particles", "balloon", BalloonArt.Width, BalloonArt.Height, ppu => BalloonArt.Balloon(0xFF6F91, ppu));
        for (int b = 0; b < BalloonArt.Colours.Length; b++)
        {
            // Copies the colour itself instead of the index, so the painter keeps the value read
            // while the list was built.
            uint rgb = BalloonArt.Colours[b];
            Add("particles", $"balloon_{b}", BalloonArt.Width, BalloonArt.Height, ppu => BalloonArt.Balloon(rgb, ppu));
        }
        Add("particles", "balloon_burst", BalloonArt.BurstSize, BalloonArt.BurstSize, BalloonArt.Burst);
        // Twelve values in two naming styles give 24 entries, with the English and Latin plates of
        // one value next to each other.
        for (int pc = 0; pc < 12; pc++)
            foreach (bool latin in new[] { false, true })
            {
                var (k, l) = (pc, latin);
                // The plate widens by 0.1 for each character: a one-letter name gets 0.26, a
                // two-letter name 0.36 and a three-letter name 0.46. The width is worked out while
                // building, from the same k and l that the painter later receives.
                float w = 0.16f + 0.1f * NoteNames.Name(k, l).Length;
                Add("notenames", $"note_{(l ? "latin" : "english")}_{k}", w, 0.28f, ppu => ParticleArt.NoteName(k, l, ppu));
            }

        // HUD.
        Add("hud", "heart_full", HudArt.HeartSize, HudArt.HeartSize, ppu => HudArt.Heart(true, ppu));
        Add("hud", "heart_empty", HudArt.HeartSize, HudArt.HeartSize, ppu => HudArt.Heart(false, ppu));
        Add("hud", "star_full", HudArt.StarSize, HudArt.StarSize, ppu => HudArt.Star(true, ppu));
        Add("hud", "star_empty", HudArt.StarSize, HudArt.StarSize, ppu => HudArt.Star(false, ppu));
        Add("hud", "coin", HudArt.CoinSize, HudArt.CoinSize, HudArt.Coin);
        Add("hud", "button_pause", ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.Pause);
        Add("hud", "button_help", ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.Help);
        Add("hud", "button_slow", ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.Slow);
        Add("hud", "button_generic", 1.6f, 0.6f, ppu => ButtonArt.Button(1.6f, 0.6f, 0x4FC36B, ppu));
        Add("hud", "panel", 3.2f, 2.2f, ppu => ButtonArt.Panel(3.2f, 2.2f, ppu));
        Add("hud", "sign_no", ErrorSignArt.Size, ErrorSignArt.Size, ErrorSignArt.No);
        Add("hud", "sign_replace", ErrorSignArt.Size, ErrorSignArt.Size, ErrorSignArt.Replace);
        Add("hud", "sign_switch", ErrorSignArt.Size, ErrorSignArt.Size, ErrorSignArt.Switch);
        Add("hud", "wrong_step_mark", ErrorSignArt.Size, ErrorSignArt.Size, ErrorSignArt.WrongStep);
        Add("hud", "focus_corner", FocusArt.Size, FocusArt.Size, FocusArt.Corner);
        // Badges exist for counts 2 to 9 only, so code that looks one up by name must not ask for
        // badge_1 or badge_10.
        for (int n = 2; n <= 9; n++)
        {
            int count = n;
            Add("hud", $"badge_{count}", BadgeArt.Size, BadgeArt.Size, ppu => BadgeArt.Count(count, ppu));
        }
        Add("inventory", "item_background", InventoryArt.Width, InventoryArt.Height, InventoryArt.ItemBackground);
        // Covers the same values 1 to 12 as the plain pipes above, so each of those pipes has an
        // icon. Unlike the pipes, the icons share one size whatever the value.
        for (int v = 1; v <= 12; v++)
        {
            int value = v;
            Add("inventory", $"icon_plain_{value}", InventoryArt.Width, InventoryArt.Height, ppu => InventoryArt.PlainIcon(value, ArtPalette.PlainPipeColor(value), ppu));
        }
        foreach (var kind in Enum.GetValues<RingPipeKind>())
        {
            var k = kind;
            Add("inventory", $"icon_{k}", InventoryArt.Width, InventoryArt.Height, ppu => InventoryArt.SpecialIcon(k, ppu));
        }

        // Backgrounds.
        for (int r = 0; r < BackgroundArt.Regions; r++)
        {
            // Each region adds its layers, a stage and a carving. With 4 regions and 3 layers that
            // makes 4 × (3 + 2) = 20 entries, named like bg2_Far, stage_2 and carving_2.
            int region = r;
            foreach (var layer in Enum.GetValues<BackgroundLayer>())
            {
                var l = layer;
                var (w, h) = BackgroundLayout.Size(l);
                // Only the sky fills its whole rectangle and is marked opaque; the far and near
                // layers leave what lies behind them visible above their outlines.
                Add("backgrounds", BackdropName(region, l), w, h, ppu => BackgroundArt.Paint(region, l, ppu), l == BackgroundLayer.Sky);
            }
            Add("backgrounds", $"stage_{region}", BackgroundLayout.StageWidth, BackgroundLayout.StageHeight, ppu => BackgroundArt.Stage(region, ppu));
            Add("backgrounds", $"carving_{region}", BackgroundLayout.CarvingWidth, BackgroundLayout.CarvingHeight, ppu => BackgroundArt.Carving(region, ppu));
        }
        for (int v = 0; v < 3; v++)
        {
            // BackgroundArt.Cloud derives its starting radius from variant % 3, so 0 to 2 covers
            // each step once: 1.8 × 0.36 = 0.648, then 0.594, then 0.54. The seed differs by
            // variant as well.
            int variant = v;
            Add("backgrounds", $"cloud_{variant}", BackgroundLayout.CloudWidth, BackgroundLayout.CloudHeight, ppu => BackgroundArt.Cloud(variant, ppu));
        }
        // AddRange enumerates each sequence on the spot, so iterator methods such as those of
        // AdArt and ProfileBoardArt run their bodies here, while their painters still wait for a
        // call.
        list.AddRange(ScreenArt.Entries());
        list.AddRange(LevelScreensArt.Entries());
        list.AddRange(StatisticsArt.Entries());
        list.AddRange(EditorArt.Entries());
        list.AddRange(StoreArt.Entries());
        list.AddRange(OverlayArt.Entries());
        list.AddRange(TutorialArt.Entries());
        list.AddRange(AdArt.Entries());
        list.AddRange(AchievementArt.Entries());
        list.AddRange(ProfileBoardArt.Entries());
        list.AddRange(TitleIconArt.Entries());
        return list;
    }
}

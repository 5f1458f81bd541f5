using PandaPipes.Content.Art;
using PandaPipes.Tools.ArtSheet;

// Usage:
//   ArtSheet                       sheet.png (every sprite) and scene.png (a mock level) in /tmp/art
//   ArtSheet family NAME [SCALE]   zoom_NAME.png: one family, SCALE × its 200 ppu pixels (default 1)
//   ArtSheet only PREFIX [SCALE]   zoom.png: the sprites whose name starts with PREFIX
//   ArtSheet skins                skins_hats.png and skins_masks.png: the panda in every pose with every skin
//   ArtSheet icon PATH             the game's icon as a PNG (packaging/linux/panda-pipes.png)
const string outDir = "/tmp/art";
string mode = args.Length > 0 ? args[0] : "all";
float scale = args.Length > 2 ? float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1f;
switch (mode)
{
    case "family":
        ContactSheet.Write(ArtCatalogue.All.Where(e => e.family == args[1]), 200f, scale, Path.Combine(outDir, $"zoom_{args[1]}.png"), 2000);
        break;
    case "only":
        ContactSheet.Write(ArtCatalogue.All.Where(e => e.name.StartsWith(args[1])), 200f, scale, Path.Combine(outDir, "zoom.png"), 2000);
        break;
    case "icon":
        File.WriteAllBytes(args[1], IconArt.Png());
        Console.WriteLine($"wrote {args[1]}");
        return;
    case "rigs":
        Rigs.Lineup(outDir);
        break;
    case "skins":
        SkinSheet.Write(outDir);
        break;
    case "scene":
        MockScene.Write(Path.Combine(outDir, "scene.png"));
        for (int r = 1; r < 4; r++) MockScene.Write(Path.Combine(outDir, $"scene{r}.png"), r);
        break;
    default:
        ContactSheet.Write(ArtCatalogue.All, 200f, 0.5f, Path.Combine(outDir, "sheet.png"));
        MockScene.Write(Path.Combine(outDir, "scene.png"));
        break;
}
Console.WriteLine($"wrote {outDir} ({mode})");

using System.Globalization;
using System.Text;
using PandaPipes.Tools.LevelGen;
using PandaPipes.Game.Progress;

// LevelGen: writes the level files and their melody list, then checks every file and prints the level table.
//   dotnet run --project tools/LevelGen              generate into src/Content/Levels, then check
//   dotnet run --project tools/LevelGen -- check     check the files as they are (and that they are up to date)
//   dotnet run --project tools/LevelGen -- --out DIR generate into DIR

string root = FindRoot();
string outDir = Path.Combine(root, "src", "Content", "Levels");
bool generate = true;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "check") generate = false;
    else if (args[i] == "--out" && i + 1 < args.Length) outDir = Path.GetFullPath(args[++i]);
    else { Console.Error.WriteLine($"unknown argument {args[i]}"); return 2; }
}

var levels = LevelGenerator.GenerateAll();
if (generate)
{
    Directory.CreateDirectory(outDir);
    foreach (var g in levels) File.WriteAllText(Path.Combine(outDir, g.fileName), LevelJson.Write(g.ToFile()));
    File.WriteAllText(Path.Combine(root, "tools", "LevelGen", "MELODIES.md"), MelodyList(levels));
    Console.WriteLine($"wrote {levels.Count} levels to {outDir}");
}

int failures = 0;
var table = new List<(int, LevelFile)>();
foreach (var g in levels)
{
    string path = Path.Combine(outDir, g.fileName);
    if (!File.Exists(path)) { Console.WriteLine($"{g.fileName}: missing"); failures++; continue; }
    string text = File.ReadAllText(path);
    if (text != LevelJson.Write(g.ToFile())) { Console.WriteLine($"{g.fileName}: differs from the generator's output"); failures++; }
    if (!LevelFile.TryParse(text, out var file, out var unreadable))
    {
        Console.WriteLine($"{g.fileName}: {unreadable}");
        failures++;
        continue;
    }
    // The tool has no machine: what the tune asks for stands in for what the machine sounds. The test suite
    // plays every level in a real machine.
    var problems = LevelValidator.Validate(file, PipeNames.TryGetEffect, LevelGenerator.LOWEST_NOTE_ALLOWED, _ => g.melody);
    foreach (var p in problems) Console.WriteLine($"{g.fileName}: {p}");
    if (problems.Count > 0) failures++;
    table.Add((g.difficulty, file));
}
Console.WriteLine();
Console.Write(LevelTable.Format(table));
Console.WriteLine();
Console.WriteLine("mean slots used / pipes to place, by region:");
foreach (var difficulty in levels.GroupBy(g => g.difficulty))
    Console.WriteLine(string.Join("   ", difficulty.GroupBy(g => g.region).Select(r => string.Create(CultureInfo.InvariantCulture,
        $"{r.Key + 1}: {r.Average(g => g.slotsUsed):0.00} / {r.Average(g => g.pipesToPlace):0.00}"))));
Console.WriteLine();
Console.WriteLine(failures == 0 ? $"all {levels.Count} levels pass" : $"{failures} levels fail");
return failures == 0 ? 0 : 1;

static string FindRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "PandaPipes.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("run inside the repository (PandaPipes.slnx not found)");
}

static string MelodyList(List<GeneratedLevel> levels)
{
    var sb = new StringBuilder();
    sb.Append("# Level melodies\n\n");
    sb.Append("Written by tools/LevelGen; do not edit. Notes are game notes by name (note 12 = C4); `A+B` is a chord, ");
    sb.Append("`(x2)` a step twice as long, `(/2)` half as long.\n\n");
    string[] names = { "Easy", "Medium", "Hard" };
    foreach (var g in levels)
    {
        if (g.level == 0) sb.Append($"\n## {names[g.difficulty]}, region {g.region + 1}\n\n| level | tune | melody | slots |\n|---|---|---|---|\n");
        string slots = string.Join(" · ", g.slots.Where(s => s.Count > 0).Select(s => string.Join(" ", s)));
        sb.Append(string.Create(CultureInfo.InvariantCulture,
            $"| {g.level + 1} | {g.fragment.tune.title} | {StepText.Of(g.melody)} | {slots} |\n"));
    }
    return sb.ToString();
}

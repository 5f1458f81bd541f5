using PandaPipes.Game.Machine;

namespace PandaPipes;

/// <summary>What the player (or CI) asked for on the command line.</summary>
public sealed class CommandLine
{
    public string smokeFolder;
    public string profileFolder;
    public string language;
    /// <summary>The colour palette for this run (not kept), or none for the saved choice.</summary>
    public ColourPalette? palette;
    /// <summary>A shared level file to check and keep among the player's own levels.</summary>
    public string importFile;
    public bool offline;
    public bool noAds;
    public bool showHelp;
    public bool measureStartup;
    public bool showVersion;
    /// <summary>Malformed values: reported, the option ignored, the game runs.</summary>
    public readonly List<string> problems = new();
    /// <summary>Options the game does not know: it names them and stops (exit code 2).</summary>
    public readonly List<string> unknown = new();
    /// <summary>
    /// Folder options given without their folder: the game cannot do what was asked (a profile of the player's
    /// own would be written instead of the one meant), so it names them and stops (exit code 2).
    /// </summary>
    public readonly List<string> missingFolders = new();

    public const string USAGE = """
        Panda Pipes — a music puzzle game.

        Options:
          --profile DIR     keep preferences and saves in DIR instead of the config folder
          --lang CODE       interface language: en, es, pt or fr
          --palette NAME    colours for this run: standard, red-green, blue-yellow or high-contrast
          --import FILE     check a shared level file and keep it among My levels
          --offline         do not sign in to the local games service
          --no-ads          show no advertisement cards
          --smoke DIR       play the built-in smoke run, write screenshots to DIR, exit 0 on success
          --measure-startup print how long the start took (and the peak memory), then quit
          --help            show this text
          --version         show the game's version
        """;

    static readonly string[] _languages = { "en", "es", "pt", "fr" };

    /// <summary>Reads the options. Malformed values are collected in <see cref="problems"/>; unknown options in <see cref="unknown"/>.</summary>
    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            bool HasValue() => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            string Value()
            {
                if (HasValue()) return args[++i];
                c.problems.Add($"Option {a} needs a value; it was ignored.");
                return null;
            }
            string Folder()
            {
                if (HasValue()) return args[++i];
                c.missingFolders.Add(a);
                return null;
            }
            switch (a)
            {
                case "--smoke": c.smokeFolder = Folder(); break;
                case "--profile": c.profileFolder = Folder(); break;
                case "--lang":
                    var lang = Value()?.ToLowerInvariant();
                    if (lang == null) break;
                    if (Array.IndexOf(_languages, lang) >= 0) c.language = lang;
                    else c.problems.Add($"Language '{lang}' is not one of en, es, pt, fr; the system language is used.");
                    break;
                case "--palette":
                    var name = Value()?.ToLowerInvariant();
                    if (name == null) break;
                    c.palette = ColourPaletteNames.Parse(name);
                    if (c.palette == null) c.problems.Add($"Palette '{name}' is not one of {string.Join(", ", ColourPaletteNames.all)}; the saved choice is used.");
                    break;
                case "--import": c.importFile = Value(); break;
                case "--offline": c.offline = true; break;
                case "--no-ads": c.noAds = true; break;
                case "--measure-startup": c.measureStartup = true; break;
                case "--help": case "-h": c.showHelp = true; break;
                case "--version": c.showVersion = true; break;
                default: c.unknown.Add(a); break;
            }
        }
        return c;
    }

    /// <summary>What the game prints for a folder option given without its folder.</summary>
    public static string MissingFolderMessage(string option) => $"Option '{option}' needs a folder (see --help).";

    /// <summary>What the game prints for an option it does not know.</summary>
    public static string UnknownMessage(string option) => $"Unknown option '{option}' (see --help).";

    /// <summary>The version the executable was built as.</summary>
    public static string Version =>
        typeof(CommandLine).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "0.0.0";
}

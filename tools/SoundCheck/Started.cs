/*
 * Parses the comma-separated log of started sounds into records, in file order, dropping the
 * header line.
 */
using System.Globalization;

namespace PandaPipes.Tools.SoundCheck;

/// <summary>One line of the smoke run's <c>sounds.csv</c>.</summary>
public sealed record Started(string clip, string source, double time, float volume, float pitch, long sample, bool scheduled)
{
    public static List<Started> Read(string path)
    {
        var list = new List<Started>();
        foreach (var line in File.ReadLines(path).Skip(1))
        {
            var f = line.Split(',');
            // Rows with under six fields are skipped; a missing seventh leaves scheduled false.
            if (f.Length < 6) continue;
            var c = CultureInfo.InvariantCulture;
            // Invariant culture reads "0.5" alike under any locale; a malformed number throws.
            list.Add(new Started(f[0], f[1], double.Parse(f[2], c), float.Parse(f[3], c), float.Parse(f[4], c), long.Parse(f[5], c), f.Length > 6 && f[6] == "1"));
        }
        return list;
    }
}

using System.Globalization;
using PandaPipes.Content;
using PandaPipes.Content.Audio;
using PandaPipes.Tools.SoundCheck;

// Lays a recording of the smoke run (record-audio's WAV) against the run's sounds.csv and says what a listener
// would find wrong: holes inside the sound, notes heard off the timeline the mixer gave them, machine steps off
// their length, and how loud the melody, the effects and the themes came out against each other.
//
//   dotnet run -c Release --project tools/SoundCheck -- RECORDING.wav SMOKE_FOLDER/sounds.csv [--list]
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: SoundCheck RECORDING.wav sounds.csv");
    return 2;
}
var recording = Recording.Read(args[0]);
var started = Started.Read(args[1]);
var inv = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = inv;
int rate = recording.sampleRate;

// The clips as the game makes them (rendered afresh: no cache is touched).
SoundLibrary.AddLoadingJobs();
ContentLibrary.LoadNow();
float[] ClipOf(string name) => SoundLibrary.ByName(name)?.samples;

var x = recording.samples;
int first = Array.FindIndex(x, s => s != 0), last = Array.FindLastIndex(x, s => s != 0);
if (first < 0)
{
    Console.WriteLine("the recording is silent");
    return 1;
}
Console.WriteLine(string.Create(inv, $"recording {x.Length / (double)rate:0.0} s, sound from {first / (double)rate:0.000} s to {last / (double)rate:0.000} s; {started.Count} sounds started"));

// ---- holes: exact zeros (the device had nothing), or near silence that cuts into sound on both sides ----
// A sound that ends as the game ends sounds (a release) has fallen 60 dB before it reaches the dither; one cut by
// the device is still sounding in the millisecond before the gap, and again in the millisecond after it.
int exact = 0, near = 0;
double exactMs = 0, longestNear = 0;
var holeAt = new List<string>();
for (int i = first; i <= last;)
{
    if (Math.Abs((int)x[i]) > 2) { i++; continue; }
    int j = i;
    bool allZero = true;
    while (j <= last && Math.Abs((int)x[j]) <= 2) { allZero &= x[j] == 0; j++; }
    int n = j - i;
    if (n >= 66)
    {
        int side = rate / 1000;
        bool soundAround = recording.Rms(i - side, side) > 100 && recording.Rms(j, side) > 100;
        if (allZero) { exact++; exactMs += n * 1000.0 / rate; }
        if (soundAround)
        {
            near++;
            longestNear = Math.Max(longestNear, n * 1000.0 / rate);
            if (holeAt.Count < 8) holeAt.Add(string.Create(inv, $"{i / (double)rate:0.000} s for {n * 1000.0 / rate:0.0} ms"));
        }
    }
    i = j;
}
Console.WriteLine(string.Create(inv, $"holes (near silence of 1.5 ms or more cutting into sound on both sides): {near}{(near > 0 ? $", longest {longestNear:0.0} ms: " + string.Join("; ", holeAt) : "")}"));
Console.WriteLine(string.Create(inv, $"runs of exact digital zero of 1.5 ms or more inside the sound: {exact} ({exactMs:0} ms in all)"));

// ---- the timeline: each note found by its attack near the sample it was given ----
// Only sounds with a sharp attack can be placed to the sample: a bowed or blown note swells in over tens of
// milliseconds and matches the recording almost as well a period or two away.
static float PeakOf(float[] clip, int n)
{
    float p = 0;
    for (int i = 0; i < Math.Min(n, clip.Length); i++) p = Math.Max(p, Math.Abs(clip[i]));
    return p;
}
const int HEAD = 1024;
int search = rate * 10 / 1000;
// Sounds that start within the search of each other (a chord, a note and its click) are found together: their
// heads summed at their places, as the mixer sums them.
var sharp = started.Where(s => ClipOf(s.clip) is { } clip && clip.Length >= HEAD && Math.Abs(s.pitch - 1f) <= 1e-3 && s.volume > 0
        && PeakOf(clip, rate / 200) >= 0.3f * PeakOf(clip, rate / 10))
    .OrderBy(s => s.sample).ToList();
var groups = new List<List<Started>>();
for (int g = 0; g < sharp.Count;)
{
    int end = g + 1;
    while (end < sharp.Count && sharp[end].sample - sharp[g].sample < search && sharp[end].scheduled == sharp[g].scheduled) end++;
    groups.Add(sharp.GetRange(g, end - g));
    g = end;
}

// Where a group's summed heads fit the recording best within halfWidth of center (the place where taking the
// sounds away leaves the least behind: their level is known, so they are fitted as they are), and how well.
(int lag, double score) Fit(List<Started> group, int center, int halfWidth)
{
    long p = first + group[0].sample + center;
    int span = (int)(group[^1].sample - group[0].sample) + HEAD;
    if (p - halfWidth < 0 || p + halfWidth + span >= x.Length) return (0, double.NegativeInfinity);
    var head = new double[span];
    foreach (var s in group)
    {
        var clip = ClipOf(s.clip);
        int at = (int)(s.sample - group[0].sample);
        for (int i = 0; i < HEAD; i++) head[at + i] += clip[i] * s.volume;
    }
    double hh = head.Sum(v => v * v);
    if (hh <= 0) return (0, double.NegativeInfinity);
    double least = double.MaxValue;
    int bestLag = 0;
    for (int lag = -halfWidth; lag <= halfWidth; lag++)
    {
        double left = 0;
        long at = p + lag;
        for (int i = 0; i < span && left < least; i++)
        {
            double d = x[at + i] / 32768.0 - head[i];
            left += d * d;
        }
        if (left < least) { least = left; bestLag = lag; }
    }
    return (center + bestLag, 1 - least / hh);
}

// The stream's place in the recording: found widely from the first scheduled sounds (the device may have lost
// some sound at its start), then followed sound by sound, each looked for near where its neighbours were heard.
var coarse = groups.Where(gr => gr[0].scheduled).Take(12).Select(gr => Fit(gr, 0, rate * 3 / 10)).Where(f => f.score > 0.5).Select(f => f.lag).OrderBy(l => l).ToList();
int offset = coarse.Count > 0 ? coarse[coarse.Count / 2] : 0;
var found = new List<(Started s, int lag, double score)>();
var recent = new List<int> { offset };
var moves = new List<string>();
int place = offset;
foreach (var gr in groups)
{
    var (lag, score) = Fit(gr, place, search);
    foreach (var s in gr) found.Add((s, lag, score));
    if (!gr[0].scheduled || score <= 0.5) continue;
    recent.Add(lag);
    if (recent.Count > 5) recent.RemoveAt(0);
    int median = recent.OrderBy(l => l).ElementAt(recent.Count / 2);
    if (median != place)
    {
        moves.Add($"{gr[0].time:0.000} s by {median - place}");
        place = median;
    }
}
var clear = found.Where(f => f.score > 0.5 && f.s.scheduled).ToList();
var now = found.Where(f => f.score > 0.5 && !f.s.scheduled).ToList();
if (clear.Count == 0)
{
    Console.WriteLine("no note could be found by its attack");
    return 1;
}
// A sound off the place of those around it came late (or early) on its own; a step of the place is the
// timeline itself moving (samples the device lost or gained).
var around = new Dictionary<Started, int>();
for (int i = 0; i < clear.Count; i++)
{
    var others = clear.Skip(Math.Max(0, i - 3)).Take(7).Where((_, k) => k != Math.Min(3, i)).Select(f => f.lag).OrderBy(l => l).ToList();
    around[clear[i].s] = others.Count > 0 ? others[others.Count / 2] : clear[i].lag;
}
var shifted = clear.Where(f => Math.Abs(f.lag - around[f.s]) > 1).ToList();
Console.WriteLine(
    $"timeline: {clear.Count} of {found.Count(f => f.s.scheduled)} scheduled sounds found by their attack; the stream's first sample is heard {offset} samples after the recording's first sound; " +
    $"{moves.Count} steps of the timeline" + (moves.Count > 0 ? $" ({string.Join("; ", moves)} samples)" : "") + "; " +
    $"{shifted.Count} sounds heard more than one sample off the place of those around them" + (shifted.Count > 0 ? $", at most {shifted.Max(f => Math.Abs(f.lag - around[f.s]))} samples: " +
    string.Join("; ", shifted.OrderByDescending(f => Math.Abs(f.lag - around[f.s])).Take(6).Select(f => $"{f.s.clip} at {f.s.time:0.000} s by {f.lag - around[f.s]}")) : ""));

if (args.Length > 2 && args[2] == "--list")
    foreach (var f in found.OrderBy(f => f.s.sample))
        Console.WriteLine($"  {f.s.time,9:0.000} s {f.s.clip,-18} {(f.s.scheduled ? "scheduled" : "now"),-9} off {f.lag - offset,5} fit {f.score:0.00}");
if (now.Count > 0)
{
    var late = now.Select(f => (f.lag - offset) * 1000.0 / rate).OrderBy(v => v).ToList();
    Console.WriteLine($"sounds started now: {now.Count} found, heard {late[late.Count / 2]:0.0} ms (median) and at most {late[^1]:0.0} ms after the sample the device had reached at the call");
}

// ---- machine steps: heard onsets against the steps' lengths ----
var steps = clear.Where(f => f.s.clip.StartsWith("machine", StringComparison.Ordinal) && f.s.source.StartsWith("Box", StringComparison.Ordinal))
    .OrderBy(f => f.s.time).ToList();
var errors = new List<double>();
for (int i = 1; i < steps.Count; i++)
{
    double meant = steps[i].s.time - steps[i - 1].s.time;
    if (meant < 0.2 || meant > 4.5) continue;
    double heard = (steps[i].s.sample + steps[i].lag - steps[i - 1].s.sample - steps[i - 1].lag) / (double)rate;
    errors.Add(Math.Abs(heard - meant) * 1000);
    if (args.Length > 2 && args[2] == "--list") Console.WriteLine($"  step {steps[i - 1].s.time:0.000} s to {steps[i].s.time:0.000} s: off by {(heard - meant) * 1000:0.00} ms");
}
Console.WriteLine(errors.Count == 0 ? "machine steps: none heard" : string.Create(inv,
    $"machine steps: {errors.Count} intervals, off their length by at most {errors.Max():0.00} ms (median {errors.OrderBy(e => e).ElementAt(errors.Count / 2):0.00} ms)"));

// ---- what is left under the teacher's first note of each melody: the 400 ms before it against its own 400 ms ----
int block = (int)(LoudnessMeter.BLOCK_SECONDS * rate);
var gaps = new List<string>();
double lastTeacher = double.NegativeInfinity;
foreach (var s in started.Where(s => s.clip.StartsWith("teacher", StringComparison.Ordinal) && s.source.StartsWith("Voice", StringComparison.Ordinal)).OrderBy(s => s.time))
{
    bool firstOfMelody = s.time - lastTeacher > 3.0;
    lastTeacher = s.time;
    long p = first + s.sample + offset;
    if (!firstOfMelody || p - block < 0 || p + block > x.Length) continue;
    var before = new float[block];
    var during = new float[block];
    for (int i = 0; i < block; i++) { before[i] = recording[(int)(p - block + i)]; during[i] = recording[(int)(p + i)]; }
    double under = LoudnessMeter.AsPlayed(before, rate), note = LoudnessMeter.AsPlayed(during, rate);
    gaps.Add(double.IsNegativeInfinity(under) || under < -70 ? $"{s.time:0.0} s: silence before" : $"{s.time:0.0} s: {note - under:0.0} LU");
}
Console.WriteLine($"under the teacher's first notes (the note's first 400 ms against the 400 ms before it): {string.Join("; ", gaps)}");

// ---- the end: the last sound above the dither, and how it got there ----
int lastSound = Array.FindLastIndex(x, v => Math.Abs((int)v) > 2);
int ten = rate / 100;
if (lastSound > rate)
{
    double Db(double rms) => 20 * Math.Log10(Math.Max(rms, 1e-3) / 32768);
    var fall = new[] { 200, 150, 100, 50, 10 }.Select(ms => $"{Db(recording.Rms(lastSound - ms * rate / 1000, ten)):0} dBFS {ms} ms before");
    Console.WriteLine($"the end: sound falls to the dither at {lastSound / (double)rate:0.000} s; {string.Join(", ", fall)}");
}

// ---- loudness: where one kind of sound plays alone ----
var classes = Enum.GetValues<ClipClass>();
var active = new sbyte[x.Length];
var ordered = started.OrderBy(s => s.sample).ToList();
for (int k = 0; k < ordered.Count; k++)
{
    var s = ordered[k];
    var clip = ClipOf(s.clip);
    if (clip == null) continue;
    long from = first + s.sample + offset;
    long length = (long)(clip.Length / Math.Max(1e-3, s.pitch));
    // A source's next sound ends its last (a theme gives way to the next, a loop runs until then).
    var next = ordered.Skip(k + 1).FirstOrDefault(o => o.source == s.source);
    bool loops = LoudnessPlan.ClassOfClip(s.clip) == ClipClass.Theme || s.clip is SoundEffects.GearLoop or SoundEffects.WingBeat;
    if (loops) length = next != null ? next.sample - s.sample : 60L * rate;
    else if (next != null && s.source.StartsWith("Voice", StringComparison.Ordinal)) length = Math.Min(length, next.sample - s.sample);
    int cls = (int)LoudnessPlan.ClassOfSound(s.clip, s.source) + 1;
    for (long i = Math.Max(0, from); i < Math.Min(x.Length, from + length); i++)
        active[i] = active[i] == 0 || active[i] == cls ? (sbyte)cls : (sbyte)-1;
}
double melody = double.NaN;
foreach (var cls in classes)
{
    var alone = new List<float>();
    for (int i = first; i <= last; i++) if (active[i] == (int)cls + 1) alone.Add(recording[i]);
    double lufs = alone.Count > rate / 2 ? LoudnessMeter.AsPlayed(alone.ToArray(), rate) : double.NaN;
    if (cls == ClipClass.Melody) melody = lufs;
    string against = cls == ClipClass.Melody || double.IsNaN(lufs) ? "" : string.Create(inv, $", {melody - lufs:0.0} LU under the melody");
    Console.WriteLine(string.Create(inv, $"loudness of {cls}: {lufs:0.0} LUFS over {alone.Count / (double)rate:0.0} s where it plays alone (target {LoudnessPlan.Target(cls):0.0}){against}"));
}
return 0;

using PandaPipes.Engine.Hosting;
using PandaPipes.Game.Statistics;

// Records steps into a profile folder as fast as the recorder takes them, and writes into the progress file how
// many it has seen written ("ready" before the first). Step n is played at n ms on level "L{n}", asks for note
// n % 40 and is right when n is even, so a reader can tell a whole step from a torn one. The tests kill it.
//   PandaPipes.StepChild PROFILE PROGRESS-FILE
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: PandaPipes.StepChild PROFILE PROGRESS-FILE");
    return 2;
}
_ = new Harness();
using var recorder = new StepRecorder(args[0]);
Say(args[1], "ready");
for (long n = 1; ; n++)
{
    recorder.Record(new PlayedStep(n, "L" + n, (int)(n % 40), (int)(n % 40) + (n % 2 == 0 ? 0 : 1), n == 1 ? null : (int)((n - 1) % 40), n % 2 == 0));
    if (n % 500 == 0)
    {
        recorder.Flush();
        Say(args[1], n.ToString());
    }
}

// Shared both ways, so that the test reading it never makes this write fail.
static void Say(string path, string text)
{
    using var f = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    f.Write(System.Text.Encoding.ASCII.GetBytes(text));
}

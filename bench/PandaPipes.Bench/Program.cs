using BenchmarkDotNet.Running;
using PandaPipes.Bench;

// Runs the benchmarks named on the command line, or offers a menu:
//   dotnet run -c Release --project bench/PandaPipes.Bench -- --filter '*'
// "startup [runs]" times whole-process start-up instead (see StartupTiming);
// "audio-timing OUT.csv [seconds]" clicks on the real sound device under stalls (see AudioTiming);
// "call-to-sound [seconds] [server ms]" times sounds started now to the device's mix (see CallToSound).
// "levelframe [rounds]" alternates the level frame with its bare replay in one process (see LevelFramePairs).
if (StartupTiming.TryRun(args, out int exitCode)) return exitCode;
if (LevelFramePairs.TryRun(args, out exitCode)) return exitCode;
if (AudioTiming.TryRun(args, out exitCode)) return exitCode;
if (CallToSound.TryRun(args, out exitCode)) return exitCode;
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

using System.Diagnostics;
using BenchmarkDotNet.Running;
using Olta.Bench.Fishing;
using Olta.Bench.Sound;

// "--report [seconds of window play]": every performance figure beside its baseline and target, in one run.
if (args.Length > 0 && args[0] == "--report")
{
    double play = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 60;
    Olta.Bench.Report.PerformanceReport.Run(play);
    return;
}

// The start-up baseline the report runs as a process of its own.
if (args.Length > 0 && args[0] == "--bare-window")
{
    Olta.Bench.Report.BareWindow.Run();
    return;
}

// "--window-fight [seconds]": the report's real-window fight alone, with its peak memory and the game's figures.
if (args.Length > 0 && args[0] == "--window-fight")
{
    double seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 60;
    var run = Olta.Bench.Report.WindowRun.Fight(seconds);
    foreach (var line in run.Lines)
    {
        Console.WriteLine(line);
    }
    Console.WriteLine($"// peak {run.PeakMiB:F0} MiB, exit code {run.ExitCode}");
    return;
}

// "--quick-fishing [seconds]": one run of the fishing bot with its figures, without BenchmarkDotNet's repetitions.
if (args.Length > 0 && args[0] == "--quick-fishing")
{
    double seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3600;
    var bot = new FishingBot();
    int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
    var paused = GC.GetTotalPauseDuration();
    long allocated = GC.GetTotalAllocatedBytes();
    var watch = Stopwatch.StartNew();
    bot.Play(seconds);
    Console.WriteLine(FishingBotBench.Describe(bot, watch.Elapsed.TotalSeconds));
    Console.WriteLine($"// collections (gen 0/1/2): {GC.CollectionCount(0) - collections[0]}/{GC.CollectionCount(1) - collections[1]}/" +
        $"{GC.CollectionCount(2) - collections[2]}, paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F0} ms, " +
        $"{(GC.GetTotalAllocatedBytes() - allocated) / 1024} KiB allocated on all threads");
    foreach (var (bytes, frames) in bot.QuietFrameSizes)
    {
        Console.WriteLine($"//   {bytes} B: {frames} frames");
    }
    return;
}

// "--measure-sound DIR": the figures of the WAV files that "olta --export-sound DIR" wrote.
if (args.Length > 1 && args[0] == "--measure-sound")
{
    Console.Write(SoundFigures.Table(args[1]));
    return;
}

// "--random-play [actions] [seed]": the seeded random player with its conservation checks (100,000 actions by
// default); prints a replay and exits with 1 when a rule breaks.
if (args.Length > 0 && args[0] == "--random-play")
{
    var culture = System.Globalization.CultureInfo.InvariantCulture;
    int actions = args.Length > 1 ? int.Parse(args[1], culture) : 100_000;
    int seed = args.Length > 2 ? int.Parse(args[2], culture) : 1;
    var play = new Olta.Game.Diagnostics.RandomPlay(seed);
    var watch = Stopwatch.StartNew();
    string? broken = play.Play(actions);
    Console.WriteLine(broken ?? play.Describe() + $" ({watch.Elapsed.TotalSeconds:0.0} s)");
    Environment.Exit(broken == null ? 0 : 1);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

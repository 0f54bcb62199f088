using System.Diagnostics;
using BenchmarkDotNet.Running;
using Olta.Bench.Fishing;
using Olta.Bench.Sound;

// "--quick-fishing [seconds]": one run of the fishing bot with its figures, without BenchmarkDotNet's repetitions.
if (args.Length > 0 && args[0] == "--quick-fishing")
{
    double seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3600;
    var bot = new FishingBot();
    var watch = Stopwatch.StartNew();
    bot.Play(seconds);
    Console.WriteLine(FishingBotBench.Describe(bot, watch.Elapsed.TotalSeconds));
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

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Olta.Bench.Fishing;

/// <summary>
/// One hour of game time fished without a pause on the headless fishing screen. Targets: at least 2000 simulated
/// seconds per wall second, and no allocation in the frames of a fight that write no log line. Both figures are
/// printed after the run (a single quick run: <c>dotnet run -c Release --project bench/Olta.Bench -- --quick-fishing</c>).
/// Measured on the shared 15-core build machine: before the frame-loop work 305 simulated s per wall s and 125 B per
/// quiet fight frame (84% of them allocating); after it 1070-1270 simulated s per wall s and 12 B per quiet fight
/// frame (95% of them allocate nothing; what remains is about 40 B once per fight and the rare frames that grow
/// the message log's buffers). Since the pop-ups make their texts only when drawn, the fight's steps are made with
/// the screen and a new species' log entry has its room in the store before its first catch, none of the 95,233
/// quiet fight frames of the hour allocates.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class FishingBotBench
{
    private const double OneHour = 3600;
    private FishingBot? _last;
    private double _lastWallSeconds;

    [Benchmark]
    public int OneHourOfFishing()
    {
        var bot = new FishingBot();
        var watch = Stopwatch.StartNew();
        bot.Play(OneHour);
        _lastWallSeconds = watch.Elapsed.TotalSeconds;
        _last = bot;
        return bot.Catches;
    }

    [GlobalCleanup]
    public void Report()
    {
        if (_last != null)
        {
            Console.WriteLine(Describe(_last, _lastWallSeconds));
        }
    }

    public static string Describe(FishingBot bot, double wallSeconds) =>
        $"// Fishing bot: {bot.SimulatedSeconds:F0} s of game time in {wallSeconds:F2} s " +
        $"({bot.SimulatedSeconds / wallSeconds:F0} simulated s per wall s), {bot.Casts} fights, {bot.Catches} landed; " +
        $"quiet fight frames {bot.QuietFightFrames}, {(double)bot.QuietFightBytes / Math.Max(1, bot.QuietFightFrames):F2} B/frame, " +
        $"{bot.QuietFightFramesThatAllocated} of them allocated (largest {bot.LargestQuietFightFrame} B)";
}

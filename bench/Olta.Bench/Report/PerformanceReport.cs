using System.Diagnostics;
using System.Globalization;
using Olta.Bench.Fishing;

namespace Olta.Bench.Report;

/// <summary>
/// Every figure of the game's performance in one run, each beside its baseline and its target: the headless fishing
/// bot (first, so that it runs in a fresh process; its speed is the median of this and further fresh processes), the log length (10,000 lines against 10), the start-up against a
/// bare window, and the real window under the current display (or xvfb-run) with a fight going on.
/// </summary>
public static class PerformanceReport
{
    private const int StartRuns = 3;
    // Fresh processes timed for the headless hour: this one and four more. On this shared machine one fresh hour
    // takes anywhere between one and two times its usual wall time, whatever core it runs on.
    private const int FreshHours = 5;
    private const int LogBlocks = 9;

    public static void Run(double playSeconds)
    {
        var rows = new List<string[]>();
        Console.Error.WriteLine($"fishing bot, one hour of game time in this fresh process and {FreshHours - 1} more ...");
        int gen2 = GC.CollectionCount(2);
        var bot = new FishingBot();
        var watch = Stopwatch.StartNew();
        bot.Play(3600);
        double wall = watch.Elapsed.TotalSeconds;
        gen2 = GC.CollectionCount(2) - gen2;
        var hours = new List<double> { bot.SimulatedSeconds / wall };
        for (int i = 1; i < FreshHours; i++)
        {
            if (ChildRun.Headless("Olta.Bench.dll", "--quick-fishing", "3600").SimulatedPerWall() is { } rate)
            {
                hours.Add(rate);
            }
        }
        rows.Add(["Headless fishing, 1 h of game time, fresh process", "1878 sim s / wall s", ">= 5000",
            F0(MedianOf(hours)) + $" sim s / wall s (median of {hours.Count} fresh processes, {F0(hours.Min())}-{F0(hours.Max())})"]);
        rows.Add(["Bytes allocated per quiet fight frame", "10.24 B", "0",
            F2((double)bot.QuietFightBytes / Math.Max(1, bot.QuietFightFrames)) + $" B ({bot.QuietFightFramesThatAllocated} of {bot.QuietFightFrames} frames)"]);
        rows.Add(["Bytes of a landing frame (its log line included)", "about 12 KB", "the log line only",
            F0((double)bot.LandingBytes / Math.Max(1, bot.Catches)) + " B"]);
        rows.Add(["Full (gen 2) collections per simulated hour", "38", "0", gen2.ToString(CultureInfo.InvariantCulture)]);

        Console.Error.WriteLine("message log, 10 and 10,000 lines ...");
        var shortLog = new LogLengthBench(10);
        var longLog = new LogLengthBench(10_000);
        var (closedShort, closedLong) = SideBySide(shortLog, longLog);
        var (lineShort, bytesShort) = shortLog.AddedLine();
        var (lineLong, bytesLong) = longLog.AddedLine();
        shortLog.OpenPanel();
        longLog.OpenPanel();
        var (openShort, openLong) = SideBySide(shortLog, longLog);
        rows.Add(["Frame, 10,000 log lines vs 10, panel closed", "1.71x", "<= 1.1x",
            Ratio(closedLong, closedShort) + $" ({Us(closedLong)} vs {Us(closedShort)})"]);
        rows.Add(["Frame, 10,000 log lines vs 10, panel open", "1.97x", "<= 1.1x",
            Ratio(openLong, openShort) + $" ({Us(openLong)} vs {Us(openShort)})"]);
        rows.Add(["One added line and its frame, 10,000 vs 10", "7x, 1.25 MB vs 67 KB", "<= 1.5x, same bytes",
            Ratio(lineLong, lineShort) + $", {F0(bytesLong)} B vs {F0(bytesShort)} B"]);

        Console.Error.WriteLine("start-up against a bare window ...");
        var bare = Median(StartRuns, () => ChildRun.Start("Olta.Bench.dll", "--bare-window").FirstFrame("bare"));
        // The first start in a data directory draws the pictures and caches them; the starts after it read them.
        string startDir = Path.Combine(Path.GetTempPath(), "olta-bench-start-" + Environment.ProcessId);
        Directory.CreateDirectory(startDir);
        ChildRun firstStart;
        List<ChildRun> starts;
        try
        {
            firstStart = WindowRun.Start(startDir, first: true);
            starts = Enumerable.Range(0, StartRuns).Select(_ => WindowRun.Start(startDir, first: false)).ToList();
        }
        finally
        {
            Directory.Delete(startDir, recursive: true);
        }
        var entrance = Median(starts.Select(s => s.FirstFrame("MainMenu")));
        var fishing = Median(starts.Select(s => s.FirstFrame("dene")));
        double? firstEntrance = firstStart.FirstFrame("MainMenu"), firstFishing = firstStart.FirstFrame("dene");
        rows.Add(["Start-up to the entrance screen's first frame", "5.4x the bare window", "<= 2x",
            Ratio(entrance, bare) + $" ({S(entrance)} vs bare {S(bare)}; first start {Ratio(firstEntrance, bare)})"]);
        rows.Add(["Start-up to the fishing screen running", "8.3x the bare window", "<= 3x",
            Ratio(fishing, bare) + $" ({S(fishing)} vs bare {S(bare)}; first start {Ratio(firstFishing, bare)})"]);

        Console.Error.WriteLine($"real window, fishing and fighting for {playSeconds:F0} s of game time ...");
        var fight = WindowRun.Fight(playSeconds);
        // The first second holds the entrance screen and the loading; the rest is the fishing screen.
        var seconds = fight.Seconds().Skip(2).ToList();
        double fps = seconds.Count > 0 ? MedianOf(seconds.Select(s => s.Fps)) : double.NaN;
        double screens = seconds.Count > 0 ? MedianOf(seconds.Select(s => s.Screens)) : double.NaN;
        double quads = seconds.Count > 0 ? MedianOf(seconds.Select(s => (double)s.Quads)) : double.NaN;
        rows.Add(["Real window, fishing screen in a fight, uncapped", "38 fps (26.5 ms)", ">= 60 fps",
            F1(fps) + " fps (" + F1(1000 / fps) + " ms)"]);
        rows.Add(["Pixels filled per frame, in screens", "3.3-4.4 screens, 1182 quads", "<= 1.5 screens",
            F2(screens) + " screens, " + F0(quads) + " quads"]);
        rows.Add([$"Peak memory of the real game ({playSeconds:F0} s of play)", "311 MiB after 10 min", "<= 200 MiB",
            F0(fight.PeakMiB) + " MiB"]);

        Print(rows);
    }

    private static void Print(List<string[]> rows)
    {
        string[] head = ["Measure", "Baseline", "Target", "Now"];
        var widths = Enumerable.Range(0, 4).Select(c => rows.Append(head).Max(r => r[c].Length)).ToArray();
        string Line(string[] r) => "| " + string.Join(" | ", r.Select((v, c) => v.PadRight(widths[c]))) + " |";
        Console.WriteLine(Line(head));
        Console.WriteLine("|" + string.Join("|", widths.Select(w => new string('-', w + 2))) + "|");
        foreach (var r in rows)
        {
            Console.WriteLine(Line(r));
        }
    }

    // A frame of a few microseconds is timed in blocks of a few milliseconds: one block of each log can fall on a
    // moment the machine is busy elsewhere, so the two are timed in turn and each block's median is taken.
    private static (double Short, double Long) SideBySide(LogLengthBench shortLog, LogLengthBench longLog)
    {
        var shorts = new List<double>();
        var longs = new List<double>();
        for (int i = 0; i < LogBlocks; i++)
        {
            shorts.Add(shortLog.FrameSeconds());
            longs.Add(longLog.FrameSeconds());
        }
        return (MedianOf(shorts), MedianOf(longs));
    }

    private static double? Median(int runs, Func<double?> run) => Median(Enumerable.Range(0, runs).Select(_ => run()));

    private static double? Median(IEnumerable<double?> values)
    {
        var known = values.Where(v => v.HasValue).Select(v => v!.Value).ToList();
        return known.Count == 0 ? null : MedianOf(known);
    }

    private static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }

    private static string Ratio(double? a, double? b) =>
        a is { } x && b is { } y && y > 0 ? (x / y).ToString("F2", CultureInfo.InvariantCulture) + "x" : "n/a";

    private static string F0(double v) => v.ToString("F0", CultureInfo.InvariantCulture);

    private static string F1(double v) => v.ToString("F1", CultureInfo.InvariantCulture);

    private static string F2(double v) => v.ToString("F2", CultureInfo.InvariantCulture);

    private static string S(double? v) => v is { } s ? s.ToString("F2", CultureInfo.InvariantCulture) + " s" : "n/a";

    private static string Us(double seconds) => (seconds * 1e6).ToString("F1", CultureInfo.InvariantCulture) + " us";
}

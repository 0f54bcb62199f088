using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;
using Olta.Desktop.CommandLine;
using Olta.Game.Simulation;
using Olta.Game.Workbench;

namespace Olta.Desktop.Simulation;

/// <summary>
/// --simulate: plays new games headless with the game's own code and writes the balance report, report.json with
/// every figure and report.html with its charts, into the report directory. A progress bar runs on standard error.
/// </summary>
public static class SimulateCommand
{
    public const string JsonFile = "report.json";
    public const string HtmlFile = "report.html";

    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static int Run(SimulationOptions s, TextWriter progressOut)
    {
        try
        {
            Directory.CreateDirectory(s.ReportDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            progressOut.WriteLine($"olta: cannot write the report into '{s.ReportDirectory}': {e.Message}");
            return Program.BadArguments;
        }
        var clock = Stopwatch.StartNew();
        var bar = new ProgressBar(progressOut);
        var traces = BalanceSimulation.Run(s.Hours, s.Players, s.Strategy, s.Seed, bar.Show);
        bar.Done(clock.Elapsed);
        var report = BalanceReport.Build(traces, s.Hours, s.Strategy, s.Seed, Sandik.BaseChances);
        File.WriteAllText(Path.Combine(s.ReportDirectory, JsonFile), JsonSerializer.Serialize(report, Json));
        File.WriteAllText(Path.Combine(s.ReportDirectory, HtmlFile), ReportPage.Build(report));
        progressOut.WriteLine($"olta: {s.Players} players x {s.Hours} h in {clock.Elapsed.TotalSeconds:0.0} s; report in {Path.GetFullPath(s.ReportDirectory)}");
        return 0;
    }

    /// <summary>One line on standard error redrawn in place: a bar and the share done.</summary>
    private sealed class ProgressBar(TextWriter output)
    {
        private const int Width = 40;
        private int _shown = -1;

        public void Show(double share)
        {
            int percent = (int)Math.Clamp(share * 100, 0, 100);
            if (percent == _shown)
            {
                return;
            }
            _shown = percent;
            int filled = percent * Width / 100;
            output.Write($"\rsimulating [{new string('#', filled)}{new string('.', Width - filled)}] {percent,3}%");
            output.Flush();
        }

        public void Done(TimeSpan elapsed)
        {
            Show(1);
            output.WriteLine($"  {elapsed.TotalSeconds:0.0} s");
        }
    }
}

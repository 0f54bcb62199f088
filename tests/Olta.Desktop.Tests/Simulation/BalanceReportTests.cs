/*
 * Runs the balance simulation for short spans and checks its reports. SimulateCommand.Run writes a
 * JSON and an HTML file into the given directory and returns an exit code, while
 * BalanceSimulation.Run returns the players' results directly. Together the tests require that a
 * seed fixes the outcome and that a different seed changes it.
 */
using System.Text.Json;
using Olta.Desktop.Simulation;
using Olta.Desktop.Tests.Persistence;
using Olta.Game.Simulation;

namespace Olta.Desktop.Tests.Simulation;

public class BalanceReportTests
{
    [Fact]
    public void One_hour_of_two_players_writes_both_files_and_the_same_seed_gives_the_same_report()
    {
        using var dir = new TempDir();
        string first = Path.Combine(dir.Path, "a");
        string second = Path.Combine(dir.Path, "b");
        var progress = new StringWriter();

        Assert.Equal(0, SimulateCommand.Run(new SimulationOptions(1, 2, BalanceStrategy.Careful, 5, first), progress));
        Assert.Equal(0, SimulateCommand.Run(new SimulationOptions(1, 2, BalanceStrategy.Careful, 5, second), new StringWriter()));

        string json = File.ReadAllText(Path.Combine(first, SimulateCommand.JsonFile));
        // The texts must match exactly, so nothing that differs between runs, such as the output
        // directory or the clock, may enter the JSON.
        Assert.Equal(json, File.ReadAllText(Path.Combine(second, SimulateCommand.JsonFile)));
        var report = JsonDocument.Parse(json).RootElement;
        Assert.Equal(2, report.GetProperty("players").GetInt32());
        Assert.Equal(2, report.GetProperty("perPlayer").GetArrayLength());
        var overTime = report.GetProperty("overTime").EnumerateArray().ToList();
        // One hour gives 61 or 62 points, and the last must lie at hour 1 to two decimals.
        Assert.InRange(overTime.Count, 61, 62);
        Assert.Equal(1, overTime[^1].GetProperty("hours").GetDouble(), 2);
        Assert.All(report.GetProperty("perPlayer").EnumerateArray(), p =>
        {
            Assert.True(p.GetProperty("casts").GetInt64() > 100);
            Assert.True(p.GetProperty("landed").GetInt64() > 50);
        });
        string html = File.ReadAllText(Path.Combine(first, SimulateCommand.HtmlFile));
        Assert.StartsWith("<!DOCTYPE html>", html);
        // Splitting at a tag gives one piece more than there are tags, so six charts make seven
        // pieces.
        Assert.Equal(6, html.Split("<svg ").Length - 1);
        Assert.DoesNotContain("src=", html);
        Assert.Contains("100%", progress.ToString());
    }

    [Fact]
    public void Another_seed_plays_other_games()
    {
        var a = BalanceSimulation.Run(0.1, 1, BalanceStrategy.Casual, 1);
        var b = BalanceSimulation.Run(0.1, 1, BalanceStrategy.Casual, 2);
        // Casts and landed are folded into one number, 120 and 70 giving 120070, so a difference
        // in either count is enough.
        Assert.NotEqual(a[0].Casts * 1000 + a[0].Landed, b[0].Casts * 1000 + b[0].Landed);
    }
}

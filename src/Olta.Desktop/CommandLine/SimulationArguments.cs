using System.Globalization;
using Olta.Desktop.Simulation;
using Olta.Game.Simulation;

namespace Olta.Desktop.CommandLine;

/// <summary>The options of the balance report: --simulate HOURS [--players N] [--strategy careful|casual] --report DIR.</summary>
public static class SimulationArguments
{
    public const double MaxHours = 1000;
    public const int MaxPlayers = 1000;

    public static bool Names(string name) => name is "--simulate" or "--players" or "--strategy" or "--report";

    /// <summary>Takes one of the four options with its value; the error says what is wrong with it.</summary>
    public static (Options, string?) Apply(Options o, string name, string value)
    {
        switch (name)
        {
            case "--simulate":
                return double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double hours)
                    && hours > 0 && hours <= MaxHours
                    ? (o with { SimulateHours = hours }, null)
                    : (o, $"--simulate needs the hours of game time, a number above 0 and at most {MaxHours}, not '{value}'");
            case "--players":
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int players)
                    && players >= 1 && players <= MaxPlayers
                    ? (o with { Players = players }, null)
                    : (o, $"--players needs a whole number from 1 to {MaxPlayers}, not '{value}'");
            case "--strategy":
                return value is "careful" or "casual"
                    ? (o with { Strategy = value }, null)
                    : (o, $"--strategy is careful or casual, not '{value}'");
            default:
                return (o with { ReportDirectory = value }, null);
        }
    }

    /// <summary>The options that only go together: the report with --simulate, --simulate with a report directory.</summary>
    public static string? Check(Options o)
    {
        if (o.SimulateHours == null)
        {
            return o.Players != null || o.Strategy != null || o.ReportDirectory != null
                ? "--players, --strategy and --report go with --simulate HOURS"
                : null;
        }
        return o.ReportDirectory == null ? "--simulate needs --report DIR" : null;
    }

    public static SimulationOptions From(Options o) => new(o.SimulateHours!.Value, o.Players ?? SimulationOptions.DefaultPlayers,
        o.Strategy == "casual" ? BalanceStrategy.Casual : BalanceStrategy.Careful, o.Seed, o.ReportDirectory!);
}

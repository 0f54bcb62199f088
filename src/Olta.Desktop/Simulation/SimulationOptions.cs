using Olta.Game.Simulation;

namespace Olta.Desktop.Simulation;

/// <summary>What --simulate asked for: the game time of each player, how many, how they play, the seed and where to write.</summary>
public sealed record SimulationOptions(double Hours, int Players, BalanceStrategy Strategy, int Seed, string ReportDirectory)
{
    public const int DefaultPlayers = 20;
}

namespace Olta.Game.Simulation;

/// <summary>What one simulated player went through: samples over time and the moments of its milestones.</summary>
public sealed class PlayerTrace
{
    /// <summary>One sample of the player's state, taken at a fixed interval of game time.</summary>
    public sealed record Sample(double Seconds, double Pulcoins, int RodPower, long[] LandedByGrade, long Casts, long BaitBrewed);

    public int Seed { get; init; }

    public List<Sample> Samples { get; } = new();

    /// <summary>Game seconds to the first boss landed; null when none was.</summary>
    public double? FirstBossSeconds { get; set; }

    /// <summary>Game seconds until all four rod parts stood at level 1 to 5 or above (index 0 is level 1); null when never.</summary>
    public double?[] PartLevelSeconds { get; } = new double?[5];

    public long[] UpgradesTried { get; set; } = [];

    public long[] UpgradesWon { get; set; } = [];

    public long Casts { get; set; }

    public long Landed { get; set; }

    public long Lost { get; set; }

    public long BaitBrewed { get; set; }

    public long Openings { get; set; }

    public double PulcoinsEarned { get; set; }

    public double PulcoinsSpent { get; set; }
}

namespace Olta.Game.Simulation;

/// <summary>How the simulated player fights and trades.</summary>
public enum BalanceStrategy
{
    /// <summary>Always the correct side at once; opens every catch, sells only what it cannot use.</summary>
    Careful,

    /// <summary>A human pace with a share of strokes with the pull; sells part of its small fish.</summary>
    Casual,
}

namespace Olta.Game.Fishing;

/// <summary>What a resolved stroke did: against the pull (plain or critical) or with it.</summary>
public enum StrokeOutcome
{
    None,
    Correct,
    Critical,
    Wrong,
}

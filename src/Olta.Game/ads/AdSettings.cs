namespace Olta.Game.Ads;

/// <summary>
/// The advertising configuration of the fishing screen: the application identifier, the three ad-unit
/// identifiers and, when a host wants other pacing (a demonstration, a test), the lengths of the two countdowns.
/// </summary>
public sealed record AdSettings
{
    public required string AppId { get; init; }

    public required string InterstitialUnit { get; init; }

    public required string CurrencyGiftUnit { get; init; }

    public required string BossBaitGiftUnit { get; init; }

    /// <summary>Seconds until an interstitial is loaded; null keeps the game's own length.</summary>
    public int? InterstitialSeconds { get; init; }

    /// <summary>Seconds until the gift turns up; null keeps the game's own length.</summary>
    public int? GiftSeconds { get; init; }
}

/// <summary>An advertising service that brings its own configuration (identifiers and pacing).</summary>
public interface IAdSettingsSource
{
    AdSettings Settings { get; }
}

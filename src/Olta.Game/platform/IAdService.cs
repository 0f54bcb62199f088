namespace Olta.Game.Platform;

/// <summary>
/// The advertising service: interstitial and rewarded advertisements. Its events may be raised on any thread;
/// the game hands each one to the frame loop before it acts on it.
/// </summary>
public interface IAdService
{
    void Initialize(string appId);

    /// <summary>A new interstitial for the ad unit; every load creates a new one.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>A new rewarded advertisement for the ad unit; every load creates a new one.</summary>
    IRewardedAd CreateRewarded(string adUnitId);
}

public interface IInterstitialAd
{
    event Action Loaded;

    event Action<string> FailedToLoad;

    event Action Closed;

    bool IsLoaded { get; }

    void Load();

    void Show();
}

public interface IRewardedAd
{
    event Action Loaded;

    event Action<string> FailedToLoad;

    event Action Closed;

    /// <summary>Raised only when the viewer has watched to the end.</summary>
    event Action EarnedReward;

    bool IsLoaded { get; }

    void Load();

    void Show();
}

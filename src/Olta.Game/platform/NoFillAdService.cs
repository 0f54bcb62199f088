namespace Olta.Game.Platform;

/// <summary>An advertising service that never has an advertisement to show: every load fails at once.</summary>
public sealed class NoFillAdService : IAdService
{
    public void Initialize(string appId)
    {
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new Ad();

    public IRewardedAd CreateRewarded(string adUnitId) => new Ad();

    private sealed class Ad : IInterstitialAd, IRewardedAd
    {
        // Nothing ever loads, so only the failure is ever reported.
        public event Action? Loaded { add { } remove { } }

        public event Action<string>? FailedToLoad;

        public event Action? Closed { add { } remove { } }

        public event Action? EarnedReward { add { } remove { } }

        public bool IsLoaded => false;

        public void Load() => FailedToLoad?.Invoke("no fill");

        public void Show()
        {
        }
    }
}

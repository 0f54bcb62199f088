namespace Olta.Game.Platform;

/// <summary>
/// An advertising service that never has an advertisement to show: every load fails at once. An advertisement whose
/// load has failed is done with (it can never load or show), so it is handed out again for a later load: an
/// interstitial loaded every few minutes makes no object.
/// </summary>
public sealed class NoFillAdService : IAdService
{
    private readonly Stack<Ad> _done = new();

    public void Initialize(string appId)
    {
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => Take();

    public IRewardedAd CreateRewarded(string adUnitId) => Take();

    private Ad Take()
    {
        if (!_done.TryPop(out var ad))
        {
            return new Ad(this);
        }
        ad.Loading = false;
        return ad;
    }

    private sealed class Ad(NoFillAdService service) : IInterstitialAd, IRewardedAd
    {
        // Nothing ever loads, so only the failure is ever reported.
        public event Action? Loaded { add { } remove { } }

        public event Action<string>? FailedToLoad;

        public event Action? Closed { add { } remove { } }

        public event Action? EarnedReward { add { } remove { } }

        public bool IsLoaded => false;

        /// <summary>The advertisement's one load has been asked for.</summary>
        public bool Loading;

        public void Load()
        {
            if (Loading)
            {
                return;
            }
            Loading = true;
            // Its listeners hear this load's failure only: whoever is handed the advertisement next starts afresh.
            var failed = FailedToLoad;
            FailedToLoad = null;
            service._done.Push(this);
            failed?.Invoke("no fill");
        }

        public void Show()
        {
        }
    }
}

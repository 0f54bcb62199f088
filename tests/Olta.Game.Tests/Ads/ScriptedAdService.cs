/*
 * Stands in for an advertising service so that tests decide when things happen. The game creates
 * advertisements through the service and subscribes to their events; a test finds the same object
 * with Latest and calls its Raise methods. Load and Show only count their calls, so nothing
 * follows until a report is raised.
 */
using Olta.Game.Platform;

namespace Olta.Game.Tests.Ads;

/// <summary>An advertising service that does only what the test tells it: every report is raised by hand.</summary>
internal sealed class ScriptedAdService : IAdService
{
    /// <summary>
    /// Kept in the order of creation, which Latest relies on; replaced advertisements stay in it.
    /// </summary>
    private readonly List<ScriptedAd> _created = new();

    public string? AppId { get; private set; }

    public IReadOnlyList<ScriptedAd> Created => _created;

    public void Initialize(string appId) => AppId = appId;

    public IInterstitialAd CreateInterstitial(string adUnitId) => Add(adUnitId);

    public IRewardedAd CreateRewarded(string adUnitId) => Add(adUnitId);

    /// <summary>The newest advertisement made for the ad unit, or null.</summary>
    public ScriptedAd? Latest(string adUnitId) => _created.LastOrDefault(a => a.AdUnitId == adUnitId);

    public int CountFor(string adUnitId) => _created.Count(a => a.AdUnitId == adUnitId);

    /// <summary>
    /// One class serves both kinds, so Latest finds an advertisement by its unit alone.
    /// </summary>
    private ScriptedAd Add(string adUnitId)
    {
        var ad = new ScriptedAd(adUnitId);
        _created.Add(ad);
        return ad;
    }
}

internal sealed class ScriptedAd(string adUnitId) : IInterstitialAd, IRewardedAd
{
    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Closed;

    public event Action? EarnedReward;

    public string AdUnitId => adUnitId;

    public bool IsLoaded { get; set; }

    public int LoadCount { get; private set; }

    public int ShowCount { get; private set; }

    public void Load() => LoadCount++;

    public void Show() => ShowCount++;

    public void RaiseLoaded()
    {
        // Set before the event, so that a listener asking IsLoaded already gets the new state.
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void RaiseFailed()
    {
        IsLoaded = false;
        FailedToLoad?.Invoke("no fill");
    }

    public void RaiseClosed() => Closed?.Invoke();

    /// <summary>
    /// Listeners run on the calling thread, which lets a test report from a worker. Closed is not
    /// raised along with it.
    /// </summary>
    public void RaiseEarned() => EarnedReward?.Invoke();
}

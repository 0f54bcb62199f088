/*
 * Load queues a job on the service's worker, which raises either Loaded or FailedToLoad once the
 * latency has passed. Show posts a loaded advertisement to the main thread, where AdvertOverlay
 * runs it and calls the report methods at its end. Those go back through the worker, so the events
 * are raised on its thread and not on the frame loop's.
 */
using Olta.Game.Platform;

namespace Olta.Desktop.Ads;

/// <summary>One simulated advertisement (interstitial or rewarded): loaded once, shown at most once.</summary>
internal sealed class SimulatedAd(SimulatedAdService service, string adUnitId, bool rewarded)
    : IInterstitialAd, IRewardedAd
{
    private volatile bool _loaded;
    private int _shown;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Closed;

    public event Action? EarnedReward;

    public string AdUnitId => adUnitId;

    public bool Rewarded => rewarded;

    public bool IsLoaded => _loaded;

    public void Load()
    {
        var delay = TimeSpan.FromSeconds(service.Simulation.LatencySeconds);
        service.Worker.Schedule(delay, () =>
        {
            // Checked when the delay is over, so an Initialize that comes after Load but before
            // this moment still counts.
            if (service.Simulation.Offline)
            {
                FailedToLoad?.Invoke("offline");
            }
            else if (service.AppId == null)
            {
                FailedToLoad?.Invoke("the service was not initialised");
            }
            else if (!service.DrawFill())
            {
                FailedToLoad?.Invoke("no fill");
            }
            else
            {
                // Set before the event, so that a Loaded handler can call Show at once.
                _loaded = true;
                Loaded?.Invoke();
            }
        });
    }

    public void Show()
    {
        // The loaded test comes first: a Show that is too early does not use up the single
        // showing.
        if (!_loaded || Interlocked.Exchange(ref _shown, 1) == 1)
        {
            return;
        }
        _loaded = false;
        var copy = AdvertCopy.All[service.DrawAdvert(AdvertCopy.All.Count)];
        double seconds = rewarded ? service.Simulation.RewardedLength : service.Simulation.InterstitialLength;
        service.Engine.MainThread.Post(() => AdvertOverlay.Open(service.Engine, this, copy, seconds));
    }

    /// <summary>The countdown of a rewarded advertisement reached 0.</summary>
    internal void ReportEarned() => service.Worker.Schedule(TimeSpan.Zero, () => EarnedReward?.Invoke());

    /// <summary>
    /// Finish reports the reward first, and the worker keeps that order, so EarnedReward precedes
    /// Closed.
    /// </summary>
    internal void ReportClosed() => service.Worker.Schedule(TimeSpan.Zero, () => Closed?.Invoke());
}

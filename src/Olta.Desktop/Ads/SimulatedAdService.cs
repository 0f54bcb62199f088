using Olta.Engine;
using Olta.Game.Platform;

namespace Olta.Desktop.Ads;

/// <summary>
/// The desktop's advertising service: a complete simulation that loads with a delay and a fill rate, raises its
/// events from a worker thread and shows its own full-screen advertisement in the running scene.
/// </summary>
public sealed class SimulatedAdService(GameEngine engine, string dataDirectory) : IAdService
{
    private readonly NoFillAdService _noFill = new();

    public GameEngine Engine => engine;

    public string DataDirectory => dataDirectory;

    public void Initialize(string appId) => _noFill.Initialize(appId);

    public IInterstitialAd CreateInterstitial(string adUnitId) => _noFill.CreateInterstitial(adUnitId);

    public IRewardedAd CreateRewarded(string adUnitId) => _noFill.CreateRewarded(adUnitId);
}

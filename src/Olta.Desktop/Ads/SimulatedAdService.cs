using Olta.Engine;
using Olta.Game.Ads;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Desktop.Ads;

/// <summary>
/// The desktop's advertising service: a complete simulation of an advertising network, with nothing sent anywhere.
/// Loads take a while and are filled at a set rate (or fail when offline); every event is raised from the
/// network's own thread; a shown advertisement is an overlay of the running scene with a countdown and a close
/// button, and a rewarded one earns its reward only when watched to the end.
/// </summary>
public sealed class SimulatedAdService : IAdService, IAdSettingsSource
{
    private readonly Random _random;
    private volatile string? _appId;

    /// <summary>The service with the settings of "ads.json" in <paramref name="dataDirectory"/> and the environment.</summary>
    public SimulatedAdService(GameEngine engine, string dataDirectory)
        : this(engine, AdSimulationSettings.Load(dataDirectory, Environment.GetEnvironmentVariable, Warn(engine)))
    {
    }

    public SimulatedAdService(GameEngine engine, AdSimulationSettings simulation)
    {
        Engine = engine;
        Simulation = simulation;
        _random = simulation.Seed is { } seed ? new Random(seed) : new Random();
        Worker.JobFailed += e => Warn(engine)("advertising simulation: " + e.Message);
    }

    public GameEngine Engine { get; }

    public AdSimulationSettings Simulation { get; }

    /// <summary>The application identifier the game initialised the service with, or null before that.</summary>
    public string? AppId => _appId;

    internal AdWorker Worker { get; } = new();

    /// <summary>The game's advertising configuration: the shipped identifiers with this simulation's overrides.</summary>
    public AdSettings Settings => AdsConfiguration.Shipped with
    {
        AppId = Simulation.AppId ?? AdsConfiguration.Shipped.AppId,
        InterstitialUnit = Simulation.InterstitialUnit ?? AdsConfiguration.Shipped.InterstitialUnit,
        CurrencyGiftUnit = Simulation.CurrencyGiftUnit ?? AdsConfiguration.Shipped.CurrencyGiftUnit,
        BossBaitGiftUnit = Simulation.BossBaitGiftUnit ?? AdsConfiguration.Shipped.BossBaitGiftUnit,
        InterstitialSeconds = Simulation.InterstitialEverySeconds,
        GiftSeconds = Simulation.GiftEverySeconds,
    };

    public void Initialize(string appId) => _appId = appId;

    public IInterstitialAd CreateInterstitial(string adUnitId) => new SimulatedAd(this, adUnitId, rewarded: false);

    public IRewardedAd CreateRewarded(string adUnitId) => new SimulatedAd(this, adUnitId, rewarded: true);

    /// <summary>Whether this load is filled (drawn on the network's thread).</summary>
    internal bool DrawFill()
    {
        lock (_random)
        {
            return _random.NextDouble() < Simulation.FillRate;
        }
    }

    internal int DrawAdvert(int count)
    {
        lock (_random)
        {
            return _random.Next(count);
        }
    }

    private static Action<string> Warn(GameEngine engine) => line =>
    {
        if (engine.Services.TryGet<IGameLog>() is { } log)
        {
            log.Error(line);
        }
        else
        {
            Console.Error.WriteLine("olta: " + line);
        }
    };
}

/*
 * Runs the simulated advert service inside a headless host and checks loading, display, rewards
 * and pacing. Load results arrive on another thread, so the tests poll for them, while the advert
 * on screen moves on only when a test calls Frame or Step. The usual order is Start, create an
 * advert, attach a Recorder, Load, wait until it is loaded, Show, run a frame, then click or step.
 * The Recorder must be attached before Load, because with zero latency the event could otherwise
 * be missed.
 */
using Olta.Desktop.Ads;
using Olta.Engine.Hosting;
using Olta.Engine.Widgets;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Desktop.Tests.Ads;

public class SimulatedAdServiceTests
{
    /// <summary>
    /// Upper limit for each wait on another thread; a passing test goes on as soon as its condition
    /// holds, so only a failing one takes this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A host running a small scene with the game's layers and a button under the advert's place.</summary>
    private static (HeadlessHost Host, SimulatedAdService Service) Start(AdSimulationSettings settings)
    {
        var host = new HeadlessHost(5, e => OltaGame.InstallHeadless(e));
        host.Engine.RegisterScene("stage", scene =>
        {
            Ui.Button(scene.Root, "Below", "below", System.Numerics.Vector2.Zero, new(300, 300), "Below", () => { });
            // Adverts are looked up under this layer as Canvas/Overlay/Advert, above the button
            // they have to cover.
            Ui.Layer(scene.Root, "Overlay");
        });
        var service = new SimulatedAdService(host.Engine, settings);
        host.Engine.Services.Set<IAdService>(service);
        host.Load("stage");
        host.Frame();
        service.Initialize("test-app");
        return (host, service);
    }

    /// <summary>
    /// Counts advert events raised on another thread. Increments are interlocked and reads
    /// volatile, so the polling test thread sees current values without a lock.
    /// </summary>
    private sealed class Recorder
    {
        private int _loaded, _failed, _closed, _earned;
        public volatile string? Failure;
        public volatile int Thread = -1;

        public int LoadedCount => Volatile.Read(ref _loaded);
        public int FailedCount => Volatile.Read(ref _failed);
        public int ClosedCount => Volatile.Read(ref _closed);
        public int EarnedCount => Volatile.Read(ref _earned);

        public void Watch(IRewardedAd ad)
        {
            // C# cannot pass an event as an argument, so each subscription is wrapped in a lambda;
            // that lets both advert kinds share one helper.
            Watch((Action h) => ad.Loaded += h, h => ad.FailedToLoad += h, h => ad.Closed += h);
            ad.EarnedReward += () => Interlocked.Increment(ref _earned);
        }

        public void Watch(IInterstitialAd ad) =>
            Watch((Action h) => ad.Loaded += h, h => ad.FailedToLoad += h, h => ad.Closed += h);

        private void Watch(Action<Action> loaded, Action<Action<string>> failed, Action<Action> closed)
        {
            loaded(() =>
            {
                // Written before the counter goes up, so a test that has seen the count reach 1
                // also reads the matching thread. The failure handler keeps the same order for its
                // reason.
                Thread = Environment.CurrentManagedThreadId;
                Interlocked.Increment(ref _loaded);
            });
            failed(reason =>
            {
                Failure = reason;
                Thread = Environment.CurrentManagedThreadId;
                Interlocked.Increment(ref _failed);
            });
            closed(() => Interlocked.Increment(ref _closed));
        }
    }

    /// <summary>
    /// Base settings for fast tests: no latency and one-second adverts. Each test overrides only
    /// the values it is about.
    /// </summary>
    private static AdSimulationSettings Quick => new() { LatencySeconds = 0, RewardedLength = 1, InterstitialLength = 1 };

    /// <summary>
    /// The offline case keeps the fill rate at 1.0, so only the missing network can explain its
    /// failure.
    /// </summary>
    [Theory]
    [InlineData(0.0, false, "no fill")]
    [InlineData(1.0, true, "offline")]
    public void A_load_fails_without_fill_or_network(double fill, bool offline, string reason)
    {
        var (_, service) = Start(Quick with { FillRate = fill, Offline = offline });
        var ad = service.CreateRewarded("unit");
        var events = new Recorder();
        events.Watch(ad);
        ad.Load();

        Assert.True(SpinWait.SpinUntil(() => events.FailedCount == 1, Patience));
        Assert.Equal(reason, events.Failure);
        Assert.Equal(0, events.LoadedCount);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void Events_come_from_the_networks_own_thread_after_the_latency()
    {
        var (_, service) = Start(Quick with { LatencySeconds = 0.2 });
        var ad = service.CreateInterstitial("unit");
        var events = new Recorder();
        events.Watch(ad);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        ad.Load();

        Assert.True(SpinWait.SpinUntil(() => events.LoadedCount == 1, Patience));
        // The clock starts before Load, so it covers the whole 0.2 s latency; the limit of 0.19 s
        // leaves 10 ms for timer granularity.
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(0.19), $"loaded after {clock.Elapsed}");
        Assert.NotEqual(Environment.CurrentManagedThreadId, events.Thread);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void A_rewarded_advert_closed_early_grants_nothing()
    {
        var (host, service) = Start(Quick with { RewardedLength = 5 });
        var ad = service.CreateRewarded("unit");
        var events = new Recorder();
        events.Watch(ad);
        ad.Load();
        Assert.True(SpinWait.SpinUntil(() => ad.IsLoaded, Patience));

        ad.Show();
        host.Frame();
        Assert.NotNull(host.Scene.Find("Canvas/Overlay/Advert"));
        // Only one of the advert's five seconds has passed when it is closed, so the reward is not
        // yet due.
        host.Step(1);
        host.Click("Canvas/Overlay/Advert/Close");

        Assert.True(SpinWait.SpinUntil(() => events.ClosedCount == 1, Patience));
        // A reward raised by mistake would come from another thread; the pause gives it time to
        // arrive before the count is checked for zero.
        Thread.Sleep(100);
        Assert.Equal(0, events.EarnedCount);
        Assert.Null(host.Scene.Find("Canvas/Overlay/Advert"));
    }

    [Fact]
    public void A_rewarded_advert_watched_to_the_end_grants_once_and_closes()
    {
        var (host, service) = Start(Quick);
        var ad = service.CreateRewarded("unit");
        var events = new Recorder();
        events.Watch(ad);
        ad.Load();
        Assert.True(SpinWait.SpinUntil(() => ad.IsLoaded, Patience));

        ad.Show();
        host.Frame();
        Assert.Contains("1", host.Label("Canvas/Overlay/Advert/Countdown").text);
        // 1.2 s outlasts the one-second length, so the advert ends without a click on its close
        // button.
        host.Step(1.2);
        // A second Show of the used advert must neither put it back on screen nor grant again, so
        // both counts below stay at 1.
        ad.Show();
        host.Frame();

        Assert.True(SpinWait.SpinUntil(() => events.ClosedCount == 1, Patience));
        Thread.Sleep(100);
        Assert.Equal(1, events.EarnedCount);
        Assert.Equal(1, events.ClosedCount);
        Assert.Null(host.Scene.Find("Canvas/Overlay/Advert"));
    }

    [Fact]
    public void An_interstitial_takes_the_pointer_from_the_game_and_closes_at_once()
    {
        // With 30 seconds to run and no Step in the test, the advert can only disappear through
        // its close button.
        var (host, service) = Start(Quick with { InterstitialLength = 30 });
        var ad = service.CreateInterstitial("unit");
        var events = new Recorder();
        events.Watch(ad);
        ad.Load();
        Assert.True(SpinWait.SpinUntil(() => ad.IsLoaded, Patience));
        var below = host.Object("Canvas/Below").GetComponent<Button>()!;

        ad.Show();
        host.Frame();
        host.Click("Canvas/Below");
        Assert.Equal(0, below.ClickCount);

        host.Click("Canvas/Overlay/Advert/Close");
        Assert.True(SpinWait.SpinUntil(() => events.ClosedCount == 1, Patience));
        // The same click now counts, which proves that the advert, and not a dead button, kept the
        // earlier count at zero.
        host.Click("Canvas/Below");
        Assert.Equal(1, below.ClickCount);
    }

    [Fact]
    public void A_load_before_the_service_is_initialised_fails()
    {
        // Built by hand because Start would already call Initialize.
        var host = new HeadlessHost(5, e => OltaGame.InstallHeadless(e));
        var service = new SimulatedAdService(host.Engine, Quick);
        var ad = service.CreateInterstitial("unit");
        var events = new Recorder();
        events.Watch(ad);
        ad.Load();

        Assert.True(SpinWait.SpinUntil(() => events.FailedCount == 1, Patience));
        Assert.Equal(0, events.LoadedCount);
    }

    [Fact]
    public void The_fishing_screen_takes_its_identifiers_and_pacing_from_the_simulation()
    {
        var host = new HeadlessHost(5, e => OltaGame.InstallHeadless(e));
        var service = new SimulatedAdService(host.Engine,
            Quick with { AppId = "demo-app", CurrencyGiftUnit = "demo-gold", GiftEverySeconds = 3, InterstitialEverySeconds = 9 });
        // Registered before the scene loads, so the service is in place when the screen's
        // components start.
        host.Engine.Services.Set<IAdService>(service);
        host.Load(FishingScene.Name);
        host.Frame();

        var oko = host.Get<Olta.Game.Fishing.Oltakod>("Oltakod");
        var reklam = host.Get<Olta.Game.Ads.Reklam>("hediyeanim");
        Assert.Equal("demo-app", service.AppId);
        Assert.Equal("demo-gold", reklam.odulluPulcoin);
        // The settings leave this unit unset, so the shipped identifier has to remain.
        Assert.Equal(AdsConfiguration.Shipped.BossBaitGiftUnit, reklam.odulluBossYem);
        // The two intervals differ, 3 and 9, so swapping them would be noticed.
        Assert.Equal(3, oko.odlreklambeklesure);
        Assert.Equal(9, oko.reklambeklesure);
    }
}

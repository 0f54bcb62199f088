using Olta.Engine;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;
using Olta.Game.Inventory;
using Olta.Game.Platform;

namespace Olta.Game.Ads;

/// <summary>
/// The advertisements: interstitials between casts and the rewarded gift offers. The advertising service may
/// report from a thread of its own; every report is handed to the frame loop before it is handled, so the
/// inventory, the log and the countdowns are only touched there.
/// </summary>
public sealed partial class Reklam : GameComponent
{
    // Configuration: the application and ad-unit identifiers, set with the screen.
    public string AppId = "";
    public string GecisID = "";
    public string odulluPulcoin = "";
    public string odulluBossYem = "";

    public IInterstitialAd? inter;
    public IRewardedAd? odulpulcoinrklm;
    public IRewardedAd? odulbossrklm;

    public bool pulcoinyuklbool;
    public bool bossyuklbool;

    /// <summary>The next gift offer is the currency offer; offers alternate, starting with currency.</summary>
    public bool Pulcoinrklm;

    /// <summary>Texts of "rekbosskzn", "rekpulcoinkzn", "rekbossdin", "rekpulcoindin", "baglntyok".</summary>
    public List<string> reklamdil = new();

    // Scene references.
    public SceneObject? HediyeEvtHyrText;
    public SceneObject? Baglantiyok;
    public Label? baglnyoktxt;

    public Animator anim = null!;
    public Oltakod oko = null!;
    public Envanter env = null!;

    private const int RewardPulcoins = 50000;
    private const int BossBaitId = 602;
    private const int BossBaitCount = 3;

    private static readonly string[] TextKeys = ["rekbosskzn", "rekpulcoinkzn", "rekbossdin", "rekpulcoindin", "baglntyok"];

    private IAdService _service = null!;
    private GameEngine _engine = null!;

    // The interstitial's reports, wrapped once: an interstitial is loaded every few minutes, as often as not in the
    // middle of a fight, and subscribing these makes no handler anew.
    private Action _interstitialClosed = null!;
    private Action<string> _interstitialFailed = null!;
    private Action _interstitialLoaded = null!;

    public override void Awake()
    {
        // The reward's amount in the texts is grouped as the Pulcoin label groups it (the device's number format).
        string amount = RewardPulcoins.ToString("#,#", SystemInfo.Culture);
        reklamdil = TextKeys.Select(k => Text(k).Replace("{0}", amount)).ToList();
        if (baglnyoktxt != null)
        {
            baglnyoktxt.text = reklamdil[4];
        }
    }

    public override void Start()
    {
        _engine = Engine;
        _service = Services.Get<IAdService>();
        _interstitialClosed = OnMainThread(rklmkapaninca);
        _interstitialFailed = OnMainThreadWithoutReason(interyuklenmedi);
        _interstitialLoaded = OnMainThread(gecisyuklendi);
        oko = FindTagged<Oltakod>("Oltakod");
        env = FindTagged<Envanter>("Envanter");
        anim = GetComponent<Animator>() ?? SceneObject.AddComponent(new Animator());
        Pulcoinrklm = true;
        _service.Initialize(AppId);
        OdulluPulcoin();
        OdulluBossYemi();
    }

    /// <summary>Loads an interstitial (the interstitial countdown has run out).</summary>
    public void GecisReklam()
    {
        var ad = _service.CreateInterstitial(GecisID);
        inter = ad;
        ad.Closed += _interstitialClosed;
        ad.FailedToLoad += _interstitialFailed;
        ad.Loaded += _interstitialLoaded;
        ad.Load();
    }

    /// <summary>Shows the loaded interstitial; the countdown starts again from 0.</summary>
    public void goster()
    {
        if (inter is { IsLoaded: true })
        {
            inter.Show();
        }
        oko.reklambeklem();
    }

    public void gecisyuklendi() => oko.reklamver = true;

    public void interyuklenmedi() => oko.reklambeklem();

    public void rklmkapaninca() => oko.reklambeklem();

    /// <summary>
    /// Wraps a handler so that the service's report is queued for the frame loop. A report that arrives after the
    /// fishing screen has gone is dropped: nothing of this screen is left to act on it.
    /// </summary>
    private Action OnMainThread(Action handler)
    {
        var engine = _engine;
        var scene = Scene;
        // Made here, once: a report posts it without making anything.
        Action handle = () =>
        {
            if (engine.ActiveScene == scene)
            {
                handler();
            }
        };
        return () => engine.MainThread.Post(handle);
    }

    /// <summary>The same for a failure report: its reason is not shown to the player, and the handler runs without it.</summary>
    private Action<string> OnMainThreadWithoutReason(Action handler)
    {
        var posted = OnMainThread(handler);
        return _ => posted();
    }
}

using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Inventory;

namespace Olta.Game.Records;

/// <summary>
/// The angler's log on the fishing screen: the game's subsystems tell it what happens (a cast, a stroke, a landing,
/// a lost fish, an opening, an upgrade, brewed bait, a gift); it keeps the collection and the figures, announces a
/// species landed for the first time, and is written with the game's own saves. <see cref="species"/> and
/// <see cref="stats"/> show it to the scene dump.
/// </summary>
public sealed class Collection : GameComponent
{
    public const string Tag = "Collection";

    /// <summary>One entry per catchable species in catalogue order: id, caught, firstCaught, fastestSeconds, bestStroke.</summary>
    public List<LiveFields> species = new();

    /// <summary>The figures by name.</summary>
    public LiveFields stats = new([]);

    public Envanter err = null!;
    public DataItem dataitem = null!;

    /// <summary>Where a new species is announced.</summary>
    public Toasts? toasts;

    private readonly LogStore _store = new();
    private double _lastPulcoin = double.NaN;
    private float _biteTime;
    private float _fightBest;

    public AnglerLog Log { get; private set; } = new([]);

    /// <summary>The entries of the stored log that could not be read when the screen started.</summary>
    public bool Damaged { get; private set; }

    /// <summary>Raised with the fish when a species is landed for the first time.</summary>
    public event Action<Item>? FirstLanding;

    public override void Start()
    {
        err = FindTagged<Envanter>("Envanter");
        dataitem = FindTagged<DataItem>("DataItem");
        toasts = FindWithTag("Toasts")?.GetComponent<Toasts>();
        Log = new AnglerLog(AnglerLog.CatchableIds(dataitem.items));
        Damaged = _store.Read(Preferences, Log);
        species = Log.Species.Select(SpeciesFields).ToList();
        stats = StatsFields(Log.Stats);
    }

    public override void Update()
    {
        // The Pulcoins are followed from outside: every purchase, sale, reward and upgrade changes them.
        if (double.IsNaN(_lastPulcoin))
        {
            _lastPulcoin = err.Pulcoin;
        }
        else if (err.Pulcoin != _lastPulcoin)
        {
            Log.Stats.CountPulcoins(err.Pulcoin - _lastPulcoin);
            _lastPulcoin = err.Pulcoin;
        }
    }

    public void Cast() => Log.Stats.Casts++;

    /// <summary>The bite: the fight's clock and its best stroke start afresh; a relaxed fight is noted.</summary>
    public void FightStarted()
    {
        _biteTime = Clock.Time;
        _fightBest = 0;
        if (PlayerSettings.RelaxedFight)
        {
            RelaxedFightUsed();
        }
    }

    /// <summary>One stroke of the fight: its value, whether it went with the pull, whether it was critical.</summary>
    public void Stroke(float value, bool withPull, bool critical)
    {
        if (withPull)
        {
            Log.Stats.StrokesWithPull++;
        }
        else
        {
            _fightBest = Math.Max(_fightBest, Math.Abs(value));
            if (critical)
            {
                Log.Stats.Criticals++;
            }
        }
    }

    public void Landed(Item fish)
    {
        float seconds = Math.Max(0, Clock.Time - _biteTime);
        bool first = Log.Land(fish, DateOnly.FromDateTime(SystemInfo.Now), seconds, _fightBest);
        if (first)
        {
            Announce(fish);
        }
    }

    public void Lost() => Log.Stats.CountLoss();

    public void Opened() => Log.Stats.Openings++;

    public void UpgradeTried(int level, bool won) => Log.Stats.CountUpgrade(level, won);

    public void BaitBrewed() => Log.Stats.BaitBrewed++;

    public void GiftTaken() => Log.Stats.Gifts++;

    /// <summary>The relaxed fight of the settings was used.</summary>
    public void RelaxedFightUsed() => Log.Stats.RelaxedFight = true;

    /// <summary>The collection page was seen: the shine of the new species is spent.</summary>
    public void ShineSeen()
    {
        foreach (var s in Log.Species)
        {
            s.Shine = false;
        }
    }

    /// <summary>Puts the changed entries of the log into the store; the game's save flushes them with its own.</summary>
    public void WriteTo(Platform.IPreferences prefs) => _store.Write(prefs, Log);

    /// <summary>The seconds played, as the rules' play clock counts them.</summary>
    public int PlaySeconds => err.OyunSuresi;

    private void Announce(Item fish)
    {
        FirstLanding?.Invoke(fish);
        toasts?.Show(Text("kolyeni") + " " + fish.itemismi, toasts.PlaceOf(ToastPlace.Catch));
    }

    private static LiveFields SpeciesFields(SpeciesRecord s) => new(
    [
        ("id", () => s.Id),
        ("caught", () => s.Caught),
        ("firstCaught", () => s.FirstCaught?.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)),
        ("fastestSeconds", () => s.FastestSeconds),
        ("bestStroke", () => s.BestStroke),
    ]);

    private LiveFields StatsFields(PlayStats st) => new(
    [
        ("casts", () => st.Casts),
        ("landed", () => st.Landed),
        ("lost", () => st.Lost),
        ("landingRate", () => st.LandingRate),
        ("bosses", () => st.Bosses),
        ("byGrade", () => st.ByGrade),
        ("criticals", () => st.Criticals),
        ("strokesWithPull", () => st.StrokesWithPull),
        ("longestRun", () => st.LongestRun),
        ("pulcoinsEarned", () => st.PulcoinsEarned),
        ("pulcoinsSpent", () => st.PulcoinsSpent),
        ("openings", () => st.Openings),
        ("upgradesTried", () => st.UpgradesTried),
        ("upgradesWon", () => st.UpgradesWon),
        ("baitBrewed", () => st.BaitBrewed),
        ("gifts", () => st.Gifts),
        ("playSeconds", () => PlaySeconds),
        ("relaxedFight", () => st.RelaxedFight),
    ]);
}

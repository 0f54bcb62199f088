using System.Globalization;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Fishing;

namespace Olta.Game.Records;

/// <summary>
/// The angler's log on the screen: the collection page (the species by grade, a filter, the share caught) and the
/// statistics page, opened from the top bar and from the menu.
/// </summary>
public sealed class CollectionPanel : GameComponent
{
    /// <summary>The filter that shows every species.</summary>
    public const int AllGrades = -1;

    // The tab of the page not shown.
    private static readonly Rgba Faded = new(170, 180, 200, 255);

    /// <summary>The grade filters in the order of their buttons; bosses are <see cref="Item.BalikType.Patron"/>.</summary>
    public static readonly int[] Filters = [AllGrades, 0, 1, 2, 3, 4, (int)Item.BalikType.Patron];

    // The captions of the grade filters, by the order of Filters.
    private static readonly string[] FilterKeys = ["kolhepsi", "kolnormal", "koldegerli", "kolnadir", "kolmucize", "kolbuyulu", "kolboss"];

    public SceneObject panel = null!;
    public SceneObject collectionPage = null!;
    public SceneObject statsPage = null!;
    public Image collectionTab = null!;
    public Image statsTab = null!;
    public Label share = null!;
    public List<Label> filterCaptions = new();
    public List<Image> filterButtons = new();
    public List<CollectionTile> tiles = new();
    public List<Label> statNames = new();
    public List<Label> statValues = new();

    /// <summary>The grade shown, or <see cref="AllGrades"/>.</summary>
    public int filter = AllGrades;

    /// <summary>The statistics page is shown in place of the collection.</summary>
    public bool showingStats;

    /// <summary>Where the tiles of the shown species go, in order.</summary>
    public List<System.Numerics.Vector2> places = new();

    public Collection collection = null!;
    public baliklar pools = null!;
    public DataItem dataitem = null!;

    // The species that shine while the panel is open: those first landed since it was last opened.
    private readonly HashSet<int> _shining = new();

    public bool IsOpen => panel.ActiveSelf;

    public override void Start()
    {
        collection = FindTagged<Collection>(Collection.Tag);
        pools = FindTagged<baliklar>("baliklar");
        dataitem = FindTagged<DataItem>("DataItem");
        panel.SetActive(false);
    }

    /// <summary>The collection button: opens the log on its collection page, or closes it when open.</summary>
    public void OpenCollection()
    {
        if (IsOpen)
        {
            CloseCollection();
            return;
        }
        panel.SetActive(true);
        showingStats = false;
        // The new species shine this once.
        _shining.Clear();
        _shining.UnionWith(collection.Log.Species.Where(s => s.Shine).Select(s => s.Id));
        collection.ShineSeen();
        Refresh();
    }

    public void CloseCollection() => panel.SetActive(false);

    public void ShowCollectionPage()
    {
        showingStats = false;
        Refresh();
    }

    public void ShowStatsPage()
    {
        showingStats = true;
        Refresh();
    }

    /// <summary>Shows only the species of one grade (an entry of <see cref="Filters"/>).</summary>
    public void FilterBy(int grade)
    {
        filter = grade;
        Refresh();
    }

    /// <summary>Fills the shown page from the log.</summary>
    public void Refresh()
    {
        collectionPage.SetActive(!showingStats);
        statsPage.SetActive(showingStats);
        collectionTab.Tint = showingStats ? Faded : Rgba.White;
        statsTab.Tint = showingStats ? Rgba.White : Faded;
        if (showingStats)
        {
            FillStats();
        }
        else
        {
            FillCollection();
        }
    }

    private void FillCollection()
    {
        var log = collection.Log;
        var (caught, of) = log.Share(_ => true);
        share.text = Format("kolpay", caught, of, Percent(caught, of));
        for (int f = 0; f < Filters.Length; f++)
        {
            var (c, n) = log.Share(s => Matches(s.Id, Filters[f]));
            filterCaptions[f].text = Text(FilterKeys[f]) + " " + c + "/" + n;
            filterButtons[f].Tint = Filters[f] == filter ? Rgba.White : Faded;
        }
        int place = 0;
        foreach (var tile in tiles)
        {
            var record = log.Find(tile.id);
            bool shown = record != null && Matches(tile.id, filter);
            tile.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            tile.SceneObject.Position = places[place++];
            var fish = dataitem.Find(tile.id);
            if (record!.Caught > 0)
            {
                tile.ShowCaught(fish?.itemismi ?? "", Details(record), _shining.Contains(tile.id));
            }
            else
            {
                tile.ShowUncaught(Hint(tile.id));
            }
        }
    }

    private bool Matches(int id, int grade)
    {
        if (grade == AllGrades)
        {
            return true;
        }
        return dataitem.Find(id) is { } fish && (int)fish.baliktype == grade;
    }

    private string Details(SpeciesRecord s) => string.Join("\n",
        Text("koladet") + ": " + s.Caught.ToString(CultureInfo.InvariantCulture),
        Text("kolilk") + ": " + s.FirstCaught?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        Text("kolhizli") + ": " + s.FastestSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " " + Text("kolsn"),
        Text("kolvurus") + ": " + s.BestStroke.ToString("0", CultureInfo.InvariantCulture));

    private string Hint(int id)
    {
        var (bait, bossBait) = BaitHints.For(pools, id);
        var lines = new List<string>(2);
        if (bait.Count > 0)
        {
            lines.Add(Text("kolyemsv") + " " + string.Join(", ", bait));
        }
        if (bossBait.Count > 0)
        {
            lines.Add(Text("kolbossyemsv") + " " + string.Join(", ", bossBait));
        }
        return string.Join("\n", lines);
    }

    private void FillStats()
    {
        var rows = StatRows();
        for (int i = 0; i < statNames.Count; i++)
        {
            bool used = i < rows.Count;
            statNames[i].text = used ? rows[i].Name : "";
            statValues[i].text = used ? rows[i].Value : "";
        }
    }

    /// <summary>The statistics page's rows: each figure's name in the player's language and its value.</summary>
    public List<(string Name, string Value)> StatRows()
    {
        var st = collection.Log.Stats;
        var rows = new List<(string, string)>
        {
            (Text("istatatis"), N(st.Casts)),
            (Text("istatyakalanan"), N(st.Landed)),
            (Text("istatkacan"), N(st.Lost)),
            (Text("istatoran"), Percent(st.Landed, st.Landed + st.Lost)),
            (Text("istatseri"), N(st.LongestRun)),
            (Text("istatboss"), N(st.Bosses)),
        };
        for (int g = 0; g < PlayStats.Grades; g++)
        {
            rows.Add((Text("istatsinif") + ": " + Text(FilterKeys[g + 1]), N(st.ByGrade[g])));
        }
        rows.Add((Text("istatkritik"), N(st.Criticals)));
        rows.Add((Text("istatters"), N(st.StrokesWithPull)));
        rows.Add((Text("istatkazanc"), N(st.PulcoinsEarned)));
        rows.Add((Text("istatharcama"), N(st.PulcoinsSpent)));
        rows.Add((Text("istatacilan"), N(st.Openings)));
        for (int l = 0; l < PlayStats.UpgradeLevels; l++)
        {
            rows.Add((Format("istatyukselt", l), Format("istatbasari", st.UpgradesTried[l], st.UpgradesWon[l])));
        }
        rows.Add((Text("istatyem"), N(st.BaitBrewed)));
        rows.Add((Text("istathediye"), N(st.Gifts)));
        int seconds = collection.PlaySeconds;
        rows.Add((Text("istatsure"), Format("istatsaat", seconds / 3600, seconds / 60 % 60)));
        rows.Add((Text("istatrahat"), Text(st.RelaxedFight ? "evet" : "hayir")));
        return rows;
    }

    private string N(double value) => Math.Round(value).ToString("#,0", Numbers);

    // Turkish writes the sign before the number (%60), as the game's Turkish texts do.
    private string Percent(long part, long whole)
    {
        string n = (whole == 0 ? 0 : 100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture);
        return Language.LoadedCode == "tr" ? "%" + n : n + "%";
    }

    private string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, Text(key), values);

    // Thousands are grouped as the Pulcoins on the screen and the shop's prices are, so one screen never shows two ways.
    private CultureInfo Numbers => SystemInfo.Culture;
}

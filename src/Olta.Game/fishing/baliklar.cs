using System.Globalization;
using Olta.Engine.Scenes;
using Olta.Engine.Services;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Inventory;
using Olta.Game.Workbench;

namespace Olta.Game.Fishing;

/// <summary>The fish pools by grade, the choice of fish by bait, the pull cycles and the catch display.</summary>
public sealed partial class baliklar : GameComponent
{
    public List<Item> kucukbaliks = new();
    public List<Item> degerlibaliks = new();
    public List<Item> nadirbaliks = new();
    public List<Item> mucizebaliks = new();
    public List<Item> buyulubaliks = new();
    public List<Item> bosslar = new();

    // Pull intervals in seconds and jerk ratios; the ordinary fish jerk with the ratios named for bosses and the
    // bosses with the ordinary ones.
    public List<float> frekansilistkucuk = [0.5f, 0.7f, 1f, 1.5f, 2f];
    public List<float> frekansilistboss = [0.5f, 0.7f, 1f, 1.2f, 0.3f];
    public List<float> vurmagucoranilistkucuk = [0.1f, 0.15f, 0.2f, 0.25f];
    public List<float> vurmagucoranilistboss = [0.1f, 0.15f, 0.2f, 0.05f];

    public float balikvurmafrekansi;
    public float balikvurmagucorani;

    /// <summary>The fish of the current cast: the catalogue record itself.</summary>
    public Item tutulanbalik = new();

    /// <summary>The landed fish is on display.</summary>
    public bool balik1;

    /// <summary>The landed fish's id in decimal: the name of the catch display's animation boolean.</summary>
    public string cek = "";

    /// <summary>The fish picture on the line.</summary>
    public SceneObject? baliklarg;

    public Animator anim = null!;
    public IRandomSource rasgele = null!;

    public BossKritik BosKri = null!;
    public Sihirler shr = null!;
    public YanPanel Yp = null!;
    public DataItem dataitem = null!;

    public override void Awake() => rasgele = NewRandom();

    public override void Start()
    {
        BosKri = FindTagged<BossKritik>("BossKritik");
        shr = FindTagged<Sihirler>("TasimaSlotu");
        Yp = FindTagged<YanPanel>("YanPanel");
        dataitem = FindTagged<DataItem>("DataItem");
        anim = GetComponent<Animator>() ?? SceneObject.AddComponent(new Animator());
        foreach (var item in dataitem.items)
        {
            var pool = PoolOf(item.baliktype);
            if (pool != null)
            {
                pool.Add(item);
                _catchNames.TryAdd(item.itemid, item.itemid.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    // The catch display's boolean name of every fish, made once: the same text at every catch of a fish, which the
    // animation finds by reference rather than by comparing characters, at every frame.
    private readonly Dictionary<int, string> _catchNames = new();

    /// <summary>The name of the catch display's boolean for the fish with <paramref name="id"/> (its id in decimal).</summary>
    public string CatchName(int id) =>
        _catchNames.TryGetValue(id, out var name) ? name : id.ToString(CultureInfo.InvariantCulture);

    public override void Update()
    {
        if (cek.Length > 0)
        {
            anim.SetBool(cek, balik1);
        }
    }

    private List<Item>? PoolOf(Item.BalikType grade) => grade switch
    {
        Item.BalikType.Normal => kucukbaliks,
        Item.BalikType.Degerli => degerlibaliks,
        Item.BalikType.Nadir => nadirbaliks,
        Item.BalikType.Mucizevi => mucizebaliks,
        Item.BalikType.Buyulu => buyulubaliks,
        Item.BalikType.Patron => bosslar,
        _ => null,
    };

    /// <summary>Picks the fish of a cast from the equipped bait's level and kind and the spell chances.</summary>
    public void yemegorebaliksec()
    {
        var picture = baliklarg?.GetComponent<Image>();
        if (picture != null)
        {
            picture.Enabled = true;
        }
        var yem = Yp.OltaItem[YanPanel.BaitSlot];
        int seviye = yem.itemseviye;
        bool bossYemi = yem.itemtype == Item.ItemType.BossYemi;
        if (seviye is >= 1 and <= 5)
        {
            // Level-1 ordinary bait always gives a small fish and rolls no chance.
            int c = seviye == 1 && !bossYemi ? 0 : rasgele.Next(0, 100);
            if (bossYemi)
            {
                int bossSansi = seviye == 2 ? 70 : 60;
                if (c < shr.TopBossSans + bossSansi)
                {
                    tutulanbalik = bosslar[seviye - 1];
                    BosKri.boss = true;
                }
                else
                {
                    tutulanbalik = FromPool(BossBaitOtherwise(seviye));
                }
            }
            else
            {
                tutulanbalik = FromPool(OrdinaryBaitPool(seviye, c, yem.itemid));
            }
        }
        shr.Savunma = tutulanbalik.savunma;
    }

    private List<Item> BossBaitOtherwise(int seviye) => seviye switch
    {
        1 => degerlibaliks,
        2 or 3 => nadirbaliks,
        4 => mucizebaliks,
        _ => buyulubaliks,
    };

    private List<Item> OrdinaryBaitPool(int seviye, int c, int yemId)
    {
        if (seviye == 1)
        {
            return kucukbaliks;
        }
        int sans = seviye == 5 && yemId == 611 ? 80 : 60;
        bool better = c < shr.TopBalikSans + sans;
        return seviye switch
        {
            2 => better ? degerlibaliks : kucukbaliks,
            3 => better ? nadirbaliks : degerlibaliks,
            4 => better ? mucizebaliks : nadirbaliks,
            _ => better ? buyulubaliks : mucizebaliks,
        };
    }

    /// <summary>
    /// Every pool a bait of level <paramref name="seviye"/> (1 to 5) can draw from, by the same choice as a cast:
    /// the better and the lesser pool of ordinary bait, or the level's boss and the pool of boss bait otherwise.
    /// </summary>
    public IEnumerable<List<Item>> PoolsFor(int seviye, bool bossYemi)
    {
        if (bossYemi)
        {
            return [[bosslar[seviye - 1]], BossBaitOtherwise(seviye)];
        }
        return [OrdinaryBaitPool(seviye, int.MinValue, 0), OrdinaryBaitPool(seviye, int.MaxValue, 0)];
    }

    private Item FromPool(List<Item> pool) => pool[rasgele.Next(0, pool.Count)];

    /// <summary>Draws the interval and the jerk ratio of a new pull cycle of the hooked fish.</summary>
    public void gucfrekanssec()
    {
        if (tutulanbalik.baliktype != Item.BalikType.Patron)
        {
            balikvurmafrekansi = frekansilistkucuk[rasgele.Next(0, frekansilistkucuk.Count)];
            balikvurmagucorani = vurmagucoranilistboss[rasgele.Next(0, vurmagucoranilistboss.Count)];
        }
        else
        {
            balikvurmafrekansi = frekansilistboss[rasgele.Next(0, frekansilistboss.Count)];
            balikvurmagucorani = vurmagucoranilistkucuk[rasgele.Next(0, vurmagucoranilistkucuk.Count)];
        }
    }
}

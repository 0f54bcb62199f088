using Olta.Engine.Services;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Inventory;

namespace Olta.Game.Workbench;

/// <summary>The bait producer: brews bait and an ingredient into better bait, and raises boss bait.</summary>
public sealed partial class YemUret : GameComponent
{
    private static readonly string[] MessageKeys = ["tbrbossyem", "malsfboss", "basarsz", "bossyuslmz", "kazandn"];

    // By level 1 to 5: the better bait a production yields (level 5 alternates between 609 and 611) and the boss bait.
    private static readonly int[] BetterBait = [601, 604, 607, 609, 609];
    private static readonly int[] BossBait = [602, 603, 606, 608, 610];

    // The boss-bait upgrade from levels 1 to 4: raised to, given back, and the marks that open the item's name.
    private static readonly int[] RaisedBossBait = [603, 606, 608, 610];
    private static readonly int[] ReturnedBossBait = [602, 603, 606, 608];
    private static readonly string[] SuccessMark = ["<color=green>'", " <color=green>'", "<color=green>'", "<color=green>'"];
    private static readonly string[] FailureMark = ["<color=red>'", "<color=red>'", "<color=red>'", " <color=red>'"];

    private const int TopBait = 609;
    private const int TopBaitAlternative = 611;
    private const int BossUpgradeChance = 80;

    /// <summary>Chance of a better bait in per cent, and the width of the boss-bait window above it.</summary>
    public int sans;
    public int bossyemi;

    public IRandomSource cekilisaraligi = null!;

    /// <summary>Texts of "tbrbossyem", "malsfboss", "basarsz", "bossyuslmz", "kazandn".</summary>
    public List<string> mesajdil = new();

    public Envanter er = null!;
    public Oltakod oko = null!;
    public Sandik sndk = null!;

    public YemUret()
    {
        sans = 70;
        bossyemi = 4;
    }

    public override void Awake()
    {
        mesajdil = MessageKeys.Select(Text).ToList();
        cekilisaraligi = NewRandom();
    }

    public override void Start()
    {
        er = FindTagged<Envanter>("Envanter");
        oko = FindTagged<Oltakod>("Oltakod");
        sndk = FindTagged<Sandik>("Sandik");
    }

    /// <summary>The produce button: brews the pair in the chest and bait slots, or raises a boss bait.</summary>
    public void UretimSec()
    {
        var k = sndk.SandikItem[0];
        var b = sndk.YemItem[0];
        if (Is(k, Item.ItemType.YemYapma) && Is(b, Item.ItemType.Yem) && k.itemseviye == b.itemseviye)
        {
            Yemuret();
        }
        else if (Is(b, Item.ItemType.YemYapma) && Is(k, Item.ItemType.Yem) && k.itemseviye == b.itemseviye)
        {
            Yemuret();
        }
        else if (Is(k, Item.ItemType.YemYapma) && Is(b, Item.ItemType.BossYemi))
        {
            BossYemiYukslt(b.itemseviye);
        }
        else if (Is(k, Item.ItemType.BossYemi) && Is(b, Item.ItemType.YemYapma))
        {
            BossYemiYukslt(k.itemseviye);
        }
    }

    private static bool Is(Item item, Item.ItemType kind) => item.HasName && item.itemtype == kind;

    /// <summary>One bait production: a better bait, a boss bait of the same level, or nothing.</summary>
    public void Yemuret()
    {
        var b = sndk.YemItem[0];
        var k = sndk.SandikItem[0];
        int L = b.itemseviye;
        if (!b.HasName || L < 1 || L > 5)
        {
            return;
        }
        er.baliktacikanismi = null;
        int r = cekilisaraligi.Next(0, 100);
        if (r < sans)
        {
            int product = L == 5 && (b.itemdenge == TopBait || k.itemdenge == TopBait) ? TopBaitAlternative : BetterBait[L - 1];
            if (!Give(product))
            {
                return;
            }
            oko.Log(MessageStamp.YellowQuote, er.baliktacikanismi!.itemismi + "'X1 " + mesajdil[4]);
            Logbook?.BaitBrewed();
        }
        else if (sans < r && r <= sans + bossyemi)
        {
            if (!Give(BossBait[L - 1]))
            {
                return;
            }
            oko.Log(MessageStamp.YellowGreenQuote, er.baliktacikanismi!.itemismi + "'X1</color> " + mesajdil[4]);
            Logbook?.BaitBrewed();
        }
        else
        {
            oko.Log(MessageStamp.Yellow, mesajdil[2]);
        }
        sayidus();
        er.SaveFirst();
    }

    // Adds one of the product; whether the inventory took it.
    private bool Give(int id)
    {
        er.itemekle(id, 1);
        return er.baliktacikanismi != null;
    }

    /// <summary>One boss-bait upgrade from level <paramref name="BossYemSvy"/>: one level up, or the bait back.</summary>
    public void BossYemiYukslt(int BossYemSvy)
    {
        int r = cekilisaraligi.Next(0, 100);
        if (BossYemSvy == 5)
        {
            oko.Log(MessageStamp.Yellow, mesajdil[3]);
            return;
        }
        if (BossYemSvy < 1 || BossYemSvy > 4)
        {
            return;
        }
        int i = BossYemSvy - 1;
        bool raised = r < BossUpgradeChance;
        int product = raised ? RaisedBossBait[i] : ReturnedBossBait[i];
        // Both items are used up only when the product has a place to go.
        if (!er.Fits(product, 1))
        {
            oko.Log(MessageStamp.Yellow, Text("envdoluiade"));
            return;
        }
        er.itemekle(product, 1);
        string name = er.baliktacikanismi?.itemismi ?? "";
        if (raised)
        {
            oko.Log(MessageStamp.Yellow, mesajdil[0] + SuccessMark[i] + name + "'X1</color> " + mesajdil[4]);
        }
        else
        {
            oko.Log(MessageStamp.Yellow, mesajdil[1] + FailureMark[i] + name + "'X1</color> " + Text("geriald") + "\n");
        }
        sayidus();
        er.SaveFirst();
    }

    /// <summary>Uses up one of the bait-slot record and one of the chest-slot record.</summary>
    public void sayidus()
    {
        sndk.YemItem[0].itemmiktar -= 1;
        sndk.SandikItem[0].itemmiktar -= 1;
    }
}

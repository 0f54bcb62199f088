using Olta.Engine.Services;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Inventory;
using Olta.Game.Workbench;

namespace Olta.Game.Rewards;

/// <summary>Opens a catch at the workbench (fish, boss, Pulcoin chest) for its rewards, and uses potions.</summary>
public sealed partial class BaliktanCikacakItems : GameComponent
{
    private static readonly string[] MessageKeys = ["iksraktif", "pulcoinkazandin", "kazandn", "balkbos"];

    // Free inventory slots an opening must find first, so that no reward is lost for want of room.
    private const int FishRoom = 1;
    private const int BossRoom = 3;

    public bool ac;
    public bool acbekle;
    public bool cekildimi;
    public int bosslvl;

    /// <summary>Texts of "iksraktif", "pulcoinkazandin", "kazandn", "balkbos".</summary>
    public List<string> mesajdil = new();

    public IRandomSource cekilensayi = null!;

    // Tunable amounts and band widths.
    public int oranboss = 6;
    public int orantumbasmalar = 50;
    public int oranolta = 3;
    public int oranikiyem = 25;
    public int eklebasma = 1;
    public int ekleikiyem = 5;

    public Envanter er = null!;
    public SandikSlot sandikslot = null!;
    public Sandik sndk = null!;
    public Oltakod oko = null!;

    public override void Awake()
    {
        mesajdil = MessageKeys.Select(Text).ToList();
        GatherBossLists();
        cekilensayi = NewRandom();
    }

    public override void Start()
    {
        er = FindTagged<Envanter>("Envanter");
        sandikslot = FindTagged<SandikSlot>("SandikSlot");
        sndk = FindTagged<Sandik>("Sandik");
        oko = FindTagged<Oltakod>("Oltakod");
    }

    /// <summary>The bench's open button: the catch or potion in the chest slot is opened in the next frame.</summary>
    public void baliksec() => ac = true;

    public override void Update()
    {
        if (!ac)
        {
            return;
        }
        ac = false;
        if (acbekle)
        {
            oko.Log(MessageStamp.YellowBlank, Text("ltfnyavs"));
            return;
        }
        acbekle = true;
        Open(sndk.SandikItem[0]);
        acbekle = false;
    }

    private void Open(Item k)
    {
        if (!k.HasName)
        {
            return;
        }
        if (k.itemtype == Item.ItemType.Iksir)
        {
            IksirKulln();
            return;
        }
        if (k.itemtype != Item.ItemType.Balik)
        {
            return;
        }
        switch (k.baliktype)
        {
            case Item.BalikType.Normal:
                OpenIfRoom(FishRoom, () => OpenFish(ortakkücük, oltanormal, yemyapma1));
                break;
            case Item.BalikType.Degerli:
                OpenIfRoom(FishRoom, () => OpenFish(ortakdegerli, oltadegerli, yemyapma2));
                break;
            case Item.BalikType.Nadir:
                OpenIfRoom(FishRoom, () => OpenFish(ortaknadir, oltanadir, yemyapma3));
                break;
            case Item.BalikType.Mucizevi:
                OpenIfRoom(FishRoom, () => OpenFish(ortakmucize, oltamucize, yemyapma4));
                break;
            case Item.BalikType.Buyulu:
                OpenIfRoom(FishRoom, () => OpenFish(ortakbuyulu, oltabuyulu, yemyapma5));
                break;
            case Item.BalikType.Patron when k.itemseviye >= 1 && k.itemseviye <= oltalar.Count:
                bosslvl = k.itemseviye - 1;
                OpenIfRoom(BossRoom, () => OpenBoss(k.itemid));
                break;
            case Item.BalikType.PulcoinSandigi:
                OpenChest(k);
                break;
        }
    }

    private void OpenIfRoom(int room, Action open)
    {
        if (er.FreeSlotCount() < room)
        {
            oko.Log(MessageStamp.Yellow, Text("envdoluacma"));
            return;
        }
        open();
    }

    /// <summary>Takes one piece from the chest slot; the last piece leaves the slot empty.</summary>
    private void ConsumeOne()
    {
        var k = sndk.SandikItem[0];
        k.itemmiktar -= 1;
        if (k.itemmiktar <= 0)
        {
            sndk.SandikItem[0] = new Item();
            sandikslot.ShowEmpty();
        }
        else
        {
            sandikslot.ShowRecord();
        }
    }

    /// <summary>Gives one reward and writes its line (the name, "'X" and <paramref name="shown"/>).</summary>
    private void Reward(int id, int count, int shown, bool special)
    {
        er.itemekle(id, count);
        if (!er.eklendimi || er.baliktacikanismi == null)
        {
            return;
        }
        string name = er.baliktacikanismi.itemismi ?? "";
        if (special)
        {
            oko.Log(MessageStamp.YellowGreenQuote, name + "'X" + shown + "</color> " + mesajdil[2]);
        }
        else
        {
            oko.Log(MessageStamp.YellowQuote, name + "'X" + shown + " " + mesajdil[2]);
        }
    }
}

using Olta.Engine.Hosting;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Guidance;
using Olta.Game.Inventory;
using Olta.Game.Rewards;
using Olta.Game.Scenes;
using Olta.Game.Workbench;

namespace Olta.Game.Tests.Workbench;

/// <summary>
/// The fishing screen running headless, settled past its first fixed steps, with an empty inventory, no Pulcoins and
/// the tutorial done, so each test lays out exactly the items it speaks of.
/// </summary>
internal sealed class BenchFixture
{
    public BenchFixture(int seed = 7)
    {
        Host = new HeadlessHost(seed, e => OltaGame.InstallHeadless(e));
        Host.Load(FishingScene.Name);
        Host.Frames(3);
        Data = Host.Get<DataItem>("DataItem");
        Bench = Host.Get<Sandik>("Sandik");
        Inventory = Host.Get<Envanter>("Envanter");
        Controller = Host.Get<Oltakod>("Oltakod");
        SidePanel = Host.Get<YanPanel>("YanPanel");
        Carrier = Host.Get<TasimaSlotu>("TasimaSlotu");
        Spells = Host.Get<Sihirler>("TasimaSlotu");
        Chest = Host.Get<SandikSlot>("SandikSlot");
        Rewards = Host.Component<BaliktanCikacakItems>();
        Brewer = Host.Component<YemUret>();
        var guide = Host.Get<AnimationsYardim>("Hosgeldin");
        guide.tanitimtamam = 1;
        guide.sandikyardim = 1;
        // The start timer's next tick takes the finished tutorial's dimming away.
        Host.Frames(2);
        for (int k = 0; k < Inventory.items.Count; k++)
        {
            Inventory.items[k] = new Item();
        }
        Inventory.Pulcoin = 0;
        Controller.mesajekle = "";
        Controller.MesajSayac = 0;
    }

    public HeadlessHost Host { get; }
    public DataItem Data { get; }
    public Sandik Bench { get; }
    public Envanter Inventory { get; }
    public Oltakod Controller { get; }
    public YanPanel SidePanel { get; }
    public TasimaSlotu Carrier { get; }
    public Sihirler Spells { get; }
    public SandikSlot Chest { get; }
    public BaliktanCikacakItems Rewards { get; }
    public YemUret Brewer { get; }

    public string Text(string key) => I18n.Of(Host.Engine)[key];

    /// <summary>The whole message log, newest line first.</summary>
    public string Log => Controller.mesajekle;

    /// <summary>A fresh catalogue copy.</summary>
    public Item Make(int id, int count = 1) => Data.Copy(id, count) ?? throw new ArgumentException($"No item {id}.");

    public Item PutInChest(int id, int count = 1)
    {
        var item = Make(id, count);
        Bench.SandikItem[0] = item;
        Bench.sandikdata = true;
        return item;
    }

    public Item PutInEnhancement(int id, int count = 1)
    {
        var item = Make(id, count);
        Bench.ArttirmaItem[0] = item;
        Bench.arttirmadata = true;
        return item;
    }

    public Item PutInBaitSlot(int id, int count = 1)
    {
        var item = Make(id, count);
        Bench.YemItem[0] = item;
        Bench.yemdata = true;
        return item;
    }

    public Item PutInInventory(int slot, int id, int count = 1)
    {
        var item = Make(id, count);
        Inventory.items[slot] = item;
        return item;
    }

    /// <summary>Fills every inventory slot with its own rod part, so no slot is free and nothing can stack.</summary>
    public void FillInventory(int firstFree = Envanter.SlotCount)
    {
        for (int k = 0; k < firstFree; k++)
        {
            Inventory.items[k] = Make(300 + k % 7);
        }
    }

    /// <summary>How many of an item the inventory holds over all its slots.</summary>
    public int CountOf(int id) => Inventory.items.Where(i => i.HasName && i.itemid == id).Sum(i => i.itemmiktar);

    /// <summary>The named records of the inventory, as (id, count), in slot order.</summary>
    public List<(int Id, int Count)> Contents() =>
        Inventory.items.Where(i => i.HasName).Select(i => (i.itemid, i.itemmiktar)).ToList();

    /// <summary>Lets the bench and its slots refresh (a few frames, several fixed steps).</summary>
    public void Settle() => Host.Frames(3);
}

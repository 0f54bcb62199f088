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
internal sealed class BenchFixture : GameScreen
{
    public BenchFixture(int seed = 7)
        : base(seed)
    {
        LoadFishing();
        FinishTutorial(bench: true);
        // The start timer's next tick takes the finished tutorial's dimming away.
        Host.Frames(2);
        ClearInventory();
        Inventory.Pulcoin = 0;
        Oko.mesajekle = "";
        Oko.MesajSayac = 0;
    }

    public SandikSlot Chest => Host.Get<SandikSlot>("SandikSlot");

    public BaliktanCikacakItems Rewards => Host.Component<BaliktanCikacakItems>();

    public YemUret Brewer => Host.Component<YemUret>();

    public Item PutInChest(int id, int count = 1)
    {
        var item = New(id, count);
        Bench.SandikItem[0] = item;
        Bench.sandikdata = true;
        return item;
    }

    public Item PutInEnhancement(int id, int count = 1)
    {
        var item = New(id, count);
        Bench.ArttirmaItem[0] = item;
        Bench.arttirmadata = true;
        return item;
    }

    public Item PutInBaitSlot(int id, int count = 1)
    {
        var item = New(id, count);
        Bench.YemItem[0] = item;
        Bench.yemdata = true;
        return item;
    }

    public Item PutInInventory(int slot, int id, int count = 1)
    {
        var item = New(id, count);
        Inventory.items[slot] = item;
        return item;
    }

    /// <summary>Fills every inventory slot with its own rod part, so no slot is free and nothing can stack.</summary>
    public void FillInventory(int firstFree = Envanter.SlotCount)
    {
        for (int k = 0; k < firstFree; k++)
        {
            Inventory.items[k] = New(300 + k % 7);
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

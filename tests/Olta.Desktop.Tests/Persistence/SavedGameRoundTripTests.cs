/*
 * Saves a game to the SQLite store and reads it back through a second host, as the next start of
 * the game would. The first half fills the inventory, the side panel, the workbench and the
 * balance and waits for the save. The store is then closed and reopened, and a new game compares
 * what came back. The values are chosen so that a swapped, shifted or lost one is noticed.
 */
using Olta.Desktop.Persistence;
using Olta.Engine.Hosting;
using Olta.Game.Data;
using Olta.Game.Inventory;
using Olta.Game.Platform;
using Olta.Game.Scenes;
using Olta.Game.Workbench;

namespace Olta.Desktop.Tests.Persistence;

public class SavedGameRoundTripTests
{
    /// <summary>
    /// Enters the fishing scene by way of the menu's Play button, as a player does, so that the
    /// saved values are loaded along the usual path.
    /// </summary>
    private static HeadlessHost Play(IPreferences prefs)
    {
        var host = new HeadlessHost(4, e => OltaGame.InstallHeadless(e, s => s.Set(prefs)));
        host.Load(MainMenuScene.Name);
        host.Frame();
        host.Click("Canvas/MainMenuPnl/Play");
        host.Frames(3);
        Assert.Equal(FishingScene.Name, host.Scene.Name);
        return host;
    }

    /// <summary>
    /// Takes the catalogue's item with a count of 1 and overwrites its experience and spells.
    /// Exactly three spells are needed, since each index is read; an empty one is given as Bos with
    /// 0.
    /// </summary>
    private static Item Part(HeadlessHost host, int id, int exp, params (Item.Sihirler, int)[] spells)
    {
        var part = host.Get<DataItem>("DataItem").Copy(id, 1)!;
        part.itemotoexp = exp;
        (part.sihir1, part.sihirmiktar1) = spells[0];
        (part.sihir2, part.sihirmiktar2) = spells[1];
        (part.sihir3, part.sihirmiktar3) = spells[2];
        return part;
    }

    [Fact]
    public void A_game_saved_to_the_store_on_disk_comes_back_in_the_next_process()
    {
        using var dir = new TempDir();
        var store = SqlitePreferences.Open(dir.Path);
        var host = Play(store);
        var inv = host.Get<Envanter>("Envanter");
        var side = host.Get<YanPanel>("YanPanel");
        var bench = host.Get<Sandik>("Sandik");
        var data = host.Get<DataItem>("DataItem");

        inv.items[7] = data.Copy(2, 63)!;
        // Three different spells with three different amounts, so that any mix-up between the
        // spell slots shows.
        side.OltaItem[0] = Part(host, 322, 4, (Item.Sihirler.Kritik, 15), (Item.Sihirler.BossSansi, 3), (Item.Sihirler.GucYuzde, 8));
        // The empty spell stands in the middle on purpose: on loading, the third must not move up
        // into the gap.
        bench.SandikItem[0] = Part(host, 308, 3, (Item.Sihirler.BalikVurusu, 20), (Item.Sihirler.Bos, 0), (Item.Sihirler.Dondurma, 2));
        var star = data.Copy(157, 2)!;
        // Experience and spell are set so that their loss can be seen: they are expected as 0 and
        // Bos after loading.
        star.itemotoexp = 5;
        star.sihir1 = Item.Sihirler.Kritik;
        star.sihirmiktar1 = 9;
        bench.ArttirmaItem[0] = star;
        // The half shows that the balance is not cut to a whole number on its way through the
        // stored text.
        inv.Pulcoin = 4321.5;
        inv.SaveFirst();
        // The save is not finished when SaveFirst returns, so frames run until the write has been
        // counted.
        Assert.True(host.RunUntil(() => inv.SaveWriteCount == 1, 2));
        // Takes the place of the end of the first process: nothing is left in memory for the
        // second game to read.
        SqliteStoreTests.Dispose(store);

        var reopened = SqlitePreferences.Open(dir.Path);
        var again = Play(reopened);
        var inv2 = again.Get<Envanter>("Envanter");
        var side2 = again.Get<YanPanel>("YanPanel");
        var bench2 = again.Get<Sandik>("Sandik");

        Assert.Equal(4321.5, inv2.Pulcoin);
        // Looked up by id, as the slot it returns to does not matter here; Single also rules out a
        // doubled stack.
        var fish = Assert.Single(inv2.items, i => i.itemid == 2);
        Assert.Equal(63, fish.itemmiktar);
        var line = side2.OltaItem[0];
        Assert.Equal((322, 4), (line.itemid, line.itemotoexp));
        Assert.Equal((Item.Sihirler.Kritik, 15, Item.Sihirler.BossSansi, 3, Item.Sihirler.GucYuzde, 8),
            (line.sihir1, line.sihirmiktar1, line.sihir2, line.sihirmiktar2, line.sihir3, line.sihirmiktar3));
        // The test never set this flag itself, so loading must mark the slot as filled together
        // with its item.
        Assert.True(side2.ItemDolumu[0]);
        var main = bench2.SandikItem[0];
        Assert.Equal((308, 3), (main.itemid, main.itemotoexp));
        Assert.Equal((Item.Sihirler.BalikVurusu, 20, Item.Sihirler.Bos, 0, Item.Sihirler.Dondurma, 2),
            (main.sihir1, main.sihirmiktar1, main.sihir2, main.sihirmiktar2, main.sihir3, main.sihirmiktar3));
        // The enhancement slot keeps only id and count.
        var star2 = bench2.ArttirmaItem[0];
        Assert.Equal((157, 2, 0, Item.Sihirler.Bos, 0), (star2.itemid, star2.itemmiktar, star2.itemotoexp, star2.sihir1, star2.sihirmiktar1));
        SqliteStoreTests.Dispose(reopened);
    }
}

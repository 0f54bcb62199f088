/*
 * Runs the fishing screen headless and checks what it starts with and what it writes back. Most
 * tests put texts under preference keys, bring the screen up through SaveScreen, then compare the
 * live rod, inventory, bench or tutorial with those texts, or save and look at the store. Time
 * moves only when a test steps the host, so write spacing and play time can be checked against
 * exact seconds. AssertNewGame holds the one description of a fresh start that three different
 * ways into the screen must match.
 */
using Olta.Game.Data;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Persistence;

public class FishingScreenSaveTests
{
    /// <summary>
    /// Rod lists run in parallel by slot, so the fifth piece, id 600, is a stack of 100 with no
    /// experience while the other four are single pieces. The fourth inventory id is 0, which shows
    /// that the filled slots end after three.
    /// </summary>
    private static void AssertNewGame(SaveScreen s)
    {
        var rod = s.Side.OltaItem;
        Assert.Equal([321, 307, 314, 300, 600], rod.Select(i => i.itemid));
        Assert.Equal([1, 1, 1, 1, 100], rod.Select(i => i.itemmiktar));
        Assert.Equal([2, 2, 2, 2, 0], rod.Select(i => i.itemotoexp));
        Assert.All(s.Side.ItemDolumu, Assert.True);
        Assert.True(s.Side.hepsidolumubool);
        Assert.Equal((Item.Sihirler.Kritik, 12), (rod[0].sihir1, rod[0].sihirmiktar1));
        Assert.Equal((Item.Sihirler.GucSayi, 50), (rod[1].sihir1, rod[1].sihirmiktar1));
        Assert.Equal([158, 159, 157, 0], s.Inventory.items.Take(4).Select(i => i.itemid));
        Assert.Equal([3, 3, 3], s.Inventory.items.Take(3).Select(i => i.itemmiktar));
        Assert.Equal(200000, s.Inventory.Pulcoin);
        Assert.False(s.Bench.SandikItem[0].HasName);
        Assert.False(s.Inventory.ypdatatoyanenvanter);
    }

    [Fact]
    public void The_fishing_screen_loaded_on_its_own_starts_a_new_game()
    {
        var s = new SaveScreen().LoadFishing();
        AssertNewGame(s);
    }

    [Fact]
    public void Continuing_without_a_save_enters_the_new_game_and_writes_nothing()
    {
        var prefs = new InMemoryPreferences();
        var s = new SaveScreen(prefs).Continue();
        AssertNewGame(s);
        // Six seconds is longer than the five-second gap between writes, so a write that was
        // merely waiting would have been flushed by now.
        s.Host.Step(6);
        Assert.Equal(0, prefs.FlushCount);
        Assert.False(prefs.HasKey("PrfSOtoExp"));
    }

    /// <summary>
    /// Goes through the real buttons: Reset, the Yes of its question, then Play. The play time is
    /// checked as well, because AssertNewGame doesn't look at it.
    /// </summary>
    [Fact]
    public void A_reset_then_continue_gives_the_same_start_as_no_save()
    {
        var s = new SaveScreen();
        s.Host.Load(MainMenuScene.Name);
        s.Host.Frame();
        s.Host.Click("Canvas/MainMenuPnl/Reset");
        s.Host.Click("Canvas/SfrlaEvetHayrPnl/Box/Yes");
        s.Host.Click("Canvas/MainMenuPnl/Play");
        s.Host.Frames(3);
        Assert.Equal(FishingScene.Name, s.Host.Scene.Name);
        AssertNewGame(s);
        Assert.Equal(0, s.Inventory.OyunSuresi);
    }

    /// <summary>
    /// The first write sets the start of the pause. Requests at about 0.5, 1.0 and 1.5 seconds all
    /// fall inside it, so they share one write at about 5 seconds, which must take the inventory as
    /// it is then and not as it was at the first request.
    /// </summary>
    [Fact]
    public void Three_requests_within_two_seconds_after_a_write_give_one_write_five_seconds_later_with_the_last_data()
    {
        var prefs = new InMemoryPreferences();
        var s = new SaveScreen(prefs).LoadFishing();
        var inv = s.Inventory;
        inv.SaveFirst();
        s.Host.Frames(2);
        Assert.Equal(1, inv.SaveWriteCount);
        double first = s.Host.Engine.Clock.Time;

        for (int n = 1; n <= 3; n++)
        {
            s.Host.Step(0.5);
            // Each round replaces slot 10 with a stack of n, so the saved count tells which
            // request's state was written: 3 means the last.
            inv.items[10] = s.New(1, n);
            inv.SaveFirst();
        }
        Assert.True(s.Host.RunUntil(() => inv.SaveWriteCount == 2, 8));
        double gap = s.Host.Engine.Clock.Time - first;
        Assert.InRange(gap, 5.0, 5.1);
        var counts = SaveList.Decode((string)prefs.Flushed["PrfItemmik"], 72);
        Assert.Equal(3, counts[10]);
        // Eight more seconds would let a second waiting write through; both counters staying at 2
        // shows the three requests left nothing queued.
        s.Host.Step(8);
        Assert.Equal(2, inv.SaveWriteCount);
        Assert.Equal(2, prefs.FlushCount);
    }

    [Fact]
    public void Saved_slots_come_back_packed_in_saved_order_and_equal_stacks_merge()
    {
        var prefs = EntranceScreenTests.NewGameSave();
        int[] ids = new int[72];
        int[] counts = new int[72];
        int[] exp = new int[72];
        // Each slot owns three neighbouring spell entries, so 72 slots need 216 and slot 40 starts
        // at 40 * 3 = 120. Kinds and amounts share the same index.
        int[] kinds = new int[216];
        int[] amounts = new int[216];
        (ids[0], counts[0]) = (1, 40);
        (ids[5], counts[5]) = (158, 3);
        (ids[40], counts[40], exp[40]) = (322, 1, 4);
        (kinds[120], kinds[121], kinds[122], amounts[120], amounts[121], amounts[122]) = (5, 2, 8, 11, 7, 30);
        (ids[60], counts[60]) = (1, 40);
        prefs.SetString("PrfEnvntr", SaveList.Encode(ids));
        prefs.SetString("PrfItemmik", SaveList.Encode(counts));
        prefs.SetString("PrfEOtoExp", SaveList.Encode(exp));
        prefs.SetString("PrfEsihir", SaveList.Encode(kinds));
        prefs.SetString("PrfEshrmik", SaveList.Encode(amounts));

        var s = new SaveScreen(prefs).Continue();

        var items = s.Inventory.items;
        // Slots 0, 5, 40 and 60 are filled in the save. The two stacks of id 1 join in the first
        // slot as 40 + 40 = 80, and the others close up behind it in saved order, so slot 5
        // becomes 1 and slot 40 becomes 2.
        Assert.Equal([1, 158, 322, 0], items.Take(4).Select(i => i.itemid));
        Assert.Equal(80, items[0].itemmiktar);
        Assert.Equal(3, items[1].itemmiktar);
        Assert.Equal(4, items[2].itemotoexp);
        // The kinds 5, 2 and 8 saved at 120 to 122 come back as these three spells, each still
        // beside its own amount after the item has moved from slot 40 to slot 2.
        Assert.Equal(
            (Item.Sihirler.Kritik, 11, Item.Sihirler.BalikSansi, 7, Item.Sihirler.BalikVurusu, 30),
            (items[2].sihir1, items[2].sihirmiktar1, items[2].sihir2, items[2].sihirmiktar2, items[2].sihir3, items[2].sihirmiktar3));
        Assert.All(items.Skip(3), i => Assert.False(i.HasName));
    }

    [Fact]
    public void Play_time_counts_whole_seconds_from_the_saved_value()
    {
        var prefs = EntranceScreenTests.NewGameSave();
        prefs.SetString("PrfOyunSuresi", "500");
        var s = new SaveScreen(prefs).Continue();
        int start = s.Inventory.OyunSuresi;
        // One second may tick over while the screen comes up, so the later checks count from the
        // value read here and not from 500.
        Assert.InRange(start, 500, 501);
        s.Host.Step(90);
        Assert.Equal(start + 90, s.Inventory.OyunSuresi);
        s.Save();
        Assert.Equal((start + 90).ToString(System.Globalization.CultureInfo.InvariantCulture), prefs.GetString("PrfOyunSuresi"));
    }

    [Fact]
    public void The_tutorial_states_travel_from_the_save_to_the_tutorial_and_back()
    {
        var prefs = EntranceScreenTests.NewGameSave();
        prefs.SetString("PrfTantmtamm", "1");
        prefs.SetString("PrfSandkYardm", "1");
        var s = new SaveScreen(prefs).Continue();
        var tutorial = s.Host.Get<Guidance.AnimationsYardim>("Hosgeldin");
        Assert.Equal((1, 1), (tutorial.tanitimtamam, tutorial.sandikyardim));
        // Only one of the two states is changed, so the save must read the tutorial's present
        // fields: the untouched one stays 1 and the other turns to 0.
        tutorial.sandikyardim = 0;
        s.Save();
        Assert.Equal("1", prefs.GetString("PrfTantmtamm"));
        Assert.Equal("0", prefs.GetString("PrfSandkYardm"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("en-US")]
    public void Pulcoins_are_written_the_same_on_every_device_and_read_back_unchanged(string culture)
    {
        var prefs = new InMemoryPreferences();
        var device = new FixedSystemInfo(SystemLanguage.English, new System.Globalization.CultureInfo(culture));
        var s = new SaveScreen(prefs, device).LoadFishing();
        // The fraction matters: German and Turkish formatting would write a decimal comma, while
        // the stored text must have a point. The second screen then reads it on a Turkish device,
        // whatever culture wrote it.
        s.Inventory.Pulcoin = 1234567.5;
        s.Save();
        Assert.Equal("1234567.5", prefs.GetString("PrfPulcoin"));

        var other = new SaveScreen(prefs, new FixedSystemInfo(SystemLanguage.English, new System.Globalization.CultureInfo("tr-TR")));
        other.Continue();
        Assert.Equal(1234567.5, other.Inventory.Pulcoin);
    }

    [Fact]
    public void A_damaged_save_restores_what_it_can_tells_the_player_once_and_is_written_whole_again()
    {
        var prefs = EntranceScreenTests.NewGameSave();
        // Damaged twice over: one entry isn't a number and the list has 3 entries instead of 72.
        // The readable ids on both sides of the bad one are still restored, and packing closes the
        // gap between them.
        prefs.SetString("PrfEnvntr", ",158,x,157");
        prefs.SetString("PrfYsihir", ",5,0");
        var s = new SaveScreen(prefs);
        s.Host.Load(MainMenuScene.Name);
        s.Host.Frame();
        // The entrance screen reports the damage in a box of its own, which is closed before Play
        // is pressed.
        s.Host.Click("Canvas/girisyapiliyor/Box/Close");
        s.Host.Click("Canvas/MainMenuPnl/Play");
        s.Host.Frames(3);

        Assert.Equal([158, 157, 0], s.Inventory.items.Take(3).Select(i => i.itemid));
        Assert.All(s.Side.OltaItem, i => Assert.True(i.HasName));
        // The first rod piece keeps its place but gets no first spell, although the entry 5 in the
        // shortened list is readable.
        Assert.Equal(Item.Sihirler.Bos, s.Side.OltaItem[0].sihir1);
        string warning = s.Text("kayithasar");
        Assert.Equal(1, CountOf(s.Oko.mesajekle, warning));
        // The test asks for no save here; the screen writes by itself within two seconds. Reading
        // the store again must then find no damage, and six more seconds must not repeat the
        // warning.
        Assert.True(s.Host.RunUntil(() => s.Inventory.SaveWriteCount == 1, 2));
        Assert.False(SaveReader.Read(prefs, System.Globalization.CultureInfo.InvariantCulture).kayithasar);
        s.Host.Step(6);
        Assert.Equal(1, CountOf(s.Oko.mesajekle, warning));
    }

    [Fact]
    public void An_id_the_catalogue_lacks_restores_nothing_and_leaves_its_rod_slot_empty()
    {
        var prefs = EntranceScreenTests.NewGameSave();
        // Rod and inventory treat an unknown id differently. The rod slot stays empty in its
        // place, since position matters there, while in the inventory 159 moves up into the first
        // slot.
        prefs.SetString("PrfYnvntr", ",9999,307,314,300,600");
        prefs.SetString("PrfEnvntr", ",4242,159,157" + string.Concat(Enumerable.Repeat(",0", 69)));
        var s = new SaveScreen(prefs);
        s.Host.Load(MainMenuScene.Name);
        s.Host.Frame();
        // An id no item has is damage: the entrance screen says so first.
        s.Host.Click("Canvas/girisyapiliyor/Box/Close");
        s.Host.Click("Canvas/MainMenuPnl/Play");
        s.Host.Frames(3);
        Assert.False(s.Side.OltaItem[0].HasName);
        Assert.False(s.Side.ItemDolumu[0]);
        Assert.False(s.Side.hepsidolumubool);
        Assert.Equal([159, 157, 0], s.Inventory.items.Take(3).Select(i => i.itemid));
    }

    /// <summary>
    /// Searches again from one character past each hit, so overlapping hits count too: "aa" is
    /// found twice in "aaa". The part must not be empty, or the start index would run past the end
    /// of the text and throw.
    /// </summary>
    private static int CountOf(string text, string part)
    {
        int n = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal))
        {
            n++;
        }
        return n;
    }
}

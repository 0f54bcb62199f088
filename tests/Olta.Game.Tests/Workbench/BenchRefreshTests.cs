/*
 * Checks what the bench shows and moves by itself when the contents of its slots change. A test
 * writes items straight into the slot records, lets frames pass so the refresh can run, and then
 * reads the visible widgets, labels and inventory. Nothing here calls the refresh directly, so a
 * check made without Settle or Host.Frames would see the state from before the change.
 */
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Fishing;

namespace Olta.Game.Tests.Workbench;

public class BenchRefreshTests
{
    /// <summary>
    /// Child 0 holds the level line and child 1 the cost line, so the order of the panel's children
    /// matters here.
    /// </summary>
    private static string InfoLabel(BenchFixture f, int child) =>
        f.Bench.SandikBilgiPanel!.GetChild(child).GetComponent<Label>()!.text;

    /// <summary>
    /// Reads the second child of the widget's first child; adding or reordering children in a slot
    /// breaks this lookup.
    /// </summary>
    private static string SlotLabel(SceneObject widget) =>
        widget.GetChild(0).GetChild(1).GetComponent<Label>()!.text;

    /// <summary>
    /// 393 needs material besides money, and "{817}X8" expands to the name of item 817 followed by
    /// X8. 327 has no next level, so both lines show the same last-level text.
    /// </summary>
    [Theory]
    [InlineData(321, "1 {sevyicin}", "4,000 Pulcoins")]
    [InlineData(393, "4 {sevyicin}", "16,000 Pulcoins\n{817}X8")]
    [InlineData(327, "{sonsevy}", "{sonsevy}")]
    public void The_information_panel_shows_the_target_level_and_the_cost(int part, string level, string cost)
    {
        var f = new BenchFixture();
        f.PutInChest(part);
        f.Settle();
        Assert.True(f.Bench.YükseltButton!.ActiveSelf);
        Assert.True(f.Bench.SandikBilgiPanel!.ActiveSelf);
        Assert.True(f.Bench.ArttirmaSlot!.ActiveSelf);
        Assert.False(f.Bench.SihirleButton!.ActiveSelf);
        Assert.Equal(Fill(f, level), InfoLabel(f, 0));
        Assert.Equal(Fill(f, cost), InfoLabel(f, 1));
        // A single part shows no count, whereas the stack of 12 baits further down shows "12".
        Assert.Equal("", SlotLabel(f.Chest.SandikSlotu!));
    }

    // "{key}" stands for the text of a language key, "{id}" for the name of a catalogue item.
    private static string Fill(BenchFixture f, string pattern) =>
        System.Text.RegularExpressions.Regex.Replace(pattern, @"\{(\w+)\}", m =>
            int.TryParse(m.Groups[1].Value, out int id) ? f.Catalogue.Find(id)!.itemismi! : f.Text(m.Groups[1].Value));

    /// <summary>
    /// 158 is a spell item, not a star, so enchanting replaces upgrading and the cost panel goes
    /// away with the upgrade button. The leading spaces in the expected count are part of the
    /// label.
    /// </summary>
    [Fact]
    public void A_spell_item_next_to_a_rod_part_shows_only_the_enchant_button()
    {
        var f = new BenchFixture();
        f.PutInChest(307);
        f.PutInEnhancement(158);
        f.Settle();
        Assert.True(f.Bench.SihirleButton!.ActiveSelf);
        Assert.False(f.Bench.YükseltButton!.ActiveSelf);
        Assert.False(f.Bench.SandikBilgiPanel!.ActiveSelf);
        Assert.False(f.Bench.AcButton!.ActiveSelf);
        Assert.Equal("         1", SlotLabel(f.Bench.ArttirmaSlot!));
    }

    [Fact]
    public void Taking_the_part_away_returns_the_stars_and_hides_the_enhancement_slot()
    {
        var f = new BenchFixture();
        f.PutInChest(307);
        f.PutInEnhancement(157, 3);
        f.Settle();
        // Three stars of 157 give a bonus of 10, which must fall back to 0 once they leave the
        // slot.
        Assert.Equal(10, f.Bench.sansarttir);
        // An empty slot is a record without a name, not null, so clearing means storing a fresh
        // Item.
        f.Bench.SandikItem[0] = new Item();
        f.Settle();
        Assert.Equal([(157, 3)], f.Contents());
        Assert.False(f.Bench.ArttirmaItem[0].HasName);
        Assert.False(f.Bench.ArttirmaSlot!.ActiveSelf);
        Assert.Equal(0, f.Bench.sansarttir);
        Assert.Equal(-1, f.Bench.listsayac);
        Assert.Null(f.Bench.SlottakiItem);
    }

    /// <summary>
    /// Rod parts in every slot leave the three stars nowhere to go, so they must stay visible and
    /// not be lost. The ten frames cover repeated refreshes, and a message count of 1 shows that
    /// the warning is not repeated on each of them.
    /// </summary>
    [Fact]
    public void A_full_inventory_leaves_the_stars_in_their_slot_and_says_so_once()
    {
        var f = new BenchFixture();
        f.PutInChest(307);
        f.PutInEnhancement(157, 3);
        f.Settle();
        f.FillInventory();
        f.Bench.SandikItem[0] = new Item();
        f.Host.Frames(10);
        Assert.Equal(3, f.Bench.ArttirmaItem[0].itemmiktar);
        Assert.True(f.Bench.ArttirmaSlot!.ActiveSelf);
        Assert.Equal(1, f.Oko.MesajSayac);
        Assert.Contains(MessageStamp.Yellow.End + f.Text("envdoluiade"), f.Log);

        // Slot 40 is now the only free one, so the waiting stars must land there without another
        // press.
        f.Inventory.items[40] = new Item();
        f.Settle();
        Assert.Equal(157, f.Inventory.items[40].itemid);
        Assert.False(f.Bench.ArttirmaSlot.ActiveSelf);
    }

    /// <summary>
    /// Item 2 is a fish, which has no use for an ingredient, so the bait slot empties and hides and
    /// the open button takes over.
    /// </summary>
    [Fact]
    public void A_fish_in_the_chest_slot_sends_a_left_ingredient_back()
    {
        var f = new BenchFixture();
        f.PutInBaitSlot(702, 4);
        f.PutInChest(2);
        f.Settle();
        Assert.Equal([(702, 4)], f.Contents());
        Assert.False(f.Chest.Yemslot!.ActiveSelf);
        Assert.False(f.Chest.YemUretButton!.ActiveSelf);
        Assert.True(f.Bench.AcButton!.ActiveSelf);
    }

    /// <summary>
    /// The slot has to stay visible while it still holds the 4 ingredients, or the player could not
    /// reach them. Only the produce button goes, since a fish cannot be brewed.
    /// </summary>
    [Fact]
    public void A_bait_item_the_full_inventory_cannot_take_stays_in_reach()
    {
        var f = new BenchFixture();
        f.PutInBaitSlot(702, 4);
        f.FillInventory();
        f.PutInChest(2);
        f.Host.Frames(6);
        Assert.Equal(4, f.Bench.YemItem[0].itemmiktar);
        Assert.True(f.Chest.Yemslot!.ActiveSelf);
        Assert.False(f.Chest.YemUretButton!.ActiveSelf);
        Assert.Equal(1, f.Oko.MesajSayac);
        Assert.Contains(MessageStamp.Yellow.End + f.Text("envdoluiade"), f.Log);
    }

    [Fact]
    public void A_bait_group_item_shows_the_bait_slot_and_the_produce_button()
    {
        var f = new BenchFixture();
        f.PutInChest(601, 12);
        f.Settle();
        Assert.True(f.Chest.Yemslot!.ActiveSelf);
        Assert.True(f.Chest.YemUretButton!.ActiveSelf);
        Assert.Equal("12", SlotLabel(f.Chest.SandikSlotu!));
        // An empty bait slot shows a three-line caption, which the padded count replaces once an
        // item lies in it.
        Assert.Equal(string.Join("\n", f.Text("ikinci"), f.Text("nesneyi"), f.Text("eklem")), SlotLabel(f.Chest.Yemslot));
        f.PutInBaitSlot(702, 3);
        f.Settle();
        Assert.Equal("        3", SlotLabel(f.Chest.Yemslot));
    }

    [Fact]
    public void The_empty_enhancement_slot_shows_its_caption()
    {
        var f = new BenchFixture();
        f.PutInChest(300);
        f.Settle();
        Assert.Equal(string.Join("\n", f.Text("sans"), f.Text("sihir"), f.Text("ekle")), SlotLabel(f.Bench.ArttirmaSlot!));
    }

    /// <summary>
    /// The closed panel is parked off the canvas instead of being deactivated, so the test looks at
    /// positions. Having both the Min and Max corners on the canvas puts the whole rectangle
    /// inside.
    /// </summary>
    [Fact]
    public void The_bench_opens_and_closes_by_its_press_count()
    {
        var f = new BenchFixture();
        var panel = f.Bench.SandikPanel!;
        Assert.False(f.Host.Scene.CanvasRect.Contains(panel.WorldRect.Center));
        f.Bench.SandikGizleAc();
        Assert.Equal(Olta.Game.Workbench.Sandik.OpenPosition, panel.Position);
        Assert.True(f.Host.Scene.CanvasRect.Contains(panel.WorldRect.Min));
        Assert.True(f.Host.Scene.CanvasRect.Contains(panel.WorldRect.Max));
        f.Bench.SandikGizleAc();
        Assert.Equal(Olta.Game.Workbench.Sandik.ClosedPosition, panel.Position);
    }
}

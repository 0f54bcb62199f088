/*
 * Checks how a stack is split by holding the pointer on it and typing a count. Each test starts
 * from OpenCountEntryOnFive, which leaves the entry open on a stack of five in slot 0, and most
 * then click slot 23 to finish. A valid count moves that many pieces to an empty slot. Every other
 * ending leaves the stack whole, and each click closes the entry.
 */
using Olta.Game.Data;

namespace Olta.Game.Tests.Inventory;

public class SplitTests
{
    private const int Goldfish = 1;

    private static InventoryScreen OpenCountEntryOnFive()
    {
        var screen = new InventoryScreen();
        // The experience of 3 lets the split test see whether the new stack takes over more than
        // the id.
        screen.Put(0, Goldfish, 5).itemotoexp = 3;
        screen.Hold(InventoryScreen.Slot(0), 1.5);
        Assert.True(screen.Inventory.itemsayibool);
        return screen;
    }

    [Fact]
    public void The_information_panel_stays_away_while_the_count_entry_waits_on_the_slot_under_the_pointer()
    {
        var screen = OpenCountEntryOnFive();
        // Waits twice the delay of the information panel, so it had time to appear if nothing held
        // it back.
        screen.Host.Step(Olta.Game.Inventory.HoverInfo.Delay * 2);

        Assert.False(screen.Object("Canvas/Popups/InfoPanel").ActiveSelf);
    }

    /// <summary>
    /// Valid counts run from 1 to one less than the stack: of five, 4 leaves 1 and 1 leaves 4.
    /// Zero, an empty entry and the full five are refused.
    /// </summary>
    [Theory]
    [InlineData("4", 1, 4)]
    [InlineData("1", 4, 1)]
    [InlineData("5", 5, 0)] // a whole stack cannot be split off
    [InlineData("0", 5, 0)]
    [InlineData("", 5, 0)]
    public void Typed_count_splits_onto_an_empty_slot_only_below_the_stack(string typed, int left, int moved)
    {
        var screen = OpenCountEntryOnFive();
        screen.Host.Engine.Input.TypeText(typed);
        screen.Host.Frame();

        screen.Click(InventoryScreen.Slot(23));

        var source = screen.Inventory.items[0];
        var target = screen.Inventory.items[23];
        Assert.Equal(left, source.itemmiktar);
        Assert.Equal(moved, target.itemmiktar);
        if (moved > 0)
        {
            // The split makes a second record; with a shared one, both slots would always show the
            // same count.
            Assert.NotSame(source, target);
            Assert.Equal((source.itemismi, source.itemid, source.itemdepomiktar, source.itemotoexp, source.itemicon),
                (target.itemismi, target.itemid, target.itemdepomiktar, target.itemotoexp, target.itemicon));
        }
        else
        {
            Assert.False(target.HasName);
            Assert.Contains(screen.Text("sayigecersiz"), screen.Oko.mesajekle);
        }
        Assert.False(screen.Inventory.itemsayibool);
        Assert.False(screen.Inventory.ItemSayiGir!.ActiveSelf);
        Assert.Equal("", screen.Inventory.SayiCek!.text);
        Assert.Null(screen.Carry.Carried);
    }

    [Theory]
    [InlineData("4a")]
    [InlineData("-3")]
    [InlineData("2.5")]
    [InlineData(" 2")]
    public void Text_that_is_not_a_whole_number_changes_nothing(string text)
    {
        var screen = OpenCountEntryOnFive();
        // Set on the field directly, because typing lets only digits through. The check on release
        // must therefore refuse these texts itself, even the one with just a leading blank.
        screen.Inventory.SayiCek!.text = text;

        screen.Click(InventoryScreen.Slot(23));

        Assert.Equal(5, screen.Inventory.items[0].itemmiktar);
        Assert.False(screen.Inventory.items[23].HasName);
        Assert.Contains(screen.Text("sayigecersiz"), screen.Oko.mesajekle);
        Assert.False(screen.Inventory.itemsayibool);
    }

    [Fact]
    public void Count_entry_takes_digits_only()
    {
        var screen = OpenCountEntryOnFive();

        screen.Host.Engine.Input.TypeText("a-2.x");
        screen.Host.Frame();

        Assert.Equal("2", screen.Inventory.SayiCek!.text);
    }

    [Fact]
    public void Release_on_a_filled_slot_closes_the_entry_without_a_change()
    {
        var screen = OpenCountEntryOnFive();
        // The slot holds a different item and the typed 2 would be a valid count, so only the
        // filled slot can stop the split.
        screen.Put(23, Goldfish + 1, 2);
        screen.Host.Engine.Input.TypeText("2");
        screen.Host.Frame();

        screen.Click(InventoryScreen.Slot(23));

        Assert.Equal(5, screen.Inventory.items[0].itemmiktar);
        Assert.Equal(2, screen.Inventory.items[23].itemmiktar);
        Assert.Null(screen.Carry.Carried);
        Assert.False(screen.Inventory.itemsayibool);
    }
}

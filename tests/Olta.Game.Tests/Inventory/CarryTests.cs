/*
 * Drives a headless inventory screen with presses and releases, then checks which record each slot
 * and the pointer end up with. Each test builds its own InventoryScreen, writes records straight
 * into the slots with Put, acts through pointer input and reads Inventory and Carry back.
 * Carry.Carried is the record in hand and null when the hands are empty, so the first click on a
 * filled slot picks up and the next release decides where the record goes. Slot labels follow
 * their records only once a frame has run.
 */
using System.Numerics;
using Olta.Game.Data;
using Olta.Game.Inventory;

namespace Olta.Game.Tests.Inventory;

public class CarryTests
{
    private const int Goldfish = 1;
    private const int Cod = 2;
    private const int Rod = 307;

    // The source record is marked with experience 1 and the target with 2, so the outcome shows which is which.
    [Theory]
    [InlineData(Goldfish, 5, 0, 0, Goldfish, 5, 1, 0, 0, 0)] // put down
    [InlineData(Goldfish, 30, Goldfish, 50, Goldfish, 80, 2, 0, 0, 0)] // merge within the limit
    [InlineData(Goldfish, 70, Goldfish, 50, Goldfish, 100, 2, Goldfish, 20, 1)] // merge over it keeps the rest
    [InlineData(Goldfish, 5, Cod, 7, Goldfish, 5, 1, Cod, 7, 2)] // fish on another fish: exchange
    [InlineData(Rod, 1, Rod, 1, Rod, 1, 1, Rod, 1, 2)] // rod parts never merge: exchange
    public void Second_release_puts_down_merges_or_exchanges(int fromId, int fromCount, int toId, int toCount,
        int slotId, int slotCount, int slotExp, int carriedId, int carriedCount, int carriedExp)
    {
        var screen = new InventoryScreen();
        screen.Put(0, fromId, fromCount).itemotoexp = 1;
        if (toId != 0)
        {
            screen.Put(1, toId, toCount).itemotoexp = 2;
        }

        // This click only sets the scene: slot 0 must give up its record and the hand must hold it
        // before the second click, the one under test, means anything.
        screen.Click(InventoryScreen.Slot(0));
        Assert.False(screen.Inventory.items[0].HasName);
        Assert.Equal(fromId, screen.Carry.Carried!.itemid);
        screen.Click(InventoryScreen.Slot(1));

        var slot = screen.Inventory.items[1];
        Assert.Equal((slotId, slotCount, slotExp), (slot.itemid, slot.itemmiktar, slot.itemotoexp));
        var carried = screen.Carry.Carried;
        // Empty hands compare as three zeros, as the put-down and full merge rows expect. In the
        // overfull merge 70 meets 50: the target record keeps its experience 2 and fills to 100,
        // while the source, experience 1, stays in hand with 20.
        Assert.Equal((carriedId, carriedCount, carriedExp),
            carried == null ? (0, 0, 0) : (carried.itemid, carried.itemmiktar, carried.itemotoexp));
        // The floating slot must be active exactly while something is carried, so each row checks
        // it against the carried record.
        Assert.Equal(carried != null, screen.Carry.TasimaSlotum!.ActiveSelf);
    }

    [Fact]
    public void Release_on_empty_space_keeps_the_record_carried_under_the_pointer()
    {
        var screen = new InventoryScreen();
        screen.Put(0, Goldfish, 12);
        screen.Click(InventoryScreen.Slot(0));
        var empty = screen.EmptySpace();

        // The press starts on a slot and ends off it. Slot 5 is empty and could take the record,
        // so a game that acted on the press would fail the check that no slot has a name.
        screen.Host.PointerDown(InventoryScreen.Slot(5));
        screen.Host.PointerUpAt(empty);
        screen.Host.MovePointer(empty + new Vector2(-30, 10));

        Assert.Equal(12, screen.Carry.Carried!.itemmiktar);
        Assert.All(screen.Inventory.items, i => Assert.False(i.HasName));
        var floating = screen.Carry.TasimaSlotum!;
        // The floating slot follows the last pointer move, not the release point, and hangs at a
        // fixed offset from it.
        Assert.Equal(empty + new Vector2(-30, 10) + TasimaSlotu.PointerOffset, floating.WorldPosition);
        Assert.Equal("12", screen.Host.Label(floating.Path + "/Count").text);
        Assert.False(screen.Inventory.BilgiPanel!.ActiveSelf);
    }

    [Fact]
    public void Floating_slot_never_takes_the_release_meant_for_the_slot_under_it()
    {
        var screen = new InventoryScreen();
        screen.Put(0, Goldfish, 3);
        screen.Click(InventoryScreen.Slot(0));
        var centre = screen.Object(InventoryScreen.Slot(1)).WorldRect.Center;
        screen.Host.PointerDown(InventoryScreen.Slot(1));
        // The pointer comes from above: the floating slot hangs right over slot 1 when the release arrives.
        screen.Host.MovePointer(centre - TasimaSlotu.PointerOffset);
        // Checks the setup itself: if the floating slot did not cover the centre of slot 1, the
        // release below would prove nothing.
        Assert.True(screen.Carry.TasimaSlotum!.WorldRect.Contains(centre));

        screen.Host.PointerUp(InventoryScreen.Slot(1));

        Assert.Equal(3, screen.Inventory.items[1].itemmiktar);
        Assert.Null(screen.Carry.Carried);
    }

    [Theory]
    [InlineData(0.5, true)]
    [InlineData(1.5, false)]
    public void Short_press_picks_up_and_long_press_opens_the_count_entry(double seconds, bool picksUp)
    {
        var screen = new InventoryScreen();
        screen.Put(2, Goldfish, 5);

        // The two times lie on either side of the long press limit, so the test does not pin the
        // limit itself.
        screen.Hold(InventoryScreen.Slot(2), seconds);

        Assert.Equal(picksUp, screen.Carry.Carried != null);
        Assert.Equal(!picksUp, screen.Inventory.itemsayibool);
        Assert.Equal(!picksUp, screen.Inventory.ItemSayiGir!.ActiveSelf);
        if (!picksUp)
        {
            // Hold presses at the middle of the slot, so the count entry is expected at that point
            // plus its offset.
            var pointer = screen.Object(InventoryScreen.Slot(2)).WorldRect.Center;
            Assert.Equal(pointer + Envanter.CountEntryOffset, screen.Inventory.ItemSayiGir.WorldPosition);
            // The count entry must point at the very record in the slot, not at an equal copy.
            Assert.Same(screen.Inventory.items[2], screen.Inventory.ItemSayiCek);
        }
    }

    [Fact]
    public void Long_press_on_a_single_item_does_nothing()
    {
        var screen = new InventoryScreen();
        screen.Put(2, Goldfish, 1);

        // The same 1.5 seconds open the count entry on a stack of five; a count of one has nothing
        // to divide.
        screen.Hold(InventoryScreen.Slot(2), 1.5);

        Assert.Null(screen.Carry.Carried);
        Assert.False(screen.Inventory.itemsayibool);
        Assert.Equal(1, screen.Inventory.items[2].itemmiktar);
    }

    [Fact]
    public void Long_press_released_outside_the_slots_leaves_the_next_click_a_short_one()
    {
        var screen = new InventoryScreen();
        screen.Put(2, Goldfish, 5);
        screen.Host.PointerDown(InventoryScreen.Slot(2));
        // The hold passes the long press limit, but the release lands on no slot. If the held time
        // outlived that release, the click below would open the count entry instead of picking up
        // all five.
        screen.Host.Step(1.5);
        screen.Host.PointerUpAt(screen.EmptySpace());

        Assert.False(screen.Inventory.BilgiPanel!.ActiveSelf);
        screen.Click(InventoryScreen.Slot(2));

        Assert.Equal(5, screen.Carry.Carried!.itemmiktar);
        Assert.False(screen.Inventory.itemsayibool);
    }

    [Fact]
    public void Right_button_moves_nothing()
    {
        var screen = new InventoryScreen();
        screen.Put(0, Goldfish, 4);

        screen.Host.Click(InventoryScreen.Slot(0), Olta.Engine.Input.PointerButton.Right);

        Assert.Null(screen.Carry.Carried);
        Assert.Equal(4, screen.Inventory.items[0].itemmiktar);
    }

    [Theory]
    [InlineData(1, false, "")]
    [InlineData(2, true, "2")]
    [InlineData(100, true, "100")]
    public void Slot_shows_the_count_only_for_stacks(int count, bool shown, string text)
    {
        var screen = new InventoryScreen();
        var record = screen.Put(0, Goldfish, count);
        // The slot redraws from its record during a frame, so the label is read only after one.
        screen.Host.Frame();

        var label = screen.Host.Label(InventoryScreen.Slot(0) + "/Count");
        Assert.Equal(shown, label.SceneObject.ActiveSelf);
        // A hidden label is not compared, so the empty text in the row for count 1 is never
        // checked.
        if (shown)
        {
            Assert.Equal(text, label.text);
        }
        Assert.Equal(record.itemicon, screen.Object(InventoryScreen.Slot(0) + "/Icon").GetComponent<Olta.Engine.Widgets.Image>()!.sprite);
    }
}

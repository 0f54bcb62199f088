/*
 * Pins down how itemekle spreads an amount over the slots, and how Fits answers beforehand whether
 * it will go in. Existing stacks are filled first, then the first free slot takes the whole rest.
 * Afterwards eklendimi tells whether anything was added, sihiryeri holds the index of a newly used
 * slot and baliktacikanismi the stack that was topped up. The tests lay out the slots by hand, and
 * one lands a fish through a real fight to show that it takes the same path.
 */
using Olta.Game.Data;

namespace Olta.Game.Tests.Fishing;

/// <summary>Where a landed fish and every other gain go: the stacking rules of the inventory's add.</summary>
public class InventoryAddTests
{
    private const int Fish = 1;

    /// <summary>
    /// With a limit of 100, slot 3 takes 10 of the 30 and slot 7 the other 20. The result points at
    /// the stack filled last.
    /// </summary>
    [Fact]
    public void Stacks_of_the_same_name_are_topped_up_in_slot_order_before_a_free_slot()
    {
        var t = new FishingTable();
        t.ClearInventory();
        var inv = t.Inventory;
        inv.items[3] = t.Catalogue.Copy(Fish, 90)!;
        inv.items[7] = t.Catalogue.Copy(Fish, 20)!;
        // A marker no add would produce here: it must survive, because sihiryeri changes only when
        // a new slot is used.
        inv.sihiryeri = 55;

        inv.itemekle(Fish, 30);

        Assert.True(inv.eklendimi);
        Assert.Equal(100, inv.items[3].itemmiktar);
        Assert.Equal(40, inv.items[7].itemmiktar);
        Assert.Same(inv.items[7], inv.baliktacikanismi);
        Assert.Equal(55, inv.sihiryeri);
        Assert.Equal(2, inv.items.Count(i => i.HasName));
    }

    /// <summary>
    /// The stack lacks 5, and 4, 5 or 6 are added. The first two leave it at limit - 1 and at the
    /// limit; the third fills it and puts the 1 left over into slot 0, the first free one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_top_up_fills_a_stack_to_its_limit_and_no_further(int pastLimit)
    {
        var t = new FishingTable();
        t.ClearInventory();
        var inv = t.Inventory;
        int limit = t.Catalogue.Find(Fish)!.itemdepomiktar;
        inv.items[2] = t.Catalogue.Copy(Fish, limit - 5)!;

        inv.itemekle(Fish, 5 + pastLimit);

        Assert.True(inv.eklendimi);
        Assert.Equal(Math.Min(limit, limit + pastLimit), inv.items[2].itemmiktar);
        var rest = inv.items.Where((item, slot) => slot != 2 && item.HasName).ToList();
        if (pastLimit > 0)
        {
            Assert.Equal(pastLimit, Assert.Single(rest).itemmiktar);
            Assert.Same(inv.items[0], rest[0]);
        }
        else
        {
            Assert.Empty(rest);
            Assert.Same(inv.items[2], inv.baliktacikanismi);
        }
    }

    /// <summary>
    /// The two fish stacks lack 3 and 2, so 5 fit in all: 4 and 5 are accepted, 6 is refused.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_full_inventory_fits_what_its_stacks_lack_below_their_limit(int pastLimit, bool fits)
    {
        var t = new FishingTable();
        var inv = t.Inventory;
        int limit = t.Catalogue.Find(Fish)!.itemdepomiktar;
        for (int k = 0; k < inv.items.Count; k++)
        {
            inv.items[k] = t.Catalogue.Copy(701, 1)!;
        }
        inv.items[4] = t.Catalogue.Copy(Fish, limit - 3)!;
        inv.items[9] = t.Catalogue.Copy(Fish, limit - 2)!;

        Assert.Equal(fits, inv.Fits(Fish, 5 + pastLimit));
        Assert.True(inv.Fits(Fish, 0));
        // One empty slot is enough for any amount, since a new slot takes the whole rest even
        // above the limit.
        inv.items[0] = new Item();
        Assert.True(inv.Fits(Fish, 10 * limit));
    }

    /// <summary>
    /// The stack limit holds for topping up, not for a new slot: 250 stay together in slot 1
    /// although a fish stack is filled only to 100.
    /// </summary>
    [Fact]
    public void An_amount_over_the_limit_goes_whole_into_one_new_slot()
    {
        var t = new FishingTable();
        t.ClearInventory();
        t.Inventory.items[0] = t.Catalogue.Copy(600, 5)!;

        t.Inventory.itemekle(Fish, 250);

        Assert.Equal(250, t.Inventory.items[1].itemmiktar);
        Assert.Equal(1, t.Inventory.sihiryeri);
        Assert.Equal(2, t.Inventory.items.Count(i => i.HasName));
    }

    /// <summary>
    /// The second add changes the record in the slot. If the slot held the catalogue's own row,
    /// that row's count would grow with it and spoil later copies.
    /// </summary>
    [Fact]
    public void A_new_slot_gets_a_record_of_its_own_and_the_catalogue_row_stays_as_it_was()
    {
        var t = new FishingTable();
        t.ClearInventory();
        var row = t.Catalogue.Find(Fish)!;
        int rowCount = row.itemmiktar;

        t.Inventory.itemekle(Fish, 3);
        t.Inventory.itemekle(Fish, 4);

        Assert.NotSame(row, t.Inventory.items[0]);
        Assert.Equal(7, t.Inventory.items[0].itemmiktar);
        Assert.Equal(rowCount, row.itemmiktar);
    }

    /// <summary>
    /// A second reel with the same id goes to the next free slot, and the first keeps its count of
    /// 1.
    /// </summary>
    [Fact]
    public void Rod_parts_never_stack()
    {
        var t = new FishingTable();
        t.ClearInventory();
        t.Inventory.items[0] = t.Catalogue.Copy(FishingTable.Reel, 1)!;

        t.Inventory.itemekle(FishingTable.Reel, 1);

        Assert.Equal(1, t.Inventory.items[0].itemmiktar);
        Assert.Equal(FishingTable.Reel, t.Inventory.items[1].itemid);
        Assert.Equal(1, t.Inventory.sihiryeri);
    }

    [Fact]
    public void A_full_inventory_without_a_stack_takes_nothing()
    {
        var t = new FishingTable();
        var inv = t.Inventory;
        for (int k = 0; k < inv.items.Count; k++)
        {
            inv.items[k] = t.Catalogue.Copy(701, 1)!;
        }
        // Cleared first, so that the null check below shows that a refused add sets no result.
        inv.baliktacikanismi = null;

        inv.itemekle(Fish, 1);

        Assert.False(inv.eklendimi);
        Assert.Null(inv.baliktacikanismi);
        Assert.All(inv.items, i => Assert.Equal(701, i.itemid));
    }

    /// <summary>
    /// The fight is put one stroke from its end with a full bar, so the release lands the fish.
    /// Slot 0 is free, yet slot 5 goes from 10 to 11, because stacks come before free slots.
    /// </summary>
    [Fact]
    public void A_landed_fish_joins_its_stack()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.ClearInventory();
        t.Inventory.items[5] = t.Catalogue.Copy(Fish, 10)!;
        t.CastAndHook();

        t.StrokeWith(() =>
        {
            t.Oko.toplamoltahamlegucu = 1750;
            t.Oko.kalangucsag = 3500;
        });

        Assert.Equal(11, t.Inventory.items[5].itemmiktar);
        Assert.Equal(1, t.Inventory.items.Count(i => i.HasName));
    }

    /// <summary>
    /// The catalogue has no row for 605, so the add reports failure and leaves the slots empty.
    /// </summary>
    [Fact]
    public void An_unknown_id_adds_nothing()
    {
        var t = new FishingTable();
        t.ClearInventory();
        t.Inventory.itemekle(605, 1);
        Assert.False(t.Inventory.eklendimi);
        Assert.DoesNotContain(t.Inventory.items, i => i.HasName);
    }
}

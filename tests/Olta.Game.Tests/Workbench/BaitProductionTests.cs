/*
 * Checks how the brewer turns the items in the chest slot and the bait slot into one product. Pair
 * lays out the two stacks and scripts the roll, UretimSec brews once, and the tests then read the
 * inventory, the log, the remaining counts and the save counter. The pair decides which rule
 * applies and the roll decides its outcome, so every expected result is tied to a known number.
 */
using Olta.Game.Fishing;

namespace Olta.Game.Tests.Workbench;

public class BaitProductionTests
{
    /// <summary>
    /// Both stacks start at 3, so a later count of 2 means one was used and 3 means nothing was
    /// spent. With no rolls given the script is empty, and a draw throws. Settle comes last so that
    /// the bench has refreshed with both items in place before the brew.
    /// </summary>
    private static BenchFixture Pair(int chest, int bait, params int[] rolls)
    {
        var f = new BenchFixture();
        f.PutInChest(chest, 3);
        f.PutInBaitSlot(bait, 3);
        f.Brewer.cekilisaraligi = new ScriptedRandom(rolls);
        f.Settle();
        return f;
    }

    private static string Name(BenchFixture f, int id) => f.Catalogue.Find(id)!.itemismi!;

    /// <summary>
    /// For 702 with 601, roll 12 gives bait 604, while 71 and 74 give boss bait 603. The failing
    /// rolls 70 and 75 in the next test sit just outside, so together they pin both ends of the
    /// boss range.
    /// </summary>
    [Theory]
    [InlineData(12, 604, false)]
    [InlineData(71, 603, true)]
    [InlineData(74, 603, true)]
    public void An_ingredient_and_a_bait_brew_a_better_bait_or_a_boss_bait(int r, int product, bool boss)
    {
        var f = Pair(702, 601, r);
        f.Brewer.UretimSec();
        Assert.Equal([(product, 1)], f.Contents());
        var stamp = boss ? MessageStamp.YellowGreenQuote : MessageStamp.YellowQuote;
        Assert.StartsWith(stamp.Head, f.Log);
        Assert.Contains(stamp.End + Name(f, product) + (boss ? "'X1</color> " : "'X1 ") + f.Text("kazandn") + "\n", f.Log);
        Assert.Equal(2, f.Bench.SandikItem[0].itemmiktar);
        Assert.Equal(2, f.Bench.YemItem[0].itemmiktar);
        Assert.Equal(1, f.Inventory.SaveRequestCount);
    }

    [Theory]
    [InlineData(70)]
    [InlineData(75)]
    [InlineData(99)]
    public void Other_rolls_fail_and_use_both_up(int r)
    {
        var f = Pair(601, 702, r);
        f.Brewer.UretimSec();
        Assert.Empty(f.Contents());
        Assert.Contains(MessageStamp.Yellow.End + f.Text("basarsz"), f.Log);
        Assert.Equal(2, f.Bench.SandikItem[0].itemmiktar);
        Assert.Equal(2, f.Bench.YemItem[0].itemmiktar);
    }

    /// <summary>
    /// 705 is the ingredient in each case: it turns 609 into 611 and 611 into 609, whichever of the
    /// two slots it lies in.
    /// </summary>
    [Theory]
    [InlineData(609, 705, 611)]
    [InlineData(705, 609, 611)]
    [InlineData(611, 705, 609)]
    [InlineData(705, 611, 609)]
    public void The_two_top_baits_brew_into_each_other(int chest, int bait, int product)
    {
        var f = Pair(chest, bait, 0);
        f.Brewer.UretimSec();
        Assert.Equal([(product, 1)], f.Contents());
    }

    /// <summary>
    /// Roll 12 would give 604, but an inventory full of rod parts has neither a free slot nor a
    /// stack for it. Room has to be known before anything is spent, logged or saved.
    /// </summary>
    [Fact]
    public void A_product_without_room_uses_nothing_up()
    {
        var f = Pair(702, 601, 12);
        f.FillInventory();
        f.Brewer.UretimSec();
        Assert.Equal(3, f.Bench.SandikItem[0].itemmiktar);
        Assert.Equal(3, f.Bench.YemItem[0].itemmiktar);
        Assert.Equal("", f.Log);
        Assert.Equal(0, f.Inventory.SaveRequestCount);
    }

    /// <summary>
    /// 79 is the last roll that lifts 603 to 606; the next test shows 80 handing 603 back.
    /// </summary>
    [Theory]
    [InlineData(603, 706, 79)]
    [InlineData(706, 603, 79)]
    public void A_boss_bait_rises_a_level_below_80(int chest, int bait, int r)
    {
        var f = Pair(chest, bait, r);
        f.Brewer.UretimSec();
        Assert.Equal([(606, 1)], f.Contents());
        Assert.Contains(MessageStamp.Yellow.End + f.Text("tbrbossyem") + " <color=green>'" + Name(f, 606) + "'X1</color> "
            + f.Text("kazandn") + "\n", f.Log);
        Assert.Equal(2, f.Bench.SandikItem[0].itemmiktar);
        Assert.Equal(2, f.Bench.YemItem[0].itemmiktar);
    }

    [Fact]
    public void A_boss_bait_comes_back_from_80_in_the_player_s_language()
    {
        var f = Pair(603, 706, 80);
        f.Brewer.UretimSec();
        Assert.Equal([(603, 1)], f.Contents());
        Assert.EndsWith(f.Text("malsfboss") + "<color=red>'" + Name(f, 603) + "'X1</color> " + f.Text("geriald") + "\n\n",
            f.Log);
        // If the lookup merely echoed its key, the check above would pass with untranslated text,
        // so the two must differ.
        Assert.NotEqual("geriald", f.Text("geriald"));
    }

    /// <summary>
    /// Roll 0 lies well inside the succeeding range, so the refusal comes from 610 itself and costs
    /// neither item.
    /// </summary>
    [Fact]
    public void A_top_level_boss_bait_is_not_raised()
    {
        var f = Pair(610, 706, 0);
        f.Brewer.UretimSec();
        Assert.Empty(f.Contents());
        Assert.Contains(MessageStamp.Yellow.End + f.Text("bossyuslmz"), f.Log);
        Assert.Equal(3, f.Bench.SandikItem[0].itemmiktar);
        Assert.Equal(3, f.Bench.YemItem[0].itemmiktar);
        Assert.Equal(0, f.Inventory.SaveRequestCount);
    }

    /// <summary>
    /// Unlike the ordinary brew without room, which stays silent, this path tells the player that
    /// the inventory is full.
    /// </summary>
    [Fact]
    public void A_boss_bait_upgrade_without_room_uses_nothing_up()
    {
        var f = Pair(706, 608, 10);
        f.FillInventory();
        f.Brewer.UretimSec();
        Assert.Equal(3, f.Bench.SandikItem[0].itemmiktar);
        Assert.Equal(3, f.Bench.YemItem[0].itemmiktar);
        Assert.Contains(MessageStamp.Yellow.End + f.Text("envdoluiade"), f.Log);
        Assert.Equal(0, f.Inventory.SaveRequestCount);
    }

    /// <summary>
    /// Roll 90 yields no product, so the inventory ends up with only the returned bait: 5 less the
    /// one used is 4.
    /// </summary>
    [Fact]
    public void Brewing_with_the_last_ingredient_empties_the_chest_and_returns_the_bait()
    {
        var f = new BenchFixture();
        f.PutInChest(702, 1);
        f.PutInBaitSlot(601, 5);
        f.Brewer.cekilisaraligi = new ScriptedRandom(90);
        f.Settle();
        f.Brewer.UretimSec();
        // The checks below read the bench after its refresh, when the leftover bait has gone back
        // and its slot is hidden.
        f.Settle();
        Assert.False(f.Bench.SandikItem[0].HasName);
        Assert.False(f.Bench.YemItem[0].HasName);
        Assert.Equal([(601, 4)], f.Contents());
        Assert.False(f.Chest.Yemslot!.ActiveSelf);
    }

    /// <summary>
    /// Pair gets no rolls here, so the test would also fail with an exception if the brewer drew a
    /// number for this pair.
    /// </summary>
    [Fact]
    public void A_pair_that_fits_no_rule_does_nothing()
    {
        var f = Pair(702, 604);
        f.Brewer.UretimSec();
        Assert.Empty(f.Contents());
        Assert.Equal(3, f.Bench.SandikItem[0].itemmiktar);
    }
}

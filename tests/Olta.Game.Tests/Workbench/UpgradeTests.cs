/*
 * Exercises an upgrade attempt at the workbench: its price, the roll, and what happens to the
 * part, materials and stars. Tests build a bench with WithPart, add materials or stars, settle
 * again where a star must count, and press ButtonYukselt. Rolls come from a ScriptedRandom, and an
 * attempt succeeds when the roll is below base chance plus star bonus. A refused attempt spends
 * nothing, while a failed roll still costs Pulcoins, materials and a star.
 */
using Olta.Game.Data;
using Olta.Game.Fishing;

namespace Olta.Game.Tests.Workbench;

public class UpgradeTests
{
    // A bench with the part in the chest slot, refreshed so that the upgrade button knows it.
    private static BenchFixture WithPart(int partId, double pulcoins, params int[] rolls)
    {
        var f = new BenchFixture();
        f.PutInChest(partId);
        f.Inventory.Pulcoin = pulcoins;
        f.Bench.cekilensayi = new ScriptedRandom(rolls);
        f.Settle();
        return f;
    }

    [Fact]
    public void A_level_0_part_needs_4000_Pulcoins()
    {
        // One Pulcoin short, with a roll of 0 that would succeed, so only the price can stop the
        // attempt.
        var f = WithPart(321, 3999, 0);
        f.Bench.ButtonYukselt();
        Assert.Equal(3999, f.Inventory.Pulcoin);
        Assert.Equal(321, f.Bench.SandikItem[0].itemid);
        Assert.Contains(MessageStamp.Yellow.End + f.Text("pulcoinyok"), f.Log);
        Assert.Equal(0, f.Inventory.SaveRequestCount);
    }

    /// <summary>
    /// The chance is 90 and the comparison is strict: 89 turns part 321 into 322, 90 leaves it.
    /// Both outcomes cost 4000 and request one save.
    /// </summary>
    [Theory]
    [InlineData(89, 322)]
    [InlineData(90, 321)]
    public void A_level_0_attempt_spends_4000_and_succeeds_below_90(int r, int result)
    {
        var f = WithPart(321, 4000, r);
        f.Bench.ButtonYukselt();
        Assert.Equal(0, f.Inventory.Pulcoin);
        Assert.Equal(result, f.Bench.SandikItem[0].itemid);
        Assert.Contains(f.Text(result == 322 ? "tebrksevy" : "malesf"), f.Log);
        Assert.Equal(1, f.Inventory.SaveRequestCount);
    }

    [Fact]
    public void A_success_plays_the_congratulation_and_a_failure_its_cue()
    {
        var f = WithPart(321, 8000, 0, 99);
        f.Bench.ButtonYukselt();
        Assert.Equal(1, f.Bench.tebrikpartcul!.PlayCount);
        var guide = f.Host.Get<Olta.Game.Guidance.AnimationsYardim>("Hosgeldin");
        Assert.True(guide.tebrikler);
        // The button only raises the guide's flag; the sound is counted after a frame has run.
        f.Host.Frame();
        Assert.Equal(1, guide.GetComponent<Olta.Engine.Widgets.AudioSource>()!.PlayCount);
        // The success left part 322 in the slot. Putting 321 back lets the remaining 4000 Pulcoins
        // pay for the second attempt, which rolls 99 and fails.
        f.PutInChest(321);
        f.Settle();
        f.Bench.ButtonYukselt();
        Assert.Equal(1, f.Bench.FailureSound!.PlayCount);
        Assert.True(f.Bench.FailureCue!.ActiveSelf);
        f.Host.Step(1.5);
        Assert.False(f.Bench.FailureCue.ActiveSelf);
    }

    [Fact]
    public void A_stack_must_hold_the_count_by_itself()
    {
        // The roll of 99 fails against 70, yet the price is taken. The stack of 3 is passed over
        // and the stack of 5 pays all four, leaving 1.
        var f = WithPart(316, 12000, 99);   // level 2 of the hook family 314: four of material 816
        f.PutInInventory(0, 816, 3);
        f.PutInInventory(1, 816, 5);
        f.Bench.ButtonYukselt();
        Assert.Equal(3, f.Inventory.items[0].itemmiktar);
        Assert.Equal(1, f.Inventory.items[1].itemmiktar);
        Assert.Equal(0, f.Inventory.Pulcoin);
        Assert.Equal((1, -1, -1), (f.Bench.i1, f.Bench.i2, f.Bench.i3));
        Assert.False(f.Bench.basmasayisiyeter);
    }

    [Fact]
    public void Two_small_stacks_do_not_add_up()
    {
        // Six pieces are owned and four needed, but neither stack holds four. Pulcoins are exactly
        // enough and the roll would win, so the refusal must come from the material, and the log
        // must say so.
        var f = WithPart(316, 12000, 0);
        f.PutInInventory(0, 816, 3);
        f.PutInInventory(5, 816, 3);
        f.Bench.ButtonYukselt();
        Assert.Equal([(816, 3), (816, 3)], f.Contents());
        Assert.Equal(12000, f.Inventory.Pulcoin);
        Assert.Equal(316, f.Bench.SandikItem[0].itemid);
        Assert.Contains(MessageStamp.Yellow.End + f.Text("malzyok"), f.Log);
        Assert.DoesNotContain(f.Text("pulcoinyok"), f.Log);
    }

    [Theory]
    [InlineData(39, 477)]
    [InlineData(40, 476)]
    public void A_level_2_star_adds_20_and_is_spent_either_way(int r, int result)
    {
        var f = WithPart(476, 24000, r);   // level 5 of the line family 471: base chance 20
        f.PutInInventory(0, 850, 20);
        // Two stars of level 2, of which one attempt uses one. The bonus is 20, so the limit is 20
        // + 20 = 40: 39 succeeds and 40 fails.
        f.PutInEnhancement(160, 2);
        f.Settle();
        Assert.Equal(20, f.Bench.sansarttir);
        f.Bench.ButtonYukselt();
        Assert.Equal(result, f.Bench.SandikItem[0].itemid);
        Assert.Equal(0, f.Inventory.Pulcoin);
        Assert.Equal(0, f.CountOf(850));
        if (result == 477)
        {
            // The rest of the stars go back to the inventory with the success.
            Assert.Equal([(160, 1)], f.Contents());
            Assert.False(f.Bench.ArttirmaItem[0].HasName);
        }
        else
        {
            // After a failure the second star stays in the enhancement slot, ready for another
            // try.
            Assert.Equal(1, f.Bench.ArttirmaItem[0].itemmiktar);
        }
    }

    [Fact]
    public void The_next_level_keeps_the_spells_and_starts_without_experience()
    {
        var f = WithPart(323, 8000, 0);    // level 2 of the line family 321
        var part = f.Bench.SandikItem[0];
        part.sihir1 = Item.Sihirler.BalikSansi;
        part.sihirmiktar1 = 6;
        part.sihir2 = Item.Sihirler.Kritik;
        part.sihirmiktar2 = 8;
        part.itemotoexp = 7;
        // Replaces the 8000 given above, because this level 2 part costs 12000.
        f.Inventory.Pulcoin = 12000;
        f.PutInInventory(3, 816, 4);
        f.PutInEnhancement(157, 3);
        f.Settle();
        f.Bench.ButtonYukselt();
        var next = f.Bench.SandikItem[0];
        Assert.Equal(324, next.itemid);
        Assert.Equal(3, next.itemseviye);
        // The third spell was never set, so it must arrive empty with amount 0.
        Assert.Equal((Item.Sihirler.BalikSansi, 6, Item.Sihirler.Kritik, 8, Item.Sihirler.Bos, 0),
            (next.sihir1, next.sihirmiktar1, next.sihir2, next.sihirmiktar2, next.sihir3, next.sihirmiktar3));
        Assert.Equal(0, next.itemotoexp);
        // Three stars minus the one spent go back to the inventory, and the four pieces of
        // material are gone.
        Assert.Equal([(157, 2)], f.Contents());
        Assert.False(f.Bench.ArttirmaItem[0].HasName);
    }

    [Fact]
    public void After_the_last_star_the_next_attempt_has_no_bonus()
    {
        // The Pulcoins and the four pieces of material cover exactly two attempts, at 8000 and two
        // pieces each.
        var f = WithPart(322, 16000, 95, 85);  // level 1: base chance 80
        f.PutInInventory(0, 816, 4);
        f.PutInEnhancement(157, 1);
        f.Settle();
        f.Bench.ButtonYukselt();            // 95 is not below 80 + 10: fails, the star is spent
        Assert.Equal(322, f.Bench.SandikItem[0].itemid);
        Assert.False(f.Bench.ArttirmaItem[0].HasName);
        // The bonus is worked out when the bench settles, so this must come before the second
        // press for the spent star to stop counting.
        f.Settle();
        Assert.Equal(0, f.Bench.sansarttir);
        f.Bench.ButtonYukselt();            // 85 would pass with the star, fails without it
        Assert.Equal(322, f.Bench.SandikItem[0].itemid);
        Assert.Equal(0, f.Inventory.Pulcoin);
        Assert.False(f.Inventory.items[0].HasName);
    }

    [Fact]
    public void A_level_6_part_cannot_be_upgraded()
    {
        // Pulcoins are plentiful and the roll would win, so the level alone blocks the attempt. It
        // ends silently, with nothing in the log.
        var f = WithPart(327, 100000, 0);
        f.Bench.ButtonYukselt();
        Assert.Equal(327, f.Bench.SandikItem[0].itemid);
        Assert.Equal(100000, f.Inventory.Pulcoin);
        Assert.Equal("", f.Log);
    }

    [Fact]
    public void A_success_with_a_full_inventory_keeps_the_new_part_and_moves_nothing()
    {
        var f = WithPart(321, 4000, 0);
        f.PutInEnhancement(157, 2);
        // Filled after the star is placed, so the star left over from the success has no free slot
        // to return to.
        f.FillInventory();
        f.Settle();
        // A separate list, so a slot that later receives another item shows up in the comparison.
        var before = f.Inventory.items.ToList();
        f.Bench.ButtonYukselt();
        Assert.Equal(322, f.Bench.SandikItem[0].itemid);
        Assert.Equal(before, f.Inventory.items);
        Assert.Equal(1, f.Bench.ArttirmaItem[0].itemmiktar);
        string heldBack = MessageStamp.Yellow.End + f.Text("envdoluiade");
        Assert.Contains(heldBack, f.Log);
        f.Settle();
        // Settling again must not repeat the notice, although the star is still held back.
        Assert.Single(f.Log.Split('\n'), line => line.Contains(heldBack));
        Assert.True(f.Bench.ArttirmaSlot!.ActiveSelf);
    }
}

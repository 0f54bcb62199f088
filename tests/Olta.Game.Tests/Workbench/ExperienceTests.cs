/*
 * Checks how fitted rod parts gain experience from catches and rise a level. The need comes from a
 * table of level and tier. Each ItemLvlExp call is one learning step that uses the current catch
 * and a scripted draw, and the step that meets the need swaps the part for the next one.
 * Side.OltaItem holds the fitted parts, Oko.tutulanbalik the catch.
 */
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Workbench;

namespace Olta.Game.Tests.Workbench;

public class ExperienceTests
{
    [Theory]
    [InlineData(0, 1, 4)]
    [InlineData(0, 3, 20)]
    [InlineData(1, 2, 14)]
    [InlineData(2, 4, 50)]
    [InlineData(3, 5, 102)]
    [InlineData(5, 5, 152)]
    public void The_need_follows_the_table(int level, int tier, int need)
    {
        // The static lookup and the instance method must agree; the latter takes the tier from
        // savunma and leaves its result in Inventory.SonucExpHesap.
        Assert.Equal(need, Sihirler.ExperienceNeed(level, tier));
        var f = new BenchFixture();
        f.Spells.ExpHesapla(new Item { itemseviye = level, savunma = tier });
        Assert.Equal(need, f.Inventory.SonucExpHesap);
    }

    // A bench whose rod has a tier-3 reel (372, level 0) in slot 3, and whose next catch is of the given grade.
    private static BenchFixture WithReel(int fishId, int steps)
    {
        var f = new BenchFixture();
        f.Side.OltaItem[3] = f.New(372);
        f.Oko.tutulanbalik = f.New(fishId);
        // The scripted 3 equals the index of the slot that holds the reel, as the 0 in the level-6
        // test does for slot 0. More draws than steps would throw.
        f.Spells.rasgele = new ScriptedRandom(Enumerable.Repeat(3, steps).ToArray());
        return f;
    }

    [Fact]
    public void A_tier_3_reel_does_not_learn_from_a_grade_1_catch()
    {
        var f = WithReel(1, 1);
        f.Spells.ItemLvlExp();
        Assert.Equal(0, f.Side.OltaItem[3].itemotoexp);
        Assert.False(f.Spells.animbool);
    }

    /// <summary>
    /// Level 0 at tier 3 needs 20, so 19 steps leave the reel at 19 and the next one lifts 372 to
    /// 373. Experience starts again at 0, while the spell and its amount carry over to the new
    /// level.
    /// </summary>
    [Fact]
    public void A_tier_3_reel_learns_from_grade_2_catches_and_rises_at_its_20th_step()
    {
        var f = WithReel(5, 20);
        var reel = f.Side.OltaItem[3];
        reel.sihir1 = Item.Sihirler.Dondurma;
        reel.sihirmiktar1 = 6;
        for (int step = 1; step < 20; step++)
        {
            f.Spells.ItemLvlExp();
        }
        Assert.Same(reel, f.Side.OltaItem[3]);
        Assert.Equal(19, reel.itemotoexp);
        Assert.True(f.Spells.animbool);
        Assert.Equal("372", f.Spells.ExpItemImage!.GetComponent<Olta.Engine.Widgets.Image>()!.sprite);

        f.Spells.ItemLvlExp();
        // The slot is read again because the old reference need not be the part that is fitted
        // now.
        var risen = f.Side.OltaItem[3];
        Assert.Equal(373, risen.itemid);
        Assert.Equal(1, risen.itemseviye);
        Assert.Equal(0, risen.itemotoexp);
        Assert.Equal((Item.Sihirler.Dondurma, 6), (risen.sihir1, risen.sihirmiktar1));
        Assert.Empty(f.Contents());
        Assert.Contains(MessageStamp.Yellow.End + f.Text("tebrksevy"), f.Log);
        Assert.True(f.Host.Get<Olta.Game.Guidance.AnimationsYardim>("Hosgeldin").tebrikler);
        Assert.Equal(1, f.Inventory.SaveRequestCount);
    }

    /// <summary>
    /// At 19 of 20 this step would raise the reel. With no room the whole step is refused, so the
    /// experience stays at 19 and a later catch can try again.
    /// </summary>
    [Fact]
    public void A_level_up_with_a_full_inventory_keeps_the_part_and_moves_nothing()
    {
        var f = WithReel(5, 1);
        var reel = f.Side.OltaItem[3];
        reel.itemotoexp = 19;
        f.FillInventory();
        // The copy is needed because comparing the live list with itself would hide changed slots.
        var before = f.Inventory.items.ToList();
        f.Spells.ItemLvlExp();
        Assert.Same(reel, f.Side.OltaItem[3]);
        Assert.Equal((372, 19), (reel.itemid, reel.itemotoexp));
        Assert.Equal(before, f.Inventory.items);
        Assert.Contains(MessageStamp.Yellow.End + f.Text("envdoluyuks"), f.Log);
        Assert.DoesNotContain(f.Text("tebrksevy"), f.Log);
    }

    /// <summary>
    /// One frame is enough for the badge to appear, and after Step(2) both the object and its
    /// animation flag must be off again.
    /// </summary>
    [Fact]
    public void A_step_shows_the_experience_badge_for_a_moment()
    {
        var f = WithReel(9, 1);
        f.Spells.ItemLvlExp();
        f.Host.Frame();
        Assert.True(f.Spells.EXP!.ActiveInHierarchy);
        Assert.Equal("exp", f.Spells.EXPanim!.State);
        Assert.Equal("372", f.Spells.ExpItemImage!.GetComponent<Olta.Engine.Widgets.Image>()!.sprite);
        f.Host.Step(2);
        Assert.False(f.Spells.EXP.ActiveInHierarchy);
        Assert.False(f.Spells.EXPanim.GetBool("exp"));
    }

    /// <summary>
    /// 327 is already at the last level, so neither its experience nor its id may change.
    /// </summary>
    [Fact]
    public void A_level_6_part_learns_no_more()
    {
        var f = new BenchFixture();
        f.Side.OltaItem[0] = f.New(327);
        f.Oko.tutulanbalik = f.New(20);
        f.Spells.rasgele = new ScriptedRandom(0);
        f.Spells.ItemLvlExp();
        Assert.Equal(0, f.Side.OltaItem[0].itemotoexp);
        Assert.Equal(327, f.Side.OltaItem[0].itemid);
    }
}

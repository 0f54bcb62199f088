/*
 * Checks how the bait decides which fish takes the line and how that fish's pull cycle is drawn.
 * The tests call the methods of baliklar directly, without a cast, and replace its random source
 * with a scripted one, so that each draw is known. Choosing a fish also writes its defence into
 * Spells and sets the boss flag in Events, which the fight reads later.
 */
using Olta.Game.Data;

namespace Olta.Game.Tests.Fishing;

public class FishChoiceTests
{
    /// <summary>
    /// The rows come in pairs around a limit: with bait 602 a draw of 59 brings the boss and 60
    /// does not. A boss chance of 40 from the spells lifts that limit from 60 to 100, so even 99
    /// brings it.
    /// </summary>
    public static TheoryData<int, int, int?, int, Item.BalikType> Cases => new()
    {
        // bait id, boss chance of the spells, the chance draw (none for level-1 ordinary bait), the boss expected
        // (0: a pool fish), the grade expected
        { 600, 0, null, 0, Item.BalikType.Normal },
        { 602, 0, 59, 201, Item.BalikType.Patron },
        { 602, 0, 60, 0, Item.BalikType.Degerli },
        { 602, 40, 99, 201, Item.BalikType.Patron },
        { 603, 0, 69, 202, Item.BalikType.Patron },
        { 603, 0, 70, 0, Item.BalikType.Nadir },
        { 601, 0, 59, 0, Item.BalikType.Degerli },
        { 601, 0, 60, 0, Item.BalikType.Normal },
        { 611, 0, 79, 0, Item.BalikType.Buyulu },
        { 611, 0, 80, 0, Item.BalikType.Mucizevi },
        { 609, 0, 59, 0, Item.BalikType.Buyulu },
        { 609, 0, 60, 0, Item.BalikType.Mucizevi },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_bait_and_the_chances_choose_the_fish(int bait, int bossChance, int? draw, int bossId,
        Item.BalikType grade)
    {
        var t = new FishingTable().EquipRod(bait: bait);
        t.Spells.TopBossSans = bossChance;
        var random = ScriptedRandom.Lowest();
        if (draw != null)
        {
            // Only the draw below 100 is scripted; draws from a pool keep answering their lowest
            // value.
            random.Then(100, draw.Value);
        }
        t.Balik.rasgele = random;

        t.Balik.yemegorebaliksec();

        var fish = t.Balik.tutulanbalik;
        Assert.Equal(grade, fish.baliktype);
        Assert.Equal(bossId != 0, t.Events.boss);
        if (bossId != 0)
        {
            Assert.Equal(bossId, fish.itemid);
        }
        Assert.Equal(fish.savunma, t.Spells.Savunma);
        // Bait 600 must decide without a chance draw, the others with exactly one.
        Assert.Equal(draw == null ? 0 : 1, random.Draws.Count(d => d.Max == 100));
    }

    [Fact]
    public void Bait_of_a_level_outside_one_to_five_leaves_the_previous_fish_on_the_line()
    {
        var t = new FishingTable().EquipRod();
        t.Balik.yemegorebaliksec();
        var previous = t.Balik.tutulanbalik;
        t.Side.OltaItem[4].itemseviye = 0;
        // Zeroed so that the last assertion proves the call writes the defence again, although it
        // chose no new fish.
        t.Spells.Savunma = 0;

        t.Balik.yemegorebaliksec();

        Assert.Same(previous, t.Balik.tutulanbalik);
        Assert.Equal(previous.savunma, t.Spells.Savunma);
    }

    /// <summary>
    /// Order counts as well as content: a draw is an index into the pool, and the fight tests rely
    /// on fish 1 being the answer to the lowest draw.
    /// </summary>
    [Fact]
    public void The_pools_hold_the_catalogues_fish_by_grade()
    {
        var t = new FishingTable();
        Assert.Equal([1, 2, 3, 4], t.Balik.kucukbaliks.Select(f => f.itemid));
        Assert.Equal([17, 18, 19, 20], t.Balik.buyulubaliks.Select(f => f.itemid));
        Assert.Equal([201, 202, 203, 204, 205], t.Balik.bosslar.Select(f => f.itemid));
    }

    /// <summary>
    /// Every draw answers its highest index. Fish 1 then jerks every 2 s for 0.05 of its strength,
    /// 3500 * 0.05 = 175, while boss 201 jerks every 0.3 s for 0.25 of its own.
    /// </summary>
    [Theory]
    [InlineData(1, 2f, 0.05f)]
    [InlineData(201, 0.3f, 0.25f)]
    public void A_pull_cycle_crosses_the_lists(int fishId, float interval, float ratio)
    {
        var t = new FishingTable();
        t.Balik.tutulanbalik = t.Catalogue.Find(fishId)!;
        t.Balik.rasgele = new ScriptedRandom((_, max) => max - 1);

        t.Balik.gucfrekanssec();

        Assert.Equal(interval, t.Balik.balikvurmafrekansi);
        Assert.Equal(ratio, t.Balik.balikvurmagucorani);
    }
}

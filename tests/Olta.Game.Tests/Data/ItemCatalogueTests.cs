/*
 * Checks the item table that ItemCatalogue.Build makes, and the copies the game takes from it.
 * Build gets two functions, one that turns a text key into text and one that tells whether an
 * image exists, so the tests replace both and can see what was asked for. Rod parts need the most
 * care: a family has seven rows, level 0 at its BaseId and levels 1 to 6 at the ids that follow.
 * The later tests cover DataItem, which looks rows up by id, and the list of text keys.
 */
using Olta.Game.Data;
using static Olta.Game.Data.Item;

namespace Olta.Game.Tests.Data;

public class ItemCatalogueTests
{
    // Names read back as "name:key" so a test can see which key a row looked up.
    private static readonly List<Item> Rows = ItemCatalogue.Build(key => "name:" + key, _ => true);

    /// <summary>
    /// Single throws when an id is missing or occurs twice, so a lookup also guards the uniqueness
    /// of the id it asks for.
    /// </summary>
    private static Item Row(int id) => Rows.Single(r => r.itemid == id);

    [Fact]
    public void Holds_199_rows_with_unique_ids_in_block_order()
    {
        // 59 rows are not rod parts; the other 140 are 20 families of 7 rows each.
        Assert.Equal(199, Rows.Count);
        Assert.Equal(Rows.Count, Rows.Select(r => r.itemid).Distinct().Count());
        // The order matters as well as the content. Rod families are split: their level 0 rows
        // come early, and levels 1 to 6 of all families close the table, so a row's index cannot
        // be worked out from its id.
        int[] expected =
        [
            0, .. Enumerable.Range(1, 20), .. Enumerable.Range(201, 5),
            .. RodFamilies.All.Select(f => f.BaseId),
            600, 601, 602, 603, 604, 606, 607, 608, 609, 610, 611,
            .. Enumerable.Range(701, 6), 816, 843, 817, 803, 850, .. Enumerable.Range(157, 8),
            1000, 1001, 1002,
            .. RodFamilies.All.SelectMany(f => Enumerable.Range(f.BaseId + 1, 6)),
        ];
        Assert.Equal(expected, Rows.Select(r => r.itemid));
    }

    [Fact]
    public void Row_0_is_the_empty_row_with_empty_not_absent_texts()
    {
        var row = Rows[0];
        Assert.Equal("", row.itemismi);
        Assert.Equal("", row.itembilgi);
        // HasName asks whether a name is present, not whether it has characters: the empty text
        // counts, a null name does not.
        Assert.True(row.HasName);
        Assert.Equal((0, 0, 0, 0, 0, 0), (row.itemid, row.itemmiktar, row.itemdepomiktar, row.itemgucu, row.itemfiyatı, row.itemdenge));
        Assert.Equal((ItemType.Bos, BalikType.Bos, OltaItemType.Bos), (row.itemtype, row.baliktype, row.oltaitemtype));
    }

    [Fact]
    public void Every_row_but_row_0_has_count_1_no_spells_no_experience()
    {
        // Row 0 is left out because its count is 0.
        Assert.All(Rows.Skip(1), r =>
        {
            Assert.Equal(1, r.itemmiktar);
            Assert.Equal(0, r.itemotoexp);
            Assert.Equal((Sihirler.Bos, Sihirler.Bos, Sihirler.Bos), (r.sihir1, r.sihir2, r.sihir3));
            Assert.Equal((0, 0, 0), (r.sihirmiktar1, r.sihirmiktar2, r.sihirmiktar3));
        });
    }

    [Theory]
    [InlineData(605)]
    [InlineData(478)]
    [InlineData(21)]
    [InlineData(-1)]
    public void An_id_without_a_row_is_not_found(int id) => Assert.DoesNotContain(Rows, r => r.itemid == id);

    [Theory]
    // id, name key, description key, kind, grade, slot, stack, level, power, value, defence
    [InlineData(1, "altnblk", "blkbilgi", ItemType.Balik, BalikType.Normal, OltaItemType.Bos, 100, 1, 3500, 3000, 60)]
    [InlineData(18, "tropkblk", "blkbilgi", ItemType.Balik, BalikType.Buyulu, OltaItemType.Bos, 100, 5, 97000, 75000, 730)]
    [InlineData(20, "kediblk", "blkbilgi", ItemType.Balik, BalikType.Buyulu, OltaItemType.Bos, 100, 5, 110000, 85000, 780)]
    [InlineData(205, "buylboss", "bossbilgi", ItemType.Balik, BalikType.Patron, OltaItemType.Bos, 5, 5, 130000, 200000, 900)]
    [InlineData(602, "kbossyem", "bossyembilg", ItemType.BossYemi, BalikType.Bos, OltaItemType.Yem, 100, 1, 0, 10, 0)]
    [InlineData(610, "buybossyem", "buybossyembilg", ItemType.BossYemi, BalikType.Bos, OltaItemType.Yem, 100, 5, 0, 10, 0)]
    [InlineData(611, "buyblkyema", "byembilg", ItemType.Yem, BalikType.Bos, OltaItemType.Yem, 100, 5, 0, 12000, 0)]
    [InlineData(706, "bossymoz", "ymozbilg", ItemType.YemYapma, BalikType.Bos, OltaItemType.Bos, 100, 99, 0, 10000, 0)]
    [InlineData(157, "sansyldz", "sansylbilg", ItemType.Arttırma, BalikType.Bos, OltaItemType.Bos, 100, 1, 0, 800, 0)]
    [InlineData(164, "etyokiks", "etyokbilg", ItemType.Iksir, BalikType.Bos, OltaItemType.Bos, 100, 2, 0, 800, 20)]
    [InlineData(1002, "nadpulcoinsnd", "pulcoinsndbilg", ItemType.Balik, BalikType.PulcoinSandigi, OltaItemType.Bos, 100, 3, 0, 80000, 0)]
    public void Rows_carry_their_listed_values(int id, string nameKey, string infoKey, ItemType kind, BalikType grade,
        OltaItemType slot, int stack, int level, int power, int value, int defence)
    {
        var r = Row(id);
        Assert.Equal(("name:" + nameKey, "name:" + infoKey), (r.itemismi, r.itembilgi));
        Assert.Equal((kind, grade, slot), (r.itemtype, r.baliktype, r.oltaitemtype));
        Assert.Equal((stack, level, power, value, defence), (r.itemdepomiktar, r.itemseviye, r.itemgucu, r.itemfiyatı, r.savunma));
        // Outside the rod families itemdenge repeats the row's own id; rod parts carry their
        // family's BaseId there instead.
        Assert.Equal(id, r.itemdenge);
    }

    [Theory]
    // id, level, power, value, tier
    [InlineData(300, 0, 100, 1000, 1)]
    [InlineData(306, 6, 320, 100000, 1)]
    [InlineData(349, 4, 350, 150000, 2)]
    [InlineData(393, 3, 450, 210000, 3)]
    [InlineData(414, 6, 1100, 1200000, 4)]
    [InlineData(423, 6, 1100, 1300000, 4)]
    [InlineData(422, 5, 900, 900000, 4)]
    [InlineData(435, 0, 450, 120000, 4)]
    [InlineData(436, 1, 450, 180000, 4)]
    [InlineData(437, 2, 560, 260000, 4)]
    [InlineData(477, 6, 1500, 1400000, 5)]
    public void Rod_parts_follow_their_ladders_with_the_two_exceptions(int id, int level, int power, int value, int tier)
    {
        var r = Row(id);
        // A level is the distance from BaseId, so 349 is level 4 of family 345. The ladders are
        // not uniform: 414 and 423 are both level 6 of tier 4 with power 1100, but differ in
        // value, and 436 costs more than 435 at the same power. For rod parts savunma holds the
        // tier.
        Assert.Equal((level, power, value, tier), (r.itemseviye, r.itemgucu, r.itemfiyatı, r.savunma));
        // A stack size of 1 means that rod parts do not pile up in a slot.
        Assert.Equal((ItemType.OltaItems, BalikType.Bos, 1), (r.itemtype, r.baliktype, r.itemdepomiktar));
    }

    [Fact]
    public void Every_level_of_a_family_keeps_its_name_icon_and_Turkish_family_name()
    {
        foreach (var family in RodFamilies.All)
        {
            for (int level = 0; level <= 6; level++)
            {
                var r = Row(family.BaseId + level);
                Assert.Equal("name:" + family.NameKey, r.itemismi);
                // The family name is stored as it is. Had it gone through the key lookup, it would
                // start with "name:".
                Assert.Equal(family.FamilyName, r.itembilgi);
                Assert.Equal(family.BaseId, r.itemdenge);
                // The seven levels share one image, named after BaseId; the invariant culture
                // keeps the digits the same on any machine.
                Assert.Equal(family.BaseId.ToString(System.Globalization.CultureInfo.InvariantCulture), r.itemicon);
                Assert.Equal(family.Slot, r.oltaitemtype);
            }
        }
        // Two names written out guard against a wrong FamilyName, which the loop would accept
        // because it compares the table with itself. Row 305 is level 5 of family 300.
        Assert.Equal("Karbon Kamış", Row(345).itembilgi);
        Assert.Equal("Gümüş Makine", Row(305).itembilgi);
    }

    [Fact]
    public void A_missing_image_leaves_the_row_without_icon()
    {
        var rows = ItemCatalogue.Build(k => k, name => name != "7" && name != "408");
        Assert.Null(rows.Single(r => r.itemid == 7).itemicon);
        // Row 412 is level 4 of family 408, so it loses its icon along with the family's image,
        // while row 7 loses its own.
        Assert.Null(rows.Single(r => r.itemid == 412).itemicon);
        Assert.Equal("8", rows.Single(r => r.itemid == 8).itemicon);
    }

    [Fact]
    public void Copies_are_independent_of_each_other_and_of_the_row()
    {
        // This row belongs to the list shared by the tests in this class, so a copy that wrote
        // through to it would spoil the others too.
        var row = Row(412);
        var a = row.CopyWithCount(0);
        var b = row.CopyWithCount(0);
        a.itemmiktar = 3;
        a.itemotoexp = 40;
        a.sihir1 = Sihirler.Kritik;
        Assert.Equal((0, 0, Sihirler.Bos), (b.itemmiktar, b.itemotoexp, b.sihir1));
        // The row keeps its count of 1, although both copies were made with 0 and one was then
        // changed to 3.
        Assert.Equal((1, 0, Sihirler.Bos), (row.itemmiktar, row.itemotoexp, row.sihir1));
        Assert.Equal(Row(408).itemdenge, a.itemdenge);
        Assert.Equal(row.itemicon, b.itemicon);
    }

    [Fact]
    public void The_catalogue_component_finds_the_first_row_and_hands_out_fresh_copies()
    {
        var data = new DataItem { items = ItemCatalogue.Build(k => "name:" + k, _ => true) };
        Assert.Null(data.Find(605));
        // An unknown id gives null, not an empty item, so callers have to check.
        Assert.Null(data.Copy(605, 3));
        // Find returns the catalogue's own row, which must not be changed; Copy is the way to get
        // an item to own.
        Assert.Same(data.items[1], data.Find(1));
        var copy = data.Copy(18, 7)!;
        Assert.NotSame(data.Find(18), copy);
        Assert.Equal((18, 7, 97000, 75000, "name:tropkblk"), (copy.itemid, copy.itemmiktar, copy.itemgucu, copy.itemfiyatı, copy.itemismi));
        // Without a count the copy holds 0 pieces, not the row's 1.
        Assert.Equal(0, data.Copy(18)!.itemmiktar);
    }

    [Fact]
    public void An_empty_record_counts_as_empty_although_its_kind_reads_OltaItems()
    {
        var empty = new Item();
        Assert.False(empty.HasName);
        // OltaItems is what an untouched kind field reads as, so the kind cannot tell an empty
        // record from a rod part; HasName can.
        Assert.Equal(ItemType.OltaItems, empty.itemtype);
        Assert.Null(empty.itemicon);
    }

    [Fact]
    public void TextKeys_names_every_key_the_catalogue_looks_up()
    {
        // A set, because many rows share a key, as "blkbilgi" does among the fish.
        var asked = new HashSet<string>();
        ItemCatalogue.Build(key =>
        {
            asked.Add(key);
            return key;
        }, _ => true);
        // Sorting makes the order irrelevant, but TextKeys must name each key once: a missing,
        // surplus or repeated key fails.
        Assert.Equal(asked.Order(), ItemCatalogue.TextKeys.Order());
    }
}

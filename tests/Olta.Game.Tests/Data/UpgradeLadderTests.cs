/*
 * Tests the upgrade ladders of the rod parts against the item catalogue. A ladder is a list of
 * steps: entry 0 holds only the family's base item id, and entries 1 to 5 hold a count and a
 * material id. FamilyOf finds the ladder of an item, NextStepRequirement picks the entry for its
 * level, and hepsi holds the 20 ladders in the order of RodFamilies.All.
 */
using Olta.Game.Data;

namespace Olta.Game.Tests.Data;

public class UpgradeLadderTests
{
    /// <summary>
    /// No engine runs the component here, so Awake has to be called by hand before the ladders are
    /// read.
    /// </summary>
    private static oltaseviyeitems Ladders()
    {
        var ladders = new oltaseviyeitems();
        ladders.Awake();
        return ladders;
    }

    /// <summary>
    /// The text lookup returns the key itself, so these rows need no language file.
    /// </summary>
    private static readonly List<Item> Rows = ItemCatalogue.Build(k => k, _ => true);

    private static Item Part(int id) => Rows.Single(r => r.itemid == id).CopyWithCount(1);

    /// <summary>
    /// Part 322 is one above the base id 321 of Misine104, so its next step is entry 1 of that
    /// ladder: 2 pieces of item 816.
    /// </summary>
    [Theory]
    [InlineData(393, nameof(oltaseviyeitems.KizilIgne), 8, 817)]
    [InlineData(449, nameof(oltaseviyeitems.TitanMakine), 20, 850)]
    [InlineData(322, nameof(oltaseviyeitems.Misine104), 2, 816)]
    [InlineData(340, nameof(oltaseviyeitems.BakirMakine), 14, 843)]
    [InlineData(437, nameof(oltaseviyeitems.OrguluMisina), 4, 803)]
    public void A_part_finds_its_family_and_next_step(int id, string family, int count, int material)
    {
        var ladders = Ladders();
        var expected = (List<List<int>>)typeof(oltaseviyeitems).GetField(family)!.GetValue(ladders)!;
        // Checks for the same list object, so another ladder with equal numbers would not pass.
        Assert.Same(expected, ladders.FamilyOf(Part(id)));
        Assert.Equal([count, material], ladders.NextStepRequirement(Part(id)));
    }

    /// <summary>
    /// Entry 0 is a base id and no requirement, and the entries end at 5, so both ends give null
    /// although the family is found.
    /// </summary>
    [Theory]
    [InlineData(300)]
    [InlineData(306)]
    [InlineData(471)]
    [InlineData(477)]
    public void Level_0_and_level_6_have_no_material_step(int id)
    {
        var ladders = Ladders();
        Assert.NotNull(ladders.FamilyOf(Part(id)));
        Assert.Null(ladders.NextStepRequirement(Part(id)));
    }

    /// <summary>
    /// Item 817 is a material that a ladder asks for, which does not make it a member of one.
    /// </summary>
    [Fact]
    public void Items_that_are_not_rod_parts_belong_to_no_family()
    {
        var ladders = Ladders();
        Assert.Null(ladders.FamilyOf(Part(5)));
        Assert.Null(ladders.NextStepRequirement(Part(817)));
        Assert.Equal(-1, ladders.FamilyIndexOf(0, 0));
    }

    [Fact]
    public void Every_rod_part_of_the_catalogue_finds_the_ladder_of_its_own_family()
    {
        var ladders = Ladders();
        Assert.Equal(20, ladders.hepsi.Count);
        Assert.Equal(RodFamilies.All.Select(f => f.BaseId), ladders.hepsi.Select(l => l[0][0]));
        foreach (var part in Rows.Where(r => r.itemtype == Item.ItemType.OltaItems))
        {
            // The itemdenge of a rod part holds the base id of its family, the same number that
            // opens the ladder.
            Assert.Equal(part.itemdenge, ladders.FamilyOf(part)![0][0]);
        }
    }

    [Fact]
    public void The_Misine104_ladder_reads_entry_by_entry()
    {
        List<List<int>> expected = [[321], [2, 816], [4, 816], [8, 816], [14, 816], [20, 816]];
        Assert.Equal(expected, Ladders().Misine104);
    }

    /// <summary>
    /// Code that takes a ladder by its index depends on this order. The fields are found by name
    /// through reflection, so renaming one breaks this test and not the build.
    /// </summary>
    [Fact]
    public void The_ladder_list_keeps_the_family_table_order_by_field_name()
    {
        var ladders = Ladders();
        string[] names =
        [
            "Makine101", "kamis102", "igne103", "Misine104", "BakirMakine", "KarbonKamis", "RenkliIgne", "NaylonMisina",
            "CikrikMakine", "ParcaliKamis", "KizilIgne", "IpekMisina", "MetalMakine", "EsnekKamis", "YumusakIgne",
            "OrguluMisina", "TitanMakine", "HafifKamis", "TuyluIgne", "RenkliBobin",
        ];
        for (int i = 0; i < names.Length; i++)
        {
            Assert.Same(typeof(oltaseviyeitems).GetField(names[i])!.GetValue(ladders), ladders.hepsi[i]);
        }
    }
}

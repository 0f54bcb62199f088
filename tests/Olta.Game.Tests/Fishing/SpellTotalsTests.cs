using Olta.Game.Data;
using Olta.Game.Inventory;

namespace Olta.Game.Tests.Fishing;

public class SpellTotalsTests
{
    [Fact]
    public void Totals_sum_the_four_parts_and_stay_while_the_rod_is_incomplete_until_a_complete_rod_is_summed_again()
    {
        var t = new FishingTable().EquipRod();
        var panel = t.Side;
        panel.OltaItem[0].sihir2 = Item.Sihirler.Kritik;
        panel.OltaItem[0].sihirmiktar2 = 8;
        panel.OltaItem[2].sihir3 = Item.Sihirler.Kritik;
        panel.OltaItem[2].sihirmiktar3 = 6;
        panel.OltaItem[3].sihir1 = Item.Sihirler.Dondurma;
        panel.OltaItem[3].sihirmiktar1 = 4;
        // The bait's spells never count.
        panel.OltaItem[YanPanel.BaitSlot].sihir1 = Item.Sihirler.Kritik;
        panel.OltaItem[YanPanel.BaitSlot].sihirmiktar1 = 50;
        panel.sihirlerayni = false;
        t.Host.Frames(3);
        Assert.Equal(14, t.Spells.TopKritik);
        Assert.Equal(4, t.Spells.Yoketme);

        // Taking the hook off: the rod is incomplete and the last totals stay in force.
        var hook = panel.OltaItem[2];
        panel.OltaItem[2] = new Item();
        panel.sihirlerayni = false;
        t.Host.Frames(3);
        Assert.False(panel.hepsidolumubool);
        Assert.Equal(14, t.Spells.TopKritik);

        // A complete rod again, with a hook without spells: summed anew.
        panel.OltaItem[2] = t.Catalogue.Copy(hook.itemid, 1)!;
        panel.sihirlerayni = false;
        t.Host.Frames(3);
        Assert.Equal(8, t.Spells.TopKritik);
    }
}

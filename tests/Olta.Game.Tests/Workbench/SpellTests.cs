/*
 * Checks how spell items add spells to a rod part or draw its spells anew. The part lies in the
 * chest slot and the spell item in the enhancement slot. EkleDegistir acts by the kind of spell
 * item: 158 adds one spell, 159 replaces the present ones. Each spell takes two scripted draws,
 * first an index into the allowed kinds and then an index into that kind's amounts.
 */
using Olta.Game.Data;
using Olta.Game.Fishing;
using static Olta.Game.Data.Item;

namespace Olta.Game.Tests.Workbench;

public class SpellTests
{
    /// <summary>
    /// Two spell items are laid out, so a count of 1 means one was spent and 2 means none was. The
    /// script is set before the bench settles, and a test that passes no draws fails if one is
    /// requested.
    /// </summary>
    private static BenchFixture WithPart(int partId, int spellItem, params int[] draws)
    {
        var f = new BenchFixture();
        f.PutInChest(partId);
        f.PutInEnhancement(spellItem, 2);
        f.Spells.rasgele = new ScriptedRandom(draws);
        f.Settle();
        return f;
    }

    /// <summary>
    /// Positions other than 1 and 2 read the third spell, so a wrong number does not throw.
    /// </summary>
    private static (Sihirler, int) Spell(Item part, int position) => position switch
    {
        1 => (part.sihir1, part.sihirmiktar1),
        2 => (part.sihir2, part.sihirmiktar2),
        _ => (part.sihir3, part.sihirmiktar3),
    };

    /// <summary>
    /// The kinds for this part are 2, 4, 5, 7 and 8. Index 1 therefore picks 4, GucSayi, and amount
    /// index 8 gives 70. An empty position is Bos with amount 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Sihirler.BalikSansi, 4)]
    [InlineData(1, 8, Sihirler.GucSayi, 70)]
    [InlineData(4, 10, Sihirler.BalikVurusu, 12)]
    public void A_level_2_spell_item_adds_a_spell_of_the_line_s_kinds(int kindIndex, int amountIndex, Sihirler kind, int amount)
    {
        var f = WithPart(321, 158, kindIndex, amountIndex);
        f.Spells.EkleDegistir();
        var part = f.Bench.SandikItem[0];
        Assert.Equal((kind, amount), Spell(part, 1));
        Assert.Equal((Sihirler.Bos, 0), Spell(part, 2));
        Assert.Equal(1, f.Bench.ArttirmaItem[0].itemmiktar);
        Assert.True(f.Bench.arttirmadata);
        Assert.Contains(MessageStamp.Yellow.End + f.Text("shreklndi"), f.Log);
        Assert.Equal(1, f.Inventory.SaveRequestCount);
        Assert.Equal([(0, 5), (0, SihirOranCount(kind))], ((ScriptedRandom)f.Spells.rasgele).Draws);
    }

    /// <summary>
    /// GucSayi has 9 possible amounts and the other kinds used here 11, so 8 and 10 are the highest
    /// indices in the cases above.
    /// </summary>
    private static int SihirOranCount(Sihirler kind) => kind == Sihirler.GucSayi ? 9 : 11;

    /// <summary>
    /// The two spells already present drop out of 1, 3, 4, 6, 8 and leave 4, 6, 8, so index 0 lands
    /// on GucSayi. Without that filter it would pick kind 1.
    /// </summary>
    [Fact]
    public void A_third_spell_differs_from_the_first_two()
    {
        var f = WithPart(300, 158, 0, 0);   // a reel: kinds 1, 3, 4, 6, 8
        var part = f.Bench.SandikItem[0];
        part.sihir1 = Sihirler.BossSansi;
        part.sihirmiktar1 = 6;
        part.sihir2 = Sihirler.GucYuzde;
        part.sihirmiktar2 = 8;
        f.Spells.sihirekle();
        Assert.Equal((Sihirler.GucSayi, 30), Spell(part, 3));
        Assert.Equal((0, 3), ((ScriptedRandom)f.Spells.rasgele).Draws[0]);
    }

    /// <summary>
    /// No draws are scripted, so the refusal has to come before the first one. It costs no spell
    /// item and requests no save.
    /// </summary>
    [Fact]
    public void A_part_with_three_spells_takes_no_more()
    {
        var f = WithPart(314, 158);
        var part = f.Bench.SandikItem[0];
        part.sihir1 = Sihirler.Kritik;
        part.sihir2 = Sihirler.GucSayi;
        part.sihir3 = Sihirler.BalikSansi;
        f.Spells.EkleDegistir();
        Assert.Contains(MessageStamp.Yellow.End + f.Text("dhafzleklnmz"), f.Log);
        Assert.Equal(2, f.Bench.ArttirmaItem[0].itemmiktar);
        Assert.Equal(0, f.Inventory.SaveRequestCount);
        Assert.False(f.Spells.sihirekleme);
    }

    /// <summary>
    /// Spells the part had before are not excluded: GucSayi comes back with 50. Only the kind drawn
    /// just before it is barred from the second position.
    /// </summary>
    [Fact]
    public void Drawing_anew_gives_two_different_kinds_and_leaves_the_third_position_empty()
    {
        var f = WithPart(307, 159, 2, 3, 2, 0);   // a rod: kinds 1, 3, 4, 6, 8
        var part = f.Bench.SandikItem[0];
        part.sihir1 = Sihirler.GucSayi;
        part.sihirmiktar1 = 50;
        part.sihir2 = Sihirler.Dondurma;
        part.sihirmiktar2 = 8;
        f.Spells.EkleDegistir();
        // First draw: index 2 of [1, 3, 4, 6, 8] is 4 (GucSayi) with 50; then index 2 of [1, 3, 6, 8] is 6.
        Assert.Equal((Sihirler.GucSayi, 50), Spell(part, 1));
        Assert.Equal((Sihirler.Dondurma, 4), Spell(part, 2));
        Assert.Equal((Sihirler.Bos, 0), Spell(part, 3));
        Assert.Equal((0, 4), ((ScriptedRandom)f.Spells.rasgele).Draws[2]);
        Assert.Equal(1, f.Bench.ArttirmaItem[0].itemmiktar);
        Assert.Contains(MessageStamp.Yellow.End + f.Text("shrdegsti"), f.Log);
    }

    /// <summary>
    /// The text reaches the log without raising the unread count. Unlike the refusal of a fourth
    /// spell, this path does request a save.
    /// </summary>
    [Fact]
    public void Drawing_anew_without_spells_spends_nothing_and_leaves_the_badge()
    {
        var f = WithPart(314, 159);
        f.Spells.EkleDegistir();
        Assert.Contains(MessageStamp.Yellow.End + f.Text("shrbulmadi"), f.Log);
        Assert.Equal(0, f.Oko.MesajSayac);
        Assert.Equal(2, f.Bench.ArttirmaItem[0].itemmiktar);
        Assert.Equal(1, f.Inventory.SaveRequestCount);
    }

    [Fact]
    public void The_last_spell_item_closes_the_information_panel()
    {
        var f = WithPart(321, 158, 0, 0);
        // Lowered after the bench has settled, so this use brings the stack to zero.
        f.Bench.ArttirmaItem[0].itemmiktar = 1;
        f.Spells.EkleDegistir();
        Assert.False(f.Inventory.bilgipanelbool);
        // The used-up record is checked only after a refresh, by which time the slot must be
        // empty.
        f.Settle();
        Assert.False(f.Bench.ArttirmaItem[0].HasName);
    }

    /// <summary>
    /// Misina and Igne share one list, Kamis and Makine the other; only 4 and 8 occur in both. The
    /// order matters as well, because a drawn index picks by position.
    /// </summary>
    [Theory]
    [InlineData(OltaItemType.Misina, new[] { 2, 4, 5, 7, 8 })]
    [InlineData(OltaItemType.Igne, new[] { 2, 4, 5, 7, 8 })]
    [InlineData(OltaItemType.Kamis, new[] { 1, 3, 4, 6, 8 })]
    [InlineData(OltaItemType.Makine, new[] { 1, 3, 4, 6, 8 })]
    public void Each_kind_of_part_has_its_spell_kinds(OltaItemType slot, int[] kinds)
    {
        Assert.Equal(kinds, Olta.Game.Workbench.Sihirler.SihirAdaylari(new Item { oltaitemtype = slot }));
    }
}

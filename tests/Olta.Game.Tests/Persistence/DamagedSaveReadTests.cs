/*
 * Checks how SaveReader turns a partly unreadable save into lists the game can use. Each test
 * starts from the complete save of a new game, spoils chosen keys and reads the result. Whatever
 * cannot be restored becomes zero, the lists keep their full length, and kayithasar reports the
 * damage.
 */
using System.Globalization;
using Olta.Game.Persistence;
using Olta.Game.Platform;

namespace Olta.Game.Tests.Persistence;

public class DamagedSaveReadTests
{
    /// <summary>
    /// Builds a fresh store on each call, so every key that a test leaves alone holds its new game
    /// text.
    /// </summary>
    private static InMemoryPreferences ResetSave()
    {
        var prefs = new InMemoryPreferences();
        foreach (var (key, text) in NewGame.DefaultSave())
        {
            prefs.SetString(key, text);
        }
        return prefs;
    }

    [Fact]
    public void Every_slot_comes_back_whole_or_empty_and_the_save_is_marked_damaged()
    {
        var prefs = ResetSave();
        // Slot 1's id is not a number; slot 2's count is missing (the count list is one short).
        prefs.SetString(SaveKeys.Envntr, ",158,x1,157,5" + string.Concat(Enumerable.Repeat(",0", 68)));
        prefs.SetString(SaveKeys.Itemmik, ",3,3");
        // The line's spells hold a kind the game does not know.
        prefs.SetString(SaveKeys.Ysihir, ",99,0,0,4" + string.Concat(Enumerable.Repeat(",0", 11)));
        prefs.DeleteKey(SaveKeys.OyunSuresi);

        var d = SaveReader.Read(prefs, CultureInfo.InvariantCulture);

        Assert.True(d.kayithasar);
        Assert.Equal(72, d.envanter.Count);
        Assert.Equal(72, d.itemmiktar.Count);
        Assert.Equal(216, d.sihir.Count);
        // Only slot 0 has both an id and a count. Slot 1 loses its count of 3 along with its id,
        // and slots 2 and 3 lose the ids 157 and 5 for want of a count.
        Assert.Equal([158, 0, 0, 0], d.envanter.Take(4));
        Assert.Equal([3, 0, 0, 0], d.itemmiktar.Take(4));
        // The line stays on the rod, without the unreadable spells; the rod keeps its own.
        Assert.Equal(321, d.yenvanter[0]);
        // Three places belong to each part: the first three are the line's and are cleared, the
        // next three are the rod's and keep kind 4 with amount 50.
        Assert.Equal([0, 0, 0, 4, 0, 0], d.ysihir.Take(6));
        Assert.Equal([0, 0, 0, 50, 0, 0], d.ysihirmiktar.Take(6));
        Assert.Equal(0, d.oyunsuresi);
    }

    [Fact]
    public void A_bench_save_without_its_spell_keys_keeps_the_item_without_spells()
    {
        var prefs = ResetSave();
        prefs.SetString(SaveKeys.Snvntr, ",322,157,0");
        prefs.SetString(SaveKeys.Sitemmik, ",1,2,0");
        prefs.SetString(SaveKeys.SOtoExp, ",4");
        prefs.DeleteKey(SaveKeys.Ssihir);

        var d = SaveReader.Read(prefs, CultureInfo.InvariantCulture);

        Assert.True(d.kayithasar);
        Assert.Equal((322, 1, 157, 2, 0, 0), (d.sandikslot, d.sandikmiktar, d.arttirmaslot, d.arttirmamiktar, d.yemslot, d.yemmiktar));
        Assert.Equal([4], d.sotoexp);
        // Without the kinds, the amounts are cleared too, while the item, its count and its
        // experience stay.
        Assert.Equal([0, 0, 0], d.ssihir);
        Assert.Equal([0, 0, 0], d.ssihirmiktar);
    }

    [Fact]
    public void An_item_with_no_positive_count_is_not_restored()
    {
        var prefs = ResetSave();
        // The list has all 72 entries, so the damage lies in the counts 0 and -4 and not in its
        // length.
        prefs.SetString(SaveKeys.Itemmik, ",3,0,-4" + string.Concat(Enumerable.Repeat(",0", 69)));

        var d = SaveReader.Read(prefs, CultureInfo.InvariantCulture);

        Assert.True(d.kayithasar);
        Assert.Equal([158, 0, 0], d.envanter.Take(3));
        Assert.Equal([3, 0, 0], d.itemmiktar.Take(3));
    }
}

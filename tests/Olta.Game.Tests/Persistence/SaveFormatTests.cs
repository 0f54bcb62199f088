/*
 * Pins down the text form of a save and how it is read. SaveList turns number lists into
 * comma-first text and back, NewGame supplies the starting content both as texts and as data, and
 * SaveReader builds player data from preferences, noting damage on the way. The tests feed each
 * side with the other's output and with broken or foreign text.
 */
using System.Globalization;
using Olta.Game.Persistence;
using Olta.Game.Platform;

namespace Olta.Game.Tests.Persistence;

public class SaveFormatTests
{
    [Fact]
    public void Lists_are_written_comma_first_and_read_back()
    {
        Assert.Equal(",321,307,314,300,600", SaveList.Encode([321, 307, 314, 300, 600]));
        Assert.Equal(",0", SaveList.Encode([0]));
        var back = SaveList.Decode(",321,-2,0", 3);
        Assert.False(back.Damaged);
        Assert.Equal(new int?[] { 321, -2, 0 }, back.Values);
    }

    [Theory]
    [InlineData(null, 2)]
    [InlineData("", 2)]
    [InlineData(",1,2,3", 2)]
    [InlineData(",1", 2)]
    [InlineData(",1,x", 2)]
    [InlineData("1,2", 2)]
    public void A_list_unlike_what_the_game_writes_reads_as_damaged(string? text, int length)
    {
        var list = SaveList.Decode(text, length);
        Assert.True(list.Damaged);
        Assert.Equal(length, list.Values.Length);
    }

    [Fact]
    public void The_reset_writes_the_new_game_texts_in_its_order()
    {
        var texts = NewGame.DefaultSave();
        Assert.Equal(
        [
            "PrfPulcoin", "PrfItemmik", "PrfYitemmik", "PrfSitemmik", "PrfEOtoExp", "PrfYOtoExp", "PrfSOtoExp",
            "PrfEshrmik", "PrfYshrmik", "PrfSshrmik", "PrfEnvntr", "PrfSnvntr", "PrfYnvntr", "PrfEsihir", "PrfYsihir",
            "PrfSsihir",
        ], texts.Select(t => t.Key));
        var t = texts.ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal("200000", t["PrfPulcoin"]);
        Assert.Equal(",321,307,314,300,600", t["PrfYnvntr"]);
        Assert.Equal(",1,1,1,1,100", t["PrfYitemmik"]);
        Assert.Equal(",2,2,2,2,0", t["PrfYOtoExp"]);
        // Five rod pieces with three spell entries each make 15. Index 3 is therefore the first
        // spell of the second piece, and the amount 50 stands at the same index in the next list.
        Assert.Equal(",5,0,0,4" + string.Concat(Enumerable.Repeat(",0", 11)), t["PrfYsihir"]);
        Assert.Equal(",12,0,0,50" + string.Concat(Enumerable.Repeat(",0", 11)), t["PrfYshrmik"]);
        // Three filled slots and 69 zeros make the 72 inventory slots; the spell list below has
        // three entries for each, 216 in all.
        Assert.Equal(",158,159,157" + string.Concat(Enumerable.Repeat(",0", 69)), t["PrfEnvntr"]);
        Assert.Equal(",3,3,3" + string.Concat(Enumerable.Repeat(",0", 69)), t["PrfItemmik"]);
        Assert.Equal(string.Concat(Enumerable.Repeat(",0", 216)), t["PrfEsihir"]);
        Assert.Equal(",0", t["PrfSOtoExp"]);
        Assert.Equal(",0,0,0", t["PrfSnvntr"]);
        Assert.Equal(",0,0,0", t["PrfSsihir"]);
    }

    [Fact]
    public void Without_a_save_the_load_gives_the_new_game_content()
    {
        var d = SaveReader.Read(new InMemoryPreferences(), CultureInfo.InvariantCulture);
        Assert.Equal(200000, d.pulcoin);
        Assert.Equal([321, 307, 314, 300, 600], d.yenvanter);
        Assert.Equal(72, d.envanter.Count);
        Assert.Equal((0, 0, 0), (d.oyunsuresi, d.tanitimyardim, d.sandikyardim));
        // Having no save at all is not damage: the new game content is given without the mark.
        Assert.False(d.kayithasar);
    }

    [Fact]
    public void A_save_written_as_the_reset_writes_it_reads_as_the_new_game()
    {
        var prefs = new InMemoryPreferences();
        foreach (var (key, text) in NewGame.DefaultSave())
        {
            prefs.SetString(key, text);
        }
        var d = SaveReader.Read(prefs, CultureInfo.InvariantCulture);
        var fresh = NewGame.Content();
        Assert.False(d.kayithasar);
        Assert.Equal(fresh.envanter, d.envanter);
        Assert.Equal(fresh.ysihir, d.ysihir);
        Assert.Equal(fresh.ysihirmiktar, d.ysihirmiktar);
        Assert.Equal(fresh.yotoexp, d.yotoexp);
        Assert.Equal(fresh.pulcoin, d.pulcoin);
    }

    [Theory]
    [InlineData("1234.5", "de-DE", 1234.5)]
    [InlineData("1234,5", "de-DE", 1234.5)]
    [InlineData("1234.5", "en-US", 1234.5)]
    [InlineData("200000", "tr-TR", 200000)]
    public void Pulcoins_read_in_the_invariant_form_or_else_in_the_device_form(string text, string culture, double expected)
    {
        bool damaged = false;
        Assert.Equal(expected, SaveReader.ReadPulcoin(text, new CultureInfo(culture), ref damaged));
        Assert.False(damaged);
    }

    [Theory]
    [InlineData("")]
    [InlineData("lots")]
    [InlineData("NaN")]
    public void Unreadable_pulcoins_read_as_zero_and_mark_the_save_damaged(string text)
    {
        bool damaged = false;
        Assert.Equal(0, SaveReader.ReadPulcoin(text, CultureInfo.InvariantCulture, ref damaged));
        Assert.True(damaged);
    }
}

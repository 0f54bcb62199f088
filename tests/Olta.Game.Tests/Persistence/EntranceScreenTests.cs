/*
 * Checks the entrance screen from tips, help and sound to the reset, the start notices and the
 * saved game panel. Entrance builds a headless host around a given in-memory store and language
 * and loads the main menu, but runs no frame. Tests run the first frame themselves, then click and
 * read the labels, the objects or the store. Where a choice must be kept, they read Flushed, which
 * holds what was really written out.
 */
using Olta.Engine.Hosting;
using Olta.Engine.Widgets;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Persistence;

public class EntranceScreenTests
{
    /// <summary>
    /// A caller can still swap parts of the scene before the first frame, as the tip test does with
    /// its random source.
    /// </summary>
    private static HeadlessHost Entrance(InMemoryPreferences prefs, SystemLanguage language = SystemLanguage.English)
    {
        var host = new HeadlessHost(5, e => OltaGame.InstallHeadless(e, s => s
            .Set<IPreferences>(prefs)
            .Set<ISystemInfo>(new FixedSystemInfo(language))));
        host.Load(MainMenuScene.Name);
        return host;
    }

    /// <summary>
    /// Gives each caller a store of its own with the complete new game save, so changes in one test
    /// cannot reach another.
    /// </summary>
    internal static InMemoryPreferences NewGameSave()
    {
        var prefs = new InMemoryPreferences();
        foreach (var (key, text) in NewGame.DefaultSave())
        {
            prefs.SetString(key, text);
        }
        return prefs;
    }

    [Fact]
    public void Tips_alternate_plain_and_red_and_a_new_cycle_starts_plain_without_counting()
    {
        var host = Entrance(new InMemoryPreferences());
        // Taken before the first frame, so the scripted random source already decides the first
        // tip.
        var giris = host.Get<Giris>("Giris");
        // Always the last remaining tip, so that no two tips in a row read the same.
        giris.rasgele = new ScriptedRandom((min, max) => Math.Max(min, max - 1));
        var label = host.Label("Canvas/TipLine/Text");
        var shown = new List<string>();
        var times = new List<double>();
        string last = "";
        while (shown.Count < 13)
        {
            host.Frame();
            // Counts a tip when the text of the label changes. Tips 0 and 1 read the same, but one
            // is plain and the other red, so the label still changes between them and both are
            // counted.
            if (label.text != last)
            {
                last = label.text;
                shown.Add(last);
                times.Add(host.Engine.Clock.Time);
            }
        }

        // The colour markup is the only sign of a red tip.
        bool[] red = shown.Select(t => t.StartsWith("<color=red>", StringComparison.Ordinal)).ToArray();
        // The ten tips of the first cycle alternate from plain to red. The eleventh opens a new
        // cycle in plain and does not count, so the twelfth is plain again and the thirteenth red.
        Assert.Equal(
            [false, true, false, true, false, true, false, true, false, true, false, false, true],
            red);
        // The list backwards (the second tip twice), then the list again from its end.
        var tips = giris.ipucuhepsi;
        // With the last remaining tip always taken, the first cycle runs from index 9 down to 0,
        // and the entry at index 10 starts again with tip 9.
        Assert.Equal("Tip :" + tips[9], shown[0]);
        Assert.Equal("<color=red>Tip :" + tips[8] + "</color>", shown[1]);
        Assert.Equal("Tip :" + tips[1], shown[8]);
        Assert.Equal("<color=red>Tip :" + tips[0] + "</color>", shown[9]);
        Assert.Equal(tips[0], tips[1]);
        Assert.Equal("Tip :" + tips[9], shown[10]);
        Assert.Equal("Tip :" + tips[8], shown[11]);
        // Each tip stays 24 steps of 0.3 s.
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 7.15, 7.25));
    }

    /// <summary>
    /// German stands for a language without a page of its own, which gets the English one.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Turkish, "Turkish", "Nasıl Oynanır?")]
    [InlineData(SystemLanguage.Russian, "Russian", "Как играть")]
    [InlineData(SystemLanguage.English, "English", "How to Play")]
    [InlineData(SystemLanguage.German, "English", "How to Play")]
    public void Help_opens_the_page_of_the_players_language_and_closes_again(SystemLanguage language, string page,
        string title)
    {
        var host = Entrance(new InMemoryPreferences(), language);
        host.Frame();
        host.Click("Canvas/MainMenuPnl/Help");

        Assert.True(host.Object("Canvas/yardmbilgi").ActiveSelf);
        // Leaves out the close button, so exactly one page may remain visible.
        var open = host.Object("Canvas/yardmbilgi/Box").Children.Where(c => c.ActiveSelf && c.Name != "Close").ToList();
        Assert.Equal(page, Assert.Single(open).Name);
        Assert.Equal(title, host.Label("Canvas/yardmbilgi/Box/" + page + "/Title").text);

        host.Click("Canvas/yardmbilgi/Box/Close");
        Assert.False(host.Object("Canvas/yardmbilgi").ActiveSelf);
        // The page itself is switched off too, not only the panel around it; otherwise it would
        // still be on when another page is opened.
        Assert.False(host.Object("Canvas/yardmbilgi/Box/" + page).ActiveSelf);
    }

    [Fact]
    public void Every_help_page_is_written_in_its_own_language()
    {
        var host = Entrance(new InMemoryPreferences(), SystemLanguage.English);
        host.Frame();
        // The labels are read while their pages are hidden and the player's language is English,
        // so the texts cannot depend on that language.
        Assert.Equal("Nasıl Oynanır?", host.Label("Canvas/yardmbilgi/Box/Turkish/Title").text);
        Assert.Equal("Как играть", host.Label("Canvas/yardmbilgi/Box/Russian/Title").text);
        Assert.StartsWith("Olta'ya hoş geldin!", host.Label("Canvas/yardmbilgi/Box/Turkish/Text").text);
        Assert.StartsWith("Добро пожаловать", host.Label("Canvas/yardmbilgi/Box/Russian/Text").text);
        Assert.StartsWith("Welcome to Olta!", host.Label("Canvas/yardmbilgi/Box/English/Text").text);
    }

    [Fact]
    public void A_muted_game_starts_silent_and_one_press_plays_and_stores_the_choice()
    {
        var prefs = new InMemoryPreferences();
        // A stored 1 means muted and 0 means playing.
        prefs.SetInt("seshatirla", 1);
        var host = Entrance(prefs);
        host.Frame();
        var icon = host.Object("Canvas/Sound/Icon").GetComponent<Image>()!;
        var music = host.Object("Canvas/GirisSes").GetComponent<AudioSource>()!;
        // The icon shows what a press will do and not the present state: "sound" while muted,
        // "mute" while playing.
        Assert.Equal("sound", icon.sprite);
        Assert.True(music.mute);

        host.Click("Canvas/Sound");

        Assert.Equal("mute", icon.sprite);
        Assert.False(music.mute);
        Assert.True(music.isPlaying);
        Assert.Equal(SoundNames.EntranceMusic, music.clip);
        // The choice is flushed with the press itself and does not wait for a later save.
        Assert.Equal(0, prefs.Flushed["seshatirla"]);

        host.Click("Canvas/Sound");
        Assert.Equal("sound", icon.sprite);
        Assert.True(music.mute);
        Assert.Equal(1, prefs.Flushed["seshatirla"]);
    }

    [Fact]
    public void A_reset_writes_the_new_game_and_keeps_play_time_tutorial_and_sound()
    {
        var prefs = NewGameSave();
        // The first three values are progress that the reset must replace; the four after them
        // must survive it.
        prefs.SetString("PrfSOtoExp", ",17");
        // One fish in slot 0 and 71 empty slots make a full list of 72, so the save is changed but
        // not damaged.
        prefs.SetString("PrfEnvntr", ",5" + string.Concat(Enumerable.Repeat(",0", 71)));
        prefs.SetString("PrfPulcoin", "12.5");
        prefs.SetString("PrfOyunSuresi", "3600");
        prefs.SetString("PrfTantmtamm", "1");
        prefs.SetString("PrfSandkYardm", "1");
        prefs.SetInt("seshatirla", 1);
        var host = Entrance(prefs);
        host.Frame();

        host.Click("Canvas/MainMenuPnl/Reset");
        Assert.True(host.Object("Canvas/SfrlaEvetHayrPnl").ActiveSelf);
        host.Click("Canvas/SfrlaEvetHayrPnl/Box/Yes");

        Assert.False(host.Object("Canvas/SfrlaEvetHayrPnl").ActiveSelf);
        // The reset leaves the player on the entrance screen.
        Assert.Equal(MainMenuScene.Name, host.Scene.Name);
        var saved = prefs.Flushed;
        // Compares every key of the new game, not just the three changed above.
        foreach (var (key, text) in NewGame.DefaultSave())
        {
            Assert.Equal(text, saved[key]);
        }
        Assert.Equal("3600", saved["PrfOyunSuresi"]);
        Assert.Equal("1", saved["PrfTantmtamm"]);
        Assert.Equal("1", saved["PrfSandkYardm"]);
        Assert.Equal(1, saved["seshatirla"]);
    }

    [Fact]
    public void The_no_of_the_reset_changes_nothing()
    {
        var prefs = new InMemoryPreferences();
        var host = Entrance(prefs);
        host.Frame();
        host.Click("Canvas/MainMenuPnl/Reset");
        host.Click("Canvas/SfrlaEvetHayrPnl/Box/No");
        Assert.False(host.Object("Canvas/SfrlaEvetHayrPnl").ActiveSelf);
        // The store began empty, so neither opening the screen nor answering No may write
        // anything. The key check also covers a value that was set but not flushed.
        Assert.Equal(0, prefs.FlushCount);
        Assert.False(prefs.HasKey("PrfSOtoExp"));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "The save file could not be opened")]
    [InlineData(SystemLanguage.Turkish, "Kayıt dosyası açılamadı")]
    public void A_store_started_afresh_is_told_once_and_the_notice_closes(SystemLanguage language, string text)
    {
        // The store names the notice by a text key, and the screen shows it in the player's
        // language.
        var prefs = new InMemoryPreferences { StartupNotice = "kayitsifir" };
        var host = Entrance(prefs, language);
        host.Frame();
        Assert.True(host.Object("Canvas/girisyapiliyor").ActiveSelf);
        Assert.StartsWith(text, host.Label("Canvas/girisyapiliyor/Box/Text").text);

        host.Click("Canvas/girisyapiliyor/Box/Close");
        Assert.False(host.Object("Canvas/girisyapiliyor").ActiveSelf);

        // Loads the menu again in the same engine with the same store, where the notice must not
        // come back.
        host.Engine.LoadScene(MainMenuScene.Name);
        host.Frames(2);
        Assert.False(host.Object("Canvas/girisyapiliyor").ActiveSelf);
    }

    [Fact]
    public void A_damaged_save_is_told_on_the_entrance_screen()
    {
        var prefs = NewGameSave();
        // The second id is not a number, and the list is far shorter than the 72 slots.
        prefs.SetString("PrfEnvntr", ",158,zz");
        var host = Entrance(prefs);
        host.Frame();
        Assert.True(host.Object("Canvas/girisyapiliyor").ActiveSelf);
        Assert.Contains("damaged", host.Label("Canvas/girisyapiliyor/Box/Text").text);
    }

    [Fact]
    public void The_saved_game_panel_shows_the_save_and_goes_back()
    {
        var prefs = NewGameSave();
        // 3725 s is 1 * 3600 + 2 * 60 + 5, shown as 1:02:05.
        prefs.SetString("PrfOyunSuresi", "3725");
        var host = Entrance(prefs);
        host.Frame();
        host.Click("Canvas/MainMenuPnl/Save");
        Assert.False(host.Object("Canvas/MainMenuPnl").ActiveSelf);
        string info = host.Label("Canvas/KaydolPnl/Info").text;
        // The balance of the new game save, grouped in the English manner.
        Assert.Contains("200,000", info);
        Assert.Contains("1:02:05", info);
        host.Click("Canvas/KaydolPnl/Back");
        // Back swaps the two panels again, so only one of them is open at a time.
        Assert.True(host.Object("Canvas/MainMenuPnl").ActiveSelf);
        Assert.False(host.Object("Canvas/KaydolPnl").ActiveSelf);
    }
}

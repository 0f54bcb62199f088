/*
 * Tests the menu of the fishing screen: its sound switch, the ways to open and close it, the
 * clicks it holds back, the help pages and the layout of its buttons. Each test builds a
 * GuidanceScreen with the tutorial done, so that no tutorial step is in the way, and then acts
 * through keys and clicks. An open menu stands at position zero and a closed one at (1800, 1800),
 * so its position tells the two apart. MenuPanel.ClckSycMenu rises with each opening and closing,
 * which makes an even count a closed menu.
 */
using System.Numerics;
using Olta.Engine.Input;
using Olta.Engine.Widgets;
using Olta.Game.Platform;

namespace Olta.Game.Tests.TutorialAndMenu;

public class MenuTests
{
    /// <summary>
    /// An object may carry several sources, so they are flattened into one sequence. A MenuPanel
    /// field left null ends here in a NullReferenceException.
    /// </summary>
    private static IEnumerable<AudioSource> Sources(GuidanceScreen t) =>
        new[] { t.MenuPanel.oltases, t.MenuPanel.gameses, t.MenuPanel.tebrikses, t.MenuPanel.maalsfses }
            .SelectMany(o => o!.Components.OfType<AudioSource>());

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_sound_button_follows_the_remembered_setting_and_switches_it(int? stored, bool soundOn)
    {
        var prefs = new InMemoryPreferences();
        if (stored is { } s)
        {
            // The setting is stored before the screen is built, because the screen takes it over
            // while starting.
            prefs.SetInt("seshatirla", s);
        }
        var t = new GuidanceScreen(tanitimtamam: 1, prefs: prefs);
        var caption = t.Host.Label(GuidanceScreen.Menu + "/Sound/Text");
        // Assert.All passes on an empty list, so this first makes sure that each of the four
        // objects has a source to check.
        Assert.Equal(4, Sources(t).Select(a => a.SceneObject).Distinct().Count());

        Assert.Equal(soundOn, t.MenuPanel.sesler);
        // The caption changes with the state: seskapat while the sound is on, sesac while it is
        // off.
        Assert.Equal(t.Text(soundOn ? "seskapat" : "sesac"), caption.text);
        Assert.All(Sources(t), a => Assert.Equal(!soundOn, a.mute));

        t.Host.PressKey(Key.Escape);
        t.Host.Click(GuidanceScreen.Menu + "/Sound");

        Assert.Equal(!soundOn, t.MenuPanel.sesler);
        Assert.Equal(t.Text(soundOn ? "sesac" : "seskapat"), caption.text);
        Assert.All(Sources(t), a => Assert.Equal(soundOn, a.mute));
        // The stored number is the reverse of the sound state, 1 for muted. The default of -1
        // makes a key that was never written fail instead of passing for 0.
        Assert.Equal(soundOn ? 1 : 0, prefs.GetInt("seshatirla", -1));
    }

    [Fact]
    public void The_back_key_opens_and_closes_the_menu()
    {
        var t = new GuidanceScreen(tanitimtamam: 1);
        var menu = t.Object(GuidanceScreen.Menu);
        Assert.Equal(new Vector2(1800, 1800), menu.Position);

        t.Host.PressKey(Key.Escape);
        Assert.Equal(Vector2.Zero, menu.Position);
        // The position alone does not prove that the buttons can be reached, so one of them is
        // also looked for on the canvas.
        Assert.True(t.Host.Scene.CanvasRect.Contains(t.Object(GuidanceScreen.Menu + "/Quit").WorldRect.Center));

        t.Host.PressKey(Key.Escape);
        Assert.Equal(new Vector2(1800, 1800), menu.Position);
        Assert.Equal(2, t.MenuPanel.ClckSycMenu);
    }

    [Fact]
    public void The_menu_button_and_continue_open_and_close_the_menu()
    {
        var t = new GuidanceScreen(tanitimtamam: 1);
        t.Host.Click("Canvas/Hud/MenuButton");
        Assert.Equal(Vector2.Zero, t.Object(GuidanceScreen.Menu).Position);
        t.Host.Click(GuidanceScreen.Menu + "/Continue");
        Assert.Equal(new Vector2(1800, 1800), t.Object(GuidanceScreen.Menu).Position);
    }

    [Theory]
    [InlineData("Canvas/Hud/ShopButton")]
    [InlineData("Canvas/Hud/BenchButton")]
    public void The_screen_behind_the_open_menu_takes_no_clicks_until_it_closes(string button)
    {
        var t = new GuidanceScreen(tanitimtamam: 1);
        // Each opening raises the panel's own counter by one, so the sum counts the clicks that
        // got through to either panel.
        int Opened() => t.Market.clicksayac + t.Bench.clicksayac;
        t.Host.PressKey(Key.Escape);
        t.Host.Click(button);
        Assert.Equal(0, Opened());

        t.Host.Click(GuidanceScreen.Menu + "/Continue");
        // The same click counts once the menu is shut, which shows that the earlier zero was due
        // to the menu and not to a dead button.
        t.Host.Click(button);
        Assert.Equal(1, Opened());
    }

    [Theory]
    [InlineData(SystemLanguage.Turkish, "HelpTr", "tr")]
    [InlineData(SystemLanguage.Russian, "HelpRu", "ru")]
    [InlineData(SystemLanguage.English, "HelpEn", "en")]
    [InlineData(SystemLanguage.German, "HelpEn", "en")]
    public void Help_shows_the_page_of_the_players_language_and_closes_the_menu(SystemLanguage language, string page,
        string pageLanguage)
    {
        var t = new GuidanceScreen(tanitimtamam: 1, language: language);
        t.Host.PressKey(Key.Escape);
        t.Host.Click(GuidanceScreen.Menu + "/Help");

        Assert.True(t.Shown(GuidanceScreen.Help));
        foreach (var p in new[] { "HelpTr", "HelpRu", "HelpEn" })
        {
            Assert.Equal(p == page, t.Shown(GuidanceScreen.Help + "/" + p));
        }
        Assert.Equal(new Vector2(1800, 1800), t.Object(GuidanceScreen.Menu).Position);
        // The expected text is parsed straight from the language file, so the check does not lean
        // on the lookup the screen itself uses.
        var file = new Dictionary<string, string>();
        Olta.Game.Data.LanguageFile.Parse(new EmbeddedResources().LoadText("I18n/" + pageLanguage)!, file);
        Assert.Equal(file["menuyardimmetni"], t.Host.Label(GuidanceScreen.Help + "/" + page + "/Body").text);

        t.Host.Click(GuidanceScreen.Help + "/Close");
        Assert.False(t.Shown(GuidanceScreen.Help));
        // ActiveSelf is asked because the closed parent hides the page anyway; a page left
        // switched on would reappear beside another one at the next opening.
        Assert.False(t.Object(GuidanceScreen.Help + "/" + page).ActiveSelf);
    }

    [Fact]
    public void Every_help_page_is_written_in_its_own_language_whatever_the_players()
    {
        var t = new GuidanceScreen(tanitimtamam: 1, language: SystemLanguage.Turkish);
        foreach (var (page, code) in new[] { ("HelpTr", "tr"), ("HelpRu", "ru"), ("HelpEn", "en") })
        {
            var file = new Dictionary<string, string>();
            Olta.Game.Data.LanguageFile.Parse(new EmbeddedResources().LoadText("I18n/" + code)!, file);
            // With a Turkish player the Russian and English titles can match only if each page
            // reads its own file. The labels are read without opening the help.
            Assert.Equal(file["menuyardimbaslik"], t.Host.Label(GuidanceScreen.Help + "/" + page + "/Title").text);
        }
    }

    [Fact]
    public void The_menu_buttons_stand_in_rows_that_do_not_overlap_inside_the_panel()
    {
        var t = new GuidanceScreen(tanitimtamam: 1);
        t.Host.PressKey(Key.Escape);
        var menu = t.Object(GuidanceScreen.Menu);
        var buttons = menu.Children.Where(c => c.GetComponent<Olta.Engine.Widgets.Button>() != null)
            .OrderByDescending(c => c.WorldRect.Y).ToList();

        Assert.Contains(buttons, b => b.Name == "Settings");
        Assert.Contains(buttons, b => b.Name == "Collection");
        for (int i = 1; i < buttons.Count; i++)
        {
            var upper = buttons[i - 1].WorldRect;
            var lower = buttons[i].WorldRect;
            Assert.True(lower.Y + lower.Height <= upper.Y, $"{buttons[i].Name} overlaps {buttons[i - 1].Name}");
        }
        // A button cut off by the panel's upper or lower edge would have an intersection lower
        // than itself.
        Assert.All(buttons, b => Assert.True(menu.WorldRect.Intersect(b.WorldRect).Height == b.WorldRect.Height));
    }
}

/*
 * Drives the fishing screen without a window and checks what the collection panel shows: the
 * species grid, its grade filters, the statistics page and the ways in and out. Several tests go
 * through Opened, which changes the angler's log first and then clicks the top bar button, so the
 * panel is read as the player would find it. Tests that depend on the language build a GameScreen
 * with a fixed system language and keep the same order: load, change the log, open, read.
 */
using Olta.Engine.Input;
using Olta.Game.Records;
using Olta.Game.Tests.Fishing;

namespace Olta.Game.Tests.Records;

public class CollectionPanelTests
{
    private const string Panel = "Canvas/Popups/CollectionPanel";

    /// <summary>
    /// Runs played on the live log before the click, because the tests read what the panel shows
    /// from the moment it opens. Without played the log is that of a new game.
    /// </summary>
    private static (FishingTable T, CollectionPanel View) Opened(Action<AnglerLog>? played = null)
    {
        var t = new FishingTable();
        played?.Invoke(t.Host.Get<Collection>(Collection.Tag).Log);
        t.Host.Click("Canvas/Hud/CollectionButton");
        t.Host.Frame();
        return (t, t.Host.Object(Panel).GetComponent<CollectionPanel>()!);
    }

    /// <summary>
    /// Tiles left out by the chosen filter stay in view.tiles but are inactive, so the active flag
    /// decides what counts as shown.
    /// </summary>
    private static List<CollectionTile> Shown(CollectionPanel view) => view.tiles.Where(x => x.SceneObject.ActiveSelf).ToList();

    [Fact]
    public void The_top_bar_button_opens_every_species_caught_or_as_a_silhouette_with_its_hint()
    {
        var (t, view) = Opened(log => log.Find(6)!.Land(new DateOnly(2026, 5, 1), 3.5f, 777));

        Assert.True(t.Host.Object(Panel).ActiveSelf);
        Assert.Equal(25, Shown(view).Count);
        var caught = t.Host.Object(Panel + "/Collection/Grid/Species6").GetComponent<CollectionTile>()!;
        Assert.True(caught.caught);
        Assert.True(caught.shining);
        Assert.Equal(t.Catalogue.Find(6)!.itemismi, caught.title.text);
        Assert.Contains("2026-05-01", caught.details.text);
        Assert.Contains("3.5", caught.details.text);
        Assert.Contains("777", caught.details.text);
        var missing = t.Host.Object(Panel + "/Collection/Grid/Species9").GetComponent<CollectionTile>()!;
        Assert.Equal("???", missing.title.text);
        // Species 9 comes with bait of levels 3 and 4 and with boss bait of levels 2 and 3, and
        // the hint puts the two kinds on separate lines.
        Assert.Equal(t.Text("kolyemsv") + " 3, 4\n" + t.Text("kolbossyemsv") + " 2, 3", missing.details.text);
        Assert.Equal("Caught 1 of 25 · 4%", t.Host.Label(Panel + "/Collection/Share").text);
        // Species 6 is the only catch, so the caption at index 2 belongs to the filter that holds
        // it: one of its four species.
        Assert.Contains("1/4", view.filterCaptions[2].text);
    }

    [Fact]
    public void A_grade_filter_shows_its_species_from_the_first_place_and_the_tile_shines_only_once()
    {
        var (t, view) = Opened(log => log.Find(203)!.Land(new DateOnly(2026, 5, 1), 9, 2000));
        t.Host.Click(Panel + "/Collection/Filter6");

        var bosses = Shown(view);
        Assert.Equal([201, 202, 203, 204, 205], bosses.Select(x => x.id));
        // The filtered tiles are moved up to fill the grid from places[0]; they don't keep the
        // gaps of the full grid.
        Assert.Equal(view.places[0], bosses[0].SceneObject.Position);
        Assert.True(bosses[2].shining);

        t.Host.Click(Panel + "/Close");
        Assert.False(t.Host.Object(Panel).ActiveSelf);
        // The shine was still on under the filter above. It has to be gone at the second opening,
        // which shows that one viewing uses it up.
        t.Host.Click("Canvas/Hud/CollectionButton");
        Assert.False(t.Host.Object(Panel + "/Collection/Grid/Species203").GetComponent<CollectionTile>()!.shining);
    }

    [Fact]
    public void The_statistics_page_names_every_figure_and_escape_closes_the_panel()
    {
        var (t, view) = Opened(log =>
        {
            log.Stats.Casts = 12345;
            log.Stats.CountUpgrade(2, won: true);
        });
        t.Host.Click(Panel + "/StatsTab");

        Assert.False(t.Host.Object(Panel + "/Collection").ActiveSelf);
        Assert.True(t.Host.Object(Panel + "/Statistics").ActiveSelf);
        Assert.Equal((t.Text("istatatis"), "12,345"), (view.statNames[0].text, view.statValues[0].text));
        Assert.Contains(view.StatRows(), r => r.Value == "1 tried, 1 won");
        // There may be more name labels than rows. The spare ones must be blank, so the labels
        // with text have to match the row count exactly.
        Assert.Equal(view.StatRows().Count, view.statNames.Count(n => n.text.Length > 0));

        t.Host.PressKey(Key.Escape);
        Assert.False(t.Host.Object(Panel).ActiveSelf);
    }

    [Fact]
    public void The_statistics_group_thousands_as_the_pulcoins_beside_them_whatever_the_language()
    {
        // Turkish normally groups thousands with a point, so this language would expose a figure
        // formatted by the player's culture: 2000 must read 2,000 and not 2.000.
        var t = new GameScreen(7, GameScreen.TutorialDone,
            system: new Olta.Game.Platform.FixedSystemInfo(Olta.Game.Platform.SystemLanguage.Turkish));
        t.LoadFishing();
        t.Host.Get<Collection>(Collection.Tag).Log.Stats.PulcoinsSpent = 2000;
        t.Host.Click("Canvas/Hud/CollectionButton");
        t.Host.Click(Panel + "/StatsTab");

        var view = t.Host.Object(Panel).GetComponent<CollectionPanel>()!;
        Assert.Contains(view.StatRows(), r => r.Name == t.Text("istatharcama") && r.Value == "2,000");
    }

    [Theory]
    [InlineData(Olta.Game.Platform.SystemLanguage.Turkish, "%100")]
    [InlineData(Olta.Game.Platform.SystemLanguage.English, "100%")]
    [InlineData(Olta.Game.Platform.SystemLanguage.Russian, "100%")]
    public void The_landing_rate_puts_the_percent_sign_where_the_language_writes_it(
        Olta.Game.Platform.SystemLanguage language, string rate)
    {
        var t = new GameScreen(7, GameScreen.TutorialDone, system: new Olta.Game.Platform.FixedSystemInfo(language));
        t.LoadFishing();
        // Three landed and none lost make a rate of 3 / 3, so the number is 100 in each language
        // and only the place of the sign differs.
        t.Host.Get<Collection>(Collection.Tag).Log.Stats.Landed = 3;
        t.Host.Click("Canvas/Hud/CollectionButton");

        var view = t.Host.Object(Panel).GetComponent<CollectionPanel>()!;
        Assert.Contains(view.StatRows(), r => r.Name == t.Text("istatoran") && r.Value == rate);
    }

    [Fact]
    public void The_menu_has_a_collection_button_that_closes_the_menu_and_opens_the_log()
    {
        var t = new FishingTable();
        t.Host.PressKey(Key.Escape);
        t.Host.Click("Canvas/Popups/Menu/Collection");
        Assert.True(t.Host.Object(Panel).ActiveSelf);
        // Escape opened the menu and the Collection button closed it again, which leaves the click
        // count even.
        Assert.Equal(0, t.Host.Component<Olta.Game.Guidance.MenuPanel>().ClckSycMenu % 2);
    }
}

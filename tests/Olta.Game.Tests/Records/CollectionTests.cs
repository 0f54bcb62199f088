/*
 * Follows the collection log from the play that fills it to the store that keeps it. Some tests
 * cast and land on a FishingTable and read the figures through the Log helper; others write
 * entries into an InMemoryPreferences by hand and let a table, a LogStore or the entrance screen
 * read them. A second table or host on the same preferences stands for a restart. The bait hints
 * are checked twice, against a fixed list and against the fish that the game's own selection
 * brings.
 */
using Olta.Engine.Hosting;
using Olta.Game.Data;
using Olta.Game.Platform;
using Olta.Game.Records;
using Olta.Game.Scenes;
using Olta.Game.Tests.Fishing;

namespace Olta.Game.Tests.Records;

public class CollectionTests
{
    // The new-game rod strikes 340 against the first Normal fish (3500): the sixth stroke lands it.
    private static void LandFirstFish(FishingTable t)
    {
        t.CastAndHook();
        for (int stroke = 0; stroke < 6; stroke++)
        {
            t.Stroke();
        }
        // Stops the test here if six strokes no longer end the fight, so that a change in rod or
        // fish strength doesn't surface as a puzzling count later on.
        Assert.False(t.Oko.oltabekle);
    }

    /// <summary>
    /// Counts the visible toast labels that announce fish 1 as new. Inactive objects are left out,
    /// so a toast that has run its time counts as none.
    /// </summary>
    private static int Announcements(FishingTable t) => t.Host.Object("Canvas/Toasts").SelfAndDescendants()
        .Count(o => o.ActiveInHierarchy && o.GetComponent<Olta.Engine.Widgets.Label>() is { } l
            && l.text.Contains(t.Text("kolyeni") + " " + t.Catalogue.Find(1)!.itemismi));

    private static Collection Log(FishingTable t) => t.Host.Get<Collection>(Collection.Tag);

    [Fact]
    public void A_landing_adds_to_the_collection_and_the_figures_and_both_survive_a_restart()
    {
        var prefs = new InMemoryPreferences();
        var t = new FishingTable(prefs: prefs).EquipRod().WithoutRodAnimation();
        t.Host.Step(1.5);
        LandFirstFish(t);

        var goldfish = Log(t).Log.Find(1)!;
        Assert.Equal(1, goldfish.Caught);
        // The date comes from the table's clock, which has to stand on 1 January 2026 for this to
        // hold.
        Assert.Equal(new DateOnly(2026, 1, 1), goldfish.FirstCaught);
        Assert.Equal(340, goldfish.BestStroke);
        Assert.InRange(goldfish.FastestSeconds, 0.05f, 1f);
        Assert.Equal((1, 1, 0, 1), (Log(t).Log.Stats.Casts, Log(t).Log.Stats.Landed, Log(t).Log.Stats.Lost,
            Log(t).Log.Stats.ByGrade[0]));
        // The write comes some time after the landing. Waiting for the key in Flushed, and not
        // just for a set value, makes sure that the entry has really been saved before the second
        // table starts.
        Assert.True(t.Host.RunUntil(() => prefs.Flushed.ContainsKey(LogStore.SpeciesKey(1)), 8));

        var again = new FishingTable(prefs: prefs);
        var back = Log(again).Log;
        Assert.False(Log(again).Damaged);
        // The day and the time are compared with the values of the first run, so this also proves
        // that the written text loses no precision of the float.
        Assert.Equal((1, goldfish.FirstCaught, goldfish.FastestSeconds, 340f),
            (back.Find(1)!.Caught, back.Find(1)!.FirstCaught, back.Find(1)!.FastestSeconds, back.Find(1)!.BestStroke));
        Assert.Equal((1, 1, 1), (back.Stats.Casts, back.Stats.Landed, back.Stats.LongestRun));
        Assert.Equal(0, back.Find(2)!.Caught);
    }

    [Fact]
    public void The_log_is_written_only_with_the_games_own_saves()
    {
        var prefs = new InMemoryPreferences();
        var t = new FishingTable(prefs: prefs).EquipRod().WithoutRodAnimation();
        // Lets a write that is due from the start of the screen happen before the flushes are
        // counted; otherwise it could be taken for one caused by the casts.
        t.Host.Step(6);
        int flushes = prefs.FlushCount;
        for (int n = 0; n < 3; n++)
        {
            // Cast is called twice a round but Casts ends at 3, not 6: the second call brings the
            // line back in and isn't counted as a cast.
            t.Cast();
            t.Host.Step(1.1);
            t.Cast();
            t.Host.Step(1.1);
        }
        Assert.Equal(flushes, prefs.FlushCount);
        Assert.Equal(3, Log(t).Log.Stats.Casts);
    }

    [Fact]
    public void A_first_landing_announces_itself_once_and_its_tile_shines_until_the_page_is_seen()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        var announced = new List<int>();
        // The handler has to be added before the first landing, as the event is raised for a
        // species just once.
        Log(t).FirstLanding += fish => announced.Add(fish.itemid);
        t.Host.Step(1.5);
        LandFirstFish(t);
        Assert.Equal(1, Announcements(t));
        // Outlasts the toast of the first landing, so a toast seen after the second one could only
        // be a new one.
        t.Host.Step(4);
        Assert.Equal(0, Announcements(t));

        t.Host.Step(1.5);
        LandFirstFish(t);

        Assert.Equal([1], announced);
        Assert.Equal(0, Announcements(t));
        Assert.Equal(2, Log(t).Log.Find(1)!.Caught);
        // A second landing neither renews nor clears the shine; it lasts until ShineSeen is
        // called.
        Assert.True(Log(t).Log.Find(1)!.Shine);
        Log(t).ShineSeen();
        Assert.False(Log(t).Log.Find(1)!.Shine);
    }

    [Fact]
    public void A_fish_that_gets_away_breaks_the_run_and_counts_as_lost()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.Host.Step(1.5);
        LandFirstFish(t);
        t.Host.Step(1.5);
        LandFirstFish(t);
        t.Host.Step(1.5);
        // The third fish is hooked but never struck. After the wait, the next Cast call finds it
        // gone, which adds one to Lost and sets the current run back to 0, while the longest run
        // keeps its 2.
        t.CastAndHook();
        t.Host.Step(1.1);
        t.Cast();

        var stats = Log(t).Log.Stats;
        Assert.Equal((2, 1, 0, 2), (stats.Landed, stats.Lost, stats.CurrentRun, stats.LongestRun));
        // The rate is landed over landed plus lost: 2 / (2 + 1), compared to six decimal places.
        Assert.Equal(2.0 / 3, stats.LandingRate, 6);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fight_under_the_relaxed_setting_is_noted(bool relaxed)
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        Olta.Game.Setup.GameSettings.Of(t.Host.Engine).RelaxedFight = relaxed;
        t.Host.Step(1.5);
        // The setting is already in place here, yet the log notes nothing: the note is made when a
        // fish is hooked, not when the setting changes.
        Assert.False(Log(t).Log.Stats.RelaxedFight);
        t.CastAndHook();
        Assert.Equal(relaxed, Log(t).Log.Stats.RelaxedFight);
    }

    /// <summary>
    /// Each row holds a species id, the levels of ordinary bait that bring it and the levels of
    /// boss bait that do. An empty array means that no bait of that kind brings it: 201 comes with
    /// boss bait of level 1 alone.
    /// </summary>
    public static TheoryData<int, int[], int[]> Hints => new()
    {
        { 1, [1, 2], [] },
        { 5, [2, 3], [1] },
        { 9, [3, 4], [2, 3] },
        { 13, [4, 5], [4] },
        { 17, [5], [5] },
        { 201, [], [1] },
        { 205, [], [5] },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void The_hint_of_a_species_names_the_bait_levels_of_its_pools(int id, int[] bait, int[] bossBait)
    {
        var t = new FishingTable();
        var (b, bb) = BaitHints.For(t.Balik, id);
        Assert.Equal(bait, b);
        Assert.Equal(bossBait, bb);
    }

    [Fact]
    public void Every_hint_matches_what_casts_with_each_bait_can_bring()
    {
        var t = new FishingTable().EquipRod();
        // Maps a bait's level, and whether it is boss bait, to its item id. The ids don't run in
        // step with the levels, so they are listed one by one.
        var baits = new Dictionary<(int, bool), int>
        {
            [(1, false)] = 600,
            [(2, false)] = 601,
            [(3, false)] = 604,
            [(4, false)] = 607,
            [(5, false)] = 609,
            [(1, true)] = 602,
            [(2, true)] = 603,
            [(3, true)] = 606,
            [(4, true)] = 608,
            [(5, true)] = 610,
        };
        var brought = new Dictionary<int, SortedSet<(int, bool)>>();
        foreach (var ((level, boss), bait) in baits)
        {
            // The selection looks at the bait in slot 4 of the rod, so replacing that item is
            // enough to try another bait without a cast.
            t.Side.OltaItem[4] = t.Catalogue.Copy(bait, 10)!;
            // Steps of 9 give the twelve rolls 0, 9, 18 up to 99. With four indexes each, that is
            // 48 selections for a bait. A band of rolls narrower than the step could be jumped
            // over.
            for (int c = 0; c < 100; c += 9)
            {
                for (int index = 0; index < 4; index++)
                {
                    // A draw with an upper bound of 100 is answered with the roll c, and other
                    // draws with the index, held below their bound: index 3 in a pool of three
                    // gives 2.
                    t.Balik.rasgele = new ScriptedRandom((min, max) => max == 100 ? c : Math.Min(index, max - 1));
                    t.Balik.yemegorebaliksec();
                    int id = t.Balik.tutulanbalik.itemid;
                    brought.TryAdd(id, new SortedSet<(int, bool)>());
                    brought[id].Add((level, boss));
                }
            }
        }
        // The loop below visits just the species that came up, so without this count a species
        // that no bait brings would go unchecked.
        Assert.Equal(25, brought.Count);
        foreach (var (id, ways) in brought)
        {
            var (bait, bossBait) = BaitHints.For(t.Balik, id);
            // The set is sorted by level first, so the levels come out rising and without repeats.
            // BaitHints has to return them in that same order for the sequences to be equal.
            Assert.Equal(ways.Where(w => !w.Item2).Select(w => w.Item1), bait);
            Assert.Equal(ways.Where(w => w.Item2).Select(w => w.Item1), bossBait);
        }
    }

    [Fact]
    public void A_damaged_entry_is_dropped_alone_and_told_on_the_entrance_screen()
    {
        var prefs = new InMemoryPreferences();
        // 30 February is no date and -4 is no count, so these two values are damaged. The entries
        // next to them are sound and must be read in full.
        prefs.SetString(LogStore.SpeciesKey(1), "3,2026-02-30,1.5,400,0");
        prefs.SetString(LogStore.SpeciesKey(2), "2,2026-01-03,2.25,510,1");
        prefs.SetString(LogStore.StatKey("casts"), "-4");
        prefs.SetString(LogStore.StatKey("landed"), "5");

        var t = new FishingTable(prefs: prefs);
        var log = Log(t);
        Assert.True(log.Damaged);
        Assert.Equal(0, log.Log.Find(1)!.Caught);
        Assert.Equal((2, new DateOnly(2026, 1, 3), 2.25f, 510f, true),
            (log.Log.Find(2)!.Caught, log.Log.Find(2)!.FirstCaught, log.Log.Find(2)!.FastestSeconds,
                log.Log.Find(2)!.BestStroke, log.Log.Find(2)!.Shine));
        Assert.Equal((0, 5), (log.Log.Stats.Casts, log.Log.Stats.Landed));

        // The entrance screen runs in a host of its own on the same store, so it has to find the
        // damage there by itself to show the notice.
        var entrance = new HeadlessHost(3, e => OltaGame.InstallHeadless(e, s => s.Set<IPreferences>(prefs)));
        entrance.Load(MainMenuScene.Name);
        entrance.Frame();
        Assert.True(entrance.Object("Canvas/girisyapiliyor").ActiveSelf);
        Assert.Contains(I18n.Of(entrance.Engine)["kayithasar"], entrance.Label("Canvas/girisyapiliyor/Box/Text").text);
    }

    /// <summary>
    /// An entry is five fields: count, day, fastest seconds, best stroke and shine. Apart from the
    /// empty text, each row breaks one rule: a count of 0, a field missing, a day in another
    /// format, a time that is no number, a negative stroke, a shine that is neither 0 nor 1.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0,2026-01-01,1,1,0")]
    [InlineData("1,2026-01-01,1,1")]
    [InlineData("1,01/01/2026,1,1,0")]
    [InlineData("1,2026-01-01,NaN,1,0")]
    [InlineData("1,2026-01-01,1,-2,0")]
    [InlineData("1,2026-01-01,1,1,2")]
    public void An_entry_unlike_what_the_game_writes_reads_as_damaged(string text)
    {
        var prefs = new InMemoryPreferences();
        prefs.SetString(LogStore.SpeciesKey(7), text);
        var log = new AnglerLog(ItemCatalogue.CatchableIds);
        Assert.True(new LogStore().Read(prefs, log));
        Assert.Equal(0, log.Find(7)!.Caught);
    }

    [Fact]
    public void The_entrance_screens_reset_clears_the_log()
    {
        var prefs = new InMemoryPreferences();
        var log = new AnglerLog(ItemCatalogue.CatchableIds);
        log.Find(5)!.Land(new DateOnly(2026, 1, 1), 2, 300);
        log.Stats.Casts = 9;
        new LogStore().Write(prefs, log);
        // Brings the entries into Flushed before the reset. Without this the checks for missing
        // keys would pass even if the reset deleted nothing.
        prefs.Flush();

        var host = new HeadlessHost(3, e => OltaGame.InstallHeadless(e, s => s.Set<IPreferences>(prefs)));
        host.Load(MainMenuScene.Name);
        host.Frame();
        host.Click("Canvas/MainMenuPnl/Reset");
        host.Click("Canvas/SfrlaEvetHayrPnl/Box/Yes");

        Assert.False(prefs.Flushed.ContainsKey(LogStore.SpeciesKey(5)));
        Assert.False(prefs.Flushed.ContainsKey(LogStore.StatKey("casts")));
        // The reset doesn't just empty the store: afterwards this key of the game's own save is
        // there and flushed.
        Assert.True(prefs.Flushed.ContainsKey("PrfSOtoExp"));
    }
}

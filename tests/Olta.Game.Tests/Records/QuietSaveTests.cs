/*
 * Checks that saving stays quiet: values that haven't changed are not set again, and a write
 * allocates no memory on its thread. One group of tests has a LogStore write an AnglerLog into a
 * store in memory; the other uses the Envanter of the fishing screen, where SaveFirst takes the
 * snapshot and SaveToData puts it into the preferences. A LogStore remembers what it last wrote or
 * read, so a test has to keep the same one to see unchanged values skipped. The written text is
 * compared as well, so that saving memory can't alter the format.
 */
using Olta.Game.Data;
using Olta.Game.Inventory;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Records;
using Olta.Game.Tests.Fishing;

namespace Olta.Game.Tests.Records;

public class QuietSaveTests
{
    /// <summary>Counts the values set into a store in memory.</summary>
    private sealed class CountingPreferences : IPreferences
    {
        private readonly InMemoryPreferences _inner = new();

        /// <summary>
        /// Holds the keys in the order they were set, repeats included. Tests clear it between
        /// writes to see the effect of one write alone.
        /// </summary>
        public List<string> Set { get; } = new();

        public string? StartupNotice => null;

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value)
        {
            Set.Add(key);
            _inner.SetInt(key, value);
        }

        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

        public void SetString(string key, string value)
        {
            // Noted before the value is looked at, so setting a key to the value it already has
            // still shows up.
            Set.Add(key);
            _inner.SetString(key, value);
        }

        public bool HasKey(string key) => _inner.HasKey(key);

        public void DeleteKey(string key) => _inner.DeleteKey(key);

        public void Flush() => _inner.Flush();
    }

    private static AnglerLog LogWithOneCatch()
    {
        var log = new AnglerLog([1, 2, 3]);
        // Species is indexed by position and not by id: position 0 is species 1. Species 2 and 3
        // stay uncaught.
        log.Species[0].Land(new DateOnly(2026, 1, 1), 2.5f, 340);
        log.Stats.Casts = 4;
        return log;
    }

    /// <summary>
    /// Counts the bytes allocated by the current thread, so work on other threads goes unseen. The
    /// caller creates the delegate before the first reading, which keeps its own cost out of the
    /// result.
    /// </summary>
    private static long Allocated(Action a)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        a();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void The_log_writes_only_what_changed_and_a_write_with_no_change_sets_and_allocates_nothing()
    {
        var prefs = new CountingPreferences();
        var log = LogWithOneCatch();
        var store = new LogStore();
        store.Write(prefs, log);
        Assert.Contains(LogStore.SpeciesKey(1), prefs.Set);
        // A species that was never caught gets no entry at all, not an entry of zeros.
        Assert.DoesNotContain(LogStore.SpeciesKey(2), prefs.Set);

        prefs.Set.Clear();
        store.Write(prefs, log);
        Assert.Empty(prefs.Set);
        // The write just before this one has already run the same path with no change, so the
        // measured call is a plain repeat.
        Assert.Equal(0, Allocated(() => store.Write(prefs, log)));

        log.Stats.Casts++;
        log.Species[0].BestStroke = 400;
        store.Write(prefs, log);
        // The comparison is on the exact sequence: the species entry is set before the figure, and
        // nothing else is set.
        Assert.Equal([LogStore.SpeciesKey(1), LogStore.StatKey("casts")], prefs.Set);
        Assert.Equal("5", prefs.GetString(LogStore.StatKey("casts")));
        Assert.StartsWith("1,2026-01-01,2.5,400,", prefs.GetString(LogStore.SpeciesKey(1)));
    }

    [Fact]
    public void A_log_read_back_is_not_written_again_until_it_changes()
    {
        var prefs = new CountingPreferences();
        new LogStore().Write(prefs, LogWithOneCatch());
        // A new LogStore has written nothing yet, so it can only learn from Read what the
        // preferences already hold. If Read didn't remember that, the next write would set it all
        // again.
        var store = new LogStore();
        var log = new AnglerLog([1, 2, 3]);
        Assert.False(store.Read(prefs, log));
        prefs.Set.Clear();
        store.Write(prefs, log);
        Assert.Empty(prefs.Set);
        log.Species[1].Land(new DateOnly(2026, 1, 2), 3, 100);
        store.Write(prefs, log);
        Assert.Contains(LogStore.SpeciesKey(2), prefs.Set);
    }

    /// <summary>
    /// The rows try one-digit and two-digit months and days and a year below 1000, which must be
    /// padded: 987 becomes 0987.
    /// </summary>
    [Theory]
    [InlineData(2026, 1, 1, "2026-01-01")]
    [InlineData(2026, 12, 24, "2026-12-24")]
    [InlineData(987, 3, 9, "0987-03-09")]
    [InlineData(9999, 10, 31, "9999-10-31")]
    public void A_first_catch_day_is_written_as_year_month_day_and_read_back(int year, int month, int day, string text)
    {
        var prefs = new InMemoryPreferences();
        var log = new AnglerLog([1]);
        log.Species[0].Land(new DateOnly(year, month, day), 2.5f, 340);
        new LogStore().Write(prefs, log);

        // The last 1 is the shine that a first landing switches on. The seconds keep a decimal
        // point whatever the culture of the machine.
        Assert.Equal($"1,{text},2.5,340,1", prefs.GetString(LogStore.SpeciesKey(1)));
        var back = new AnglerLog([1]);
        Assert.False(new LogStore().Read(prefs, back));
        Assert.Equal(new DateOnly(year, month, day), back.Species[0].FirstCaught);
    }

    [Fact]
    public void A_save_of_the_fishing_screen_allocates_nothing_whether_or_not_anything_changed()
    {
        var t = new FishingTable().EquipRod();
        t.Host.Step(1.5);
        var save = t.Host.Get<Envanter>("Envanter");
        // Saves ahead of the measurement, so that the measured save finds the values already
        // written and has nothing new to set.
        save.SaveToData();
        save.SaveToData();
        Assert.Equal(0, Allocated(save.SaveToData));
        // Now the values do change, one with five digits and one with a fraction, so turning
        // numbers into text must not allocate either.
        save.OyunSuresi = 12345;
        save.Pulcoin = 4321.5;
        Assert.Equal(0, Allocated(save.SaveToData));
        Assert.Equal("12345", t.Prefs.GetString(SaveKeys.OyunSuresi));
        Assert.Equal("4321.5", t.Prefs.GetString(SaveKeys.Pulcoin));
    }

    [Fact]
    public void The_first_snapshot_of_the_fishing_screen_allocates_nothing()
    {
        var t = new FishingTable().EquipRod();
        t.Host.Step(1.5);
        var save = t.Host.Get<Envanter>("Envanter");
        // The test takes no snapshot beforehand, so SaveFirst has to find its buffers ready once
        // the screen has loaded.
        Assert.Equal(0, Allocated(save.SaveFirst));
    }

    [Fact]
    public void A_snapshot_after_a_catch_allocates_nothing_and_is_written_in_the_lists_format()
    {
        var t = new FishingTable().EquipRod();
        t.Host.Step(1.5);
        var save = t.Host.Get<Envanter>("Envanter");
        save.SaveFirst();
        save.SaveToData();
        var fish = t.New(1, 3);
        var star = t.New(157, 2);
        star.itemotoexp = 5;
        (star.sihir1, star.sihirmiktar1, star.sihir3, star.sihirmiktar3) = (Item.Sihirler.Kritik, 9, Item.Sihirler.Dondurma, 2);
        save.items[4] = fish;
        // Slot 71 is the last one, which is why the checks below can look for this item at the end
        // of each list. Its second spell is left unset to show up as 0 between the other two.
        save.items[71] = star;

        // The order matters: SaveFirst takes the new items into the snapshot, and SaveToData then
        // writes that snapshot.
        Assert.Equal(0, Allocated(save.SaveFirst));
        Assert.Equal(0, Allocated(save.SaveToData));

        // The lists as the save has always written them: each number after a comma, an empty slot as zeros.
        var items = save.items;
        // Builds the expected text on its own from the live slots. A slot without a name is
        // replaced by a new Item, so it gives zeros, and spell lists get three numbers a slot: the
        // last slot ends the amounts with ,9,0,2.
        string List(Func<Item, IEnumerable<int>> numbers) =>
            string.Concat(items.SelectMany(i => i.HasName ? numbers(i) : numbers(new Item())).Select(n => "," + n));
        Assert.Equal(List(i => [i.itemid]), t.Prefs.GetString(SaveKeys.Envntr));
        Assert.Equal(List(i => [i.itemmiktar]), t.Prefs.GetString(SaveKeys.Itemmik));
        Assert.Equal(List(i => [i.itemotoexp]), t.Prefs.GetString(SaveKeys.EOtoExp));
        Assert.Equal(List(i => [(int)i.sihir1, (int)i.sihir2, (int)i.sihir3]), t.Prefs.GetString(SaveKeys.Esihir));
        Assert.Equal(List(i => [i.sihirmiktar1, i.sihirmiktar2, i.sihirmiktar3]), t.Prefs.GetString(SaveKeys.Eshrmik));
        Assert.EndsWith(",157", t.Prefs.GetString(SaveKeys.Envntr));
        Assert.EndsWith($",{(int)Item.Sihirler.Kritik},0,{(int)Item.Sihirler.Dondurma}", t.Prefs.GetString(SaveKeys.Esihir));
        Assert.EndsWith(",9,0,2", t.Prefs.GetString(SaveKeys.Eshrmik));
        // The catch changed the bag only, so the five rod slots still hold the starting equipment,
        // with the bait 600 in the last one.
        Assert.Equal(",321,307,314,300,600", t.Prefs.GetString(SaveKeys.Ynvntr));
        Assert.Equal(save.SaveEnvanter, t.Prefs.GetString(SaveKeys.Envntr));
    }

    [Fact]
    public void A_log_write_with_changes_allocates_nothing_and_writes_the_entries_in_their_format()
    {
        var prefs = new InMemoryPreferences();
        var log = LogWithOneCatch();
        var store = new LogStore();
        // Writes the first state before measuring, so that the measured write deals with changes
        // to keys that already exist.
        store.Write(prefs, log);
        log.Stats.Casts = 12345;
        log.Stats.PulcoinsEarned = 2.75;
        log.Species[0].Caught = 2;
        log.Species[0].Shine = true;

        Assert.Equal(0, Allocated(() => store.Write(prefs, log)));
        Assert.Equal("12345", prefs.GetString(LogStore.StatKey("casts")));
        Assert.Equal("2.75", prefs.GetString(LogStore.StatKey("pulcoinsEarned")));
        Assert.Equal("2,2026-01-01,2.5,340,1", prefs.GetString(LogStore.SpeciesKey(1)));
    }

    [Fact]
    public void A_first_catch_of_a_species_is_written_without_allocating_and_its_entry_is_no_key_before_it()
    {
        var prefs = new InMemoryPreferences();
        var log = new AnglerLog([1, 2]);
        var store = new LogStore();
        store.Read(prefs, log);
        store.Write(prefs, log);
        prefs.Flush();
        string key = LogStore.SpeciesKey(2);
        // Until the first catch, HasKey, Keys and Flushed must agree that there is no entry, and
        // GetString falls back to its default.
        Assert.False(prefs.HasKey(key));
        Assert.DoesNotContain(key, prefs.Keys);
        Assert.False(prefs.Flushed.ContainsKey(key));
        Assert.Equal("", prefs.GetString(key));

        log.Species[1].Land(new DateOnly(2026, 1, 2), 3, 100);
        // Covers both the write and the flush of a key that is new to the store. Whatever room the
        // key needs has to be there before the catch, yet stay invisible to the checks above.
        Assert.Equal(0, Allocated(() =>
        {
            store.Write(prefs, log);
            prefs.Flush();
        }));

        Assert.True(prefs.HasKey(key));
        Assert.Contains(key, prefs.Keys);
        Assert.StartsWith("1,2026-01-02,3,100,", (string)prefs.Flushed[key]);
        Assert.False(prefs.HasKey(LogStore.SpeciesKey(1)));
    }

    [Fact]
    public void A_deleted_key_is_gone_from_the_store_and_its_flushed_copy()
    {
        var prefs = new InMemoryPreferences();
        prefs.SetText("a", "1");
        prefs.SetInt("b", 2);
        prefs.Flush();
        prefs.DeleteKey("a");
        Assert.False(prefs.HasKey("a"));
        Assert.Equal(["b"], prefs.Keys);
        // Flushed is the state as of the last Flush, so the deletion reaches it only with the next
        // one.
        Assert.True(prefs.Flushed.ContainsKey("a"));

        prefs.Flush();
        Assert.Equal(["b"], prefs.Flushed.Keys);
        // A deleted key can be set again and then carries the new value, not the old one.
        prefs.SetText("a", "3");
        prefs.Flush();
        Assert.Equal("3", prefs.Flushed["a"]);
    }
}

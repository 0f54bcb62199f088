using Olta.Game.Inventory;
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
        log.Species[0].Land(new DateOnly(2026, 1, 1), 2.5f, 340);
        log.Stats.Casts = 4;
        return log;
    }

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
        Assert.DoesNotContain(LogStore.SpeciesKey(2), prefs.Set);

        prefs.Set.Clear();
        store.Write(prefs, log);
        Assert.Empty(prefs.Set);
        Assert.Equal(0, Allocated(() => store.Write(prefs, log)));

        log.Stats.Casts++;
        log.Species[0].BestStroke = 400;
        store.Write(prefs, log);
        Assert.Equal([LogStore.SpeciesKey(1), LogStore.StatKey("casts")], prefs.Set);
        Assert.Equal("5", prefs.GetString(LogStore.StatKey("casts")));
        Assert.StartsWith("1,2026-01-01,2.5,400,", prefs.GetString(LogStore.SpeciesKey(1)));
    }

    [Fact]
    public void A_log_read_back_is_not_written_again_until_it_changes()
    {
        var prefs = new CountingPreferences();
        new LogStore().Write(prefs, LogWithOneCatch());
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

    [Fact]
    public void A_save_of_the_fishing_screen_in_which_nothing_changed_allocates_nothing()
    {
        var t = new FishingTable().EquipRod();
        t.Host.Step(1.5);
        var save = t.Host.Get<Envanter>("Envanter");
        save.SaveToData();
        save.SaveToData();
        Assert.Equal(0, Allocated(save.SaveToData));
        save.OyunSuresi = 12345;
        Assert.True(Allocated(save.SaveToData) > 0);
        Assert.Equal(save.OyunSuresi.ToString(System.Globalization.CultureInfo.InvariantCulture),
            t.Prefs.GetString(Olta.Game.Persistence.SaveKeys.OyunSuresi));
    }
}

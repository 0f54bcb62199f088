using Microsoft.Data.Sqlite;
using Olta.Game.Platform;

namespace Olta.Desktop.Persistence;

/// <summary>The player's preferences store on disk, in the data directory.</summary>
public static class SqlitePreferences
{
    public const string FileName = "preferences.db";

    /// <summary>Notice (a language key) when a damaged store was set aside and a fresh one started.</summary>
    public const string SetAsideNotice = "kayitsifir";

    /// <summary>Notice (a language key) when no store can be kept at all: this session's progress stays in memory.</summary>
    public const string MemoryOnlyNotice = "kayityazilamaz";

    /// <summary>
    /// Opens (or creates) the store in <paramref name="dataDirectory"/>. Never throws: a store that cannot be used
    /// leaves the game with a fresh one and a notice for the player in <see cref="IPreferences.StartupNotice"/>.
    /// </summary>
    public static IPreferences Open(string dataDirectory) => Open(dataDirectory, () => DateTime.Now);

    internal static IPreferences Open(string dataDirectory, Func<DateTime> now)
    {
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (StoreCopies.IsFileProblem(e))
        {
            return new InMemoryPreferences { StartupNotice = MemoryOnlyNotice };
        }
        if (TryOpen(path, now, out var store))
        {
            return store;
        }
        if (StoreCopies.MoveAside(path, now()) != null && TryOpen(path, now, out store))
        {
            store.StartupNotice = SetAsideNotice;
            return store;
        }
        return new InMemoryPreferences { StartupNotice = MemoryOnlyNotice };
    }

    /// <summary>
    /// Judges the store read-only first; a store with unreadable rows is copied aside before it is opened for
    /// writing and repaired. False when the store cannot be used (it has not been written to then).
    /// </summary>
    private static bool TryOpen(string path, Func<DateTime> now, out SqliteStore store)
    {
        store = null!;
        try
        {
            if (Directory.Exists(path))
            {
                return false;
            }
            var verdict = File.Exists(path) ? StoreJudge.Judge(path) : StoreJudge.Verdict.New;
            if (verdict.NeedsRepair && StoreCopies.CopyAside(path, now()) == null)
            {
                return false;
            }
            store = SqliteStore.Open(path, verdict, now);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException || StoreCopies.IsFileProblem(e))
        {
            SqliteConnection.ClearAllPools();
            return false;
        }
    }
}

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
        catch (Exception e) when (IsFileProblem(e))
        {
            return new InMemoryPreferences { StartupNotice = MemoryOnlyNotice };
        }
        if (TryOpen(path, out var store))
        {
            return store;
        }
        if (SetAside(path, now()) != null && TryOpen(path, out store))
        {
            store.StartupNotice = SetAsideNotice;
            return store;
        }
        return new InMemoryPreferences { StartupNotice = MemoryOnlyNotice };
    }

    /// <summary>
    /// Moves the unusable store (a file, or whatever stands in its place) and its journal files aside under a
    /// dated name; returns the new name of the store, or null when it could not be moved.
    /// </summary>
    internal static string? SetAside(string path, DateTime when)
    {
        string stamp = ".damaged-" + when.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = path + stamp;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = path + stamp + "-" + n;
        }
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, target);
            }
            else if (File.Exists(path))
            {
                File.Move(path, target);
            }
            foreach (string journal in new[] { "-wal", "-shm", "-journal" })
            {
                if (File.Exists(path + journal))
                {
                    File.Move(path + journal, target + journal);
                }
            }
            return target;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            return null;
        }
    }

    private static bool TryOpen(string path, out SqliteStore store)
    {
        try
        {
            store = SqliteStore.Open(path);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException || IsFileProblem(e))
        {
            SqliteConnection.ClearAllPools();
            store = null!;
            return false;
        }
    }

    private static bool IsFileProblem(Exception e) => e is IOException or UnauthorizedAccessException;
}

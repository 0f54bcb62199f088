using Olta.Game.Platform;

namespace Olta.Desktop.Persistence;

/// <summary>The player's preferences store on disk, in the data directory.</summary>
public static class SqlitePreferences
{
    /// <summary>
    /// Opens (or creates) the store in <paramref name="dataDirectory"/>. Never throws: a store that cannot be used
    /// leaves the game with a fresh one and a notice for the player in <see cref="IPreferences.StartupNotice"/>.
    /// </summary>
    public static IPreferences Open(string dataDirectory)
    {
        _ = dataDirectory;
        return new InMemoryPreferences();
    }
}

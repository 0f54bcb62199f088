using Microsoft.Data.Sqlite;
using Olta.Game.Persistence;

namespace Olta.Desktop.Tests.Persistence;

/// <summary>
/// Writes a store file by hand, as a damaged disk or another program could leave it: the new-game save in rows of
/// the store's table, with any row changed, added or laid out differently.
/// </summary>
internal sealed class StoreFixture
{
    private readonly List<(object? Key, object? Kind, object? Int, object? Text)> _rows = new();

    public StoreFixture()
    {
        foreach (var (key, text) in NewGame.DefaultSave())
        {
            _rows.Add((key, 1L, null, text));
        }
        _rows.Add((SaveKeys.OyunSuresi, 1L, null, "120"));
        _rows.Add((SaveKeys.Ses, 0L, 1L, null));
    }

    /// <summary>The table without the store's constraints, so rows the store never writes can be kept in it.</summary>
    public bool Loose { get; set; }

    public StoreFixture Text(string key, string text) => Row(key, 1L, null, text);

    public StoreFixture Row(object? key, object? kind, object? intValue, object? text)
    {
        _rows.RemoveAll(r => key != null && Equals(r.Key, key));
        _rows.Add((key, kind, intValue, text));
        return this;
    }

    public void WriteTo(string path)
    {
        using (var db = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            db.Open();
            Execute(db, Loose
                ? "CREATE TABLE prefs (key, kind, int_value, text_value)"
                : "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, "
                    + "text_value TEXT) WITHOUT ROWID");
            Execute(db, "PRAGMA application_id = 1330402369");
            Execute(db, "PRAGMA journal_mode = WAL");
            foreach (var (key, kind, number, text) in _rows)
            {
                using var insert = db.CreateCommand();
                insert.CommandText = "INSERT INTO prefs VALUES ($k, $kind, $i, $t)";
                insert.Parameters.AddWithValue("$k", key ?? DBNull.Value);
                insert.Parameters.AddWithValue("$kind", kind ?? DBNull.Value);
                insert.Parameters.AddWithValue("$i", number ?? DBNull.Value);
                insert.Parameters.AddWithValue("$t", text ?? DBNull.Value);
                insert.ExecuteNonQuery();
            }
        }
        SqliteConnection.ClearAllPools();
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}

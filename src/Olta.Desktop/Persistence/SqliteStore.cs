using Microsoft.Data.Sqlite;
using Olta.Game.Platform;

namespace Olta.Desktop.Persistence;

/// <summary>
/// Preferences in one SQLite file with a write-ahead journal. Values live in memory; <see cref="Flush"/> writes
/// every change since the last flush in one transaction, so the file always holds one whole flush or the one
/// before it, whenever the process dies. Values are typed rows: integers and texts apart.
/// </summary>
internal sealed class SqliteStore : IPreferences, IDisposable
{
    // "OLTA": marks the file as this game's store.
    private const int ApplicationId = 0x4F4C5441;
    private const int SchemaVersion = 1;
    private const int KindInt = 0;
    private const int KindText = 1;

    private readonly SqliteConnection _db;
    private readonly Dictionary<string, object> _values;
    private readonly Dictionary<string, object?> _changes = new();

    private SqliteStore(SqliteConnection db, Dictionary<string, object> values)
    {
        _db = db;
        _values = values;
    }

    public string? StartupNotice { get; set; }

    /// <summary>Why the last flush could not be written (its changes stay pending for the next one), else null.</summary>
    public string? LastFlushError { get; private set; }

    /// <summary>Opens the store at <paramref name="path"/>; throws when the file is not (or no longer) a store.</summary>
    public static SqliteStore Open(string path)
    {
        if (Directory.Exists(path))
        {
            throw new InvalidDataException("A directory stands where the store should be.");
        }
        var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            db.Open();
            Prepare(db);
            return new SqliteStore(db, Load(db));
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    private static void Prepare(SqliteConnection db)
    {
        long tables = Scalar<long>(db, "SELECT count(*) FROM sqlite_master");
        if (tables == 0)
        {
            Execute(db, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, "
                + "int_value INTEGER, text_value TEXT) WITHOUT ROWID");
            Execute(db, $"PRAGMA application_id = {ApplicationId}");
        }
        else if (Scalar<long>(db, "PRAGMA application_id") != ApplicationId)
        {
            throw new InvalidDataException("The file is a database of something else.");
        }
        if (Scalar<string>(db, "PRAGMA quick_check") != "ok")
        {
            throw new InvalidDataException("The store is damaged.");
        }
        if (!string.Equals(Scalar<string>(db, "PRAGMA journal_mode = WAL"), "wal", StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidDataException("The store cannot keep a write-ahead journal.");
        }
        Execute(db, "PRAGMA synchronous = FULL");
        // A write at every opening: a store that can be read but not written is found now, not at the first save.
        Execute(db, $"PRAGMA user_version = {SchemaVersion}");
    }

    private static Dictionary<string, object> Load(SqliteConnection db)
    {
        var values = new Dictionary<string, object>();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, kind, int_value, text_value FROM prefs";
        using var rows = cmd.ExecuteReader();
        while (rows.Read())
        {
            string key = rows.GetString(0);
            long kind = rows.GetInt64(1);
            if (kind == KindInt && !rows.IsDBNull(2))
            {
                values[key] = (int)rows.GetInt64(2);
            }
            else if (kind == KindText && !rows.IsDBNull(3))
            {
                values[key] = rows.GetString(3);
            }
        }
        return values;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        _values.Remove(key);
        _changes[key] = null;
    }

    public void Flush()
    {
        if (_changes.Count == 0)
        {
            return;
        }
        try
        {
            using var tx = _db.BeginTransaction();
            using var upsert = _db.CreateCommand();
            upsert.Transaction = tx;
            upsert.CommandText = "INSERT INTO prefs (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text) "
                + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, "
                + "text_value = excluded.text_value";
            var pKey = upsert.Parameters.Add("$key", SqliteType.Text);
            var pKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
            var pInt = upsert.Parameters.Add("$int", SqliteType.Integer);
            var pText = upsert.Parameters.Add("$text", SqliteType.Text);
            using var delete = _db.CreateCommand();
            delete.Transaction = tx;
            delete.CommandText = "DELETE FROM prefs WHERE key = $key";
            var dKey = delete.Parameters.Add("$key", SqliteType.Text);
            foreach (var (key, value) in _changes)
            {
                if (value == null)
                {
                    dKey.Value = key;
                    delete.ExecuteNonQuery();
                    continue;
                }
                pKey.Value = key;
                pKind.Value = value is int ? KindInt : KindText;
                pInt.Value = value is int i ? i : DBNull.Value;
                pText.Value = value is string s ? s : DBNull.Value;
                upsert.ExecuteNonQuery();
            }
            tx.Commit();
            _changes.Clear();
            LastFlushError = null;
        }
        catch (SqliteException e)
        {
            LastFlushError = e.Message;
        }
    }

    public void Dispose() => _db.Dispose();

    private void Set(string key, object value)
    {
        _values[key] = value;
        _changes[key] = value;
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static T Scalar<T>(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return (T)cmd.ExecuteScalar()!;
    }
}

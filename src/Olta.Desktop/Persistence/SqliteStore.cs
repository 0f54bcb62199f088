using Microsoft.Data.Sqlite;
using Olta.Game.Platform;
using static Olta.Desktop.Persistence.StoreJudge;

namespace Olta.Desktop.Persistence;

/// <summary>
/// Preferences in one SQLite file with a write-ahead journal. Values live in memory; <see cref="Flush"/> writes
/// every change since the last flush in one transaction, so the file always holds one whole flush or the one
/// before it, whenever the process dies. Values are typed rows: integers and texts apart. Closing it checkpoints the
/// journal into the file, so a store closed normally is one file again.
/// </summary>
internal sealed class SqliteStore : IPreferences, IDisposable
{
    private const int SchemaVersion = 1;

    private readonly SqliteConnection _db;
    private readonly string _path;
    private readonly Func<DateTime> _now;
    private readonly Dictionary<string, object> _values;
    private readonly Dictionary<string, object?> _changes = new();
    private bool _copyKept;
    private bool _closed;

    private SqliteStore(SqliteConnection db, string path, Func<DateTime> now, Dictionary<string, object> values)
    {
        _db = db;
        _path = path;
        _now = now;
        _values = values;
    }

    public string? StartupNotice { get; set; }

    public bool FoundDamage { get; private set; }

    /// <summary>Why the last flush could not be written (its changes stay pending for the next one), else null.</summary>
    public string? LastFlushError { get; private set; }

    /// <summary>
    /// Opens the store at <paramref name="path"/> for writing, after <see cref="StoreJudge"/> found it usable; a
    /// store that needs repair has been copied aside already. Throws when the store cannot be written.
    /// </summary>
    public static SqliteStore Open(string path, Verdict verdict, Func<DateTime> now)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            db.Open();
            Prepare(db, verdict);
            return new SqliteStore(db, path, now, Load(db))
            {
                FoundDamage = verdict.NeedsRepair,
                _copyKept = verdict.NeedsRepair,
            };
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    private static void Prepare(SqliteConnection db, Verdict verdict)
    {
        if (verdict.Empty)
        {
            Execute(db, CreateTable(Table));
            Execute(db, $"PRAGMA application_id = {StoreJudge.ApplicationId}");
            Execute(db, $"PRAGMA user_version = {SchemaVersion}");
        }
        if (!string.Equals(Scalar<string>(db, "PRAGMA journal_mode = WAL"), "wal", StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidDataException("The store cannot keep a write-ahead journal.");
        }
        Execute(db, "PRAGMA synchronous = FULL");
        // Taking the write lock and giving it back writes nothing, but finds a store that can be read and not written
        // now rather than at the first save.
        using (var probe = db.BeginTransaction(deferred: false))
        {
            if (verdict.NeedsRepair)
            {
                Repair(db, probe);
            }
            probe.Commit();
        }
    }

    /// <summary>Rebuilds the table from its readable rows: the first of a repeated key stays.</summary>
    private static void Repair(SqliteConnection db, SqliteTransaction tx)
    {
        const string fresh = Table + "_repaired";
        foreach (var sql in new[]
        {
            $"DROP TABLE IF EXISTS {fresh}",
            CreateTable(fresh),
            $"INSERT OR IGNORE INTO {fresh} SELECT key, kind, int_value, text_value FROM {Table} WHERE {ReadableRow}",
            $"DROP TABLE {Table}",
            $"ALTER TABLE {fresh} RENAME TO {Table}",
        })
        {
            using var cmd = db.CreateCommand();
            cmd.Transaction = tx;
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }
    }

    private static Dictionary<string, object> Load(SqliteConnection db)
    {
        var values = new Dictionary<string, object>();
        using var cmd = db.CreateCommand();
        cmd.CommandText = $"SELECT key, kind, int_value, text_value FROM {Table} WHERE {ReadableRow}";
        using var rows = cmd.ExecuteReader();
        while (rows.Read())
        {
            string key = rows.GetString(0);
            values[key] = rows.GetInt64(1) == KindInt ? (int)rows.GetInt64(2) : rows.GetString(3);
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

    public IEnumerable<string> Keys => _values.Keys;

    public void DeleteKey(string key)
    {
        _values.Remove(key);
        _changes[key] = null;
    }

    /// <summary>Copies the store as it stands aside, once; a store repaired at opening was copied before that.</summary>
    public void KeepCopyBeforeRepair()
    {
        if (_copyKept || _closed)
        {
            return;
        }
        _copyKept = StoreCopies.CopyAside(_path, _now()) != null;
    }

    public void Flush()
    {
        if (_changes.Count == 0 || _closed)
        {
            FoundDamage = false;
            return;
        }
        try
        {
            using var tx = _db.BeginTransaction();
            using var upsert = _db.CreateCommand();
            upsert.Transaction = tx;
            upsert.CommandText = $"INSERT INTO {Table} (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text) "
                + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, "
                + "text_value = excluded.text_value";
            var pKey = upsert.Parameters.Add("$key", SqliteType.Text);
            var pKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
            var pInt = upsert.Parameters.Add("$int", SqliteType.Integer);
            var pText = upsert.Parameters.Add("$text", SqliteType.Text);
            using var delete = _db.CreateCommand();
            delete.Transaction = tx;
            delete.CommandText = $"DELETE FROM {Table} WHERE key = $key";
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
            FoundDamage = false;
            LastFlushError = null;
        }
        catch (SqliteException e)
        {
            LastFlushError = e.Message;
        }
    }

    /// <summary>The last flush, then the journal checkpointed into the file, then the connection closed.</summary>
    public void Dispose()
    {
        if (_closed)
        {
            return;
        }
        Flush();
        try
        {
            Execute(_db, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e)
        {
            // The journal stays beside the file and is taken in at the next opening.
            LastFlushError ??= e.Message;
        }
        _closed = true;
        _db.Dispose();
    }

    // A value the store already holds is not written again: a save in which nothing changed writes nothing.
    private void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out var held) && held.Equals(value))
        {
            return;
        }
        _values[key] = value;
        _changes[key] = value;
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}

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
    private readonly StoreWriter _writer;
    private readonly PreferenceTable _values;
    // The values set since the last flush, by key; null for a key deleted.
    private readonly Dictionary<string, StoredValue?> _changes = new();
    private bool _copyKept;
    private bool _closed;

    private SqliteStore(SqliteConnection db, string path, Func<DateTime> now, PreferenceTable values)
    {
        _db = db;
        _writer = new StoreWriter(db.Handle!);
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

    private static PreferenceTable Load(SqliteConnection db)
    {
        var values = new PreferenceTable();
        using var cmd = db.CreateCommand();
        cmd.CommandText = $"SELECT key, kind, int_value, text_value FROM {Table} WHERE {ReadableRow}";
        using var rows = cmd.ExecuteReader();
        while (rows.Read())
        {
            var value = values.At(rows.GetString(0));
            if (rows.GetInt64(1) == KindInt)
            {
                value.SetInt((int)rows.GetInt64(2));
            }
            else
            {
                value.SetText(rows.GetString(3));
            }
        }
        return values;
    }

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    // A value the store already holds is not written again: a save in which nothing changed writes nothing.
    public void SetInt(string key, int value)
    {
        var held = _values.At(key);
        if (held.SetInt(value))
        {
            _changes[key] = held;
        }
    }

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        var held = _values.At(key);
        if (held.SetText(value))
        {
            _changes[key] = held;
        }
    }

    public void SetText(string key, ReadOnlySpan<char> value)
    {
        var held = _values.At(key);
        if (held.SetText(value))
        {
            _changes[key] = held;
        }
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public void PrepareText(string key, int length) => _values.PrepareText(key, length);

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
            _writer.Begin();
            try
            {
                foreach (var (key, value) in _changes)
                {
                    if (value == null)
                    {
                        _writer.Delete(key);
                    }
                    else
                    {
                        _writer.Upsert(key, value);
                    }
                }
                _writer.Commit();
            }
            catch (SqliteException)
            {
                _writer.Rollback();
                throw;
            }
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
        _writer.Dispose();
        _db.Dispose();
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}

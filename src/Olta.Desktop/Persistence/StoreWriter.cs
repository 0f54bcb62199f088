using System.Text;
using Microsoft.Data.Sqlite;
using Olta.Game.Platform;
using SQLitePCL;
using static Olta.Desktop.Persistence.StoreJudge;

namespace Olta.Desktop.Persistence;

/// <summary>
/// The statements of a flush, prepared once for the life of the connection, with every value bound as it is held:
/// integers as integers, keys and texts as UTF-8 from one buffer kept between flushes. A flush allocates nothing.
/// Failures throw <see cref="SqliteException"/>, as the connection's own commands do.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    // As long as the connection's own commands wait for a store another process holds locked.
    private const int BusyWaitMilliseconds = 30_000;

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _commit;
    private readonly sqlite3_stmt _rollback;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private byte[] _utf8 = new byte[1024];

    public StoreWriter(sqlite3 db)
    {
        _db = db;
        Check(raw.sqlite3_busy_timeout(db, BusyWaitMilliseconds));
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
        _upsert = Prepare($"INSERT INTO {Table} (key, kind, int_value, text_value) VALUES (?1, ?2, ?3, ?4) "
            + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, "
            + "text_value = excluded.text_value");
        _delete = Prepare($"DELETE FROM {Table} WHERE key = ?1");
    }

    public void Begin() => Run(_begin);

    public void Commit() => Run(_commit);

    /// <summary>Gives up the transaction under way, if one is.</summary>
    public void Rollback()
    {
        if (raw.sqlite3_get_autocommit(_db) == 0)
        {
            raw.sqlite3_step(_rollback);
            raw.sqlite3_reset(_rollback);
        }
    }

    public void Upsert(string key, StoredValue value)
    {
        BindText(_upsert, 1, key);
        if (value.IsInt)
        {
            Check(raw.sqlite3_bind_int64(_upsert, 2, KindInt));
            Check(raw.sqlite3_bind_int64(_upsert, 3, value.Int));
            Check(raw.sqlite3_bind_null(_upsert, 4));
        }
        else
        {
            Check(raw.sqlite3_bind_int64(_upsert, 2, KindText));
            Check(raw.sqlite3_bind_null(_upsert, 3));
            BindText(_upsert, 4, value.Chars);
        }
        Run(_upsert);
    }

    public void Delete(string key)
    {
        BindText(_delete, 1, key);
        Run(_delete);
    }

    public void Dispose()
    {
        _begin.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(_db, sql, out var statement));
        return statement;
    }

    // sqlite copies the bytes as they are bound, so one buffer serves every value.
    private void BindText(sqlite3_stmt statement, int index, ReadOnlySpan<char> text)
    {
        int length = Encoding.UTF8.GetByteCount(text);
        if (_utf8.Length < length)
        {
            _utf8 = new byte[Math.Max(length, _utf8.Length * 2)];
        }
        Encoding.UTF8.GetBytes(text, _utf8);
        Check(raw.sqlite3_bind_text(statement, index, _utf8.AsSpan(0, length)));
    }

    private void Run(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE)
        {
            SqliteException.ThrowExceptionForRC(rc, _db);
        }
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(rc, _db);
        }
    }
}

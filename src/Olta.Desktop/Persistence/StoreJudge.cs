using Microsoft.Data.Sqlite;

namespace Olta.Desktop.Persistence;

/// <summary>
/// Looks at a store file without writing to it: a read-only connection checks that it is this game's store, that
/// SQLite finds it whole, and that its table has the columns of the store. It also tells how many rows cannot be
/// read as a value (a NULL or a value of the wrong type) and whether the table is laid out as the game makes it.
/// </summary>
internal static class StoreJudge
{
    // "OLTA": marks the file as this game's store.
    public const int ApplicationId = 0x4F4C5441;

    public const string Table = "prefs";

    /// <summary>The statement that makes the table of values under the name <paramref name="table"/>.</summary>
    public static string CreateTable(string table) => $"CREATE TABLE {table} (key TEXT PRIMARY KEY NOT NULL, "
        + "kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT) WITHOUT ROWID";

    public const int KindInt = 0;
    public const int KindText = 1;

    /// <summary>A row that holds one readable value: a text key and an integer, or a text key and a text.</summary>
    public const string ReadableRow = "coalesce(typeof(key) = 'text' AND typeof(kind) = 'integer' AND ("
        + "(kind = 0 AND typeof(int_value) = 'integer' AND int_value BETWEEN -2147483648 AND 2147483647) "
        + "OR (kind = 1 AND typeof(text_value) = 'text')), 0)";

    // The columns as the game creates them: name, declared type, NOT NULL, position in the primary key.
    private static readonly (string Name, string Type, long NotNull, long Key)[] Columns =
    [
        ("key", "TEXT", 1, 1), ("kind", "INTEGER", 1, 0), ("int_value", "INTEGER", 0, 0), ("text_value", "TEXT", 0, 0),
    ];

    /// <summary>
    /// Judges the store at <paramref name="path"/>, which exists. Throws <see cref="InvalidDataException"/> (or a
    /// <see cref="SqliteException"/>) when the file cannot be used as a store at all.
    /// </summary>
    public static Verdict Judge(string path)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        db.Open();
        if (Scalar<long>(db, "SELECT count(*) FROM sqlite_master") == 0)
        {
            return Verdict.New;
        }
        if (Scalar<long>(db, "PRAGMA application_id") != ApplicationId)
        {
            throw new InvalidDataException("The file is a database of something else.");
        }
        if (Scalar<string>(db, "PRAGMA integrity_check(1)") != "ok")
        {
            throw new InvalidDataException("The store is damaged.");
        }
        var found = TableColumns(db);
        if (Columns.Any(c => !found.Exists(f => f.Name == c.Name)))
        {
            throw new InvalidDataException("The store has no table of values.");
        }
        bool asMade = found.Count == Columns.Length && Columns.All(found.Contains);
        long damaged = Scalar<long>(db, $"SELECT count(*) FROM {Table} WHERE NOT {ReadableRow}");
        // A table laid out differently may also hold one key twice.
        if (!asMade)
        {
            damaged += Scalar<long>(db, $"SELECT count(*) - count(DISTINCT key) FROM {Table} WHERE {ReadableRow}");
        }
        return new Verdict(Empty: false, (int)Math.Min(damaged, int.MaxValue), asMade);
    }

    private static List<(string Name, string Type, long NotNull, long Key)> TableColumns(SqliteConnection db)
    {
        var columns = new List<(string, string, long, long)>();
        using var cmd = db.CreateCommand();
        cmd.CommandText = $"SELECT name, upper(type), \"notnull\", pk FROM pragma_table_info('{Table}')";
        using var rows = cmd.ExecuteReader();
        while (rows.Read())
        {
            columns.Add((rows.GetString(0), rows.GetString(1), rows.GetInt64(2), rows.GetInt64(3)));
        }
        return columns;
    }

    public static T Scalar<T>(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return (T)cmd.ExecuteScalar()!;
    }

    /// <summary>What the judge found in a usable store.</summary>
    /// <param name="Empty">The file holds no table yet (a new store).</param>
    /// <param name="DamagedRows">Rows that hold no readable value, or repeat a key.</param>
    /// <param name="LaidOutAsMade">The table has exactly the columns and constraints the game gives it.</param>
    public sealed record Verdict(bool Empty, int DamagedRows, bool LaidOutAsMade)
    {
        /// <summary>No file yet: a new store.</summary>
        public static readonly Verdict New = new(Empty: true, DamagedRows: 0, LaidOutAsMade: true);

        public bool NeedsRepair => DamagedRows > 0 || !LaidOutAsMade;
    }
}

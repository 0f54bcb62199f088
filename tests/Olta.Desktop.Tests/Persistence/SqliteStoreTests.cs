using System.Text;
using Microsoft.Data.Sqlite;
using Olta.Desktop.Persistence;
using Olta.Game.Persistence;
using Olta.Game.Platform;

namespace Olta.Desktop.Tests.Persistence;

public class SqliteStoreTests
{
    [Fact]
    public void Values_come_back_typed_after_a_flush_and_a_reopen()
    {
        using var dir = new TempDir();
        var store = SqlitePreferences.Open(dir.Path);
        Assert.Null(store.StartupNotice);
        store.SetInt("seshatirla", 1);
        store.SetString("PrfYnvntr", ",321,307,314,300,600");
        store.SetString("PrfPulcoin", "1234.5");
        store.SetString("gone", "x");
        // Brings "gone" into the file first, so that the deletion has a real row to remove and not
        // just a pending change to drop.
        store.Flush();
        store.DeleteKey("gone");
        store.Flush();
        Dispose(store);

        var again = SqlitePreferences.Open(dir.Path);
        Assert.Equal(1, again.GetInt("seshatirla"));
        Assert.Equal(",321,307,314,300,600", again.GetString("PrfYnvntr"));
        Assert.Equal("1234.5", again.GetString("PrfPulcoin"));
        // An integer is not a text and a text is not an integer.
        Assert.Equal("", again.GetString("seshatirla"));
        // A key of the other type counts as absent, so the given default of 7 comes back.
        Assert.Equal(7, again.GetInt("PrfPulcoin", 7));
        Assert.False(again.HasKey("gone"));
        Dispose(again);
    }

    [Fact]
    public void A_key_prepared_for_is_no_key_and_reaches_the_file_only_once_it_is_set()
    {
        using var dir = new TempDir();
        var store = SqlitePreferences.Open(dir.Path);
        store.SetString("a", "1");
        // Preparing only announces a key. Until SetText is called it must stay out of HasKey, Keys
        // and the file, even across a flush.
        store.PrepareText("b", 96);
        store.Flush();
        Assert.False(store.HasKey("b"));
        Assert.Equal(["a"], store.Keys);
        Assert.Equal("", store.GetString("b"));
        Assert.Null(ReadRaw(dir.StorePath, "b"));

        store.SetText("b", "1,2026-01-02,3,100,0");
        store.Flush();
        Assert.Equal("1,2026-01-02,3,100,0", ReadRaw(dir.StorePath, "b"));
        // Sorted first, so the test does not depend on the order in which Keys lists them.
        Assert.Equal(["a", "b"], store.Keys.Order());
        Dispose(store);
    }

    [Fact]
    public void Changes_reach_the_file_only_with_a_flush_and_the_journal_is_write_ahead()
    {
        using var dir = new TempDir();
        var store = SqlitePreferences.Open(dir.Path);
        store.SetString("a", "1");
        Assert.Equal("1", store.GetString("a"));
        // The store already answers with the new value while another connection still finds no
        // row.
        Assert.Null(ReadRaw(dir.StorePath, "a"));
        store.Flush();
        Assert.Equal("1", ReadRaw(dir.StorePath, "a"));
        Assert.Equal("wal", Pragma(dir.StorePath, "journal_mode"));
        Dispose(store);
    }

    [Fact]
    public void Closing_writes_what_is_pending_and_leaves_the_store_as_one_file()
    {
        using var dir = new TempDir();
        var store = SqlitePreferences.Open(dir.Path);
        store.SetString("a", "1");
        store.Flush();
        // Left without a flush, so only closing the store can bring it into the file.
        store.SetString("b", "2");
        // Makes sure there is a write-ahead file at all; without this, its absence after closing
        // would prove nothing.
        Assert.True(File.Exists(dir.StorePath + "-wal"));

        Dispose(store);

        Assert.False(File.Exists(dir.StorePath + "-wal"));
        Assert.False(File.Exists(dir.StorePath + "-shm"));
        Assert.Equal(("1", "2"), (ReadRaw(dir.StorePath, "a"), ReadRaw(dir.StorePath, "b")));
    }

    [Fact]
    public void Judging_a_store_that_cannot_be_used_writes_nothing_to_it()
    {
        using var dir = new TempDir();
        // A database of this game's mark without the table of values, kept with a rollback journal.
        using (var db = new SqliteConnection($"Data Source={dir.StorePath};Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "PRAGMA application_id = 1330402369; CREATE TABLE other (x); INSERT INTO other VALUES (1)";
            cmd.ExecuteNonQuery();
        }
        // Read once the connection is closed, when the file has its final content.
        byte[] before = File.ReadAllBytes(dir.StorePath);

        var store = SqlitePreferences.Open(dir.Path);

        Assert.Equal(SqlitePreferences.SetAsideNotice, store.StartupNotice);
        // Equal bytes show that the file was only read: even a switch to write-ahead journalling
        // would change its header.
        Assert.Equal(before, File.ReadAllBytes(Assert.Single(dir.SetAside())));
        Dispose(store);
    }

    /// <summary>
    /// Each name is a case of MakeUnusable; a name without a case there would leave no store behind
    /// and fail the test.
    /// </summary>
    public static TheoryData<string> Unusable => new() { "garbage", "directory", "foreign", "truncated" };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_store_is_set_aside_and_the_game_starts_fresh(string kind)
    {
        using var dir = new TempDir();
        MakeUnusable(dir, kind);

        var store = SqlitePreferences.Open(dir.Path);

        Assert.Equal(SqlitePreferences.SetAsideNotice, store.StartupNotice);
        Assert.Single(dir.SetAside());
        // Nothing of the unusable store may show through in the fresh one.
        Assert.False(store.HasKey("PrfSOtoExp"));
        store.SetString("PrfSOtoExp", ",0");
        store.Flush();
        Dispose(store);
        var again = SqlitePreferences.Open(dir.Path);
        // The notice belongs to the start that set the store aside; the next one finds a good
        // store and says nothing.
        Assert.Null(again.StartupNotice);
        Assert.Equal(",0", again.GetString("PrfSOtoExp"));
        Dispose(again);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_store_the_player_may_not_open_is_set_aside_and_the_game_starts_fresh()
    {
        using var dir = new TempDir();
        var first = SqlitePreferences.Open(dir.Path);
        first.SetString("PrfSOtoExp", ",5");
        first.Flush();
        Dispose(first);
        // Takes every permission off the file. That stops an ordinary owner but not the superuser,
        // hence the two branches below.
        File.SetUnixFileMode(dir.StorePath, UnixFileMode.None);

        string notice;
        if (Environment.IsPrivilegedProcess)
        {
            // The superuser may open anything: open it as an ordinary user instead.
            File.SetUnixFileMode(dir.Path, (UnixFileMode)0x1FF);
            // The child opens the store as "nobody" and prints the notice in the same "notice="
            // form, so one assertion serves both branches.
            notice = ChildProcess.RunAsNobody(StoreChild.OpenerCommand, dir.Path);
        }
        else
        {
            var store = SqlitePreferences.Open(dir.Path);
            notice = "notice=" + store.StartupNotice;
            Dispose(store);
        }

        Assert.Equal("notice=" + SqlitePreferences.SetAsideNotice, notice.Trim());
        // Works without any right to the file itself, because renaming needs write access to the
        // directory only.
        Assert.Single(dir.SetAside());
    }

    [Fact]
    public void A_data_directory_that_cannot_be_made_leaves_the_game_in_memory_with_a_notice()
    {
        using var dir = new TempDir();
        string blocked = Path.Combine(dir.Path, "file");
        File.WriteAllText(blocked, "not a directory");

        var store = SqlitePreferences.Open(Path.Combine(blocked, "data"));

        Assert.Equal(SqlitePreferences.MemoryOnlyNotice, store.StartupNotice);
        // The store must go on working as plain memory, and a flush with no file behind it must
        // not throw.
        store.SetInt("seshatirla", 1);
        store.Flush();
        Assert.Equal(1, store.GetInt("seshatirla"));
    }

    private static void MakeUnusable(TempDir dir, string kind)
    {
        switch (kind)
        {
            case "garbage":
                // A fixed pattern, the same in each run: 0, 37, 74 and so on, with 7 * 37 = 259
                // wrapping to 8. It does not begin with SQLite's header.
                File.WriteAllBytes(dir.StorePath, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 % 251)).ToArray());
                break;
            case "directory":
                // The directory has something in it, so it cannot be removed as an empty one would
                // be.
                Directory.CreateDirectory(Path.Combine(dir.StorePath, "inside"));
                break;
            case "foreign":
                using (var db = new SqliteConnection($"Data Source={dir.StorePath};Pooling=False"))
                {
                    db.Open();
                    using var cmd = db.CreateCommand();
                    // A sound database, but some other program's: it lacks both the game's mark
                    // and its table.
                    cmd.CommandText = "CREATE TABLE notes (body TEXT); INSERT INTO notes VALUES ('mine')";
                    cmd.ExecuteNonQuery();
                }
                break;
            case "truncated":
                var store = SqlitePreferences.Open(dir.Path);
                // 200 texts of 500 characters are about 100,000 bytes, enough for many pages.
                // Cutting the file to a third keeps a valid header while most pages it counts on
                // are gone.
                for (int i = 0; i < 200; i++)
                {
                    store.SetString("k" + i, new string('x', 500));
                }
                store.Flush();
                // Closing first moves all of it into the main file, so the cut hits the real data.
                Dispose(store);
                var bytes = File.ReadAllBytes(dir.StorePath);
                File.WriteAllBytes(dir.StorePath, bytes[..(bytes.Length / 3)]);
                // No journal may remain from which the lost pages could be restored; File.Delete
                // accepts a missing file.
                foreach (var journal in new[] { "-wal", "-shm" })
                {
                    File.Delete(dir.StorePath + journal);
                }
                break;
        }
    }

    [Fact]
    public void A_flush_of_values_the_store_already_holds_writes_nothing()
    {
        using var dir = new TempDir();
        var store = SqlitePreferences.Open(dir.Path);
        store.SetString("a", "1");
        store.SetInt("n", 3);
        store.Flush();

        // Setting a value equal to the stored one must not count as a change.
        store.SetString("a", "1");
        store.SetInt("n", 3);
        // No transaction is begun: nothing to write, nothing allocated for it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        store.Flush();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Shows that the store still notices a real change after a flush that had nothing to do.
        store.SetString("a", "2");
        store.Flush();
        Assert.Equal("2", ReadRaw(dir.StorePath, "a"));
        Dispose(store);
    }

    /// <summary>
    /// The Turkish and Russian texts need more than one byte for some letters, so a mix-up of
    /// characters and bytes would show.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(",321,307,314,300,600")]
    [InlineData("1234.5")]
    [InlineData("Çağrı, ğüşİı öç")]
    [InlineData("Рыбак, щука ё")]
    public void A_text_set_as_characters_is_stored_as_the_same_text_row_as_a_string(string text)
    {
        using var dir = new TempDir();
        var store = SqlitePreferences.Open(dir.Path);
        store.SetText("chars", text.AsSpan());
        store.SetString("string", text);
        store.Flush();
        Dispose(store);

        // The row as the store has always written it: kind 1, no number, the text in UTF-8.
        var expected = (1L, "null", "text", Convert.ToHexString(Encoding.UTF8.GetBytes(text)));
        // Both ways of setting a text must give the same row. "1234.5" is stored as the bytes
        // 313233342E35 with type text, not turned into a number by SQLite.
        Assert.Equal(expected, RawRow(dir.StorePath, "chars"));
        Assert.Equal(expected, RawRow(dir.StorePath, "string"));
        var again = SqlitePreferences.Open(dir.Path);
        Assert.Equal(text, again.GetString("chars"));
        Dispose(again);
    }

    [Fact]
    public void A_flush_of_changed_values_allocates_nothing_and_stores_them()
    {
        using var dir = new TempDir();
        var store = SqlitePreferences.Open(dir.Path);
        store.SetText("list", ",1,2,3".AsSpan());
        store.SetText("clock", "59".AsSpan());
        store.SetInt("n", 3);
        store.SetString("gone", "x");
        // This flush stays outside the measurement, so whatever is allocated once, for the first
        // write, is not counted.
        store.Flush();

        // One character longer than before, 7 instead of 6. Together with the changed number and
        // the deletion, the measured flush covers each kind of change.
        store.SetText("list", ",1,20,3".AsSpan());
        store.SetText("clock", "60".AsSpan());
        store.SetInt("n", 4);
        store.DeleteKey("gone");
        long before = GC.GetAllocatedBytesForCurrentThread();
        store.Flush();
        // The counter covers the current thread only, and only the flush lies between the two
        // readings; setting the values may allocate.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Dispose(store);

        Assert.Equal((",1,20,3", "60"), (ReadRaw(dir.StorePath, "list"), ReadRaw(dir.StorePath, "clock")));
        var again = SqlitePreferences.Open(dir.Path);
        Assert.Equal(4, again.GetInt("n"));
        Assert.False(again.HasKey("gone"));
        Dispose(again);
    }

    [Fact]
    public void Odd_stored_texts_load_as_they_are_and_a_flush_of_other_values_leaves_their_rows_alone()
    {
        using var dir = new TempDir();
        // An empty entry, a letter, a blank and a letter outside ASCII: the store must hand texts
        // on without judging them as lists.
        string odd = ",1,,x, 2,Ş";
        new StoreFixture().Text(SaveKeys.Envntr, odd).Text(SaveKeys.Held, "").WriteTo(dir.StorePath);
        var rows = (RawRow(dir.StorePath, SaveKeys.Envntr), RawRow(dir.StorePath, SaveKeys.Held));

        var store = SqlitePreferences.Open(dir.Path);
        Assert.Equal(odd, store.GetString(SaveKeys.Envntr));
        Assert.True(store.HasKey(SaveKeys.Held));
        // An empty text is a value of its own, so the default "absent" must not be returned.
        Assert.Equal("", store.GetString(SaveKeys.Held, "absent"));
        store.SetText(SaveKeys.OyunSuresi, "121".AsSpan());
        store.Flush();
        Dispose(store);

        // The flush may write only the key that changed; the other rows keep kind, types and
        // bytes.
        Assert.Equal(rows, (RawRow(dir.StorePath, SaveKeys.Envntr), RawRow(dir.StorePath, SaveKeys.Held)));
        Assert.Equal("121", ReadRaw(dir.StorePath, SaveKeys.OyunSuresi));
    }

    /// <summary>
    /// IPreferences itself has no Dispose, so the store is cast; null or one that is not disposable
    /// is passed over. Other test classes use this too.
    /// </summary>
    internal static void Dispose(IPreferences store) => (store as IDisposable)?.Dispose();

    // A row's kind, the type of its number column, the type of its text column and the text's bytes as stored (hex).
    private static (long Kind, string IntType, string TextType, string Bytes) RawRow(string path, string key)
    {
        // Read-only, so that looking cannot change the file, and without pooling, so that the file
        // is released as soon as the connection is disposed.
        using var db = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        // typeof tells how SQLite really stored each value, and the cast to BLOB gives the text's
        // bytes without decoding them.
        cmd.CommandText = "SELECT kind, typeof(int_value), typeof(text_value), CAST(text_value AS BLOB) FROM prefs WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        using var row = cmd.ExecuteReader();
        // Fails the test when the key has no row, before any column is read.
        Assert.True(row.Read());
        return (row.GetInt64(0), row.GetString(1), row.GetString(2), Convert.ToHexString(row.IsDBNull(3) ? [] : (byte[])row.GetValue(3)));
    }

    private static string? ReadRaw(string path, string key)
    {
        using var db = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT text_value FROM prefs WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        // Gives null both for a missing row and for a row whose text is NULL, so a null result
        // alone does not tell the two apart.
        return cmd.ExecuteScalar() as string;
    }

    private static string Pragma(string path, string name)
    {
        using var db = new SqliteConnection($"Data Source={path};Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA " + name;
        return (string)cmd.ExecuteScalar()!;
    }
}

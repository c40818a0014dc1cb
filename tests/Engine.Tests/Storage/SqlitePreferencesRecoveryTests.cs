/*
 * These tests check what SqlitePreferences.Open does with a store file it cannot use. A damaged
 * file must move aside under a time-stamped name, with its log files, while a fresh store takes
 * its place and the caller gets a notice. A path that cannot be opened at all must raise an error
 * and stay untouched. MakeDamagedStore builds each kind of damage, and AsideStores finds what was
 * moved.
 */
using Microsoft.Data.Sqlite;
using Sizzle.Engine.Storage;
using Sizzle.Engine.Tests.Logging;

namespace Sizzle.Engine.Tests.Storage;

public sealed class SqlitePreferencesRecoveryTests : IDisposable
{
    readonly TempFolder folder = new();

    string StorePath => folder.File(SqlitePreferences.FileName);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each text selects a case in MakeDamagedStore, which throws on one it does not know, so a new
    /// row here needs a case there.
    /// </summary>
    [Theory]
    [InlineData("not a database")]
    [InlineData("cut short")]
    [InlineData("scribbled page")]
    [InlineData("index out of step")]
    [InlineData("unknown layout version")]
    [InlineData("foreign preferences table")]
    [InlineData("our version, other columns")]
    public void A_damaged_store_is_moved_aside_with_a_warning_and_a_fresh_one_starts(string damage)
    {
        MakeDamagedStore(damage);
        // The bytes are read before Open, so comparing them with the moved file proves that it was
        // kept exactly as found.
        byte[] damagedBytes = File.ReadAllBytes(StorePath);
        using var log = new CapturingLogSink();

        using (var store = SqlitePreferences.Open(folder.Path, out string? notice))
        {
            string aside = Assert.Single(AsideStores());
            // The pattern ends right after the time, so a name with a counter such as "-2" would
            // fail: nothing else is in the folder to collide with.
            Assert.Matches(@"prefs\.db\.damaged-\d{8}-\d{6}$", aside);
            Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
            Assert.NotNull(notice);
            Assert.Contains(aside, notice);
            Assert.True(log.Has(LogLevel.Warning, aside), "the warning names where the old store went");

            // Every kind of damage that holds rows includes key5, so its absence shows that
            // nothing was carried over into the fresh store.
            Assert.False(store.HasKey("key5"));
            store.SetInt("coins", 3);
        }

        // The first store is closed by now. A null notice shows that the replacement passes the
        // checks of Open itself and is not moved aside in turn.
        using var reopened = SqlitePreferences.Open(folder.Path, out string? second);
        Assert.Null(second);
        Assert.Equal(3, reopened.GetInt("coins"));
    }

    [Fact]
    public void The_log_files_of_a_damaged_store_go_aside_with_it()
    {
        MakeDamagedStore("not a database");
        // SQLite finds a database's log by adding these suffixes to its path. Left behind, the old
        // files would sit under the names that the new store uses.
        File.WriteAllText(StorePath + "-wal", "old log");
        File.WriteAllText(StorePath + "-shm", "old index");

        using var store = SqlitePreferences.Open(folder.Path, out string? notice);

        string aside = Assert.Single(AsideStores());
        Assert.Equal("old log", File.ReadAllText(aside + "-wal"));
        // The shared-memory file is only an index of the log, which SQLite rebuilds even when reading.
        Assert.True(File.Exists(aside + "-shm"));
        store.SetInt("coins", 3);
        Assert.Equal(3, store.GetInt("coins"));
    }

    [Fact]
    public void A_store_moved_aside_never_replaces_an_older_one()
    {
        // One fixed time for all three moves forces their names to collide, and makes the expected
        // names predictable.
        var when = new DateTime(2024, 3, 5, 14, 7, 9);
        File.WriteAllText(StorePath, "first");
        string first = DamagedFile.MoveAside(StorePath, when);
        File.WriteAllText(StorePath, "second");
        string second = DamagedFile.MoveAside(StorePath, when);
        // Number 3 has no store, only a stray log. The third move must skip to 4, or the stray
        // would pass for the log of the store moved there.
        File.WriteAllText(folder.File("prefs.db.damaged-20240305-140709-3-wal"), "stray");
        File.WriteAllText(StorePath, "third");
        string third = DamagedFile.MoveAside(StorePath, when);

        Assert.Equal(folder.File("prefs.db.damaged-20240305-140709"), first);
        Assert.Equal(folder.File("prefs.db.damaged-20240305-140709-2"), second);
        Assert.Equal(folder.File("prefs.db.damaged-20240305-140709-4"), third);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
        Assert.Equal("third", File.ReadAllText(third));
        Assert.Equal("stray", File.ReadAllText(folder.File("prefs.db.damaged-20240305-140709-3-wal")));
    }

    [Fact]
    public void A_store_that_cannot_be_opened_at_all_is_left_in_place_and_the_error_names_it()
    {
        // A folder in the file's place makes opening fail without there being any damaged database
        // to move.
        Directory.CreateDirectory(StorePath);

        var error = Assert.Throws<IOException>(() => SqlitePreferences.Open(folder.Path, out _));

        Assert.Contains(StorePath, error.Message);
        Assert.True(Directory.Exists(StorePath));
        Assert.Empty(AsideStores());
    }

    /// <summary>
    /// The log files share the prefix of the store they belong to, so they are filtered out to
    /// leave one path per moved store.
    /// </summary>
    string[] AsideStores() =>
        Array.FindAll(Directory.GetFiles(folder.Path, "prefs.db.damaged-*"), path => !path.EndsWith("-wal") && !path.EndsWith("-shm"));

    void MakeDamagedStore(string damage)
    {
        switch (damage)
        {
            case "not a database":
                // The text is 24 characters long, so this writes 9,600 bytes: longer than a
                // database header, but not starting with SQLite's signature.
                File.WriteAllText(StorePath, string.Concat(Enumerable.Repeat("this is not a database. ", 400)));
                break;
            case "cut short":
                FillRealStore();
                // FillRealStore has closed its store before the file is cut. The header at the
                // start survives, so the loss shows only in the missing pages.
                using (var stream = new FileStream(StorePath, FileMode.Open)) stream.SetLength(stream.Length / 2);
                break;
            case "scribbled page":
                FillRealStore();
                using (var stream = new FileStream(StorePath, FileMode.Open))
                {
                    // With SQLite's default pages of 4096 bytes, this is offset 8208, 16 bytes
                    // into the third page. The header on the first page stays valid.
                    stream.Position = 2 * 4096 + 16;
                    stream.Write(Enumerable.Repeat((byte)0xAB, 256).ToArray());
                }
                break;
            // With writable_schema on, the UPDATE changes only the stored definition of the index.
            // Its entries still hold the values 5 and 6, where the new definition calls for the
            // kind 'int'.
            case "index out of step":
                // Whole pages, but an index that no longer matches its table: only the integrity check sees it.
                RunSql("""
                    CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value ANY) STRICT;
                    CREATE INDEX by_value ON prefs (value);
                    INSERT INTO prefs VALUES ('key5', 'int', 5), ('key6', 'int', 6);
                    PRAGMA writable_schema = ON;
                    UPDATE sqlite_schema SET sql = 'CREATE INDEX by_value ON prefs (kind)' WHERE name = 'by_value';
                    PRAGMA writable_schema = OFF;
                    """);
                break;
            case "unknown layout version":
                RunSql("CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value ANY); INSERT INTO prefs VALUES ('key5', 'int', 5); PRAGMA user_version = 99;");
                break;
            case "foreign preferences table":
                RunSql("CREATE TABLE prefs (name TEXT, data BLOB); INSERT INTO prefs VALUES ('key5', x'05');");
                break;
            case "our version, other columns":
                // The version number matches here, so only a look at the columns can tell that
                // kind is missing.
                RunSql("CREATE TABLE prefs (key TEXT PRIMARY KEY, value ANY) STRICT; INSERT INTO prefs VALUES ('key5', 5); PRAGMA user_version = 1;");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    void FillRealStore()
    {
        using var store = SqlitePreferences.Open(folder.Path, out _);
        // Thousands of bytes of rows are needed so that the cut and the scribble hit pages in use.
        // The keys run from key0 to key1999 and so include key5.
        for (int i = 0; i < 2000; i++) store.SetInt("key" + i, i);
    }

    void RunSql(string sql)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep it open while the test reads it and the store moves it.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

/*
 * These tests check what a SqlitePreferences store does with a row it cannot use and with a write
 * that SQLite refuses. Unusable rows are planted through StoredRows in the same folder, since the
 * typed setters would not write such pairs of kind and value. A full disk is imitated by a page
 * limit set on the store's own connection and later lifted. LogCapture has to be created before
 * the reads whose warnings a test counts.
 */
using Microsoft.Data.Sqlite;
using Sizzle.Tests;
using Sizzle.Engine.Storage;

namespace Sizzle.Engine.Tests.Storage;

public sealed class SqlitePreferencesFaultTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly StoredRows rows;

    public SqlitePreferencesFaultTests() => rows = new StoredRows(folder.Path);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each row gives a kind, a value and a part of the expected warning. The big numbers would
    /// look plausible if merely cut to 32 bits: 10,000,000,000 would become 1,410,065,408. The last
    /// two rows hold 1500 under another kind, so the kind alone must rule the value out.
    /// </summary>
    public static TheoryData<string, object, string> UnusableValues => new()
    {
        { "int", 1_000_000_000_000L, "beyond the range of a 32-bit number" },
        { "int", 10_000_000_000L, "beyond the range of a 32-bit number" },
        { "int", -3_000_000_000L, "beyond the range of a 32-bit number" },
        { "int", "lots", "a text where a whole number belongs" },
        { "int", 2.5, "a real number 2.5 where a whole number belongs" },
        { "string", "1500", "the kind 'string', not 'int'" },
        { "float", 1500L, "the kind 'float', not 'int'" },
    };

    [Theory]
    [MemberData(nameof(UnusableValues))]
    public void A_stored_int_that_cannot_be_used_reads_as_the_default_is_logged_once_with_its_key_and_stays_stored(
        string kind, object value, string problem)
    {
        using var store = SqlitePreferences.Open(folder.Path, out _);
        rows.Plant("MONEY", kind, value);
        using var log = new LogCapture();

        // The default -7 differs from every planted value and from 0, so getting it back shows
        // that the caller's default was used. The second read is there to show that the warning is
        // not repeated.
        Assert.Equal(-7, store.GetInt("MONEY", -7));
        Assert.Equal(-7, store.GetInt("MONEY", -7));

        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("\"MONEY\"", warning.Message);
        Assert.Contains(problem, warning.Message);
        Assert.True(store.HasKey("MONEY"));
        // Reading the raw row shows that the failed reads neither deleted nor rewrote it.
        Assert.Equal((kind, value), rows.Read("MONEY"));
    }

    [Fact]
    public void A_sound_value_written_in_place_of_an_unusable_one_reads_back_and_a_later_fault_is_reported_again()
    {
        using var store = SqlitePreferences.Open(folder.Path, out _);
        rows.Plant("MONEY", "int", 1_000_000_000_000L);
        rows.Plant("VOLUME", "float", "loud");
        rows.Plant("NAME", "string", 42L);
        using var log = new LogCapture();

        Assert.Equal(0, store.GetInt("MONEY"));
        Assert.Equal(0.5f, store.GetFloat("VOLUME", 0.5f));
        Assert.Equal("chef", store.GetString("NAME", "chef"));
        store.SetInt("MONEY", 120);
        Assert.Equal(120, store.GetInt("MONEY"));
        // Planting a second bad value after a sound write and read must bring a new warning for
        // the same key. The four expected below are MONEY, VOLUME, NAME and MONEY again; reporting
        // once per key for good would give three.
        rows.Plant("MONEY", "int", 2.5);
        Assert.Equal(0, store.GetInt("MONEY"));

        Assert.Equal(4, log.Lines.Count(line => line.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_refused_write_throws_an_io_error_naming_the_key_and_the_store_goes_on_when_room_comes_back()
    {
        using var store = SqlitePreferences.Open(folder.Path, out _);
        store.SetInt("MONEY", 10);
        // The limit must follow the first write, so that the table and its row already have their
        // pages. The 200,000 characters then need far more room than those pages have left.
        LimitToCurrentSize(store);

        var failure = Assert.Throws<IOException>(() => store.SetString("BIG", new string('x', 200_000)));
        Assert.Contains("\"BIG\"", failure.Message);
        Assert.Equal(SQLitePCL.raw.SQLITE_FULL, ((SqliteException)failure.InnerException!).SqliteErrorCode);

        Unlimit(store);
        store.SetString("BIG", "small");
        Assert.Equal("small", store.GetString("BIG"));
        Assert.Equal(10, store.GetInt("MONEY"));
    }

    [Fact]
    public void Writes_made_together_are_all_stored_or_none_is()
    {
        using var store = SqlitePreferences.Open(folder.Path, out _);
        store.SetInt("LEVEL", 4);
        store.SetInt("PENDING", 0);
        LimitToCurrentSize(store);

        Assert.Throws<IOException>(() => store.WriteTogether(() =>
        {
            // This overwrite fits in the existing pages, so it is the next write that fails.
            // Reading 4 afterwards proves that the first write was undone with it.
            store.SetInt("LEVEL", 5);
            store.SetString("BIG", new string('x', 200_000));
        }));
        Assert.Equal(4, store.GetInt("LEVEL"));
        Assert.False(store.HasKey("BIG"));

        Unlimit(store);
        store.WriteTogether(() =>
        {
            store.SetInt("LEVEL", 5);
            store.SetInt("PENDING", 80);
            Assert.Equal(5, store.GetInt("LEVEL"));
        });
        // A second store reads through its own connection, so it sees the pair only if the group
        // was really committed.
        using var other = SqlitePreferences.Open(folder.Path, out _);
        Assert.Equal(5, other.GetInt("LEVEL"));
        Assert.Equal(80, other.GetInt("PENDING"));
    }

    // SQLite refuses to grow the file past this many pages, exactly as on a full disk.
    static void LimitToCurrentSize(SqlitePreferences store)
    {
        using var command = store.Connection.CreateCommand();
        command.CommandText = "PRAGMA page_count";
        Execute(store, $"PRAGMA max_page_count = {(long)command.ExecuteScalar()!}");
    }

    static void Unlimit(SqlitePreferences store) => Execute(store, "PRAGMA max_page_count = 1073741823");

    static void Execute(SqlitePreferences store, string sql)
    {
        using var command = store.Connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

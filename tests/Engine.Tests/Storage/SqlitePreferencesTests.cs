/*
 * This class runs the tests of PreferencesContract against SqlitePreferences, handing it stores
 * through OpenStore, and adds tests of the database file itself. Those cover what survives a
 * reopening, how two open stores see each other's changes, the journal mode and the creation of
 * the folder. Stores opened within one test share one temp folder, so opening again reaches the
 * same data.
 */
using Microsoft.Data.Sqlite;
using Sizzle.Engine.Storage;

namespace Sizzle.Engine.Tests.Storage;

public sealed class SqlitePreferencesTests : PreferencesContract
{
    readonly TempFolder folder = new();

    protected override IPreferences OpenStore() => OpenFresh();

    public override void Dispose()
    {
        // The base class cleans up first, because a store still open could keep the folder from
        // being deleted.
        base.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A notice means that Open had to replace a store, so the check for null makes any test fail
    /// whose file is taken for damaged, also on reopening.
    /// </summary>
    SqlitePreferences OpenFresh()
    {
        var opened = SqlitePreferences.Open(folder.Path, out string? notice);
        Assert.Null(notice);
        return opened;
    }

    [Fact]
    public void Values_survive_closing_and_reopening()
    {
        using (var first = OpenFresh())
        {
            first.SetInt("coins", 1250);
            first.SetFloat("volume", float.NaN);
            first.SetFloat("pitch", -0f);
            first.SetString("chef", "Jex 🍳");
            first.SetInt("gone", 1);
            first.DeleteKey("gone");
            first.SetInt("retyped", 3);
            first.SetString("retyped", "three");
        }

        using var second = OpenFresh();
        Assert.Equal(1250, second.GetInt("coins"));
        // NaN never equals itself under ==, and -0 equals 0, so both are compared by their bits;
        // -0 has only the sign bit set, 0x80000000. NaN is a hard case because SQLite has no such
        // value and turns it into NULL.
        Assert.Equal(BitConverter.SingleToInt32Bits(float.NaN), BitConverter.SingleToInt32Bits(second.GetFloat("volume")));
        Assert.Equal(unchecked((int)0x80000000), BitConverter.SingleToInt32Bits(second.GetFloat("pitch")));
        Assert.Equal("Jex 🍳", second.GetString("chef"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal("three", second.GetString("retyped"));
        // The later SetString replaced the integer 3 under the same key, so an integer read falls
        // back to its default.
        Assert.Equal(-1, second.GetInt("retyped", -1));
    }

    [Fact]
    public void Every_change_is_in_the_file_when_its_call_returns_and_reads_ask_the_file()
    {
        // Both stores stay open on one file and take turns writing, so a delayed write or a cached
        // value on either side would show.
        using var writer = OpenFresh();
        using var reader = OpenFresh();

        writer.SetInt("coins", 40);
        Assert.Equal(40, reader.GetInt("coins"));
        reader.SetInt("coins", 41);
        Assert.Equal(41, writer.GetInt("coins"));
        writer.DeleteKey("coins");
        Assert.False(reader.HasKey("coins"));
        reader.SetString("chef", "Jex");
        writer.DeleteAll();
        Assert.False(reader.HasKey("chef"));
    }

    [Fact]
    public void The_file_is_a_write_ahead_logged_database_in_the_data_folder()
    {
        using (var store = OpenFresh())
        {
            store.SetInt("coins", 1);
            Assert.Equal(folder.File("prefs.db"), store.FilePath);
        }

        // Write-ahead mode is recorded in the file, so a separate connection can see it after the
        // store has closed. Opened read-only, it cannot have set the mode itself.
        using var raw = new SqliteConnection($"Data Source={folder.File("prefs.db")};Mode=ReadOnly;Pooling=False");
        raw.Open();
        using SqliteCommand command = raw.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void A_missing_data_folder_is_created()
    {
        string nested = Path.Combine(folder.Path, "a", "b");
        using var store = SqlitePreferences.Open(nested, out string? notice);
        store.SetInt("coins", 1);
        Assert.Null(notice);
        Assert.True(File.Exists(Path.Combine(nested, "prefs.db")));
    }
}

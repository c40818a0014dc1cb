/*
 * Checks a preferences wrapper that keeps changes in memory while the store below refuses writes.
 * The inherited contract runs against the wrapper with a working store; the tests here flip
 * RefusesWrites on the inner store, change values through Store, and read disk directly to see
 * what got through.
 */
using Sizzle.Engine.Storage;

namespace Sizzle.Engine.Tests.Storage;

public sealed class ResilientPreferencesTests : PreferencesContract
{
    /// <summary>
    /// Plays the disk, and is kept in a field so that tests can make it fail and look behind the
    /// wrapper.
    /// </summary>
    readonly MemoryPreferences disk = new();

    protected override IPreferences OpenStore() => new ResilientPreferences(disk);

    [Fact]
    public void A_refused_change_is_kept_in_memory_reported_once_and_written_when_the_store_takes_writes_again()
    {
        using var log = new LogCapture();
        Store.SetInt("MONEY", 10);
        Store.SetString("NAME", "Jex");
        disk.RefusesWrites = true;

        Store.SetInt("MONEY", 90);
        Store.SetFloat("VOLUME", 0.25f);
        Store.DeleteKey("NAME");
        Store.Save();

        Assert.True(Store.HasUnsavedChanges);
        Assert.Equal(90, Store.GetInt("MONEY"));
        Assert.Equal(0.25f, Store.GetFloat("VOLUME"));
        Assert.False(Store.HasKey("NAME"));
        Assert.Equal(10, disk.GetInt("MONEY"));
        // Three changes and a Save met the refusal, yet only one error may be logged.
        var error = Assert.Single(log.Errors);
        Assert.Contains("Progress cannot be saved", error);

        disk.RefusesWrites = false;
        Store.Save();

        Assert.False(Store.HasUnsavedChanges);
        Assert.Equal(90, disk.GetInt("MONEY"));
        Assert.Equal(0.25f, disk.GetFloat("VOLUME"));
        Assert.False(disk.HasKey("NAME"));
        Assert.Contains(log.Lines, line => line.Message == "Progress is saved again.");
    }

    [Fact]
    public void A_later_change_retries_the_kept_ones_and_a_delete_all_kept_in_memory_hides_the_old_values()
    {
        Store.SetInt("LEVEL", 3);
        Store.SetInt("MONEY", 5);
        disk.RefusesWrites = true;
        // The inner store still holds LEVEL 3 and MONEY 5, so reads must stop at the remembered
        // wipe instead of falling through to it.
        Store.DeleteAll();
        Store.SetInt("LEVEL", 0);

        Assert.False(Store.HasKey("MONEY"));
        Assert.Equal(0, Store.GetInt("LEVEL", -1));

        disk.RefusesWrites = false;
        // No Save is needed: this write first carries over the kept changes, in order. Were the
        // wipe replayed after LEVEL = 0, LEVEL would read -1 below.
        Store.SetInt("TUTORIAL", 1);
        Assert.False(disk.HasKey("MONEY"));
        Assert.Equal(0, disk.GetInt("LEVEL", -1));
        Assert.Equal(1, disk.GetInt("TUTORIAL"));
        Assert.False(Store.HasUnsavedChanges);
    }

    [Fact]
    public void Changes_made_together_reach_the_store_together_or_stay_together_in_memory()
    {
        disk.RefusesWrites = true;
        Store.WriteTogether(() =>
        {
            Store.SetInt("LEVEL", 5);
            Store.SetInt("PENDING", 80);
        });
        Assert.False(disk.HasKey("LEVEL"));
        Assert.False(disk.HasKey("PENDING"));

        disk.RefusesWrites = false;
        // LEVEL = 5 is still waiting from the refused batch. It goes out with this one, where
        // PENDING = 0 replaces the 80 that never reached the store.
        Store.WriteTogether(() =>
        {
            Store.SetInt("PENDING", 0);
            // Nothing reaches the store before the outermost call ends.
            Assert.False(disk.HasKey("LEVEL"));
        });
        Assert.Equal(5, disk.GetInt("LEVEL"));
        Assert.Equal(0, disk.GetInt("PENDING", -1));
    }
}

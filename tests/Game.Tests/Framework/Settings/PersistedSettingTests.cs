/*
 * Tests typed settings that keep their value in the preference store under a key and raise
 * ValueChanged when a write changes it. The host is started on a CountingPreferences, so tests can
 * plant raw values, inspect keys and count saves behind the setting's back. Listen records the old
 * and new value of each change, and most tests compare that list after a series of writes. The
 * store is shared by the settings of a test, while listeners belong to a single setting object.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Settings;

public sealed class PersistedSettingTests : IDisposable
{
    readonly CountingPreferences store = new();
    readonly HeadlessHost host;

    public PersistedSettingTests() => host = new HeadlessHost(new HostOptions { Preferences = store });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns a live list: it is empty at first and gains a pair each time this setting raises its
    /// event, so call it before the writes to be observed.
    /// </summary>
    static List<(T Old, T New)> Listen<T>(Sizzle.Game.Framework.Settings.PPref<T> setting)
    {
        var changes = new List<(T, T)>();
        setting.ValueChanged += change => changes.Add((change.oldValue, change.newValue));
        return changes;
    }

    [Fact]
    public void A_write_raises_only_when_the_stored_value_changes_and_never_asks_for_a_save()
    {
        var money = new PPrefInt { key = "money", defaultValue = 100 };
        var changes = Listen(money);

        Assert.Equal(100, money.Get());
        // Writing the default stores the key, yet raises nothing, because the value read before
        // the write was already 100.
        money.Set(100);
        Assert.True(store.HasKey("money"));
        money.Set(100);
        money.Set(250);
        // Reads through the implicit conversion to int, which must give the same value as Get.
        int shown = money;

        Assert.Equal([(100, 250)], changes);
        Assert.Equal(250, shown);
        Assert.Equal(0, store.Saves);
    }

    /// <summary>
    /// The key is removed in both rows. Going from 9 to the default 5 is reported as (9, 5); going
    /// from 5 to 5 is not a change.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(9, 5, true)]
    public void Clearing_deletes_the_key_and_raises_only_when_the_default_differs(int stored, int defaultValue, bool raises)
    {
        var level = new PPrefInt { key = "level", defaultValue = defaultValue };
        store.SetInt("level", stored);
        var changes = Listen(level);

        level.Clear();

        Assert.False(store.HasKey("level"));
        Assert.Equal(raises ? [(stored, defaultValue)] : [], changes);
    }

    /// <summary>
    /// Each default is the opposite of the expected result, so a setting that fell back to its
    /// default would fail.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    [InlineData(0, true, false)]
    public void A_flag_reads_true_only_for_a_stored_one(int stored, bool defaultValue, bool expected)
    {
        var haptics = new PPrefBool { key = "haptics", defaultValue = defaultValue };
        store.SetInt("haptics", stored);
        Assert.Equal(expected, haptics.Get());
    }

    [Fact]
    public void A_flag_over_a_stored_two_writes_one_and_reports_a_change_from_false()
    {
        var haptics = new PPrefBool { key = "haptics", defaultValue = true };
        Assert.True(haptics.Get());
        store.SetInt("haptics", 2);
        var changes = Listen(haptics);

        // A stored 2 reads as false, so setting true counts as a change from false and replaces
        // the 2 with a 1.
        haptics.Set(true);

        Assert.Equal(1, store.GetInt("haptics"));
        Assert.Equal([(false, true)], changes);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_next_one_still_runs()
    {
        var money = new PPrefInt { key = "money" };
        var heard = new List<string>();
        money.ValueChanged += _ => heard.Add("first");
        // Placed between two working listeners to show that the exception neither stops the third
        // nor comes out of Set.
        money.ValueChanged += _ => throw new InvalidOperationException("coin jam");
        money.ValueChanged += change => heard.Add("third " + change.newValue);
        using var log = new LogCapture();

        money.Set(7);

        Assert.Equal(["first", "third 7"], heard);
        Assert.Single(log.Errors);
        Assert.Contains("coin jam", log.Errors[0]);
        Assert.Equal(7, money.Get());
    }

    /// <summary>
    /// NaN is not equal to itself, so the second NaN write counts as a change too. With the first
    /// NaN and the move to 0.5 that makes three; repeating 0.5 adds none.
    /// </summary>
    [Fact]
    public void A_stored_not_a_number_counts_as_a_change_on_every_write()
    {
        var ratio = new PPrefFloat { key = "ratio" };
        var changes = Listen(ratio);

        ratio.Set(float.NaN);
        ratio.Set(float.NaN);
        ratio.Set(0.5f);
        ratio.Set(0.5f);

        Assert.Equal(3, changes.Count);
        Assert.True(float.IsNaN(changes[1].Old) && float.IsNaN(changes[1].New));
        Assert.Equal(0.5f, changes[2].New);
    }

    [Fact]
    public void Settings_with_one_key_share_the_value_but_only_the_writer_raises()
    {
        var shop = new PPrefInt { key = "money" };
        var counter = new PPrefInt { key = "money" };
        var shopChanges = Listen(shop);
        var counterChanges = Listen(counter);

        shop.Set(30);

        // The second setting sees 30 because both read the same key, though its own listeners hear
        // nothing.
        Assert.Equal(30, counter.Get());
        Assert.Single(shopChanges);
        Assert.Empty(counterChanges);
    }

    [Fact]
    public void An_absent_text_and_an_empty_text_differ()
    {
        // The null default stands for "nothing stored", which makes the first empty write a change
        // from null and the second no change.
        var name = new PPrefString { key = "name", defaultValue = null! };
        var changes = Listen(name);

        name.Set("");
        name.Set("");

        Assert.Equal([(null!, "")], changes);
    }

    [Fact]
    public void Raising_by_hand_compares_first_and_listeners_may_unsubscribe_while_called()
    {
        var money = new PPrefInt { key = "money" };
        int calls = 0;
        // Declared before it is assigned so that the lambda can refer to itself when it
        // unsubscribes.
        Action<PPrefInt.ValueChangedData>? once = null;
        once = _ =>
        {
            calls++;
            money.ValueChanged -= once!;
        };
        money.ValueChanged += once;

        // Equal values raise nothing, the next call runs the listener, which removes itself, and
        // the last finds nobody listening: one call in total.
        money.InvokeDataChangedEvent(3, 3);
        money.InvokeDataChangedEvent(3, 4);
        money.InvokeDataChangedEvent(4, 5);

        Assert.Equal(1, calls);
    }
}

/*
 * Checks the PlayerPrefPersistent wrappers, each of which ties a key and a default to the
 * preference store. The host runs on a MemoryPreferences, so a test can change the store behind a
 * wrapper or look at the raw value it wrote.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;

namespace Sizzle.Game.Tests.Framework.Audio;

public sealed class PlayerPrefPersistentTests : IDisposable
{
    readonly MemoryPreferences store = new();
    readonly HeadlessHost host;

    public PlayerPrefPersistentTests() => host = new HeadlessHost(new HostOptions { Preferences = store });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void A_switch_reads_true_for_any_stored_integer_but_0(int stored, bool expected)
    {
        store.SetInt("switch", stored);
        // The default is the opposite of the expected answer, so falling back to it would fail the
        // test.
        Assert.Equal(expected, new PlayerPrefPersistent.Boolean("switch", !expected).Value);
    }

    [Fact]
    public void A_switch_writes_1_or_0_and_reads_its_default_while_absent()
    {
        var music = new PlayerPrefPersistent.Boolean("music", true);
        Assert.True(music.Value);
        // Reading a default must not write it to the store.
        Assert.False(store.HasKey("music"));

        music.Value = false;
        Assert.Equal(0, store.GetInt("music", -1));
        music.Value = true;
        Assert.Equal(1, store.GetInt("music", -1));
    }

    [Fact]
    public void Each_kind_keeps_nothing_and_reads_the_store_again_every_time()
    {
        var volume = new PlayerPrefPersistent.Float("volume", 0.7f);
        var count = new PlayerPrefPersistent.Int("count", 3);
        var name = new PlayerPrefPersistent.String("name", "chef");
        Assert.Equal((0.7f, 3, "chef"), (volume.Value, count.Value, name.Value));

        store.SetFloat("volume", 0.2f);
        store.SetInt("count", 9);
        store.SetString("name", "sous");
        // The wrappers were already read once, so a cached value would show up here as the old
        // default.
        Assert.Equal((0.2f, 9, "sous"), (volume.Value, count.Value, name.Value));
    }

    [Fact]
    public void Key_and_default_functions_are_asked_at_every_access()
    {
        int slot = 1;
        int fallback = 10;
        var score = new PlayerPrefPersistent.Int(() => "slot" + slot, () => fallback);
        score.Value = 5;
        slot = 2;
        fallback = 20;

        // The key is now "slot2", which was never written, so the read gives the current fallback
        // of 20. The 5 stays under "slot1", the key in force when it was written.
        Assert.Equal(20, score.Value);
        Assert.Equal(5, store.GetInt("slot1"));
    }
}

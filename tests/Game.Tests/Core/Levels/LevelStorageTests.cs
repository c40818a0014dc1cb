/*
 * Tests how LevelStorage maps a running level index to one of its levels, including indices below
 * zero and past the end. The behaviour argument decides what happens outside the list: stay at an
 * end, loop round, or pick at random. A random pick is written to the preferences together with
 * the index it was made for, so the tests look at the returned level and at the stored keys.
 * Storage builds a list of named levels without prefabs, which is enough because only their
 * identity is compared.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Tests.Framework;

namespace Sizzle.Game.Tests.Core.Levels;

public sealed class LevelStorageTests : IDisposable
{
    readonly MemoryPreferences store = new();
    /// <summary>
    /// Not readonly, because the restart test replaces the host while keeping the store.
    /// </summary>
    HeadlessHost host;

    public LevelStorageTests() => host = new HeadlessHost(new HostOptions { Preferences = store });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With ten levels, Stay clamps, so 25 gives 9. LoopBack wraps in both directions: 25 gives 5
    /// and -3 gives 7. Random draws only past the end; 9 is used as it is and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-3, EndOfLevelBehaviour.Stay, 0)]
    [InlineData(4, EndOfLevelBehaviour.Stay, 4)]
    [InlineData(25, EndOfLevelBehaviour.Stay, 9)]
    [InlineData(4, EndOfLevelBehaviour.LoopBack, 4)]
    [InlineData(10, EndOfLevelBehaviour.LoopBack, 0)]
    [InlineData(25, EndOfLevelBehaviour.LoopBack, 5)]
    [InlineData(-3, EndOfLevelBehaviour.LoopBack, 7)]
    [InlineData(-3, EndOfLevelBehaviour.Random, 0)]
    [InlineData(9, EndOfLevelBehaviour.Random, 9)]
    public void An_index_maps_to_a_level_by_the_behaviour(int index, EndOfLevelBehaviour behaviour, int expected)
    {
        var storage = Storage(10);

        Assert.Same(storage.levelAssets[expected], storage.GetLevel(index, behaviour));
        Assert.Equal(expected, storage.GetLevelIndex(storage.GetLevel(index, behaviour)!));
        // No row here reaches a random draw, so nothing may be written to the store.
        Assert.False(store.HasKey(LevelStorage.PreviousRandomLevelIndexKey));
    }

    [Fact]
    public void A_random_pick_past_the_end_is_remembered_so_a_restart_at_the_same_index_plays_the_same_level()
    {
        var storage = Storage(10);
        Random.InitState(11);

        var first = storage.GetLevel(10, EndOfLevelBehaviour.Random);
        int picked = store.GetInt(LevelStorage.PreviousRandomLevelIndexKey, -1);
        Assert.Equal(10, store.GetInt(LevelStorage.PreviousLevelArchivedKey));
        Assert.Same(storage.levelAssets[picked], first);

        host.Dispose();
        host = new HeadlessHost(new HostOptions { Preferences = store });
        // A different seed stands for a new run of the game. The same level should then come from
        // the stored pick and not from the generator repeating itself.
        Random.InitState(12345);
        var restarted = Storage(10);
        Assert.Equal(picked, restarted.GetLevelIndex(restarted.GetLevel(10, EndOfLevelBehaviour.Random)!));

        var picks = new HashSet<int>();
        // Each new index past the end differs from the archived one, so it causes a new draw and
        // replaces the archived index.
        for (int index = 11; index < 40; index++)
        {
            picks.Add(restarted.GetLevelIndex(restarted.GetLevel(index, EndOfLevelBehaviour.Random)!));
            Assert.Equal(index, store.GetInt(LevelStorage.PreviousLevelArchivedKey));
        }
        Assert.True(picks.Count > 1, "later indices draw afresh");
    }

    [Fact]
    public void A_remembered_pick_outside_a_shortened_list_is_drawn_again_and_stored()
    {
        store.SetInt(LevelStorage.PreviousLevelArchivedKey, 10);
        // Pick 8 was valid for a longer list, but five levels allow only 0 to 4. The index matches
        // the archived one, so without a range check the old pick would be used.
        store.SetInt(LevelStorage.PreviousRandomLevelIndexKey, 8);
        var storage = Storage(5);

        int index = storage.GetLevelIndex(storage.GetLevel(10, EndOfLevelBehaviour.Random)!);

        Assert.InRange(index, 0, 4);
        Assert.Equal(index, store.GetInt(LevelStorage.PreviousRandomLevelIndexKey));
        // Asking again must return the replacement, which shows that the new pick was stored and
        // is now the remembered one.
        Assert.Equal(index, storage.GetLevelIndex(storage.GetLevel(10, EndOfLevelBehaviour.Random)!));
    }

    [Theory]
    [InlineData(EndOfLevelBehaviour.Stay)]
    [InlineData(EndOfLevelBehaviour.LoopBack)]
    [InlineData(EndOfLevelBehaviour.Random)]
    public void An_empty_storage_gives_no_level_and_warns(EndOfLevelBehaviour behaviour)
    {
        using var log = new LogCapture();

        // With no levels there is nothing to clamp to, wrap round or draw from, so each behaviour
        // has to return null before doing its arithmetic.
        Assert.Null(Storage(0).GetLevel(3, behaviour));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning);
    }

    static LevelStorage Storage(int count)
    {
        var storage = new LevelStorage();
        for (int i = 0; i < count; i++) storage.levelAssets.Add(new OnDemandLevelAsset { Name = "level " + i });
        return storage;
    }
}

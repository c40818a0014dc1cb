/*
 * Checks which levels count as special, and which level template and customer they get. A level is
 * special when its position in the day equals the configured slot and it has not been passed yet.
 * Passing it records the level and moves the template and customer indices on, each wrapping at
 * the end of its own list. The indices are stored values, so they may not fit the lists they are
 * later used with.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Framework.OnDemand;
using Sizzle.Game.Tests.Core.Levels;

namespace Sizzle.Game.Tests.Core.Days;

public sealed class SpecialLevelManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SpecialLevelManager manager;

    public SpecialLevelManagerTests()
    {
        manager = new GameObject("game").AddComponent<SpecialLevelManager>();
        manager.dayModule = new DayModule { levelAmountPerDay = 3 };
        // Counted from zero: with three levels to a day, slot 2 is the last one, which makes
        // levels 2, 5 and 8 special.
        manager.specialLevelIndexInDayProgress.defaultValue = 2;
        manager.specialLevelStorage = new LevelStorage();
        for (int i = 0; i < 2; i++) manager.specialLevelStorage.levelAssets.Add(new OnDemandLevelAsset { Name = "vip level " + i });
        manager.vipCustomerAssetResourcesList = new OnDemandAssetResourcesList();
        for (int i = 0; i < 3; i++) manager.vipCustomerAssetResourcesList.list.Add(new OnDemandAssetResources { Name = "vip " + i });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_level_at_the_special_slot_of_each_day_is_special_once()
    {
        var special = new List<int>();
        for (int level = 0; level < 9; level++)
        {
            if (!manager.IsSpecialLevel(level)) continue;
            special.Add(level);
            // Passing inside the loop lets each day's slot be judged with the earlier ones already
            // recorded, and the same level asked about again must now be refused.
            manager.PassCurrentLevel(hasPlayed: true);
            Assert.False(manager.IsSpecialLevel(level));
        }

        Assert.Equal([2, 5, 8], special);
    }

    [Fact]
    public void Special_templates_and_customers_are_taken_in_turn_and_wrap()
    {
        manager.vipCustomerIndex.Set(2);
        Assert.Equal("vip 2", manager.GetVIPCustomerName());

        // PassCurrentLevel takes no level number, so the level is asked about first; 2 is then the
        // one recorded as achieved.
        Assert.True(manager.IsSpecialLevel(2));
        Assert.Equal("vip level 0", manager.GetSpecialAsset()!.Name);
        // Even a level that was not played uses up its turn: the customer goes from 2, the last of
        // three, back to 0, and the template from 0 to 1.
        manager.PassCurrentLevel(hasPlayed: false);

        Assert.Equal(0, manager.vipCustomerIndex.Get());
        Assert.Equal("vip 0", manager.GetVIPCustomerName());
        Assert.Equal("vip level 1", manager.GetSpecialAsset()!.Name);
        Assert.Equal(2, manager.achievedSpecialLevelIndex.Get());
    }

    [Fact]
    public void A_slot_outside_the_day_makes_no_level_special()
    {
        // Positions in a day of three run from 0 to 2, so slot 3 matches none and does not spill
        // over into the next day.
        manager.specialLevelIndexInDayProgress.defaultValue = 3;

        for (int level = 0; level < 12; level++) Assert.False(manager.IsSpecialLevel(level));
    }

    [Fact]
    public void Without_special_templates_or_customers_no_level_is_special_and_passing_is_harmless()
    {
        manager.specialLevelStorage!.levelAssets.Clear();
        manager.vipCustomerAssetResourcesList!.list.Clear();

        Assert.False(manager.IsSpecialLevel(2));
        Assert.Null(manager.GetSpecialAsset());
        Assert.Equal(string.Empty, manager.GetVIPCustomerName());
        manager.PassCurrentLevel(hasPlayed: true);
        // With an empty list there is no length to wrap at, so the index has to stay where it was.
        Assert.Equal(0, manager.vipCustomerIndex.Get());
    }

    [Fact]
    public void Indices_stored_before_a_list_was_shortened_still_land_inside_it()
    {
        // Stored indices wrap by the list's length: 7 % 2 = 1 and 4 % 3 = 1. Clamping to the last
        // entry would give "vip 2" for the customer instead.
        manager.levelLibraryIndex.Set(7);
        manager.vipCustomerIndex.Set(4);

        Assert.Equal("vip level 1", manager.GetSpecialAsset()!.Name);
        Assert.Equal("vip 1", manager.GetVIPCustomerName());
    }
}

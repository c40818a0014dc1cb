using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Steps.Hammering;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Game.Tests.Content.MainScene;

/// <summary>A level that hammers the meat and later slices it, played by the autoplayer on a save from further along the road.</summary>
public sealed class HammerThenSliceLevelTests
{
    /// <summary>A flat-headed tenderiser whose head covers the middle of its slot in the hammer dock.</summary>
    const string Pounder = "hammer-pounder";

    [Fact]
    public void The_hammer_in_use_is_taken_from_the_dock_whatever_its_head_and_the_level_reaches_the_customer()
    {
        var levels = GameLevels.LoadSchedule().levels;
        int index = levels.FindIndex(level => level.steps.Contains(HammerTemplate.Address) && level.steps.Contains(SlicingTemplate.Address));
        Assert.True(index >= 0, "no level both hammers and slices");
        var store = new MemoryPreferences();
        new AutoplayGoal(HammerTemplate.StepName, index, levels[index].name).StartNewSave(store);
        // A player this far along has a hammer of their own in use, and money for the spices the order names (though
        // not for a tool, so the autoplayer does not go shopping first).
        store.SetInt("MONEY", 100);
        store.SetString(ShopManager.HAMMER_INDEX_KEY, Pounder);
        store.SetInt(Pounder + ItemInfo.PurchasedKeySuffix, 1);
        using var game = new TestGame(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        game.RunUntil(() => game.Controller.CurrentSession is { LevelController: not null } && game.Level.RunningStep is JexCustomerReaction, maxMinutes: 4);

        var completed = game.Analytics.Events("miniLevelCompleted").ConvertAll(call => call.Parameters["miniMissionName"] as string);
        Assert.True(completed.IndexOf(HammerTemplate.StepName) >= 0 && completed.IndexOf(HammerTemplate.StepName) < completed.IndexOf(SlicingTemplate.StepName));
        Assert.Equal(Pounder, store.GetString(ShopManager.HAMMER_INDEX_KEY, ""));
        var reaction = game.Step<JexCustomerReaction>();
        Assert.True(reaction.CookData!.GetData(CookDataConst.HAMMERING_PROGRESS, out float hammered) && hammered >= 0.9f);
    }
}

/*
 * Plays the first level that has a seasoning step from a new save to the customer's verdict, with
 * the autoplayer doing the tapping. AutoplayGoal finds the level and prepares the store, which
 * must happen before TestGame builds the scene from it. The outcome is read from the cook data
 * that reaches the reaction step: progress, spices used and the rating worked out from them.
 */
using Cindervale;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class SeasoningLevelTests
{
    [Fact]
    public void The_first_seasoning_level_is_seasoned_with_the_wanted_spices_by_the_autoplayer_then_fried_and_judged()
    {
        var store = new Engine.Storage.MemoryPreferences();
        AutoplayGoal.Resolve(SeasoningTemplate.StepName).StartNewSave(store);
        using var game = new TestGame(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        game.RunUntil(() => game.Controller.CurrentState == State.Playing && !game.Controller.IsLoading);
        Assert.Equal("Day4-1", game.Controller.CurrentSession!.LevelAsset.Name);
        // Kept to compare at the end, which shows that the whole run stayed within one level.
        var level = game.Level;
        var seasoning = game.Step<JexSeasoning>();
        game.RunUntil(() => seasoning.IsCompleted(), maxMinutes: 2);
        var reaction = game.Step<JexCustomerReaction>();
        // The step can be fetched before its turn, as Step also finds inactive objects, but its
        // cook data is null until then.
        game.RunUntil(() => reaction.CookData is not null, maxMinutes: 2);

        var cookData = reaction.CookData!;
        Assert.True(cookData.GetData(CookDataConst.SEASONING_PROGRESS, out float progress));
        Assert.InRange(progress, 0.7f, 1f);
        Assert.True(cookData.GetData(CookDataConst.USED_SPICE_LIST, out List<SeasonJarInfo>? used));
        Assert.Equal(["Salt", "Pepper"], used!.ConvertAll(spice => spice.itemName));
        Assert.Equal(1f, StepRating.Rate(cookData, Sizzle.Game.Core.Steps.RatingKind.Seasoning));
        Assert.True(game.LoggedMiniLevel("miniLevelCompleted", SeasoningTemplate.StepName));
        Assert.Same(level, game.Level);
    }
}

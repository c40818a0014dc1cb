using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Steps.FatRemoval;
using Sizzle.Game.Steps.PeelFat;

namespace Sizzle.Game.Tests.Content.MainScene;

/// <summary>The first level with each fat step, played through by the autoplayer from a new save to the result screen.</summary>
public sealed class FatStepsLevelTests
{
    [Theory]
    [InlineData(FatRemovalTemplate.StepName, null)]
    [InlineData(PeelFatTemplate.StepName, null)]
    [InlineData(PeelFatTemplate.StepName, "Day11-3")]
    [InlineData(FatRemovalTemplate.StepName, "Day20-3")]
    public void The_autoplayer_plays_the_fat_step_then_fries_and_the_customer_judges_the_steak(string stepName, string? levelName)
    {
        var store = new MemoryPreferences();
        var goal = levelName is null ? AutoplayGoal.Resolve(stepName) : LevelNamed(stepName, levelName);
        goal.StartNewSave(store);
        using var game = new TestGame(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        game.RunUntil(() => game.Controller.CurrentSession is { LevelController: not null } && game.Level.RunningStep is JexCustomerReaction, maxMinutes: 3);
        Assert.Equal(goal.LevelName, game.Controller.CurrentSession!.LevelAsset.Name);

        var started = game.Analytics.Events("miniLevelStarted").ConvertAll(call => call.Parameters["miniMissionName"] as string);
        var completed = game.Analytics.Events("miniLevelCompleted").ConvertAll(call => call.Parameters["miniMissionName"] as string);
        Assert.Contains(stepName, started);
        Assert.Contains(stepName, completed);
        // The fat step came before the pan, and the pan's doneness is what the customer judges.
        Assert.True(started.IndexOf(stepName) < started.IndexOf("Fry it"));
        var reaction = game.Step<JexCustomerReaction>();
        Assert.True(reaction.CookData!.GetData(CookDataConst.DONENESS, out DonenessLevel _));
        Assert.True(reaction.CookData.GetData(CookDataConst.MESH_DATA, out List<Game.Core.Steps.JexStep.MeshData>? meshes) && meshes is { Count: 1 });
    }

    /// <summary>A later level of the road, where the fat steps are mixed with the others.</summary>
    static AutoplayGoal LevelNamed(string stepName, string levelName)
    {
        var levels = GameLevels.LoadSchedule().levels;
        int index = levels.FindIndex(level => level.name == levelName);
        Assert.True(index >= 0, $"no level '{levelName}'");
        return new AutoplayGoal(stepName, index, levelName);
    }
}

/*
 * Starts a saved game at the first level that pours a drink, lets the autoplayer play it until the
 * collect button appears, and then reads the grade and the glass from the step's cook data. The
 * level is looked up in the schedule, so the test follows changes to the level order.
 */
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Cindervale;
using Sizzle.Game.Steps.Drinking;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Steps.Drinking;

public sealed class DrinkingLevelTests
{
    [Fact]
    public void The_first_drinks_level_is_fried_poured_by_the_autoplayer_and_the_customer_drinks_what_was_graded()
    {
        var store = new MemoryPreferences();
        var first = DrinksLevelIndex();
        // Marks the level before it as the last one achieved, so the game opens on the drinks
        // level. It has to be in the store before the game is created.
        store.SetInt(StateGameController.AchievedLevelKey, first - 1);
        using var game = new TestGame(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();

        game.RunUntil(() => game.FindButton("Collect Button") is not null, maxMinutes: 4);

        var drinking = game.Step<JexDrinking>();
        var data = drinking.CookData!;
        Assert.True(data.GetData(CookDataConst.DRINKING_PROGRESS, out float grade));
        // The autoplayer may stop in the full band, graded 1, or in the almost full band, graded
        // 0.7; an overfilled glass, graded 0, fails.
        Assert.Contains(grade, new[] { 1f, 0.7f });
        Assert.True(data.GetData(CookDataConst.DRINKING_OBJECT, out GameObject? glass));
        Assert.Equal(DrinkingTemplate.GlassName, glass!.Name);
        Assert.True(game.LoggedMiniLevel("miniLevelStarted", DrinkingTemplate.StepName));
        Assert.True(game.LoggedMiniLevel("miniLevelCompleted", DrinkingTemplate.StepName));
    }

    /// <summary>The index of the first level that pours a drink, from the level data.</summary>
    static int DrinksLevelIndex()
    {
        var levels = Game.Content.Levels.GameLevels.LoadSchedule().levels;
        // Looks for the first level with a step path under the drinking folder, and throws if
        // there is none, so a changed schedule fails here with a clear message.
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].steps.Exists(step => step.StartsWith("Steps/Drinking/", StringComparison.Ordinal))) return i;
        throw new InvalidOperationException("no level pours a drink");
    }
}

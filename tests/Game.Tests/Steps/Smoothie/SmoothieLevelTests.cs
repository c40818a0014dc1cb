/*
 * Plays the first smoothie level from start to collect button with an autoplayer doing the work,
 * then checks what the steps left behind. Saved progress picks the level, found by searching the
 * schedule for the smoothie step's address. The assertions read the cook data held by the drinking
 * step at the end, so a value lost anywhere along the chain of steps shows up there. Analytics
 * events then confirm that filling and blending were reported as completed.
 */
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Cindervale;
using Sizzle.Game.Steps.Drinking;
using Sizzle.Game.Steps.Smoothie;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Steps.Smoothie;

public sealed class SmoothieLevelTests
{
    [Fact]
    public void The_first_smoothie_level_is_filled_blended_and_poured_by_the_autoplayer_beside_a_ready_steak()
    {
        var store = new MemoryPreferences();
        // Progress is stored as the level before the wanted one: for a smoothie level at index 5
        // the store gets 4. It must be written before TestGame is built on this store.
        store.SetInt(StateGameController.AchievedLevelKey, FirstSmoothieLevel() - 1);
        using var game = new TestGame(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();

        game.RunUntil(() => game.FindButton("Collect Button") is not null, maxMinutes: 4);

        var data = game.Step<JexDrinking>().CookData!;
        Assert.True(data.GetData(CookDataConst.REQUIRED_SMOOTHIE_INGR_LIST, out List<SmoothieIngredientItemInfo>? wanted));
        Assert.True(data.GetData(CookDataConst.USED_SMOOTHIE_INGR_LIST, out List<SmoothieIngredientItemInfo>? used));
        Assert.NotEmpty(wanted!);
        Assert.All(wanted!, ingredient => Assert.Contains(ingredient, used!));
        Assert.True(data.GetData(CookDataConst.SMOOTHIE_PROGRESS, out float blended));
        Assert.True(data.GetData(CookDataConst.SMOOTHIE_ACCEPTABLE_RANGE, out Vector2 acceptable));
        // Only the lower end of the acceptable range is used; the upper limit here is a full
        // blend, 1.
        Assert.InRange(blended, acceptable.X, 1f);
        Assert.True(data.GetData(CookDataConst.SMOOTHIE_LIQUID_COLOR, out Color smoothie));
        Assert.Equal(smoothie, game.Step<JexDrinking>().liquidColor);
        Assert.True(data.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish));
        Assert.NotNull(dish);
        Assert.True(data.GetData(CookDataConst.DRINKING_PROGRESS, out float _));
        foreach (var name in new[] { SmoothieTemplate.StepName, SmoothieBlendingTemplate.StepName })
            Assert.Contains(game.Analytics.Events("miniLevelCompleted"), e => Equals(e.Parameters["miniMissionName"], name));
    }

    /// <summary>The index of the first level that fills the blender, from the level data.</summary>
    static int FirstSmoothieLevel()
    {
        var levels = Game.Content.Levels.GameLevels.LoadSchedule().levels;
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].steps.Contains(SmoothieTemplate.Address)) return i;
        // Failing here names the cause when the schedule holds no smoothie level.
        throw new InvalidOperationException("no level makes a smoothie");
    }
}

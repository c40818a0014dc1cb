/*
 * Plays a whole level in the full game, from stored progress to the customer's reaction. The saved
 * level is set so that the game opens on the first level with fries, an Autoplayer object does the
 * playing, and the run ends when the collect button appears. The reaction step's cook data and the
 * analytics events then show what was cooked and which steps were completed.
 */
using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.MiniGames.Fries;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.MiniGames.Fries;

public sealed class FriesLevelTests
{
    [Fact]
    public void The_first_fries_level_is_cut_fried_poured_by_the_autoplayer_and_the_customer_eats_the_bowl_it_was_handed()
    {
        var store = new MemoryPreferences();
        // The stored value is the last level achieved, so it is one below the level to play. If
        // the first fries level has index 7, 6 is stored.
        store.SetInt(StateGameController.AchievedLevelKey, FirstFriesLevel() - 1);
        using var game = new TestGame(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();

        game.RunUntil(() => game.FindButton("Collect Button") is not null, maxMinutes: 5);

        var reaction = game.Step<JexCustomerReaction>();
        var data = reaction.CookData!;
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? bowl));
        Assert.Equal(PourFriesTemplate.BowlName, bowl!.Name);
        // The customer must hold the bowl from the pouring step itself, so its parent is compared
        // and not only its name.
        Assert.Same(reaction.frenchFriesContainer, bowl.Transform.Parent);
        Assert.NotNull(bowl.Transform.FindDeep(JexPourFrenchFries.SelectedMeatName));
        Assert.True(data.GetData(CookDataConst.DONENESS, out DonenessLevel doneness));
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_PROGRESS, out float progress));
        // The autoplayer's frying result is not fixed here, so the expected reward and reaction
        // are derived from the doneness it reached. Raw fries, for example, must give 0.7 and an
        // unhappy customer.
        var (reward, expected) = doneness switch
        {
            DonenessLevel.Raw => (0.7f, CharacterReaction.NotHappy),
            DonenessLevel.Burnt => (0f, CharacterReaction.Vomit),
            _ => (1f, CharacterReaction.Delicious),
        };
        Assert.Equal(reward, progress);
        Assert.Equal(new ReactionAnswer(CharacterAction.Eating, expected), reaction.ChosenReaction);
        foreach (var name in new[] { CutPotatoTemplate.StepName, FryPotatoTemplate.StepName, PourFriesTemplate.StepName })
            Assert.Contains(game.Analytics.Events("miniLevelCompleted"), e => Equals(e.Parameters["miniMissionName"], name));
    }

    /// <summary>The index of the first level that cuts fries, from the level data.</summary>
    static int FirstFriesLevel()
    {
        var levels = Game.Content.Levels.GameLevels.LoadSchedule().levels;
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].steps.Contains(CutPotatoTemplate.Address)) return i;
        // Throwing stops the test with a clear reason, where a returned -1 would be stored as
        // level -2.
        throw new InvalidOperationException("no level cuts fries");
    }
}

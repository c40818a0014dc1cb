/*
 * Runs the whole game from a new save and lets the autoplayer play the first Wellington level
 * through. The save is set up for the sauce step before the game starts, and the run stops once
 * the customer has chosen a reaction. The checks then read what the steps handed on to that
 * customer: sauce, doneness, dish, ratings and analytics events.
 */
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.MiniGames.Wellington;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.MiniGames.Wellington;

public class WellingtonLevelTests
{
    [Fact]
    public void The_first_Wellington_level_is_played_by_the_autoplayer_from_sauce_to_slices_and_judged_by_the_Wellington_judge()
    {
        var store = new MemoryPreferences();
        AutoplayGoal.Resolve(SauceSpreadingTemplate.StepName).StartNewSave(store);
        using var game = new TestGame(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        JexCustomerReaction? reaction = null;
        game.RunUntil(() =>
        {
            // The step is caught while it is running with a reaction chosen, and kept in a local,
            // because the session may move on afterwards. If it does not come within three game
            // minutes, the reference stays null.
            if (game.Controller.CurrentSession?.LevelController is JexLevelController { RunningStep: JexCustomerReaction { ChosenReaction: not null } served })
                reaction = served;
            return reaction is not null;
        }, maxMinutes: 3);
        var handedOn = reaction!.CookData!;
        Assert.IsType<BeefWellingtonReactionInput>(reaction.reactionsInput[0]);
        Assert.Equal(new ReactionAnswer(CharacterAction.Eating, CharacterReaction.Delicious), reaction.ChosenReaction);
        Assert.True(handedOn.GetData(CookDataConst.SAUCE, out ItemInfo? sauce));
        Assert.True(handedOn.GetData(CookDataConst.REQUIRED_SAUCE, out ItemInfo? wanted));
        Assert.Equal("Duxelles", wanted!.itemName);
        // The autoplayer must have picked the very sauce that was ordered, compared by reference.
        Assert.Same(wanted, sauce);
        Assert.Equal(DonenessLevel.MediumRare, CookDataReading.ReadDoneness(handedOn, CookDataConst.DONENESS));
        Assert.True(handedOn.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish));
        Assert.Contains(dish!.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(), r => r.GameObject.Name == JexCutIntoSlicesBeefWellington.ServedBiteName);
        Assert.Equal(1f, StepRating.Rate(handedOn, RatingKind.SpreadingSauce));
        Assert.Equal(1f, StepRating.Rate(handedOn, RatingKind.Baking));
        // One completed event is looked for per step, so a step that was skipped fails here even
        // if the customer was pleased.
        foreach (string step in (string[])[SauceSpreadingTemplate.StepName, DoughRollingTemplate.StepName, WellingtonBakingTemplate.StepName, WellingtonSlicingTemplate.StepName])
            Assert.Contains(game.Analytics.Events("miniLevelCompleted"), e => Equals(e.Parameters?["miniMissionName"], step));
    }
}

/*
 * Builds two real levels from the game's schedule and looks at the judges of their last step, the
 * customer's reaction. The level with the sauce step must have the Wellington judge in first
 * place, and the schedule's first level must have none.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.MiniGames.Wellington;

namespace Sizzle.Game.Tests.MiniGames.Wellington;

public sealed class WellingtonJudgeTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_Wellington_judge_sits_first_at_a_level_with_the_sauce_step_and_nowhere_else()
    {
        var catalogue = StepCatalogue.OfGame();
        var schedule = GameLevels.LoadSchedule();
        // Levels and step templates must both be registered before Templates.Get can find a level
        // by its address.
        GameLevels.Register(schedule, catalogue);
        catalogue.RegisterTemplates();
        var wellington = schedule.levels.Find(level => level.steps.Contains(SauceSpreadingTemplate.Address))!;
        var steak = schedule.levels[0];
        foreach (var (entry, expected) in (ValueTuple<LevelEntry, bool>[])[(wellington, true), (steak, false)])
        {
            var level = EngineObject.Instantiate(Templates.Get(GameLevels.AddressPrefix + entry.name));
            var runner = level.GetComponent<JexLevelController>()!;
            var reaction = (JexCustomerReaction)runner.steps[^1];
            Assert.Equal(expected, reaction.reactionsInput[0] is BeefWellingtonReactionInput);
            // The count also catches a second Wellington judge further down the list, which the
            // check of the first place would miss.
            Assert.Equal(expected ? 1 : 0, reaction.reactionsInput.FindAll(judge => judge is BeefWellingtonReactionInput).Count);
            EngineObject.DestroyImmediate(level);
        }
    }
}

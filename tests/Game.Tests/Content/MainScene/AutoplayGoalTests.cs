/*
 * Checks how a typed name becomes a place to start playing. Resolve matches the name to a step or
 * screen, finds the first level that holds or reaches it, and throws a FormatException when there
 * is none. Tests on the shipped content pin real days, while the small catalogues and schedules
 * built at the end show the search rules alone. StartNewSave writes a goal into preferences, which
 * the tests read back from memory.
 */
using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class AutoplayGoalTests
{
    [Theory]
    [InlineData("Fry it", "Fry it")]
    [InlineData("FRY IT", "Fry it")]
    [InlineData("take order", "TAKE ORDER")]
    [InlineData("Serve", "SERVE")]
    [InlineData("result", "RESULT")]
    [InlineData("shop", "SHOP")]
    public void A_step_or_screen_is_found_by_its_name_in_any_case_at_the_first_level(string asked, string name)
    {
        // The goal carries the declared spelling, not the typed one: "take order" comes back as
        // "TAKE ORDER". Later code can therefore compare names exactly.
        var goal = AutoplayGoal.Resolve(asked);
        Assert.Equal(name, goal.Name);
        Assert.Equal(0, goal.LevelIndex);
        Assert.Equal("Day1-1", goal.LevelName);
    }

    [Fact]
    public void Seasoning_starts_on_the_first_day_that_seasons()
    {
        var goal = AutoplayGoal.Resolve("season it");
        Assert.Equal("Season it", goal.Name);
        Assert.Equal("Day4-1", goal.LevelName);
    }

    [Theory]
    [InlineData("gild it", "Gild it", "Day5-1")]
    [InlineData("HAMMER IT", "Hammer it", "Day6-1")]
    public void The_board_steps_start_on_the_first_day_that_has_them(string asked, string name, string level)
    {
        var goal = AutoplayGoal.Resolve(asked);
        Assert.Equal(name, goal.Name);
        Assert.Equal(level, goal.LevelName);
    }

    [Theory]
    [InlineData("competition", "COMPETITION")]
    [InlineData("choose your meat", "CHOOSE YOUR MEAT")]
    [InlineData("Battle Scoring", "BATTLE SCORING")]
    public void The_competitions_screens_start_at_its_first_level_with_the_introduction_to_come(string asked, string name)
    {
        var goal = AutoplayGoal.Resolve(asked);
        Assert.Equal(name, goal.Name);
        var store = new MemoryPreferences();
        goal.StartNewSave(store);
        // The save stores the index of the last finished level, one below the level to start,
        // while enabledLevel counts from one. If enabledLevel were 5, play would start at index 4
        // and the save would hold 3.
        Assert.Equal(CompetitionContent.LoadCatalogue().enabledLevel - 2, store.GetInt(StateGameController.AchievedLevelKey));
        Assert.False(store.HasKey(RankingUI.FirstTimePlayCompetitionKey));
    }

    [Theory]
    [InlineData("Fry it", false)]
    [InlineData("Season it", true)]
    public void A_save_made_past_the_competitions_first_level_has_seen_its_introduction(string goal, bool seen)
    {
        var store = new MemoryPreferences();
        AutoplayGoal.Resolve(goal).StartNewSave(store);
        // Whether the key exists is what marks the introduction as seen; its value is not looked
        // at.
        Assert.Equal(seen, store.HasKey(RankingUI.FirstTimePlayCompetitionKey));
    }

    /// <summary>
    /// "Fry" begins both "Fry it" and "Fry the fries", so a partial name is refused rather than
    /// guessed, and an empty one does not fall back to a default.
    /// </summary>
    [Theory]
    [InlineData("grill")]
    [InlineData("Fry")]
    [InlineData("")]
    public void An_unknown_name_is_refused_listing_the_known_ones(string asked)
    {
        var refusal = Assert.Throws<FormatException>(() => AutoplayGoal.Resolve(asked));
        Assert.Contains($"'{asked}'", refusal.Message);
        // The names are compared as one string, so their order counts too: sorted without regard
        // to case, which puts "Blend it" after "BATTLE SCORING". A step or screen added between
        // the first and last name must be added here.
        Assert.Contains("BATTLE SCORING, Blend it, Buy the meat, CHOOSE YOUR MEAT, COMPETITION, Cow map, Cut the fries, DAILY REWARDS, DAILY TASKS, Decorate it, Fill the blender, Flag it, Fry it, Fry the fries, Gild it, Hammer it, Peel the fat, Pour it, Pour the fries, RENOVATION, RESULT, ROAD MAP, Roll it, Roll the dough, Season it, SERVE, Shake it, SHOP, Slice it, Slice the Wellington, Spread the sauce, TAKE ORDER, TIPS, Trim the fat, UNLOCK, VIP ORDER, VIP SERVE", refusal.Message);
    }

    /// <summary>
    /// COOK is in levels B and C, and the earlier one, index 1, wins. DONE is reached through
    /// T/Serve, which level A already has, so it starts at index 0.
    /// </summary>
    [Theory]
    [InlineData("cook", 1, "B")]
    [InlineData("DONE", 0, "A")]
    public void A_step_starts_at_the_first_level_that_holds_it_and_a_screen_at_the_first_that_reaches_it(string asked, int index, string level)
    {
        var goal = AutoplayGoal.Resolve(asked, Catalogue(), Schedule());
        Assert.Equal(index, goal.LevelIndex);
        Assert.Equal(level, goal.LevelName);
    }

    [Fact]
    public void Steps_that_share_a_name_start_at_the_first_level_holding_any_of_them_and_are_listed_once()
    {
        // Two addresses share the name POUR. Level B holds T/Pour/B and level C holds T/Pour/A, so
        // a search that followed T/Pour/A alone would land on C instead of B.
        var catalogue = new StepCatalogue([new NamedKit("T/Order", "ORDER"), new NamedKit("T/Pour/B", "POUR"), new NamedKit("T/Pour/A", "POUR"), new NamedKit("T/Serve", "SERVE")]);
        var schedule = GameLevels.ReadSchedule(
            """
            {"meats": [{"kind": "Ribeye", "price": 80}], "levels": [
              {"name": "A", "meat": "Ribeye", "steps": ["T/Order", "T/Serve"]},
              {"name": "B", "meat": "Ribeye", "steps": ["T/Order", "T/Pour/B", "T/Serve"]},
              {"name": "C", "meat": "Ribeye", "steps": ["T/Order", "T/Pour/A", "T/Serve"]}]}
            """, "t.json");
        Assert.Equal("B", AutoplayGoal.Resolve("pour", catalogue, schedule).LevelName);
        Assert.Equal(["ORDER", "POUR", "SERVE"], AutoplayGoal.KnownNames(catalogue));
    }

    [Fact]
    public void A_step_no_level_holds_is_refused()
    {
        // The catalogue knows this name, so the refusal differs from that for an unknown one: it
        // says that no level holds the step.
        var refusal = Assert.Throws<FormatException>(() => AutoplayGoal.Resolve("unused", Catalogue(), Schedule()));
        Assert.Contains("no level", refusal.Message);
    }

    /// <summary>
    /// T/Unused is left out of every level in Schedule, which the refusal test depends on.
    /// </summary>
    static StepCatalogue Catalogue() =>
        new([new NamedKit("T/Order", "ORDER"), new NamedKit("T/Cook", "COOK"), new NamedKit("T/Serve", "SERVE"), new NamedKit("T/Unused", "UNUSED")],
            [new DoneScreen()]);

    static LevelSchedule Schedule() => GameLevels.ReadSchedule(
        """
        {"meats": [{"kind": "Ribeye", "price": 80}], "levels": [
          {"name": "A", "meat": "Ribeye", "steps": ["T/Order", "T/Serve"]},
          {"name": "B", "meat": "Ribeye", "steps": ["T/Order", "T/Cook", "T/Serve"]},
          {"name": "C", "meat": "Ribeye", "steps": ["T/Order", "T/Cook", "T/Serve"]}]}
        """, "t.json");

    /// <summary>
    /// Unlike an address, the name may repeat between kits, which is what the shared-name test
    /// needs.
    /// </summary>
    sealed class NamedKit(string address, string name) : StepKit(address, name, () => new GameObject(name));

    sealed class DoneScreen() : ReachedScreen("DONE", "T/Serve");
}

/*
 * Checks how CompetitionModeEnvironment swaps a step's scenery according to its cook data. Kitchen
 * builds a small step tree with the component on the everyday branch, and the tests step the host
 * once and read which objects are active.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition.Battle;

namespace Sizzle.Game.Tests.Customers.Competition.Battle;

public sealed class CompetitionModeEnvironmentTests
{
    sealed class Step : JexStep;

    /// <summary>A step with an everyday setting (a wall, a pot with its soil, a creature still switched off) and a competition tree beside it.</summary>
    static (GameObject Wall, GameObject Soil, GameObject Creature, GameObject Competition, GameObject Banner) Kitchen(bool inBattle)
    {
        var step = new GameObject("Step");
        // Kept inactive while the tree is built and switched on last, so the environment finds its
        // cook data and its competition tree in place when it starts.
        step.SetActive(false);
        var component = step.AddComponent<Step>();
        var data = new JexStep.JexCookData();
        // In a normal level the key is missing altogether, so the environment has to treat a
        // missing key as no battle.
        if (inBattle) data.SetData(CookDataConst.IN_COMPETITION_MODE, true);
        component.SetCookData(data);
        var everyday = Child(step, "Everyday");
        var wall = Child(everyday, "Wall");
        var soil = Child(Child(everyday, "Pot"), "Soil");
        var creature = Child(everyday, "Creature");
        creature.SetActive(false);
        var competition = Child(step, "Competition");
        var banner = Child(competition, "Banner");
        competition.SetActive(false);
        everyday.AddComponent<CompetitionModeEnvironment>().competitionEnvironment = competition;
        step.SetActive(true);
        return (wall, soil, creature, competition, banner);
    }

    static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Fact]
    public void In_a_battle_the_everyday_objects_go_dark_and_the_competition_setting_comes_on()
    {
        using var host = new HeadlessHost();
        var (wall, soil, creature, competition, banner) = Kitchen(inBattle: true);
        host.Step();
        Assert.False(wall.ActiveSelf);
        // Soil sits two levels down, and its own flag is checked, so hiding its parent alone
        // wouldn't pass.
        Assert.False(soil.ActiveSelf);
        Assert.False(creature.ActiveSelf);
        Assert.True(competition.ActiveSelf);
        // The banner itself was never switched off; it was dark through its parent alone.
        Assert.True(banner.ActiveInHierarchy);
    }

    [Fact]
    public void In_a_normal_level_the_competition_setting_stays_off_and_the_kitchen_as_it_was()
    {
        using var host = new HeadlessHost();
        var (wall, soil, creature, competition, _) = Kitchen(inBattle: false);
        host.Step();
        Assert.True(wall.ActiveInHierarchy);
        Assert.True(soil.ActiveInHierarchy);
        // The creature was off from the start, so leaving the kitchen as it was means not waking
        // it.
        Assert.False(creature.ActiveSelf);
        Assert.False(competition.ActiveSelf);
    }
}

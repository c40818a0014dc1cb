/*
 * Checks the step catalogue and how levels are built from it. A schedule is read from JSON,
 * registered against a catalogue that must know every step address it names, and then instantiated
 * through the templates. The shipped catalogue is used for names, screens and errors, while small
 * probe kits stand in where a test needs to see build order and preparation. Templates are
 * registered globally, so the test that registers them also takes them out again.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Steps.Frying;

namespace Sizzle.Game.Tests.Core.Steps;

public sealed class StepCatalogueTests : IDisposable
{
    /// <summary>
    /// A one-level schedule in which the upper-case STEPS is a placeholder that tests replace.
    /// Replace is case-sensitive, so the "steps" field and the "Steps/" addresses stay as they are.
    /// </summary>
    const string OneLevel = """{"meats": [{"kind": "Ribeye", "itemName": "Ribeye", "price": 80}], "levels": [{"name": "T-1", "meat": "Ribeye", "doneness": "Medium", "steps": ["Steps/TakeOrder", "STEPS", "Steps/CustomerReaction"]}]}""";

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_game_declares_its_steps_by_address_and_name_the_result_screen_after_the_reaction_and_the_shop_after_the_order()
    {
        var catalogue = StepCatalogue.OfGame();
        Assert.Equal(FryingTemplate.StepName, catalogue.Find(FryingTemplate.Address)!.Name);
        Assert.Equal(TakeOrderTemplate.StepName, catalogue.Find(TakeOrderTemplate.Address)!.Name);
        Assert.Equal(CustomerReactionTemplate.StepName, catalogue.Find(CustomerReactionTemplate.Address)!.Name);
        // Sorted by ordinal comparison, so the check does not depend on the order in which the
        // catalogue declares its screens.
        Assert.Equal(["BATTLE SCORING", "CHOOSE YOUR MEAT", "COMPETITION", "DAILY REWARDS", "DAILY TASKS", "RENOVATION", "RESULT", "ROAD MAP", "SHOP", "TIPS", "UNLOCK", "VIP ORDER", "VIP SERVE"], catalogue.Screens.Select(screen => screen.Name).Order(StringComparer.Ordinal));
        var result = catalogue.Screens.Single(screen => screen.Name == "RESULT");
        Assert.Equal(CustomerReactionTemplate.Address, result.ReachedAfter);
        Assert.Equal(TakeOrderTemplate.Address, catalogue.Screens.Single(screen => screen.Name == "SHOP").ReachedAfter);
        // The shipped levels name only steps the catalogue has.
        GameLevels.Register(GameLevels.LoadSchedule(), catalogue);
    }

    /// <summary>
    /// Reading the schedule succeeds, since the address is only checked against the catalogue in
    /// Register. The message must also mention an address the catalogue does have, here the frying
    /// one.
    /// </summary>
    [Fact]
    public void A_level_naming_a_step_the_catalogue_lacks_is_a_content_error_naming_the_file_the_level_and_the_field()
    {
        var schedule = GameLevels.ReadSchedule(OneLevel.Replace("STEPS", "Steps/Grilling"), GameLevels.ScheduleFile);
        var refusal = Assert.Throws<ContentException>(() => GameLevels.Register(schedule, StepCatalogue.OfGame()));
        Assert.Contains("Levels.json: levels: 'T-1' steps", refusal.Message);
        Assert.Contains("'Steps/Grilling'", refusal.Message);
        Assert.Contains(FryingTemplate.Address, refusal.Message);
    }

    [Fact]
    public void Two_steps_cannot_share_an_address()
    {
        var refusal = Assert.Throws<InvalidOperationException>(() => new StepCatalogue([new ProbeKit("Test/A"), new ProbeKit("Test/A")]));
        Assert.Contains("Test/A", refusal.Message);
    }

    /// <summary>
    /// The probes name themselves after their address, so the built level's step names show both
    /// which templates were used and in what order. The 80 is the Ribeye price in OneLevel, which
    /// proves that the order reached each probe with its meat resolved.
    /// </summary>
    [Fact]
    public void A_level_is_built_from_the_catalogues_templates_and_each_step_is_prepared_for_the_levels_order()
    {
        var catalogue = new StepCatalogue([new ProbeKit("Test/Order"), new ProbeKit("Test/Cook"), new ProbeKit("Test/Serve")]);
        // Replaces the whole step list, not just the placeholder, so that the level names only
        // addresses the probe catalogue has.
        var schedule = GameLevels.ReadSchedule(OneLevel.Replace("\"Steps/TakeOrder\", \"STEPS\", \"Steps/CustomerReaction\"", "\"Test/Order\", \"Test/Cook\", \"Test/Serve\""), "t.json");
        GameLevels.Register(schedule, catalogue);
        catalogue.RegisterTemplates();
        try
        {
            var level = EngineObject.Instantiate(Templates.Get(GameLevels.AddressPrefix + "T-1")).GetComponent<JexLevelController>()!;
            Assert.Equal(["Test/Order", "Test/Cook", "Test/Serve"], level.steps.ConvertAll(step => step.stepName));
            foreach (var step in level.steps) Assert.Equal(80, ((PreparedProbe)step).Order!.Value.MeatInfo!.price);
        }
        finally
        {
            // Runs even when an assertion fails, because registered templates would otherwise
            // outlive this test and could be met by later ones.
            foreach (var kit in catalogue.Kits) Templates.Unregister(kit.Address);
            Templates.Unregister(GameLevels.AddressPrefix + "T-1");
        }
    }

    /// <summary>
    /// The first pan has no blueprint, so PrepareFor takes the one that the meat's recordedMotion
    /// function returns. The second was given its own beforehand, and the same order must leave it
    /// in place.
    /// </summary>
    [Fact]
    public void The_pan_takes_the_ordered_cuts_recorded_motion_unless_it_was_given_one()
    {
        var recorded = new Sizzle.Game.Core.Cooking.SoftbodyBonesBlueprint();
        var order = new JexCookRequirement { MeatInfo = new Sizzle.Game.Core.Items.MeatInfo { recordedMotion = () => recorded } };
        var frying = new GameObject("Frying").AddComponent<JexFrying>();
        frying.PrepareFor(order);
        Assert.Same(recorded, frying.softbodyBonesBlueprint);

        var given = new Sizzle.Game.Core.Cooking.SoftbodyBonesBlueprint();
        var other = new GameObject("Other Frying").AddComponent<JexFrying>();
        other.softbodyBonesBlueprint = given;
        other.PrepareFor(order);
        Assert.Same(given, other.softbodyBonesBlueprint);
    }

    /// <summary>
    /// Uses one string as both address and name, and builds an object whose only step carries that
    /// string as its stepName.
    /// </summary>
    sealed class ProbeKit(string address) : StepKit(address, address, () =>
    {
        var step = new GameObject("Probe").AddComponent<PreparedProbe>();
        step.stepName = address;
        return step.GameObject;
    });

    public sealed class PreparedProbe : JexStep, IPreparedForOrder
    {
        /// <summary>
        /// Stays null until PrepareFor is called, so a step the level failed to prepare makes the
        /// test fail when it reads the value.
        /// </summary>
        public JexCookRequirement? Order { get; private set; }

        public void PrepareFor(JexCookRequirement requirement) => Order = requirement;
    }
}

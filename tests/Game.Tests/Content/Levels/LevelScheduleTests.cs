/*
 * Checks level schedules from the raw JSON to a level that can be instantiated. The shipped
 * schedule is read for its content, and inline texts go through ReadSchedule, which either refuses
 * them with a ContentException or returns a schedule. Register turns a good one into templates
 * named AddressPrefix plus the level's name, and RegisterTemplates does the same for the steps
 * those levels list. Templates are looked up through static calls, so the test that registers them
 * also removes them.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Content.Levels;

public sealed class LevelScheduleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each InlineData row, so no case
    /// sees the engine objects of another.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_shipped_schedule_starts_with_three_days_of_three_orders_over_its_meats_from_rare_to_well()
    {
        var schedule = GameLevels.LoadSchedule();
        Assert.Equal(3, schedule.levelAmountPerDay);
        // The loop below reads up to index 2 * 3 + 2 = 8, so nine levels are needed before it can
        // run.
        Assert.True(schedule.levels.Count >= 9);
        var kinds = new HashSet<MeatKind>();
        foreach (var meat in schedule.meats)
        {
            kinds.Add(meat.kind);
            Assert.True(meat.price > 0);
            // Order texts print the name as it stands: "Filet Mignon", never the kind's "FiletMignon".
            Assert.DoesNotMatch("[a-z][A-Z]", meat.itemName);
        }
        // A set drops repeats, so this asks for six different kinds, however many meats are
        // listed.
        Assert.Equal(6, kinds.Count);
        for (int day = 0; day < 3; day++)
        {
            // For day = 1 these are levels 3 and 5. Doneness is compared with <, so the test
            // relies on rarer values being the smaller ones.
            var first = schedule.levels[day * 3];
            var last = schedule.levels[day * 3 + 2];
            Assert.True(first.doneness < last.doneness, $"day {day + 1} orders from rarer to better done");
            Assert.Equal(new[] { "Steps/TakeOrder", "Steps/Frying", "Steps/CustomerReaction" }, schedule.levels[day * 3].steps);
        }
    }

    /// <summary>
    /// Each row pairs a schedule with a fragment that the refusal must contain. In the row with
    /// three flowers, 3 required and 2 unallowed entries make 5, over the limit of 4, although only
    /// three names are distinct: the lists are added up, not merged. Names must also be unique
    /// across lists, as the Garlic and Milk rows show, and an explicit null is refused as a list
    /// and as an entry in one.
    /// </summary>
    [Theory]
    [InlineData("""{"levelAmountPerDay": 0, "levels": [], "meats": []}""", "levelAmountPerDay")]
    [InlineData("""{"levels": [], "meats": []}""", "levels")]
    [InlineData("""{"meats": [], "levels": [{"name": "a", "meat": "Wagyu", "doneness": "Well", "steps": ["x", "y"]}]}""", "orders meat Wagyu")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "levels": [{"name": "a", "meat": "Wagyu", "doneness": "Burnt", "steps": ["x", "y"]}]}""", "Burnt")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "levels": [{"name": "a", "meat": "Wagyu", "doneness": "Well", "steps": ["x"]}]}""", "reaction step last")]
    [InlineData("""{"levels": [{"name": "a", "meat": "Beef"}]}""", "meat")]
    [InlineData("""{"meats": [], "levels": null}""", "levels: must be a list, not null")]
    [InlineData("""{"meats": null, "levels": []}""", "meats: must be a list, not null")]
    [InlineData("""{"meats": [null], "levels": []}""", "meats[0]: must be a meat")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "levels": [null]}""", "levels[0]: must be a level")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "levels": [{"name": "a", "meat": "Wagyu", "steps": null}]}""", "'a' steps must be a list")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", null]}]}""", "'a' steps must name a step template")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": -5}], "levels": []}""", "'Wagyu' price must not be negative")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "spices": [{"itemName": "Garlic"}], "decorations": [{"itemName": "Garlic", "shape": "Garlic"}], "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", "y"]}]}""", "decorations: 'Garlic' is listed twice or shares its name with a spice")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "decorations": [{"itemName": "Rosemary", "shape": "Rosemary", "price": -1}], "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", "y"]}]}""", "'Rosemary' price must not be negative")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", "y"], "requiredDecorations": ["Parsley"]}]}""", "'a' requiredDecorations: 'Parsley' is not in decorations")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "decorations": [{"itemName": "A", "shape": "Flower"}, {"itemName": "B", "shape": "Flower"}, {"itemName": "C", "shape": "Flower"}], "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", "y"], "requiredDecorations": ["A", "B", "C"], "unallowedDecorations": ["A", "B"]}]}""", "more than 4 decorations")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", "y"], "requiredSauce": "Ketchup"}]}""", "'a' requiredSauce: 'Ketchup' is not in sauces")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", "MiniGames/Wellington/SpreadSauce", "y"]}]}""", "sauces: a level with MiniGames/Wellington/SpreadSauce ('a') needs at least one sauce")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "sauces": [{"itemName": "Pesto"}, {"itemName": "Pesto"}], "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", "y"]}]}""", "sauces: 'Pesto' is listed twice")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "sauces": [{"itemName": "Pesto", "price": -2}], "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", "y"]}]}""", "'Pesto' price must not be negative")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", "y"], "requiredIngredients": ["Kiwi"]}]}""", "'a' requiredIngredients: 'Kiwi' is not in ingredients")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "spices": [{"itemName": "Milk"}], "ingredients": [{"itemName": "Milk", "shape": "Milk"}], "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", "y"]}]}""", "ingredients: 'Milk' is listed twice or shares its name")]
    [InlineData("""{"meats": [{"kind": "Wagyu", "price": 1}], "ingredients": null, "levels": [{"name": "a", "meat": "Wagyu", "steps": ["x", "y"]}]}""", "ingredients: must be a list, not null")]
    public void A_schedule_that_cannot_be_played_is_refused_naming_the_file_and_the_field(string json, string named)
    {
        // Throws accepts this exact exception type only, so a parser error or a null reference
        // that escaped the reader would fail the row. The JSON is passed as text, and the file
        // name serves as the label expected in the message.
        var refusal = Assert.Throws<ContentException>(() => GameLevels.ReadSchedule(json, "Levels.json"));
        Assert.Contains("Levels.json", refusal.Message);
        Assert.Contains(named, refusal.Message);
    }

    [Fact]
    public void Each_level_is_a_template_whose_order_names_its_meat_and_doneness()
    {
        // These addresses must match the "steps" of the JSON below, since that is how a level
        // refers to its steps.
        var steps = new StepCatalogue([new ProbeKit("Test/A"), new ProbeKit("Test/B")]);
        var storage = GameLevels.Register(GameLevels.ReadSchedule(
            """{"meats": [{"kind": "Ribeye", "itemName": "Ribeye", "price": 80}], "levels": [{"name": "T-1", "meat": "Ribeye", "doneness": "Medium", "steps": ["Test/A", "Test/B"]}]}""", "t.json"), steps);
        // Both the level's template and those of its steps have to be registered before the level
        // is instantiated.
        steps.RegisterTemplates();
        // The registrations would otherwise last into later tests, so they are undone even when an
        // assertion fails.
        try
        {
            var level = EngineObject.Instantiate(Templates.Get(GameLevels.AddressPrefix + "T-1"));
            var runner = level.GetComponent<Sizzle.Game.Core.Runner.JexLevelController>()!;
            Assert.Equal(2, runner.steps.Count);
            Assert.Equal(MeatKind.Ribeye, runner.requirement.MeatInfo!.meatKind);
            Assert.Equal(80, runner.requirement.MeatInfo.price);
            Assert.Equal(DonenessLevel.Medium, runner.requirement.donenessInfo!.donenessLevel);
            // The asset keeps the plain name from the schedule; the prefix belongs to the
            // template's address.
            Assert.Equal("T-1", storage.levelAssets[0].Name);
        }
        finally
        {
            Templates.Unregister("Test/A");
            Templates.Unregister("Test/B");
            Templates.Unregister(GameLevels.AddressPrefix + "T-1");
        }
    }

    /// <summary>
    /// An empty step is enough here, as the test only counts how many steps the level's controller
    /// holds.
    /// </summary>
    public sealed class StepProbe : JexStep
    {
    }

    /// <summary>
    /// The address doubles as the step's name, and the factory builds a new object carrying a
    /// StepProbe on each call.
    /// </summary>
    sealed class ProbeKit(string address) : StepKit(address, address, () => { var o = new GameObject(address); o.AddComponent<StepProbe>(); return o; });
}

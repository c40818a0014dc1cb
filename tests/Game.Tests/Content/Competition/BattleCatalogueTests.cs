/*
 * Checks the catalogue of dishes and step sets that battles are built from. One test loads the
 * game's own catalogue and compares it with the MeatKind enum, then turns it into the library
 * keyed by meat; the other feeds small broken JSON texts to the reader and looks at the refusal.
 * Both pass the game's step catalogue and the same list of road meats, against which addresses and
 * cuts are checked.
 */
using Sizzle.Game.Content.Competition.Battle;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.MiniGames.ShakingPan;
using Sizzle.Game.MiniGames.Wellington;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Steps.DonenessMarker;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Game.Tests.Content.Competition;

public sealed class BattleCatalogueTests
{
    /// <summary>
    /// The cuts a dish may refer to. CubeSteak and Wellington are absent, which is why the theory's
    /// "cut": "Wellington" is refused as not being a meat of the road.
    /// </summary>
    static readonly MeatKind[] RoadMeats = [MeatKind.Striploin, MeatKind.Ribeye, MeatKind.FiletMignon, MeatKind.Tomahawk, MeatKind.Wagyu, MeatKind.CoatingLamb];

    /// <summary>The steps that plate the dish the judges score.</summary>
    static readonly string[] DishSteps = [SlicingTemplate.Address, DonenessMarkerTemplate.Address, DecorationTemplate.Address, ShakingPanTemplate.Address, WellingtonSlicingTemplate.Address];

    [Fact]
    public void Every_meat_a_player_can_own_has_a_step_set_of_the_games_steps_ending_on_a_plated_dish()
    {
        var catalogue = BattleContent.LoadCatalogue(StepCatalogue.OfGame(), RoadMeats);
        // Sorting both sides makes the order of the file irrelevant, while a missing or repeated
        // kind still fails because the sequences then differ.
        Assert.Equal(Enum.GetValues<MeatKind>().Order(), catalogue.dishes.Select(static dish => dish.kind).Order());
        // A position can list several steps, so each one in the last position has to be a plating
        // step; a single other step there fails the test.
        foreach (var set in catalogue.stepSets)
            Assert.All(set.positions[^1].steps, address => Assert.Contains(address, DishSteps));
        var library = BattleContent.Library(catalogue);
        // A new MeatKind value fails here until it has a dish and at least one step set, since the
        // loop follows the enum and not the catalogue.
        foreach (var kind in Enum.GetValues<MeatKind>()) Assert.NotEmpty(library.dictionary[kind].stepSets);
    }

    /// <summary>
    /// Each row breaks one rule and gives a piece of the expected message. Indexes count from zero,
    /// so dishes[1] is the second Wagyu, the one reported as the repeat. Rows about step sets first
    /// need a valid dish, or the menu's own rules would be broken as well.
    /// </summary>
    [Theory]
    [InlineData("""{"dishes": []}""", "dishes: the battle menu needs at least one meat")]
    [InlineData("""{"dishes": [{"kind": "Wagyu"}, {"kind": "Wagyu"}]}""", "dishes[1].kind: Wagyu is listed twice")]
    [InlineData("""{"dishes": [{"kind": "CubeSteak", "cut": "Striploin"}]}""", "dishes[0].itemName")]
    [InlineData("""{"dishes": [{"kind": "CubeSteak", "itemName": "Cube", "cut": "Wellington"}]}""", "dishes[0].cut: Wellington is not a meat of the road")]
    [InlineData("""{"dishes": [{"kind": "Wagyu"}], "stepSets": []}""", "stepSets: Wagyu is on the menu but has no step set")]
    [InlineData("""{"dishes": [{"kind": "Wagyu"}], "stepSets": [{"meat": "Ribeye", "positions": [{"steps": ["Steps/Frying"]}]}]}""", "stepSets[0].meat: Ribeye is not among the dishes")]
    [InlineData("""{"dishes": [{"kind": "Wagyu"}], "stepSets": [{"meat": "Wagyu", "positions": []}]}""", "stepSets[0].positions: a step set needs at least one position")]
    [InlineData("""{"dishes": [{"kind": "Wagyu"}], "stepSets": [{"meat": "Wagyu", "positions": [{"steps": []}]}]}""", "stepSets[0].positions[0].steps: a position needs at least one step")]
    [InlineData("""{"dishes": [{"kind": "Wagyu"}], "stepSets": [{"meat": "Wagyu", "positions": [{"steps": ["Steps/Grilling"]}]}]}""", "stepSets[0].positions[0].steps: no step at address 'Steps/Grilling'")]
    [InlineData("""{"dishes": [{"kind": "Wagyu"}], "stepSets": [{"meat": "Wagyu", "positions": [{"steps": ["Steps/Slicing"], "optional": true}]}]}""", "positions[0].optional: the last position hands the dish")]
    [InlineData("""{"dishes": [{"kind": "Wagyu", "tasty": true}]}""", "tasty")]
    public void A_battle_file_that_cannot_be_played_is_refused_naming_the_file_and_the_field(string json, string named)
    {
        // The JSON is passed as text, and the file name serves to label the message, which is why
        // it is looked for there.
        var refusal = Assert.Throws<ContentException>(() => BattleContent.ReadCatalogue(json, "Battles.json", StepCatalogue.OfGame(), RoadMeats));
        Assert.Contains("Battles.json", refusal.Message);
        Assert.Contains(named, refusal.Message);
    }
}

/*
 * Checks how SteakReactionInput turns cook data into a customer's reaction, and where its Setup
 * puts the plate and the glass. The theory packs a dish into short strings and enum values,
 * unpacks them into cook data and compares the whole answer. Judge creates the component on a new
 * object, calls Setup with that data and a fresh Table, then asks for ReactionOutput; Setup comes
 * first because it hands over what the answer is drawn from. Everything lives in the headless
 * host, which is disposed after each case.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.Judging;

namespace Sizzle.Game.Tests.Customers.Judging;

public sealed class SteakJudgingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no game object carries over from
    /// one row to the next.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // Spices: one letter group per spice, t toxic, s spicy, u on the unallowed list, - plain.
    [Theory]
    [InlineData("Frying", "", "", DonenessLevel.Medium, DonenessLevel.Medium, false, CharacterReaction.Delicious)]
    [InlineData("Grilling", "", "", DonenessLevel.Rare, DonenessLevel.Rare, false, CharacterReaction.Delicious)]
    [InlineData("Frying", "", "", DonenessLevel.Well, DonenessLevel.Medium, false, CharacterReaction.NotHappy)]
    [InlineData("Frying", "", "", DonenessLevel.Raw, DonenessLevel.Raw, false, CharacterReaction.Vomit)]
    [InlineData("Frying", "", "", DonenessLevel.Burnt, DonenessLevel.Burnt, false, CharacterReaction.Vomit)]
    [InlineData("Seasoning,Frying", "-,t", "", DonenessLevel.Medium, DonenessLevel.Medium, false, CharacterReaction.Vomit)]
    [InlineData("Seasoning,Frying", "s,u", "", DonenessLevel.Medium, DonenessLevel.Medium, false, CharacterReaction.Spicy)]
    [InlineData("Seasoning,Frying", "su", "", DonenessLevel.Well, DonenessLevel.Medium, false, CharacterReaction.Spicy)]
    [InlineData("Seasoning,Frying", "u", "", DonenessLevel.Medium, DonenessLevel.Medium, false, CharacterReaction.NotHappy)]
    [InlineData("Seasoning,Frying", "s,-", "", DonenessLevel.Medium, DonenessLevel.Medium, false, CharacterReaction.Delicious)]
    [InlineData("Seasoning", "u", "", DonenessLevel.Raw, DonenessLevel.Raw, false, CharacterReaction.NotHappy)]
    [InlineData("Seasoning", "-", "", DonenessLevel.Raw, DonenessLevel.Well, false, CharacterReaction.Delicious)]
    [InlineData("Frying", "t", "Seasoning", DonenessLevel.Medium, DonenessLevel.Medium, false, CharacterReaction.Delicious)]
    [InlineData("Frying,Decoration", "", "", DonenessLevel.Medium, DonenessLevel.Medium, true, CharacterReaction.Vomit)]
    [InlineData("Frying", "", "Decoration", DonenessLevel.Medium, DonenessLevel.Medium, true, CharacterReaction.Delicious)]
    [InlineData("Decoration", "", "", DonenessLevel.Raw, DonenessLevel.Raw, false, CharacterReaction.Delicious)]
    public void A_steak_is_judged_on_toxins_and_doneness_first_then_spicy_forbidden_spices_then_the_ordered_doneness(
        string ran, string spices, string present, DonenessLevel doneness, DonenessLevel ordered, bool toxicDecoration, CharacterReaction expected)
    {
        // Steps in ran and in present are handed over separately because only the first kind may
        // count: a toxic spice with Seasoning merely present still expects Delicious, while the
        // same spice with Seasoning run expects Vomit.
        var cookData = Dish.With(ran, present);
        var unallowed = new List<SeasonJarInfo>();
        var used = new List<SeasonJarInfo>();
        // Dropping empty entries matters for the rows without spices: splitting an empty string
        // would otherwise yield one empty group and add a plain spice. "s,u" makes two spices,
        // "su" makes one that is both spicy and unallowed.
        foreach (var letters in spices.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var spice = new SeasonJarInfo { isToxicSpice = letters.Contains('t'), isSpicy = letters.Contains('s') };
            // The same object goes into both lists, so the judge can find the used spice among the
            // unallowed ones.
            if (letters.Contains('u')) unallowed.Add(spice);
            used.Add(spice);
        }
        cookData.SetData(CookDataConst.USED_SPICE_LIST, used);
        cookData.SetData(CookDataConst.UNALLOWED_SPICE_LIST, unallowed);
        // Stored for every row, cooked or not. Seasoning alone with Raw reached and Well ordered
        // still expects Delicious, so doneness must not count until the steak was fried or
        // grilled.
        cookData.SetData(CookDataConst.DONENESS, doneness);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, ordered);
        // One decoration is listed even when no decoration step ran, so the toxic row with
        // Decoration only present proves that the step, not the list, decides.
        cookData.SetData(CookDataConst.USED_DECORATION_LIST, new List<DecorationItemInfo> { new() { isToxicSpice = toxicDecoration } });

        Assert.Equal(new ReactionAnswer(CharacterAction.Eating, expected), Judge<SteakReactionInput>(cookData));
    }

    /// <summary>
    /// Drinking and Cutting leave nothing of a steak to taste, and the judge must then answer null
    /// rather than a neutral reaction, so that a caller can tell the two apart.
    /// </summary>
    [Fact]
    public void A_level_without_seasoning_cooking_or_decoration_has_no_steak_to_judge() =>
        Assert.Null(Judge<SteakReactionInput>(Dish.With("Drinking,Cutting")));

    [Fact]
    public void The_plate_and_the_glass_are_served_at_the_table()
    {
        var table = Table();
        var plate = new GameObject("plate");
        plate.Transform.LocalPosition = new Vector3(5f, 1f, 2f);
        plate.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var glass = new GameObject("glass");
        var cookData = Dish.With("Frying");
        cookData.SetData(CookDataConst.DISK_OBJECT, plate);
        cookData.SetData(CookDataConst.DRINKING_OBJECT, glass);

        // ReactionOutput is not called here, so the placing has to happen in Setup itself.
        new GameObject("judge").AddComponent<SteakReactionInput>().Setup(cookData, table);

        Assert.Same(table["diskContainer"], plate.Transform.Parent);
        // The plate began at (5, 1, 2) with scale 2: the offset must be cleared under the new
        // parent while the scale is kept.
        Assert.Equal(Vector3.Zero, plate.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 2f), plate.Transform.LocalScale);
        Assert.Same(table["drinkContainer"], glass.Transform.Parent);
        // Compared as an angle with a small tolerance, because rotations built from floats rarely
        // match component by component.
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(90f, 0f, 0f), glass.Transform.LocalRotation), 0f, 0.01f);
    }

    /// <summary>
    /// Internal so that tests of other judges in this assembly can run them the same way; T needs
    /// only the shared base and a parameterless constructor.
    /// </summary>
    internal static ReactionAnswer? Judge<T>(Sizzle.Game.Core.Steps.JexStep.JexCookData cookData) where T : CustomerReactionInputBase, new()
    {
        var judge = new GameObject(typeof(T).Name).AddComponent<T>();
        judge.Setup(cookData, Table());
        return judge.ReactionOutput();
    }

    internal static Dictionary<string, object> Table() => new()
    {
        ["diskContainer"] = new GameObject("disk place").Transform,
        ["drinkContainer"] = new GameObject("drink place").Transform,
        ["frenchFriesContainer"] = new GameObject("fries place").Transform,
    };
}

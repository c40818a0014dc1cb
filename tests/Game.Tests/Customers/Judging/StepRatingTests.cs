/*
 * Pins the rating that StepRating gives for each kind of step, from the cook data such a step
 * leaves behind. Cases pairs a kind with an action that fills an empty JexCookData through the
 * helpers below, and the theory runs that action before calling Rate. The helpers set the step's
 * flag together with the values its rating reads, so a row states only what differs. A separate
 * test calls RateLevel on a dish with several steps to check which are listed and in what order.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;

namespace Sizzle.Game.Tests.Customers.Judging;

/// <summary>
/// Rating works on cook data alone, so these tests create no host and no game objects.
/// </summary>
public class StepRatingTests
{
    /// <summary>
    /// Salt and Pepper have identical contents, so the row with Pepper missing can reach 0.5 only
    /// if the rating tells the two objects apart. Reuse these instances rather than creating equal
    /// ones inside a row.
    /// </summary>
    static readonly SeasonJarInfo Salt = new(), Pepper = new(), Chili = new() { isToxicSpice = true };
    static readonly DecorationItemInfo Parsley = new(), Mint = new();
    /// <summary>
    /// The matching row uses Herbs then Crumbs against a requirement of Crumbs then Herbs and
    /// expects 1, so order must not matter.
    /// </summary>
    static readonly LambRollingPowderInfo Crumbs = new(), Herbs = new();
    /// <summary>
    /// Declared as the base type because a sauce is stored and compared as an ItemInfo; the
    /// concrete class plays no part in the rows.
    /// </summary>
    static readonly ItemInfo Mushroom = new SeasonJarInfo(), Truffle = new SeasonJarInfo();

    /// <summary>
    /// Each row holds a label, the kind, the action that fills the dish and the expected rating,
    /// where null means not rated at all. Note the pair on burnt food: Burnt reached and Burnt
    /// ordered gives 1 for Frying but 0 for Baking. A new table is built on each read.
    /// </summary>
    public static TheoryData<string, RatingKind, Action<JexStep.JexCookData>, float?> Cases => new()
    {
        { "every required spice used", RatingKind.Seasoning, d => Spices(d, used: [Salt, Pepper], required: [Salt, Pepper]), 1f },
        { "a required spice missing", RatingKind.Seasoning, d => Spices(d, used: [Salt], required: [Salt, Pepper]), 0.5f },
        { "a forbidden spice", RatingKind.Seasoning, d => Spices(d, used: [Salt, Pepper], required: [Salt], unallowed: [Pepper]), 0f },
        { "a toxic spice", RatingKind.Seasoning, d => Spices(d, used: [Chili], required: []), 0f },
        { "seasoning flagged but not run", RatingKind.Seasoning, d => d.SetData("Seasoning", false), null },
        { "no decoration used", RatingKind.Decoration, d => Decorations(d, used: []), 0f },
        { "the required decoration used", RatingKind.Decoration, d => Decorations(d, used: [Parsley], required: [Parsley]), 1f },
        { "another decoration used", RatingKind.Decoration, d => Decorations(d, used: [Mint], required: [Parsley]), 0.5f },
        { "a forbidden decoration", RatingKind.Decoration, d => Decorations(d, used: [Mint], required: [], unallowed: [Mint]), 0f },
        { "the required powders", RatingKind.RollingLamb, d => Powders(d, used: [Herbs, Crumbs], required: [Crumbs, Herbs]), 1f },
        { "a required powder missing", RatingKind.RollingLamb, d => Powders(d, used: [Herbs], required: [Crumbs, Herbs]), 0.5f },
        { "fried as ordered", RatingKind.Frying, d => Doneness(d, "Frying", DonenessLevel.Rare, DonenessLevel.Rare), 1f },
        { "burnt as ordered", RatingKind.Frying, d => Doneness(d, "Frying", DonenessLevel.Burnt, DonenessLevel.Burnt), 1f },
        { "fried burnt", RatingKind.Frying, d => Doneness(d, "Frying", DonenessLevel.Burnt, DonenessLevel.Rare), 0f },
        { "fried to another doneness", RatingKind.Frying, d => Doneness(d, "Frying", DonenessLevel.Well, DonenessLevel.Rare), 0.5f },
        { "grilled raw", RatingKind.Grilling, d => Doneness(d, "Grilling", DonenessLevel.Raw, DonenessLevel.Rare), 0f },
        { "baked burnt as ordered", RatingKind.Baking, d => Doneness(d, "Baking", DonenessLevel.Burnt, DonenessLevel.Burnt), 0f },
        { "baked as ordered", RatingKind.Baking, d => Doneness(d, "Baking", DonenessLevel.Medium, DonenessLevel.Medium), 1f },
        { "baked without a result", RatingKind.Baking, d => d.SetData("Baking", true), null },
        { "gilded", RatingKind.Gilding, d => Progress(d, "Gilding", CookDataConst.GILDING_PROGRESS, 0.8f), 0.8f },
        { "gilded without a result", RatingKind.Gilding, d => d.SetData("Gilding", true), null },
        { "hammered", RatingKind.Hammering, d => Progress(d, "Hammering", CookDataConst.HAMMERING_PROGRESS, 0.3f), 0.3f },
        { "poured", RatingKind.Drinking, d => Progress(d, "Drinking", CookDataConst.DRINKING_PROGRESS, 0.7f), 0.7f },
        { "fries fried", RatingKind.FrenchFries, d => Progress(d, "FrenchFries", CookDataConst.FRENCH_FRIES_PROGRESS, 0.9f), 0.9f },
        { "sliced", RatingKind.Cutting, d => d.SetData("Cutting", true), 1f },
        { "cuts map", RatingKind.BeefMap, d => d.SetData("BeefMap", true), 1f },
        { "meat bought", RatingKind.MeatShopping, d => d.SetData("MeatShopping", true), 1f },
        { "two sides shaken", RatingKind.ShakingPan, d => Sides(d, 2), 0f },
        { "five sides shaken", RatingKind.ShakingPan, d => Sides(d, 5), 0.7f },
        { "six sides shaken", RatingKind.ShakingPan, d => Sides(d, 6), 1f },
        { "the required sauce", RatingKind.SpreadingSauce, d => Sauce(d, Mushroom, Mushroom), 1f },
        { "another sauce", RatingKind.SpreadingSauce, d => Sauce(d, Truffle, Mushroom), 0.5f },
        { "blended perfectly", RatingKind.SmoothieBlending, d => Blend(d, 0.5f), 1f },
        { "blended at the perfect bound", RatingKind.SmoothieBlending, d => Blend(d, 0.4f), 1f },
        { "blended at the acceptable bound", RatingKind.SmoothieBlending, d => Blend(d, 0.8f), 0.5f },
        { "blended too far", RatingKind.SmoothieBlending, d => Blend(d, 0.9f), 0f },
        { "a toxic ingredient", RatingKind.SmoothieIngredient, d => Ingredients(d, toxic: true), 0f },
        { "the required ingredients", RatingKind.SmoothieIngredient, d => Ingredients(d, toxic: false), 1f },
        { "nothing rated as none", RatingKind.None, d => d.SetData("None", true), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_is_rated_from_what_its_step_left(string because, RatingKind kind, Action<JexStep.JexCookData> level, float? expected)
    {
        var cookData = new JexStep.JexCookData();
        // The row fills its own new dish here, so the shared static items are the only objects
        // that rows have in common.
        level(cookData);

        // Comparing nullable floats keeps "not rated" apart from a rating of zero: null equals
        // null but not 0. The match is exact, without tolerance, and the label names the row when
        // it fails.
        Assert.True(expected == StepRating.Rate(cookData, kind), because);
    }

    [Fact]
    public void A_level_is_rated_kind_by_kind_in_the_result_order()
    {
        var cookData = new JexStep.JexCookData();
        // None is flagged like a real step but must be left out of the result.
        cookData.SetData("None", true);
        // Flags are set in the order Cutting, Frying, Seasoning, the reverse of the expected list,
        // so a result that merely followed insertion would fail.
        cookData.SetData("Cutting", true);
        Doneness(cookData, "Frying", DonenessLevel.Rare, DonenessLevel.Medium);
        Spices(cookData, used: [Salt], required: [Salt]);
        // The caller owns the list and RateLevel adds to it.
        var rated = new List<RatedStep>();

        StepRating.RateLevel(cookData, rated);

        // Frying gets 0.5 because Rare was reached and Medium ordered, with neither raw nor burnt
        // involved.
        Assert.Equal([new(RatingKind.Seasoning, 1f), new(RatingKind.Frying, 0.5f), new(RatingKind.Cutting, 1f)], rated);
        // Seventeen is the number of kinds that Cases covers besides None. A new kind needs a
        // place in the order, a row in the table and a change here.
        Assert.Equal(17, StepRating.ResultOrder.Length);
    }

    /// <summary>
    /// A missing unallowed argument becomes an empty list, so the key is always filled. An
    /// unallowed or toxic spice brings the rating to 0 even when every required one was used.
    /// </summary>
    static void Spices(JexStep.JexCookData cookData, List<SeasonJarInfo> used, List<SeasonJarInfo> required, List<SeasonJarInfo>? unallowed = null)
    {
        cookData.SetData("Seasoning", true);
        cookData.SetData(CookDataConst.USED_SPICE_LIST, used);
        cookData.SetData(CookDataConst.REQUIRED_SPICE_LIST, required);
        cookData.SetData(CookDataConst.UNALLOWED_SPICE_LIST, unallowed ?? []);
    }

    /// <summary>
    /// The half rating is a fixed step and not a share of matches: Mint used where Parsley was
    /// required matches none of one, yet expects 0.5. Using nothing at all expects 0.
    /// </summary>
    static void Decorations(JexStep.JexCookData cookData, List<DecorationItemInfo> used, List<DecorationItemInfo>? required = null, List<DecorationItemInfo>? unallowed = null)
    {
        cookData.SetData("Decoration", true);
        cookData.SetData(CookDataConst.USED_DECORATION_LIST, used);
        cookData.SetData(CookDataConst.REQUIRED_DECOR_LIST, required ?? []);
        cookData.SetData(CookDataConst.UNALLOWED_DECOR_LIST, unallowed ?? []);
    }

    /// <summary>
    /// Powders have no unallowed list, so their rows only tell complete from incomplete.
    /// </summary>
    static void Powders(JexStep.JexCookData cookData, List<LambRollingPowderInfo> used, List<LambRollingPowderInfo> required)
    {
        cookData.SetData("RollingLamb", true);
        cookData.SetData(CookDataConst.USED_LAMB_ROLLING_POWDER_LIST, used);
        cookData.SetData(CookDataConst.REQUIRED_LAMB_ROLLING_LIST, required);
    }

    /// <summary>
    /// The flag's name is a parameter because frying, grilling and baking share the same two
    /// doneness keys, and the flag alone says which of them happened.
    /// </summary>
    static void Doneness(JexStep.JexCookData cookData, string kind, DonenessLevel reached, DonenessLevel ordered)
    {
        cookData.SetData(kind, true);
        cookData.SetData(CookDataConst.DONENESS, reached);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, ordered);
    }

    /// <summary>
    /// Serves the steps whose rating is their stored progress passed through unchanged, for example
    /// 0.8 gilded gives 0.8. The key must belong to the flagged kind.
    /// </summary>
    static void Progress(JexStep.JexCookData cookData, string kind, string key, float progress)
    {
        cookData.SetData(kind, true);
        cookData.SetData(key, progress);
    }

    static void Sides(JexStep.JexCookData cookData, int sides)
    {
        // The flag is stored as false and the rows still expect ratings, so the pan is judged by
        // its side count: 2 gives 0, 5 gives 0.7 and 6 gives 1.
        cookData.SetData("ShakingPan", false);
        cookData.SetData(CookDataConst.SHAKING_PAN_PROGRESS, sides);
    }

    /// <summary>
    /// A sauce is one item rather than a list, so a wrong one is simply a mismatch and expects 0.5,
    /// not 0.
    /// </summary>
    static void Sauce(JexStep.JexCookData cookData, ItemInfo used, ItemInfo required)
    {
        cookData.SetData("SpreadingSauce", true);
        cookData.SetData(CookDataConst.SAUCE, used);
        cookData.SetData(CookDataConst.REQUIRED_SAUCE, required);
    }

    static void Blend(JexStep.JexCookData cookData, float blended)
    {
        cookData.SetData("SmoothieBlending", true);
        cookData.SetData(CookDataConst.SMOOTHIE_PROGRESS, blended);
        // X is the lower bound and Y the upper, and the bounds belong to their range: 0.4 still
        // counts as perfect and gives 1, 0.8 is still acceptable and gives 0.5, while 0.9 lies
        // outside both and gives 0.
        cookData.SetData(CookDataConst.SMOOTHIE_PERFECT_RANGE, new Vector2(0.4f, 0.6f));
        cookData.SetData(CookDataConst.SMOOTHIE_ACCEPTABLE_RANGE, new Vector2(0.2f, 0.8f));
    }

    static void Ingredients(JexStep.JexCookData cookData, bool toxic)
    {
        var apple = new SmoothieIngredientItemInfo { isToxicIngredient = toxic };
        cookData.SetData("SmoothieIngredient", true);
        cookData.SetData(CookDataConst.USED_SMOOTHIE_INGR_LIST, new List<SmoothieIngredientItemInfo> { apple });
        // The same apple is used and required, so the toxic row shows that a toxic ingredient
        // gives 0 even when the requirement is met.
        cookData.SetData(CookDataConst.REQUIRED_SMOOTHIE_INGR_LIST, new List<SmoothieIngredientItemInfo> { apple });
        cookData.SetData(CookDataConst.UNALLOWED_SMOOTHIE_INGR_LIST, new List<SmoothieIngredientItemInfo>());
    }
}

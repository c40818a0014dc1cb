/*
 * Checks the customer's verdict on dishes other than steak: wellington, shaken cubes, drinks,
 * fries, the cuts map and meat buying. Each test fills cook data as the level's steps would, with
 * Dish.With setting which steps ran, and hands it to one judge. The answer is an action with a
 * reaction, or null when the judge's dish was not made. ReactionJudge then goes through a list of
 * judges for the first answer. Judge and Table are imported from SteakJudgingTests.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.Judging;
using static Sizzle.Game.Tests.Customers.Judging.SteakJudgingTests;

namespace Sizzle.Game.Tests.Customers.Judging;

public sealed class OtherDishJudgingTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An unbaked wellington and a burnt one both end in Vomit, the burnt one even when Burnt was
    /// ordered. A doneness other than the ordered one, or a wrong sauce, costs only the good mood.
    /// </summary>
    [Theory]
    [InlineData("", DonenessLevel.MediumRare, DonenessLevel.MediumRare, false, CharacterReaction.Vomit)]
    [InlineData("Baking", DonenessLevel.MediumRare, DonenessLevel.MediumRare, false, CharacterReaction.Delicious)]
    [InlineData("Baking,SpreadingSauce", DonenessLevel.Well, DonenessLevel.Well, false, CharacterReaction.Delicious)]
    [InlineData("Baking,SpreadingSauce", DonenessLevel.Well, DonenessLevel.Well, true, CharacterReaction.NotHappy)]
    [InlineData("Baking", DonenessLevel.Medium, DonenessLevel.Well, false, CharacterReaction.NotHappy)]
    [InlineData("Baking", DonenessLevel.Burnt, DonenessLevel.Burnt, false, CharacterReaction.Vomit)]
    public void A_wellington_must_be_baked_as_ordered_with_the_ordered_sauce(
        string ran, DonenessLevel baked, DonenessLevel ordered, bool wrongSauce, CharacterReaction expected)
    {
        var cookData = Dish.With(ran);
        cookData.SetData(CookDataConst.DONENESS, baked);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, ordered);
        var sauce = new SeasonJarInfo { itemName = "Mushroom" };
        cookData.SetData<ItemInfo>(CookDataConst.SAUCE, sauce);
        // The right sauce is the very same object as the one used; the wrong one is a separate,
        // unnamed item.
        cookData.SetData<ItemInfo>(CookDataConst.REQUIRED_SAUCE, wrongSauce ? new SeasonJarInfo() : sauce);

        Assert.Equal(new ReactionAnswer(CharacterAction.Eating, expected), Judge<BeefWellingtonReactionInput>(cookData));
    }

    /// <summary>
    /// The rows fix the steps of the scale: up to 2 sides is Vomit, 3 to 5 is NotHappy and all 6
    /// are Delicious. A toxic decoration overrides even a full 6.
    /// </summary>
    [Theory]
    [InlineData(0, false, CharacterReaction.Vomit)]
    [InlineData(2, false, CharacterReaction.Vomit)]
    [InlineData(3, false, CharacterReaction.NotHappy)]
    [InlineData(5, false, CharacterReaction.NotHappy)]
    [InlineData(6, false, CharacterReaction.Delicious)]
    [InlineData(6, true, CharacterReaction.Vomit)]
    public void A_shaken_cube_steak_is_judged_by_its_cooked_sides(int sides, bool toxicDecoration, CharacterReaction expected)
    {
        var cookData = Dish.With(toxicDecoration ? "ShakingPan,Decoration" : "ShakingPan");
        cookData.SetData(CookDataConst.SHAKING_PAN_PROGRESS, sides);
        // The toxic spice is in the list in every row, but counts only when the Decoration step
        // ran, which is why six sides without that step are still Delicious.
        cookData.SetData(CookDataConst.USED_DECORATION_LIST, new List<DecorationItemInfo> { new() { isToxicSpice = true } });

        Assert.Equal(new ReactionAnswer(CharacterAction.Eating, expected), Judge<ShakingSizzlingSteaksReactionInput>(cookData));
    }

    [Fact]
    public void Without_the_pan_step_the_shaken_steak_judge_gives_way_to_the_next_judge()
    {
        // Only frying ran, so the pan and map judges have nothing to answer and the steak judge,
        // third in the list, decides.
        var cookData = Dish.With("Frying");
        cookData.SetData(CookDataConst.DONENESS, DonenessLevel.Rare);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, DonenessLevel.Rare);
        var judges = new List<CustomerReactionInputBase>
        {
            new GameObject("pan").AddComponent<ShakingSizzlingSteaksReactionInput>(),
            new GameObject("map").AddComponent<BeefMapReactionInput>(),
            new GameObject("steak").AddComponent<SteakReactionInput>(),
            new GameObject("fries").AddComponent<FrenchFriesReactionInput>(),
        };
        foreach (var judge in judges) judge.Setup(cookData, Table());

        Assert.Equal(new ReactionAnswer(CharacterAction.Eating, CharacterReaction.Delicious), ReactionJudge.Judge(judges));
        // The first two judges alone yield null, which shows that the answer above came from a
        // later one.
        Assert.Null(ReactionJudge.Judge(judges.GetRange(0, 2)));
    }

    [Theory]
    [InlineData("Drinking", 1f, CharacterReaction.Delicious)]
    [InlineData("Drinking", 0.7f, CharacterReaction.NotHappy)]
    [InlineData("Drinking,SmoothieBlending", 1f, CharacterReaction.Delicious)]
    [InlineData("Drinking,SmoothieBlending", 0.7f, CharacterReaction.NotHappy)]
    public void A_drink_must_be_poured_full(string ran, float poured, CharacterReaction expected)
    {
        // A blend of 0.5 lies inside the perfect range, so in the rows with blending the poured
        // amount alone decides.
        var cookData = Smoothie(ran, blended: 0.5f);
        cookData.SetData(CookDataConst.DRINKING_PROGRESS, poured);

        Assert.Equal(new ReactionAnswer(CharacterAction.Drinking, expected), Judge<DrinkingReactionInput>(cookData));
    }

    /// <summary>
    /// The glass is full in every row, leaving the blend and the ingredients to decide. A blend of
    /// 0.2 is acceptable but not perfect and so gives NotHappy, while a toxic ingredient gives
    /// Vomit despite a perfect blend.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "", CharacterReaction.Delicious)]
    [InlineData(0.6f, "", CharacterReaction.Delicious)]
    [InlineData(0.2f, "", CharacterReaction.NotHappy)]
    [InlineData(0.5f, "toxic", CharacterReaction.Vomit)]
    [InlineData(0.5f, "unallowed", CharacterReaction.NotHappy)]
    [InlineData(0.5f, "missing", CharacterReaction.NotHappy)]
    public void A_smoothie_needs_its_ingredients_and_a_perfect_blend(float blended, string fault, CharacterReaction expected)
    {
        var cookData = Smoothie("Drinking,SmoothieBlending", blended, fault);
        cookData.SetData(CookDataConst.DRINKING_PROGRESS, 1f);

        Assert.Equal(new ReactionAnswer(CharacterAction.Drinking, expected), Judge<DrinkingReactionInput>(cookData));
    }

    /// <summary>
    /// The first vector is the perfect range and the second the acceptable one, each from X to Y
    /// with both ends included. So 0.6 scores 1, 0.8 scores 0.5 and 0.81 scores 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f)]
    [InlineData(0.6f, 1f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(0.19f, 0f)]
    [InlineData(0.81f, 0f)]
    public void A_blend_scores_by_range_with_every_bound_inside(float blended, float score) =>
        Assert.Equal(score, DrinkingReactionInput.BlendScore(blended, new Vector2(0.4f, 0.6f), new Vector2(0.2f, 0.8f)));

    /// <summary>
    /// No ordered doneness is set, so the fries are judged on their own frying alone; raw ones only
    /// displease, while burnt ones give Vomit.
    /// </summary>
    [Theory]
    [InlineData(DonenessLevel.Raw, CharacterReaction.NotHappy)]
    [InlineData(DonenessLevel.Burnt, CharacterReaction.Vomit)]
    [InlineData(DonenessLevel.Medium, CharacterReaction.Delicious)]
    public void Fries_are_judged_by_their_frying(DonenessLevel fried, CharacterReaction expected)
    {
        var cookData = Dish.With("FrenchFries");
        cookData.SetData(CookDataConst.DONENESS, fried);

        Assert.Equal(new ReactionAnswer(CharacterAction.Eating, expected), Judge<FrenchFriesReactionInput>(cookData));
    }

    [Theory]
    [InlineData("BeefMap", true)]
    [InlineData("MeatShopping", true)]
    [InlineData("Frying", false)]
    public void The_cuts_map_and_meat_buying_earn_a_thumb_up(string ran, bool answers) =>
        Assert.Equal(answers ? new ReactionAnswer(CharacterAction.None, CharacterReaction.ThumbUp) : null, Judge<BeefMapReactionInput>(Dish.With(ran)));

    /// <summary>
    /// Here the dish's flag is stored as false instead of being left out, and a judge must treat
    /// that as a dish not made.
    /// </summary>
    [Fact]
    public void Judges_of_absent_dishes_do_not_answer()
    {
        Assert.Null(Judge<DrinkingReactionInput>(Dish.With("Frying", present: "Drinking")));
        Assert.Null(Judge<FrenchFriesReactionInput>(Dish.With("Frying", present: "FrenchFries")));
        Assert.Null(Judge<BeefMapReactionInput>(Dish.With("Frying", present: "BeefMap")));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_slicing_step_the_fries_bowl_and_the_plate_swap_places(bool sliced, bool swapped)
    {
        var table = Table();
        var plateAt = (Transform)table["diskContainer"];
        var friesAt = (Transform)table["frenchFriesContainer"];
        // The two places differ in every coordinate, heights included, so the test can tell which
        // of them were exchanged.
        plateAt.Position = new Vector3(1f, 2f, 3f);
        friesAt.Position = new Vector3(-1f, 5f, -3f);
        var bowl = new GameObject("bowl");
        var cookData = Dish.With(sliced ? "FrenchFries,Cutting" : "FrenchFries");
        cookData.SetData(CookDataConst.FRENCH_FRIES_OBJECT, bowl);

        // Setup alone places the bowl and swaps the containers; no judgement is asked for.
        new GameObject("judge").AddComponent<FrenchFriesReactionInput>().Setup(cookData, table);

        Assert.Same(friesAt, bowl.Transform.Parent);
        // The swap exchanges X and Z while each container keeps its own height: the plate goes
        // from (1, 2, 3) to (-1, 2, -3) and the fries from (-1, 5, -3) to (1, 5, 3).
        Assert.Equal(swapped ? new Vector3(-1f, 2f, -3f) : new Vector3(1f, 2f, 3f), plateAt.Position);
        Assert.Equal(swapped ? new Vector3(1f, 5f, 3f) : new Vector3(-1f, 5f, -3f), friesAt.Position);
    }

    /// <summary>
    /// Builds drink data with at most one fault, so a bad reaction can be traced to it; any text
    /// other than "toxic", "missing" or "unallowed" gives a faultless mix. The poured amount is
    /// left for the caller to set.
    /// </summary>
    static Sizzle.Game.Core.Steps.JexStep.JexCookData Smoothie(string ran, float blended, string fault = "")
    {
        var cookData = Dish.With(ran);
        var banana = new SmoothieIngredientItemInfo { isToxicIngredient = fault == "toxic" };
        var kale = new SmoothieIngredientItemInfo();
        var used = new List<SmoothieIngredientItemInfo> { banana };
        // Leaving kale out of the used list while it stays required makes the "missing" fault.
        if (fault != "missing") used.Add(kale);
        cookData.SetData(CookDataConst.USED_SMOOTHIE_INGR_LIST, used);
        cookData.SetData(CookDataConst.REQUIRED_SMOOTHIE_INGR_LIST, new List<SmoothieIngredientItemInfo> { banana, kale });
        // For "unallowed" the banned kale is also required and used, so the recipe is complete and
        // only the ban can spoil the drink.
        cookData.SetData(CookDataConst.UNALLOWED_SMOOTHIE_INGR_LIST, fault == "unallowed" ? new List<SmoothieIngredientItemInfo> { kale } : new());
        cookData.SetData(CookDataConst.SMOOTHIE_PROGRESS, blended);
        cookData.SetData(CookDataConst.SMOOTHIE_PERFECT_RANGE, new Vector2(0.4f, 0.6f));
        cookData.SetData(CookDataConst.SMOOTHIE_ACCEPTABLE_RANGE, new Vector2(0.2f, 0.8f));
        return cookData;
    }
}

/*
 * Scores the steps of a level for the result screen, reading only the cook data and changing
 * nothing in it. RateLevel walks ResultOrder and calls Rate for each kind, which picks that kind's
 * rule and reads the values it needs. Item-based kinds share ItemChoice and kinds with a
 * ready-made score share StoredProgress. Null means no circle at all, while 0 is a real rating
 * that LevelResult still shows, so the two must not be mixed up.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>Rates each kind of step a level ran from what the steps wrote into the cook data.</summary>
public static class StepRating
{
    /// <summary>The order in which the result screen rates the kinds.</summary>
    public static readonly RatingKind[] ResultOrder =
    [
        RatingKind.Seasoning, RatingKind.Decoration, RatingKind.RollingLamb, RatingKind.Frying, RatingKind.Grilling,
        RatingKind.Gilding, RatingKind.Hammering, RatingKind.Cutting, RatingKind.Drinking, RatingKind.BeefMap,
        RatingKind.MeatShopping, RatingKind.FrenchFries, RatingKind.ShakingPan, RatingKind.SpreadingSauce,
        RatingKind.Baking, RatingKind.SmoothieIngredient, RatingKind.SmoothieBlending,
    ];

    /// <summary>Appends one rating per kind the level ran, in result order; a kind whose result is missing is left out.</summary>
    public static void RateLevel(JexStep.JexCookData cookData, List<RatedStep> results)
    {
        // A kind missing from ResultOrder is never rated here, even if Rate has a case for it.
        foreach (var kind in ResultOrder)
            if (Rate(cookData, kind) is { } progress) results.Add(new RatedStep(kind, progress));
    }

    /// <summary>The kind's rating, or null when the level gives it none.</summary>
    public static float? Rate(JexStep.JexCookData cookData, RatingKind kind)
    {
        // Most cases below are guarded by this value, so a kind whose flag is absent or false
        // falls through to the default and gets null.
        bool ran = CookDataReading.Ran(cookData, kind);
        switch (kind)
        {
            // With nothing used and nothing required, seasoning still scores 1, because 0 matches
            // equal 0 required.
            case RatingKind.Seasoning when ran:
                return ItemChoice<SeasonJarInfo>(cookData, CookDataConst.USED_SPICE_LIST, CookDataConst.UNALLOWED_SPICE_LIST,
                    CookDataConst.REQUIRED_SPICE_LIST, static spice => spice.isToxicSpice, emptyScoresZero: false);
            // An undecorated plate scores 0 even when the order required no decoration, unlike
            // seasoning and smoothie ingredients.
            case RatingKind.Decoration when ran:
                return ItemChoice<DecorationItemInfo>(cookData, CookDataConst.USED_DECORATION_LIST, CookDataConst.UNALLOWED_DECOR_LIST,
                    CookDataConst.REQUIRED_DECOR_LIST, static decoration => decoration.isToxicSpice, emptyScoresZero: true);
            case RatingKind.SmoothieIngredient when ran:
                return ItemChoice<SmoothieIngredientItemInfo>(cookData, CookDataConst.USED_SMOOTHIE_INGR_LIST,
                    CookDataConst.UNALLOWED_SMOOTHIE_INGR_LIST, CookDataConst.REQUIRED_SMOOTHIE_INGR_LIST,
                    static ingredient => ingredient.isToxicIngredient, emptyScoresZero: false);
            // This rule consults no unallowed list or toxicity, so the lowest rating is 0.5.
            case RatingKind.RollingLamb when ran:
            {
                var used = CookDataReading.Read<List<LambRollingPowderInfo>>(cookData, CookDataConst.USED_LAMB_ROLLING_POWDER_LIST);
                var required = CookDataReading.Read<List<LambRollingPowderInfo>>(cookData, CookDataConst.REQUIRED_LAMB_ROLLING_LIST);
                return CookDataReading.CountHeld(used, required) == (required?.Count ?? 0) ? 1f : 0.5f;
            }
            case RatingKind.Frying or RatingKind.Grilling when ran:
            {
                var doneness = CookDataReading.ReadDoneness(cookData, CookDataConst.DONENESS);
                var required = CookDataReading.ReadDoneness(cookData, CookDataConst.DONENESS_REQ);
                // Equality is tested first, so a steak ordered Raw and served Raw earns 1. Two
                // missing values both read as Raw and also earn 1.
                if (doneness == required) return 1f;
                return doneness is DonenessLevel.Raw or DonenessLevel.Burnt ? 0f : 0.5f;
            }
            case RatingKind.Gilding when ran:
                return StoredProgress(cookData, CookDataConst.GILDING_PROGRESS);
            case RatingKind.Hammering when ran:
                return StoredProgress(cookData, CookDataConst.HAMMERING_PROGRESS);
            case RatingKind.Drinking when ran:
                return StoredProgress(cookData, CookDataConst.DRINKING_PROGRESS);
            case RatingKind.FrenchFries when ran:
                return StoredProgress(cookData, CookDataConst.FRENCH_FRIES_PROGRESS);
            // These kinds have no quality measure here; having run is enough for full marks. The
            // guard covers all three kinds in the pattern.
            case RatingKind.Cutting or RatingKind.BeefMap or RatingKind.MeatShopping when ran:
                return 1f;
            // The flag only has to exist here, not hold true; the stored side count decides
            // whether there is a rating.
            case RatingKind.ShakingPan when CookDataReading.Present(cookData, kind):
            {
                if (!cookData.GetData(CookDataConst.SHAKING_PAN_PROGRESS, out int cookedSides)) return null;
                // Two sides give 0, three to five give 0.7 and six give 1. The steps at 3 and 6
                // match those of the shaken-pan judge, so change both together.
                return cookedSides < 3 ? 0f : cookedSides < 6 ? 0.7f : 1f;
            }
            case RatingKind.SpreadingSauce when ran:
            {
                if (!cookData.GetData(CookDataConst.SAUCE, out ItemInfo? sauce)
                    || !cookData.GetData(CookDataConst.REQUIRED_SAUCE, out ItemInfo? requiredSauce)) return null;
                // Sauces compare by identity, so an equal-looking copy of the required sauce would
                // score 0.5.
                return ReferenceEquals(sauce, requiredSauce) ? 1f : 0.5f;
            }
            case RatingKind.Baking when ran:
            {
                // Existence is checked separately because ReadDoneness turns a missing value into
                // Raw, which would score 0 instead of leaving the kind out.
                if (!cookData.GetData<DonenessLevel?>(CookDataConst.DONENESS, out _)
                    || !cookData.GetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, out _)) return null;
                var doneness = CookDataReading.ReadDoneness(cookData, CookDataConst.DONENESS);
                // Unlike frying and grilling, Raw and Burnt are ruled out before the order is
                // compared, so a match on either still scores 0.
                if (doneness is DonenessLevel.Raw or DonenessLevel.Burnt) return 0f;
                return doneness == CookDataReading.ReadDoneness(cookData, CookDataConst.DONENESS_REQ) ? 1f : 0.5f;
            }
            case RatingKind.SmoothieBlending when ran:
            {
                // All three values must exist. Ranges defaulting to zero would make a progress of
                // 0 look perfect and score 1.
                if (!cookData.GetData(CookDataConst.SMOOTHIE_ACCEPTABLE_RANGE, out Vector2 acceptable)
                    || !cookData.GetData(CookDataConst.SMOOTHIE_PERFECT_RANGE, out Vector2 perfect)
                    || !cookData.GetData(CookDataConst.SMOOTHIE_PROGRESS, out float progress)) return null;
                // The same bounds as the drink judge, so the circle never contradicts the customer.
                return DrinkingReactionInput.BlendScore(progress, perfect, acceptable);
            }
            default:
                return null;
        }
    }

    /// <summary>
    /// A stored 0 stays 0 and gets a circle; only a missing value becomes null. The value is passed
    /// on without clamping.
    /// </summary>
    static float? StoredProgress(JexStep.JexCookData cookData, string key) =>
        cookData.GetData(key, out float progress) ? progress : null;

    // 0 for a forbidden or toxic choice, 1 when every required item was used, else 0.5.
    static float ItemChoice<T>(JexStep.JexCookData cookData, string usedKey, string unallowedKey, string requiredKey,
        Func<T, bool> isToxic, bool emptyScoresZero) where T : class
    {
        var used = CookDataReading.Read<List<T>>(cookData, usedKey);
        var unallowed = CookDataReading.Read<List<T>>(cookData, unallowedKey);
        var required = CookDataReading.Read<List<T>>(cookData, requiredKey);
        if (used is not null)
        {
            // One toxic or unallowed item settles the rating at 0 at once, whatever else was used,
            // so this runs before the required items are counted.
            foreach (var item in used)
                if (isToxic(item) || CookDataReading.Holds(unallowed, item)) return 0f;
        }
        if (emptyScoresZero && (used is null || used.Count == 0)) return 0f;
        // Extra items on neither list cost nothing. With three required, using all three plus a
        // neutral one gives 3 == 3 and scores 1; using two of them gives 0.5.
        return CookDataReading.CountHeld(used, required) == (required?.Count ?? 0) ? 1f : 0.5f;
    }
}

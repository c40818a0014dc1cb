/*
 * Turns the drink results in the cook data into the customer's reaction. ReactionOutput answers
 * only when the drinking flag holds true, judging a plain drink by its pour alone and a smoothie
 * by pour, ingredients and blend together. BlendScore is static and keeps no state; StepRating
 * calls it too, so a changed bound moves both the reaction and the rating circle.
 */
using System.Globalization;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>Judges a drink by how well it was poured and, for a smoothie, by its ingredients and its blend.</summary>
public class DrinkingReactionInput : CustomerReactionInputBase
{
    public override ReactionAnswer? ReactionOutput()
    {
        if (!Ran(RatingKind.Drinking)) return null;
        var cookData = CookData;
        // An absent key reads as 0, so a drink with no stored pour progress ends in NotHappy.
        float drinking = CookDataReading.Read<float>(cookData, CookDataConst.DRINKING_PROGRESS);
        if (!Ran(RatingKind.SmoothieBlending))
            return new ReactionAnswer(CharacterAction.Drinking, drinking >= 1f ? CharacterReaction.Delicious : CharacterReaction.NotHappy);

        float progress = CookDataReading.Read<float>(cookData, CookDataConst.SMOOTHIE_PROGRESS);
        var perfect = CookDataReading.Read<Vector2>(cookData, CookDataConst.SMOOTHIE_PERFECT_RANGE);
        var acceptable = CookDataReading.Read<Vector2>(cookData, CookDataConst.SMOOTHIE_ACCEPTABLE_RANGE);
        var used = CookDataReading.Read<List<SmoothieIngredientItemInfo>>(cookData, CookDataConst.USED_SMOOTHIE_INGR_LIST);
        var unallowedList = CookDataReading.Read<List<SmoothieIngredientItemInfo>>(cookData, CookDataConst.UNALLOWED_SMOOTHIE_INGR_LIST);
        var requiredList = CookDataReading.Read<List<SmoothieIngredientItemInfo>>(cookData, CookDataConst.REQUIRED_SMOOTHIE_INGR_LIST);

        bool toxic = false, unallowed = false;
        if (used is not null)
        {
            foreach (var ingredient in used)
            {
                toxic |= ingredient.isToxicIngredient;
                unallowed |= CookDataReading.Holds(unallowedList, ingredient);
            }
        }
        // A null used list matches 0 and a null required list asks for 0, so a smoothie without
        // required ingredients passes this part.
        int matched = CookDataReading.CountHeld(used, requiredList);
        float score = BlendScore(progress, perfect, acceptable);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{progress} {score} {drinking}"), this);

        CharacterReaction reaction;
        // One toxic ingredient gives Vomit however good the pour and blend are; any other
        // shortfall, such as a blend score of 0.5, gives NotHappy.
        if (!toxic && !unallowed && matched == (requiredList?.Count ?? 0) && score >= 1f && drinking >= 1f) reaction = CharacterReaction.Delicious;
        else if (toxic) reaction = CharacterReaction.Vomit;
        else reaction = CharacterReaction.NotHappy;
        return new ReactionAnswer(CharacterAction.Drinking, reaction);
    }

    /// <summary>1 inside the perfect range, 0.5 inside the acceptable one, else 0; every bound belongs to the range.</summary>
    public static float BlendScore(float progress, Vector2 perfect, Vector2 acceptable)
    {
        // With perfect 0.6 to 0.8 and acceptable 0.4 to 0.9, a progress of 0.6 scores 1, 0.5 and
        // 0.85 score 0.5, and 0.95 scores 0.
        if (perfect.X <= progress && progress <= perfect.Y) return 1f;
        if (acceptable.X <= progress && progress < perfect.X) return 0.5f;
        if (perfect.Y < progress && progress <= acceptable.Y) return 0.5f;
        return 0f;
    }
}

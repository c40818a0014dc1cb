/*
 * Judges a steak from the flags, lists and doneness that the cooking steps left in the cook data.
 * Setup stores that data and places plate and glass; ReactionOutput throws if asked before it.
 * ReactionOutput first gathers the spice, doneness and decoration findings, then picks the gravest
 * that applies. HasToxicDecoration is static so that the shaken-pan judge applies the same
 * decoration rule.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>Judges a steak by its spices, its doneness against the order and its decorations.</summary>
public class SteakReactionInput : CustomerReactionInputBase
{
    public override void Setup(JexStep.JexCookData cookData, IReadOnlyDictionary<string, object> parameters)
    {
        base.Setup(cookData, parameters);
        PlacePlate(parameters);
        PlaceGlass(parameters);
    }

    public override ReactionAnswer? ReactionOutput()
    {
        var cookData = CookData;
        bool unallowed = false, toxic = false, spicy = false, toxicDecoration = false;
        // A steak whose doneness nobody measured counts as cooked as ordered.
        var doneness = DonenessLevel.MediumWell;
        var required = DonenessLevel.MediumWell;

        if (Ran(RatingKind.Seasoning))
        {
            var used = CookDataReading.Read<List<SeasonJarInfo>>(cookData, CookDataConst.USED_SPICE_LIST);
            var unallowedList = CookDataReading.Read<List<SeasonJarInfo>>(cookData, CookDataConst.UNALLOWED_SPICE_LIST);
            if (used is not null)
            {
                // The flags gather over the whole list, so the spicy spice and the unallowed one
                // need not be the same jar.
                foreach (var spice in used)
                {
                    unallowed |= CookDataReading.Holds(unallowedList, spice);
                    toxic |= spice.isToxicSpice;
                    spicy |= spice.isSpicy;
                }
            }
        }
        // Once either flag exists the MediumWell defaults are replaced, and a missing doneness
        // then reads as Raw, which ends in Vomit.
        if (Present(RatingKind.Frying) || Present(RatingKind.Grilling))
        {
            doneness = CookDataReading.ReadDoneness(cookData, CookDataConst.DONENESS);
            required = CookDataReading.ReadDoneness(cookData, CookDataConst.DONENESS_REQ);
        }
        // Any one of the four flags, even one holding false, makes this a steak level. Only when
        // all four are absent does the judge pass with null, leaving the answer to the judges
        // after it.
        if (Present(RatingKind.Decoration))
        {
            if (Ran(RatingKind.Decoration)) toxicDecoration = HasToxicDecoration(cookData);
        }
        else if (!Present(RatingKind.Seasoning) && !Present(RatingKind.Frying) && !Present(RatingKind.Grilling))
        {
            return null;
        }

        CharacterReaction reaction;
        // The order ranks the faults: Raw or Burnt gives Vomit even if the order asked for it. A
        // spicy spice alone does no harm; it changes the reaction only together with an unallowed
        // one.
        if (toxic || doneness is DonenessLevel.Raw or DonenessLevel.Burnt || toxicDecoration) reaction = CharacterReaction.Vomit;
        else if (spicy && unallowed) reaction = CharacterReaction.Spicy;
        else if (unallowed || doneness != required) reaction = CharacterReaction.NotHappy;
        else reaction = CharacterReaction.Delicious;
        return new ReactionAnswer(CharacterAction.Eating, reaction);
    }

    internal static bool HasToxicDecoration(JexStep.JexCookData cookData)
    {
        var used = CookDataReading.Read<List<DecorationItemInfo>>(cookData, CookDataConst.USED_DECORATION_LIST);
        return used is not null && used.Exists(static decoration => decoration.isToxicSpice);
    }
}

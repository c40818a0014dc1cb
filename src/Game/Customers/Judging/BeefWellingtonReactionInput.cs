/*
 * Serves the baked dish to the customer and turns its doneness and sauce into an eating reaction.
 * Setup places the plate and then the glass, even when there is no plate. ReactionOutput checks
 * doneness first, so the sauce matters only for a dish that is neither raw nor burnt.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>Judges a Beef Wellington by its baking and its sauce; it always answers.</summary>
public class BeefWellingtonReactionInput : CustomerReactionInputBase
{
    public override void Setup(JexStep.JexCookData cookData, IReadOnlyDictionary<string, object> parameters)
    {
        base.Setup(cookData, parameters);
        if (cookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? plate) && plate is not null)
        {
            var transform = plate.Transform;
            transform.SetParent(Container(parameters, DiskContainerKey), true);
            transform.LocalPosition = Vector3.Zero;
            transform.LocalRotation = Quaternion.Identity;
            transform.LocalScale = new Vector3(1.75f, 1.75f, 1.75f);
        }
        PlaceGlass(parameters);
    }

    public override ReactionAnswer? ReactionOutput()
    {
        var cookData = CookData;
        // These values stand when no baking rating is present, and Raw then leads to Vomit.
        var doneness = DonenessLevel.Raw;
        var required = DonenessLevel.MediumRare;
        if (Present(RatingKind.Baking))
        {
            doneness = CookDataReading.ReadDoneness(cookData, CookDataConst.DONENESS);
            required = CookDataReading.ReadDoneness(cookData, CookDataConst.DONENESS_REQ);
        }
        // Both stay null without a sauce rating; two nulls count as equal below, so the sauce
        // can't spoil the result.
        ItemInfo? sauce = null, requiredSauce = null;
        if (Present(RatingKind.SpreadingSauce))
        {
            sauce = CookDataReading.Read<ItemInfo>(cookData, CookDataConst.SAUCE);
            requiredSauce = CookDataReading.Read<ItemInfo>(cookData, CookDataConst.REQUIRED_SAUCE);
        }
        CharacterReaction reaction;
        // Raw and Burnt lose even if they were asked for. MediumRare as required with the same
        // sauce object gives Delicious; with another sauce it gives NotHappy.
        if (doneness is DonenessLevel.Raw or DonenessLevel.Burnt) reaction = CharacterReaction.Vomit;
        else if (doneness == required && ReferenceEquals(sauce, requiredSauce)) reaction = CharacterReaction.Delicious;
        else reaction = CharacterReaction.NotHappy;
        return new ReactionAnswer(CharacterAction.Eating, reaction);
    }
}

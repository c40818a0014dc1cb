/*
 * Places the bowl and glass of a fries level and judges the fries by their doneness. Setup must
 * run before ReactionOutput, since it stores the cook data that the verdict reads. Setup goes by
 * the flag's existence while ReactionOutput needs it to be true, so a flag holding false still
 * gets the bowl placed but no answer.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>Judges French fries by how well they were fried.</summary>
public class FrenchFriesReactionInput : CustomerReactionInputBase
{
    public override void Setup(JexStep.JexCookData cookData, IReadOnlyDictionary<string, object> parameters)
    {
        base.Setup(cookData, parameters);
        if (!Present(RatingKind.FrenchFries)) return;
        // Looked up only past the check above, so levels without fries need no fries container
        // among the parameters.
        var friesContainer = Container(parameters, FrenchFriesContainerKey);
        if (cookData.GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? bowl) && bowl is not null)
        {
            var transform = bowl.Transform;
            transform.SetParent(friesContainer, false);
            transform.LocalPosition = Vector3.Zero;
            transform.LocalRotation = Quaternion.Identity;
            transform.LocalScale = Vector3.One;
        }
        PlaceGlass(parameters);
        if (Present(RatingKind.Cutting)) return;
        // Without a slicing step there is no plate, so the bowl takes the plate's place at the table.
        var plateContainer = Container(parameters, DiskContainerKey);
        // Both positions are read before either is written, otherwise the swap would lose one.
        // Only X and Z trade places and each container keeps its height: plate (1, 5, 2) and fries
        // (3, 6, 4) become (3, 5, 4) and (1, 6, 2).
        var plateAt = plateContainer.Position;
        var friesAt = friesContainer.Position;
        plateContainer.Position = new Vector3(friesAt.X, plateAt.Y, friesAt.Z);
        friesContainer.Position = new Vector3(plateAt.X, friesAt.Y, plateAt.Z);
    }

    public override ReactionAnswer? ReactionOutput()
    {
        if (!Ran(RatingKind.FrenchFries)) return null;
        // A missing doneness reads as Raw and so gives NotHappy.
        var reaction = CookDataReading.ReadDoneness(CookData, CookDataConst.DONENESS) switch
        {
            DonenessLevel.Raw => CharacterReaction.NotHappy,
            DonenessLevel.Burnt => CharacterReaction.Vomit,
            _ => CharacterReaction.Delicious,
        };
        return new ReactionAnswer(CharacterAction.Eating, reaction);
    }
}

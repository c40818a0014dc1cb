using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>Judges the shaken-pan cube steak by how many of its six sides were cooked.</summary>
public class ShakingSizzlingSteaksReactionInput : CustomerReactionInputBase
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
        // Without the pan step this judge has no dish to judge; answering would silence the judges after it.
        if (!cookData.GetData(CookDataConst.SHAKING_PAN_PROGRESS, out int cookedSides)) return null;
        if (Ran(RatingKind.Decoration) && SteakReactionInput.HasToxicDecoration(cookData))
            return new ReactionAnswer(CharacterAction.Eating, CharacterReaction.Vomit);
        var reaction = cookedSides switch
        {
            < 3 => CharacterReaction.Vomit,
            < 6 => CharacterReaction.NotHappy,
            _ => CharacterReaction.Delicious,
        };
        return new ReactionAnswer(CharacterAction.Eating, reaction);
    }
}

/*
 * Shows the board from the cook data to the customer and answers with a thumb up, without any
 * eating or drinking, when one of two ratings ran. ReactionOutput gives null when neither did.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>The cow-cuts map and meat-buying levels: the customer gives a thumb up.</summary>
public class BeefMapReactionInput : CustomerReactionInputBase
{
    public override void Setup(JexStep.JexCookData cookData, IReadOnlyDictionary<string, object> parameters)
    {
        base.Setup(cookData, parameters);
        if (!cookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? board) || board is null) return;
        var transform = board.Transform;
        // Parented first, because the pose and the 1.7 scale are meant relative to the container.
        // Without a board, Setup ends before this.
        transform.SetParent(Container(parameters, DiskContainerKey), false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = new Vector3(1.7f, 1.7f, 1.7f);
    }

    public override ReactionAnswer? ReactionOutput() =>
        Ran(RatingKind.BeefMap) || Ran(RatingKind.MeatShopping)
            ? new ReactionAnswer(CharacterAction.None, CharacterReaction.ThumbUp)
            : null;
}

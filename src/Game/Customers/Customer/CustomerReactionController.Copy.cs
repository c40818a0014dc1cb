/*
 * Hands a customer's reactions over to a CopyCharacter: settings and prefabs are assigned as they
 * are, while placement points are swapped for the copy's own. CopyTo reuses a reaction component
 * the copy already has and adds one only when there is none. Live state such as the current
 * reaction, the fork and the effects is not carried over, and AnimatorCopied supplies the animator
 * separately.
 */
using Sizzle.Engine.Animation;
using Sizzle.Game.Core.Rendering;

namespace Sizzle.Game.Customers.Customer;

public partial class CustomerReactionController : ICharacterPart
{
    /// <summary>The reactions on the copy, with every point they place things at found there by name.</summary>
    public void CopyTo(CopyCharacter copy)
    {
        var reactions = copy.GetComponent<CustomerReactionController>() ?? copy.AddComponent<CustomerReactionController>();
        reactions.blinkingCurve = blinkingCurve;
        reactions.blinkingDuration = blinkingDuration;
        reactions.blinkingSpeed = blinkingSpeed;
        reactions.faceTransitionSpeed = faceTransitionSpeed;
        reactions.blendshapeTransitionSpeed = blendshapeTransitionSpeed;
        reactions.changedFacial = changedFacial;
        reactions.normalFace = normalFace;
        reactions.redFace = redFace;
        reactions.greenFace = greenFace;
        reactions.forkPrefab = forkPrefab;
        reactions.spicyEffectPrefab = spicyEffectPrefab;
        reactions.vomitEffectPrefab = vomitEffectPrefab;
        reactions.delightEffectPrefab = delightEffectPrefab;
        reactions.beverageGlassLocalPosition = beverageGlassLocalPosition;
        // A point taken over unchanged would belong to the source character, so poses would be
        // read from the wrong body.
        reactions.forkPlacementPoint = copy.Here(forkPlacementPoint);
        reactions.beverageGlassPlacementPoint = copy.Here(beverageGlassPlacementPoint);
        reactions.spicyEffectPlacementPoint = copy.Here(spicyEffectPlacementPoint);
        reactions.vomitEffectPlacementPoint = copy.Here(vomitEffectPlacementPoint);
        reactions.delightEffectPlacementPoint = copy.Here(delightEffectPlacementPoint);
        reactions.drinkStartPoint = copy.Here(drinkStartPoint);
        reactions.eatStartPoint = copy.Here(eatStartPoint);
        reactions.drinkEndPoint = copy.Here(drinkEndPoint);
        reactions.eatEndPoint = copy.Here(eatEndPoint);
    }

    /// <summary>
    /// FindFaceParts looks for an animator only while this field is null, so the one given here is
    /// kept.
    /// </summary>
    public void AnimatorCopied(Animator animator) => this.animator = animator;
}

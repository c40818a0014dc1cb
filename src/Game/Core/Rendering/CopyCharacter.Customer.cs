using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Core.Rendering;

public partial class CopyCharacter
{
    /// <summary>An audio source here, routed to the same mixer group as the source's.</summary>
    void CopyVoice(GameObject from)
    {
        var voice = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        voice.OutputAudioMixerGroup = from.GetComponent<AudioSource>()?.OutputAudioMixerGroup;
    }

    /// <summary>The reaction sounds and the reaction controller, with every point it places things at found here by name.</summary>
    void CopyReactions(GameObject from)
    {
        if (from.GetComponent<CustomerReactionSFX>() is { } sourceSounds)
        {
            var sounds = GetComponent<CustomerReactionSFX>() ?? AddComponent<CustomerReactionSFX>();
            sounds.customerGender = sourceSounds.customerGender;
            sounds.customerSFXList = sourceSounds.customerSFXList;
            // Its voice is the one made here; the source's would speak from the other character.
            sounds.audioSource = GetComponent<AudioSource>();
        }
        if (from.GetComponent<CustomerReactionController>() is not { } sourceReactions) return;
        var reactions = GetComponent<CustomerReactionController>() ?? AddComponent<CustomerReactionController>();
        reactions.blinkingCurve = sourceReactions.blinkingCurve;
        reactions.blinkingDuration = sourceReactions.blinkingDuration;
        reactions.blinkingSpeed = sourceReactions.blinkingSpeed;
        reactions.faceTransitionSpeed = sourceReactions.faceTransitionSpeed;
        reactions.blendshapeTransitionSpeed = sourceReactions.blendshapeTransitionSpeed;
        reactions.changedFacial = sourceReactions.changedFacial;
        reactions.normalFace = sourceReactions.normalFace;
        reactions.redFace = sourceReactions.redFace;
        reactions.greenFace = sourceReactions.greenFace;
        reactions.forkPrefab = sourceReactions.forkPrefab;
        reactions.spicyEffectPrefab = sourceReactions.spicyEffectPrefab;
        reactions.vomitEffectPrefab = sourceReactions.vomitEffectPrefab;
        reactions.delightEffectPrefab = sourceReactions.delightEffectPrefab;
        reactions.beverageGlassLocalPosition = sourceReactions.beverageGlassLocalPosition;
        reactions.forkPlacementPoint = Here(sourceReactions.forkPlacementPoint);
        reactions.beverageGlassPlacementPoint = Here(sourceReactions.beverageGlassPlacementPoint);
        reactions.spicyEffectPlacementPoint = Here(sourceReactions.spicyEffectPlacementPoint);
        reactions.vomitEffectPlacementPoint = Here(sourceReactions.vomitEffectPlacementPoint);
        reactions.delightEffectPlacementPoint = Here(sourceReactions.delightEffectPlacementPoint);
        reactions.drinkStartPoint = Here(sourceReactions.drinkStartPoint);
        reactions.eatStartPoint = Here(sourceReactions.eatStartPoint);
        reactions.drinkEndPoint = Here(sourceReactions.drinkEndPoint);
        reactions.eatEndPoint = Here(sourceReactions.eatEndPoint);
    }

    void CopyAnimator(GameObject from)
    {
        if (from.GetComponent<Animator>() is not { } sourceAnimator) return;
        var animator = GetComponent<Animator>() ?? AddComponent<Animator>();
        animator.ApplyRootMotion = sourceAnimator.ApplyRootMotion;
        animator.Controller = sourceAnimator.Controller;
        // The copied reactions reach for bones through an animator: this character's, not the source's.
        if (GetComponent<CustomerReactionController>() is { } reactions) reactions.animator = animator;
    }

    /// <summary>This character's object named like <paramref name="point"/>, or null when either is missing.</summary>
    Transform? Here(Transform? point) => point is null ? null : Transform.FindDeep(point.GameObject.Name);
}

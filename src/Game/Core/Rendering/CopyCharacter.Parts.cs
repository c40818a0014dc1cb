using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;

namespace Sizzle.Game.Core.Rendering;

public partial class CopyCharacter
{
    /// <summary>An audio source here, routed to the same mixer group as the source's.</summary>
    void CopyVoice(GameObject from)
    {
        var voice = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        voice.OutputAudioMixerGroup = from.GetComponent<AudioSource>()?.OutputAudioMixerGroup;
    }

    /// <summary>The source's parts that know how to carry themselves over (a customer's voice lines and reactions).</summary>
    void CopyParts(GameObject from)
    {
        foreach (var part in from.GetComponents<ICharacterPart>())
            part.CopyTo(this);
    }

    void CopyAnimator(GameObject from)
    {
        if (from.GetComponent<Animator>() is not { } sourceAnimator) return;
        var animator = GetComponent<Animator>() ?? AddComponent<Animator>();
        animator.ApplyRootMotion = sourceAnimator.ApplyRootMotion;
        animator.Controller = sourceAnimator.Controller;
        // The copied parts reach for bones through an animator: this character's, not the source's.
        foreach (var part in GetComponents<ICharacterPart>())
            part.AnimatorCopied(animator);
    }

    /// <summary>This character's object named like <paramref name="point"/>, or null when either is missing.</summary>
    public Transform? Here(Transform? point) => point is null ? null : Transform.FindDeep(point.GameObject.Name);
}

using Sizzle.Game.Framework.Variables;

namespace Hearthloop;

/// <summary>
/// A show/hide animator that takes its duration and ease from animation settings: one for showing and one for
/// hiding, or one for both. The sequences it returns play at once on scaled time; a caller that wants them to run
/// through a pause sets them unscaled in the same frame.
/// </summary>
public abstract class AbstractTweeningAnimator : Component, ITweeningAnimator
{
    public enum AnimationConfigPair
    {
        SeparateConfig = 0,
        GeneralConfig = 1,
    }

    public AnimationConfigPair m_ConfigPair = AnimationConfigPair.SeparateConfig;
    public AnimationConfig m_ShowAnimationConfig = new();
    public AnimationConfig m_HideAnimationConfig = new();
    public AnimationConfig m_GeneralAnimationConfig = new();

    public virtual AnimationConfig showAnimationConfig =>
        m_ConfigPair == AnimationConfigPair.GeneralConfig ? m_GeneralAnimationConfig : m_ShowAnimationConfig;

    public virtual AnimationConfig hideAnimationConfig =>
        m_ConfigPair == AnimationConfigPair.GeneralConfig ? m_GeneralAnimationConfig : m_HideAnimationConfig;

    public abstract Sequence Hide();

    public abstract Sequence Show();

    /// <summary>A new sequence holding <paramref name="tween"/> with the setting's duration already given and its ease.</summary>
    protected static Sequence Play(Tween tween, AnimationConfig config) => Sequence.Create().Join(tween.SetEase(config.ease));

    protected static void Deactivate(GameObject gameObject) => gameObject.SetActive(false);
}

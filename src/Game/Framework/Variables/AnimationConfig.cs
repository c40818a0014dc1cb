namespace Sizzle.Game.Framework.Variables;

/// <summary>A shared tween setting: show and hide animators take its duration and ease.</summary>
public class AnimationConfig : DataAsset
{
    public Ease ease;
    public AnimationCurve curve = new();
    public float coefficient = 1f;

    /// <summary>Seconds.</summary>
    public float duration = 0.5f;
}

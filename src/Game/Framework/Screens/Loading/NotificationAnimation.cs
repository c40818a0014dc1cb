using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// A once-a-second wobble (a turn about z and a uniform scale, each from a curve over the second) that draws the eye to
/// something waiting to be claimed. Its owner plays one frame of it each frame and stops it when nothing waits.
/// </summary>
public class NotificationAnimation : Component
{
    /// <summary>Degrees of the turn at a curve value of 1.</summary>
    public float rotationValue = 10f;

    public AnimationCurve rotationCurve = new(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.75f, -1f), new Keyframe(1f, 0f));

    public AnimationCurve scaleCurve = new(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.1f), new Keyframe(1f, 1f));

    RectTransform rectTransform = null!;
    Vector2 originalAnchoredPosition;
    Vector3 originalEuler;
    Vector3 originalScale;

    protected override void Start()
    {
        rectTransform = (RectTransform)Transform;
        originalAnchoredPosition = rectTransform.AnchoredPosition;
        originalEuler = rectTransform.EulerAngles;
        originalScale = rectTransform.LocalScale;
    }

    public void PlayAnimationUpdate()
    {
        float seconds = Time.TimeSinceStart;
        float f = seconds - MathF.Floor(seconds);
        rectTransform.EulerAngles = new Vector3(0f, 0f, originalEuler.Z + rotationValue * rotationCurve.Evaluate(f));
        rectTransform.LocalScale = Vector3.One * scaleCurve.Evaluate(f);
    }

    public void StopAnimation()
    {
        rectTransform.AnchoredPosition = originalAnchoredPosition;
        rectTransform.EulerAngles = originalEuler;
        rectTransform.LocalScale = originalScale;
    }
}

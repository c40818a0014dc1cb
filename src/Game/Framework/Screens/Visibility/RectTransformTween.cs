using System.Collections;
using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>
/// Slides a rectangle in a straight line between its shown place, (0, 0), and <see cref="hidePosition"/>, linearly in
/// scaled time. The immediate operations raise no events. A slide from the far end raises the start event of where it
/// is going; one that turns half-way raises none; one asked for where the rectangle already is raises only the end
/// event.
/// </summary>
public class RectTransformTween : Component, IUIVisibilityController
{
    public readonly SubscriptionEvent onStartShow = new();
    public readonly SubscriptionEvent onEndShow = new();
    public readonly SubscriptionEvent onStartHide = new();
    public readonly SubscriptionEvent onEndHide = new();

    /// <summary>Seconds of a whole slide.</summary>
    public float transitionDuration = 0.3f;

    /// <summary>The container's anchored position while hidden.</summary>
    public Vector2 hidePosition;

    public bool showByDefault;

    public RectTransform container = null!;

    Routine? animationCr;

    // 0 is shown, 1 hidden; a slide may pass the end for one frame before it is set to it.
    float normalizedTime;
    float targetNormalizedTime;

    protected override void Awake()
    {
        if (showByDefault) ShowImmediately();
        else HideImmediately();
    }

    public virtual void Show() => SlideTo(0f);

    public virtual void Hide() => SlideTo(1f);

    public virtual void ShowImmediately() => JumpTo(0f);

    public virtual void HideImmediately() => JumpTo(1f);

    public virtual SubscriptionEvent GetOnStartShowEvent() => onStartShow;

    public virtual SubscriptionEvent GetOnEndShowEvent() => onEndShow;

    public virtual SubscriptionEvent GetOnStartHideEvent() => onStartHide;

    public virtual SubscriptionEvent GetOnEndHideEvent() => onEndHide;

    void SlideTo(float target)
    {
        StopRoutine(animationCr);
        targetNormalizedTime = target;
        animationCr = StartRoutine(AnimationCR());
    }

    void JumpTo(float target)
    {
        StopRoutine(animationCr);
        animationCr = null;
        normalizedTime = target;
        PlaceContainer();
    }

    IEnumerator AnimationCR()
    {
        if (normalizedTime != targetNormalizedTime)
        {
            if (targetNormalizedTime == 0f && normalizedTime == 1f) onStartShow.Invoke();
            if (targetNormalizedTime == 1f && normalizedTime == 0f) onStartHide.Invoke();
            float direction = Sign(targetNormalizedTime - normalizedTime);
            while (Sign(targetNormalizedTime - normalizedTime) == direction)
            {
                yield return null;
                normalizedTime += Time.DeltaTime * direction / (transitionDuration + float.Epsilon);
                PlaceContainer();
            }
        }
        normalizedTime = targetNormalizedTime;
        PlaceContainer();
        animationCr = null;
        if (normalizedTime == 1f) onEndHide.Invoke();
        if (normalizedTime == 0f) onEndShow.Invoke();
    }

    static float Sign(float x) => x >= 0f ? 1f : -1f;

    void PlaceContainer() => container.AnchoredPosition = hidePosition * Mathf.Clamp01(normalizedTime);
}

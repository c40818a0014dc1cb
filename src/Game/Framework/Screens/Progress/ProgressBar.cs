using Orvantis.Events;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Ranges;

namespace Orvantis.GUI;

/// <summary>
/// An indicator bound to a progress tracker: it redraws on every change of the tracker's value, animated over
/// <see cref="ProgressBarConfig.animationDuration"/>, which can be made to shrink or grow with the new fraction so a
/// bar refills quickly when nearly empty and slowly when nearly full (or the reverse). A bar binds itself when it is
/// created through a range reference, or when its owner calls <see cref="Init(RangeVariableProgress{int}, float)"/>.
/// </summary>
public abstract class ProgressBar : Component
{
    public enum RangeValueType
    {
        Int = 0,
        Float = 1,
    }

    public struct ProgressBarConfig
    {
        public bool showByDefault;

        /// <summary>Scales the animation time by the fraction after the change.</summary>
        public bool modifiedAnimationDuration;

        /// <summary>Scales it by one minus the fraction instead.</summary>
        public bool inverseAnimationDuration;

        public float animationDuration;

        public ProgressBarConfig(bool showByDefault, bool modifiedAnimationDuration, bool inverseAnimationDuration, float animationDuration)
        {
            this.showByDefault = showByDefault;
            this.modifiedAnimationDuration = modifiedAnimationDuration;
            this.inverseAnimationDuration = inverseAnimationDuration;
            this.animationDuration = animationDuration;
        }
    }

    public ProgressBarConfig config;

    /// <summary>Which reference the bar binds to when it is created.</summary>
    public RangeValueType rangeValueType;

    public RangeIntVariableReference? rangeIntVariableReference;

    public RangeFloatVariableReference? rangeFloatVariableReference;

    protected RangeVariableProgress<int>? minMaxIntProgress;

    protected RangeVariableProgress<float>? minMaxFloatProgress;

    RectTransform? m_RectTransform;

    public RectTransform rectTransform => m_RectTransform is { IsAlive: true } cached ? cached : m_RectTransform = (RectTransform)Transform;

    /// <summary>Binds to the reference the content names, then shows or hides the bar as configured.</summary>
    protected override void Awake()
    {
        if (rangeValueType == RangeValueType.Int && rangeIntVariableReference is { } ints) Init(ints.rangeProgress, config.animationDuration);
        else if (rangeValueType == RangeValueType.Float && rangeFloatVariableReference is { } floats) Init(floats.rangeProgress, config.animationDuration);
        GameObject.SetActive(config.showByDefault);
    }

    protected override void OnDestroy() => Unbind();

    /// <summary>Binds the bar to the tracker (leaving any tracker it followed before) and draws its value at once.</summary>
    public virtual void Init(RangeVariableProgress<int> tracker, float animationDuration)
    {
        Unbind();
        config.animationDuration = animationDuration;
        minMaxIntProgress = tracker;
        tracker.onValueChanged += OnValueChanged;
        SetValueImmediately(tracker.value);
    }

    /// <inheritdoc cref="Init(RangeVariableProgress{int}, float)"/>
    public virtual void Init(RangeVariableProgress<float> tracker, float animationDuration)
    {
        Unbind();
        config.animationDuration = animationDuration;
        minMaxFloatProgress = tracker;
        tracker.onValueChanged += OnValueChanged;
        SetValueImmediately(tracker.value);
    }

    /// <summary>The tracker's change handler: redraws animated, for a time that may follow the new fraction.</summary>
    public virtual void OnValueChanged(ValueDataChanged<int> data) =>
        SetValue(data.oldValue, data.newValue, AnimationDurationAt(minMaxIntProgress!.inverseLerpValue));

    /// <inheritdoc cref="OnValueChanged(ValueDataChanged{int})"/>
    public virtual void OnValueChanged(ValueDataChanged<float> data) =>
        SetValue(data.oldValue, data.newValue, AnimationDurationAt(minMaxFloatProgress!.inverseLerpValue));

    public abstract void SetValueImmediately(int value);

    public abstract void SetValue(int oldValue, int value, float animationDuration);

    public abstract void SetValueImmediately(float value);

    public abstract void SetValue(float oldValue, float value, float animationDuration);

    float AnimationDurationAt(float fraction)
    {
        float duration = config.animationDuration;
        if (!config.modifiedAnimationDuration) return duration;
        return duration * (config.inverseAnimationDuration ? 1f - fraction : fraction);
    }

    // A bar bound twice would otherwise redraw twice per change, and a rebound one would still follow the old tracker.
    void Unbind()
    {
        if (minMaxIntProgress is not null) minMaxIntProgress.onValueChanged -= OnValueChanged;
        if (minMaxFloatProgress is not null) minMaxFloatProgress.onValueChanged -= OnValueChanged;
        minMaxIntProgress = null;
        minMaxFloatProgress = null;
    }
}

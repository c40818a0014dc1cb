/*
 * Fans one progress tracker out to a list of child bars and draws nothing itself. Init hands the
 * tracker to each child, which subscribes to it on its own, so later changes reach the children
 * directly without passing through this bar. The SetValue and SetValueImmediately overloads serve
 * callers that drive the whole group by hand, and they need the children bound first, since a
 * child may read its tracker to work out a fraction.
 */
using Orvantis.Events;
using Sizzle.Game.Framework.Ranges;

namespace Orvantis.GUI;

/// <summary>Drives several bars from one tracker; each child follows the tracker's changes itself.</summary>
public class CompoundProgressBar : ProgressBar
{
    public List<ProgressBar> progressBars = new();

    public override void Init(RangeVariableProgress<int> tracker, float animationDuration)
    {
        // Each child takes over this duration but scales it by its own config: with 2 seconds and
        // a new fraction of 0.25, a modified child animates for 0.5 seconds, an inverse one for
        // 1.5.
        foreach (var bar in progressBars) bar.Init(tracker, animationDuration);
        minMaxIntProgress = tracker;
        config.animationDuration = animationDuration;
        SetValueImmediately(tracker.value);
    }

    public override void Init(RangeVariableProgress<float> tracker, float animationDuration)
    {
        foreach (var bar in progressBars) bar.Init(tracker, animationDuration);
        minMaxFloatProgress = tracker;
        config.animationDuration = animationDuration;
        SetValueImmediately(tracker.value);
    }

    /// <summary>
    /// Empty because the children hear the tracker themselves; forwarding here too would make them
    /// redraw twice per change.
    /// </summary>
    public override void OnValueChanged(ValueDataChanged<int> data)
    {
    }

    public override void OnValueChanged(ValueDataChanged<float> data)
    {
    }

    public override void SetValueImmediately(int value)
    {
        foreach (var bar in progressBars) bar.SetValueImmediately(value);
    }

    public override void SetValueImmediately(float value)
    {
        foreach (var bar in progressBars) bar.SetValueImmediately(value);
    }

    public override void SetValue(int oldValue, int value, float animationDuration)
    {
        if (animationDuration <= 0f)
        {
            SetValueImmediately(value);
            return;
        }
        foreach (var bar in progressBars) bar.SetValue(oldValue, value, animationDuration);
    }

    public override void SetValue(float oldValue, float value, float animationDuration)
    {
        if (animationDuration <= 0f)
        {
            SetValueImmediately(value);
            return;
        }
        foreach (var bar in progressBars) bar.SetValue(oldValue, value, animationDuration);
    }
}

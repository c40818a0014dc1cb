/*
 * Turns a left press or drag into a number in a range and shows it through anchors. Follow
 * converts the pointer position to a fraction of the track and assigns NormalizedValue, which maps
 * it onto the range. That assignment, like each change of value, bound or rounding, ends in Set,
 * which limits the number, redraws and then raises the event if asked. Pressed state and tint come
 * from the base class, so the overrides call it first.
 */
namespace Sizzle.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that the pointer sets by pressing or dragging
/// along it. It stretches <see cref="FillRect"/> to the value and puts <see cref="HandleRect"/> at it (by their
/// anchors, inside their parents).
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float minValue;
    float maxValue = 1f;
    float value;
    bool wholeNumbers;

    public UIEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Re-applies the stored number against the new bound: with 3 stored, a minimum of 5
            // moves it to 5 and raises the event.
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsInteractable()) Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on each drag event, so a control disabled in mid-drag stops following the
        // pointer.
        if (eventData.Button == PointerButton.Left && IsInteractable()) Follow(eventData);
    }

    /// <summary>A slider drags at once, without the threshold.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    void Follow(PointerEventData eventData)
    {
        // Measures along the parent of the fill or handle, since their anchors are fractions of
        // that parent.
        RectTransform track = (FillRect?.Parent ?? HandleRect?.Parent) as RectTransform ?? RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, EventCamera, out Vector2 local)) return;
        Rect rect = track.Rect;
        int axis = Axis;
        float size = rect.Size[axis];
        if (size <= 0f) return;
        // On a track from -100 to 100, a pointer at 50 gives 150 / 200 = 0.75, or 0.25 when
        // reversed; positions past the ends stick to 0 or 1.
        float fraction = Mathf.Clamp01((local[axis] - rect.Min[axis]) / size);
        NormalizedValue = Reversed ? 1f - fraction : fraction;
    }

    int Axis => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom ? 1 : 0;

    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void Set(float newValue, bool notify)
    {
        // Math.Clamp throws when its lower limit exceeds the upper, so the bounds are sorted to
        // allow MinValue above MaxValue.
        float clamped = Math.Clamp(newValue, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) clamped = MathF.Round(clamped);
        bool changed = !clamped.Equals(value);
        value = clamped;
        // Redraws even if the number stayed the same, because a new bound shifts its fraction: 5
        // of 10 is 0.5, 5 of 20 is 0.25.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(clamped);
    }

    void UpdateVisuals()
    {
        float normalized = NormalizedValue;
        int axis = Axis;
        if (FillRect is { IsAlive: true } fill)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Reversed fill grows from the far end: 0.25 spans anchors 0.75 to 1.
            if (Reversed) min[axis] = 1f - normalized;
            else max[axis] = normalized;
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { IsAlive: true } handle)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = Reversed ? 1f - normalized : normalized;
            min[axis] = at;
            max[axis] = at;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}

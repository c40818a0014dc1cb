namespace Sizzle.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> along the enabled axes; let go,
/// it glides on with its velocity decaying by <see cref="DecelerationRate"/> per second; at the ends it is held
/// (clamped), springs back (elastic) or runs free. It moves on unscaled time, so it scrolls while the game is paused.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [NonSerialized] Vector2 pointerStart;
    [NonSerialized] Vector2 contentStart;
    [NonSerialized] Vector2 previousPosition;
    [NonSerialized] Rect previousView;
    [NonSerialized] Rect previousContent;
    [NonSerialized] Rect viewBounds;
    [NonSerialized] Rect contentBounds;
    [NonSerialized] bool dragging;
    [NonSerialized] readonly Vector3[] corners = new Vector3[4];

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic spring takes (roughly) to bring the content back inside.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The content keeps moving after a drag ends.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>What is left of the velocity after one second of gliding (0.135 leaves about an eighth).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Canvas units per second the content is moving at.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content or the view moved or changed size.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform RectTransform => UiObjects.RectOf(this);

    public bool IsDragging => dragging;

    /// <summary>0 at the left (bottom), 1 at the right (top) of the content; both axes.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || Content is null || !IsActiveAndEnabled) return;
        UpdateBounds();
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, EventCamera, out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null || eventData.Button != PointerButton.Left) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, EventCamera, out Vector2 local)) return;
        UpdateBounds();
        Vector2 position = contentStart + (local - pointerStart);
        Vector2 offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        UpdateBounds();
        Vector2 delta = eventData.ScrollDelta;
        // The wheel turning away from the player shows what lies above, so the content moves down.
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        else if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        Vector2 position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is not { IsAlive: true } content) return;
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (dt > 0f)
        {
            Vector2 velocity = Velocity;
            if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
            {
                Vector2 position = content.AnchoredPosition;
                for (int axis = 0; axis < 2; axis++)
                {
                    if (MovementType == MovementType.Elastic && offset[axis] != 0f)
                    {
                        float speed = velocity[axis];
                        position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, Elasticity, float.PositiveInfinity, dt);
                        velocity[axis] = MathF.Abs(speed) < 1f ? 0f : speed;
                    }
                    else if (Inertia)
                    {
                        velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                        if (MathF.Abs(velocity[axis]) < 1f) velocity[axis] = 0f;
                        position[axis] += velocity[axis] * dt;
                    }
                    else
                    {
                        velocity[axis] = 0f;
                    }
                }
                if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
                Velocity = velocity;
                SetContentPosition(position);
            }
            if (dragging && Inertia)
            {
                Vector2 moved = (content.AnchoredPosition - previousPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, moved, dt * 10f);
            }
        }
        if (!viewBounds.Equals(previousView) || !contentBounds.Equals(previousContent) || !content.AnchoredPosition.Equals(previousPosition))
        {
            OnValueChanged.Invoke(NormalizedPosition);
            previousView = viewBounds;
            previousContent = contentBounds;
            previousPosition = content.AnchoredPosition;
        }
    }

    RectTransform ViewRect => Viewport is { IsAlive: true } viewport ? viewport : RectTransform;

    Sizzle.Engine.Rendering.Camera? EventCamera
    {
        get
        {
            for (Transform? at = Transform; at is not null; at = at.Parent)
                if (UiObjects.Enabled<Canvas>(at.GameObject) is { } canvas) return canvas.ViewCamera;
            return null;
        }
    }

    void SetContentPosition(Vector2 position)
    {
        if (Content is null) return;
        Vector2 current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position.Equals(current)) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>The view's and the content's rectangles in the view's space; content smaller than the view is widened around its pivot.</summary>
    void UpdateBounds()
    {
        RectTransform view = ViewRect;
        viewBounds = view.Rect;
        if (Content is null)
        {
            contentBounds = default;
            return;
        }
        Content.GetWorldCorners(corners);
        Matrix4x4 toView = view.WorldToLocalMatrix;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            Vector3 local = toView.MultiplyPoint3x4(corners[i]);
            xMin = MathF.Min(xMin, local.X);
            yMin = MathF.Min(yMin, local.Y);
            xMax = MathF.Max(xMax, local.X);
            yMax = MathF.Max(yMax, local.Y);
        }
        Vector2 size = new(xMax - xMin, yMax - yMin), center = new((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f);
        Vector2 pivot = Content.Pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = viewBounds.Size[axis] - size[axis];
            if (excess <= 0f) continue;
            center[axis] -= excess * (pivot[axis] - 0.5f);
            size[axis] = viewBounds.Size[axis];
        }
        contentBounds = new Rect(center - size * 0.5f, size);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside its limits.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        Vector2 offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        Vector2 min = contentBounds.Min + delta, max = contentBounds.Max + delta;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            float maxOffset = viewBounds.Max[axis] - max[axis], minOffset = viewBounds.Min[axis] - min[axis];
            if (minOffset < -0.001f) offset[axis] = minOffset;
            else if (maxOffset > 0.001f) offset[axis] = maxOffset;
        }
        return offset;
    }

    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    float GetNormalized(int axis)
    {
        UpdateBounds();
        float hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        if (hidden <= 0f) return viewBounds.Min[axis] > contentBounds.Min[axis] + 0.001f ? 1f : 0f;
        return (viewBounds.Min[axis] - contentBounds.Min[axis]) / hidden;
    }

    void SetNormalized(float value, int axis)
    {
        if (Content is null) return;
        UpdateBounds();
        float hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        float wantedMin = viewBounds.Min[axis] - value * hidden;
        // The content is a child of the view, so a shift in the view's space is the same shift of its anchored position.
        float shift = wantedMin - contentBounds.Min[axis];
        if (MathF.Abs(shift) <= 0.01f) return;
        Vector2 anchored = Content.AnchoredPosition;
        anchored[axis] += shift;
        Content.AnchoredPosition = anchored;
        Velocity = new Vector2(axis == 0 ? 0f : Velocity.X, axis == 1 ? 0f : Velocity.Y);
        UpdateBounds();
    }
}

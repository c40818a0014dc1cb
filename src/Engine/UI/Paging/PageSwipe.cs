using System.Collections;

namespace Sizzle.Engine.UI;

/// <summary>
/// Swipes a row of pages laid one screen width apart. While a finger drags, <see cref="Content"/> follows it
/// sideways from its resting place; on release it moves on to the next or previous page when the drag covered
/// <see cref="PercentThreshold"/> of the screen width, and springs back otherwise, with a smooth-step snap of
/// <see cref="SnapSeconds"/> on scaled time. Pages count from 1. A snap that is still running when another starts
/// runs on too; the later one ends later and has the last word.
/// </summary>
public sealed class PageSwipe : Component, IDragHandler, IEndDragHandler
{
    readonly List<Routine> snaps = new();
    int currentPage = 1;

    /// <summary>What moves: the parent of the pages.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Share of the screen width a drag must cover to change page.</summary>
    public float PercentThreshold { get; set; } = 0.2f;

    /// <summary>Seconds of the snap move.</summary>
    public float SnapSeconds { get; set; } = 0.5f;

    /// <summary>Fewer pages than this and the content stays still under a drag.</summary>
    public int MinimumPagesToDrag { get; set; } = 1;

    /// <summary>Where the content rests, in its parent's space: on a screen canvas, screen pixels like the drag.</summary>
    public Vector3 PanelLocation { get; set; }

    public int TotalPages { get; set; } = 1;

    /// <summary>The page shown, from 1; setting it raises <see cref="CurrentPageChanged"/>.</summary>
    public int CurrentPage
    {
        get => currentPage;
        set
        {
            currentPage = value;
            CurrentPageChanged?.Invoke(value);
        }
    }

    /// <summary>Raised with the new page whenever <see cref="CurrentPage"/> is set.</summary>
    public event Action<int>? CurrentPageChanged;

    /// <summary>True while a snap move runs.</summary>
    public bool IsSnapping => snaps.Count > 0;

    static float PageWidth => Screen.LogicalWidth;

    protected internal override void Awake()
    {
        if (Content is not null) PanelLocation = Content.LocalPosition;
    }

    /// <summary>Stops the snap, puts the content back on its anchors, rests it there and shows page 1.</summary>
    public void ResetSwipe()
    {
        foreach (var snap in snaps) StopRoutine(snap);
        snaps.Clear();
        if (Content is not null)
        {
            Content.AnchoredPosition = Vector2.Zero;
            PanelLocation = Content.LocalPosition;
        }
        CurrentPage = 1;
    }

    public void OnDrag(PointerEventData eventData) => Drag(eventData.PressPosition.X, eventData.Position.X);

    public void OnEndDrag(PointerEventData eventData) => Release(eventData.PressPosition.X, eventData.Position.X);

    /// <summary>The content follows a finger that went down at <paramref name="pressX"/> and is now at <paramref name="pointerX"/>.</summary>
    public void Drag(float pressX, float pointerX)
    {
        if (Content is null || TotalPages < MinimumPagesToDrag) return;
        var rest = PanelLocation;
        Content.LocalPosition = new Vector3(rest.X - (pressX - pointerX), rest.Y, rest.Z);
    }

    /// <summary>Ends a drag from <paramref name="pressX"/> released at <paramref name="releaseX"/>: a page change or a spring back.</summary>
    public void Release(float pressX, float releaseX)
    {
        if (Content is null || TotalPages < Math.Max(2, MinimumPagesToDrag)) return;
        float swipe = (pressX - releaseX) / PageWidth;
        if (MathF.Abs(swipe) < PercentThreshold)
        {
            Snap(PanelLocation);
            return;
        }
        var target = PanelLocation;
        if (swipe > 0f && currentPage < TotalPages)
        {
            CurrentPage = currentPage + 1;
            target.X -= PageWidth;
        }
        else if (swipe < 0f && currentPage > 1)
        {
            CurrentPage = currentPage - 1;
            target.X += PageWidth;
        }
        Snap(target);
        PanelLocation = target;
    }

    void Snap(Vector3 target)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        Routine? routine = null;
        routine = StartRoutine(SmoothMove(Content, Content.LocalPosition, target, SnapSeconds, () => snaps.Remove(routine!)));
        if (routine.IsRunning) snaps.Add(routine);
    }

    static IEnumerator SmoothMove(Transform moved, Vector3 start, Vector3 end, float seconds, Action ended)
    {
        float t = 0f;
        while (t <= 1f)
        {
            t += seconds > 0f ? Time.DeltaTime / seconds : 2f;
            float u = Math.Clamp(t, 0f, 1f);
            float s = u * u * (3f - 2f * u);
            moved.LocalPosition = start + (end - start) * s;
            yield return null;
        }
        ended();
    }
}

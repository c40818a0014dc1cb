using System.Collections;
using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>
/// A horizontal carousel that wraps round: its items form an endless strip, the one nearest the centre is drawn
/// wider with room on both sides, a drag moves the strip, a flick glides on slowing linearly, and the strip always
/// comes to rest with one item exactly in the centre. Slot a stands at x = spacing × a − position from the centre.
/// A carousel of one item keeps it still in the centre.
/// </summary>
public class CentralSnapScrollView : Component, IDragHandler, IEndDragHandler, IBeginDragHandler
{
    Routine? snapCR;
    Canvas? _canvas;
    public readonly UIEvent OnIndexChanged = new();
    public List<RectTransform?> childElements = new();
    public Action IndexPositionChanged = static () => { };
    public int currentCentralViewIndex;
    public float position;
    public float spacing = 300f;
    public float zeroSpacing = 300f;
    public int zeroPaddingIndex;
    public float snapTime = 0.2f;
    public float inertia = 100f;
    public bool autoInit = true;
    public float velocity;
    public List<RectTransform?> displayList = new();
    public List<RectTransform?> viewList = new();

    public Canvas? Canvas => _canvas ??= GetComponentInParent<Canvas>();

    /// <summary>Index in <see cref="displayList"/> of the item in the centre.</summary>
    public int CurrentCentralIndex { get; private set; }

    /// <summary>Stops drags and <see cref="ScrollToItem"/>; a release still glides.</summary>
    public bool IsBlock { get; set; }

    /// <summary>True while a glide or a snap runs.</summary>
    public bool IsMoving => snapCR is { IsRunning: true };

    protected override void Start()
    {
        if (!autoInit) return;
        var children = new List<RectTransform?>(Transform.ChildCount);
        for (int i = 0; i < Transform.ChildCount; i++) children.Add(Transform.GetChild(i) as RectTransform);
        Init(children);
    }

    public void Init(List<RectTransform?> childElements)
    {
        this.childElements = childElements;
        displayList = new List<RectTransform?>(childElements);
        viewList = new List<RectTransform?>(childElements);
        position = 0f;
        UpdateViewPosition();
    }

    public void UpdateViewPosition()
    {
        if (displayList is null) return;
        viewList.Clear();
        int count = displayList.Count;
        if (count == 0) return;
        // One item has no strip to move along (its length is zero): it stays in the centre.
        if (count < 2) position = 0f;
        else Wrap(count);

        int firstSlot = Mathf.RoundToInt((position - StripLength(count) / 2f) / spacing);
        float nearest = float.PositiveInfinity;
        for (int slot = firstSlot; slot < firstSlot + count; slot++)
        {
            float x = spacing * slot - position;
            var item = displayList[ItemOfSlot(slot, count)];
            viewList.Add(item);
            if (item is not null) item.AnchoredPosition = new Vector2(x, item.AnchoredPosition.Y);
            if (MathF.Abs(x) < nearest)
            {
                nearest = MathF.Abs(x);
                zeroPaddingIndex = slot;
            }
        }
        foreach (var item in displayList)
            if (item is not null) Widen(item);

        int central = ItemOfSlot(zeroPaddingIndex, count);
        currentCentralViewIndex = zeroPaddingIndex;
        if (central == CurrentCentralIndex) return;
        CurrentCentralIndex = central;
        OnIndexChanged.Invoke();
        IndexPositionChanged();
    }

    // The strip wraps by whole turns, so that every slot still lands on a slot and a strip at rest stays centred.
    void Wrap(int count)
    {
        float length = StripLength(count), turn = spacing * count;
        if (position < -length) position += turn * MathF.Ceiling((-length - position) / turn);
        if (position > length) position -= turn * MathF.Ceiling((position - length) / turn);
    }

    float StripLength(int count) => spacing * (count - 1);

    static int ItemOfSlot(int slot, int count) => (slot % count + count) % count;

    // From spacing + 2 × zeroSpacing wide in the centre down to spacing one slot away, pushed outward so that the
    // items stay edge to edge.
    void Widen(RectTransform item)
    {
        float x = item.AnchoredPosition.X;
        float t = Math.Clamp(MathF.Abs(x) / spacing, 0f, 1f);
        item.AnchorMin = new Vector2(0.5f, item.AnchorMin.Y);
        item.AnchorMax = new Vector2(0.5f, item.AnchorMax.Y);
        item.AnchoredPosition = new Vector2(x + (x >= 0f ? 1f : -1f) * t * zeroSpacing, item.AnchoredPosition.Y);
        float centreWidth = spacing + 2f * zeroSpacing;
        item.SetSizeWithCurrentAnchors(RectAxis.Horizontal, centreWidth + t * (spacing - centreWidth));
    }

    public float GetDragDelta(Vector2 delta) => delta.X / (Canvas?.ScaleFactor ?? 1f);

    public virtual void OnDrag(PointerEventData data)
    {
        if (IsBlock) return;
        float delta = GetDragDelta(data.Delta);
        velocity = -delta;
        position -= delta;
        UpdateViewPosition();
    }

    public virtual void OnEndDrag(PointerEventData data) => snapCR = StartRoutine(EndDragSnapCR());

    public virtual void OnBeginDrag(PointerEventData data) => StopRoutine(snapCR);

    /// <summary>Snaps the item <paramref name="viewItem"/> into the centre; nothing when it is not in the strip.</summary>
    public void ScrollToItem(RectTransform viewItem)
    {
        if (IsBlock) return;
        if (!TryFindSlot(viewItem, out int slot)) return;
        StopRoutine(snapCR);
        snapCR = StartRoutine(SnapToIndexCR(slot));
    }

    /// <summary>Puts the item <paramref name="viewItem"/> in the centre at once, blocked or not.</summary>
    public void SetPosition(RectTransform viewItem)
    {
        if (!TryFindSlot(viewItem, out int slot)) return;
        position = spacing * slot;
        UpdateViewPosition();
    }

    bool TryFindSlot(RectTransform viewItem, out int slot)
    {
        int a = viewList.IndexOf(viewItem), b = viewList.IndexOf(displayList.Count > 0 ? displayList[CurrentCentralIndex] : null);
        slot = a + currentCentralViewIndex - b;
        return a >= 0 && b >= 0;
    }

    public IEnumerator EndDragSnapCR()
    {
        float speed = MathF.Abs(velocity), direction = velocity >= 0f ? 1f : -1f;
        while (speed > 0f)
        {
            yield return null;
            speed -= Time.DeltaTime * inertia;
            float old = position;
            position += speed * direction;
            UpdateViewPosition();
            if (position == old)
            {
                snapCR = StartRoutine(SnapToIndexCR(currentCentralViewIndex));
                yield break;
            }
        }
        snapCR = StartRoutine(SnapToIndexCR(currentCentralViewIndex));
    }

    public IEnumerator SnapToIndexCR(int index)
    {
        float distance = spacing * index - position, remaining = MathF.Abs(distance);
        float direction = distance >= 0f ? 1f : -1f, speed = remaining / snapTime, moved = 0f;
        while (remaining > moved)
        {
            yield return null;
            float step = MathF.Min(Time.DeltaTime * speed, remaining - moved);
            position += step * direction;
            moved += step;
            UpdateViewPosition();
        }
    }
}

using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>
/// A vertical list of any number of entries that keeps views only for the entries in its window and the margins
/// above and below it, reusing hidden views of the same template before making new ones. Views are made under the
/// list, so a template should be anchored and pivoted at the top; each view's height is measured after it is filled.
/// The list scrolls by a vertical drag, glides on after release losing 60 units per frame every second, and can
/// scroll itself to an entry.
/// </summary>
public partial class RecycleListView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float Deceleration = 60f;
    const float AutoScrollViewportsPerSecond = 5f;

    public float topRecycleDelayOffset;
    public float botRecycleDelayOffset;
    public bool autoScroll;
    public ViewItem? targetScroll;
    public bool isDragging = true;
    public float endDragVelocity;
    public bool emitDragEvents;
    float _position;
    public IBeginDragHandler? beginDragHandler;
    public IDragHandler? dragHandler;
    public IEndDragHandler? endDragHandler;
    Canvas? _canvas;
    RectTransform? _selfRectTf;
    public int LastFirstItemInVP;
    public readonly List<ViewItem> items = new();
    public readonly Dictionary<GameObject, List<GameObject>> cache = new();
    IHandler? recursiveListViewHandler;

    /// <summary>How far the content has scrolled up, in canvas units; 0 shows the first entry at the top.</summary>
    public float Position
    {
        get => _position;
        set => _position = value;
    }

    public Canvas? Canvas => _canvas ??= GetComponentInParent<Canvas>();

    public RectTransform SelfRectTf => _selfRectTf ??= GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"the list '{Name}' needs a rectangle");

    public int ItemCount => items.Count;

    public void Init(IHandler handler) => recursiveListViewHandler = handler;

    public void AppendData(IEnumerable<object?> data)
    {
        foreach (var entry in data) items.Add(new ViewItem(entry));
    }

    public void InsertAt(int index, object? data) => items.Insert(index, new ViewItem(data));

    /// <summary>Hides every view in the cache under its template, drops the entries and scrolls back to the top.</summary>
    public void ClearData()
    {
        foreach (var item in items) CacheHolder(item);
        items.Clear();
        Position = 0f;
    }

    /// <summary>Scrolls by itself until the first entry holding <paramref name="data"/> shows; nothing when none does.</summary>
    public void ScrollTo(object? data)
    {
        int index = IndexOf(data);
        if (index < 0) return;
        autoScroll = true;
        targetScroll = items[index];
    }

    /// <summary>Jumps so that the first entry holding <paramref name="data"/> is at the top.</summary>
    public void SetPositionTO(object? data)
    {
        int index = IndexOf(data);
        if (index < 0) return;
        LastFirstItemInVP = index;
        float top = 0f;
        for (int i = 0; i < index; i++) top += items[i].Height;
        Position = top;
    }

    /// <summary>The views alive now, each once.</summary>
    public List<GameObject> GetAllView()
    {
        var views = new List<GameObject>();
        foreach (var item in items)
            if (item.rectTf is { } view && !views.Contains(view.GameObject)) views.Add(view.GameObject);
        return views;
    }

    public float GetViewportLength() => SelfRectTf.Rect.Height;

    public float GetDragDelta(Vector2 delta) => delta.Y / (Canvas?.ScaleFactor ?? 1f);

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (PassesDragsOn(dragHandler))
        {
            dragHandler!.OnDrag(eventData);
            return;
        }
        if (!isDragging) return;
        float delta = GetDragDelta(eventData.Delta);
        Position += delta;
        endDragVelocity = delta;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (PassesDragsOn(endDragHandler)) endDragHandler!.OnEndDrag(eventData);
        isDragging = false;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled) return;
        float upness = MathF.Abs(Vector2.Dot(eventData.Delta.Normalized, Vector2.Up));
        isDragging = upness > 0.5f && !autoScroll;
        if (PassesDragsOn(beginDragHandler)) beginDragHandler!.OnBeginDrag(eventData);
        if (isDragging) endDragVelocity = 0f;
    }

    bool PassesDragsOn(object? target) => emitDragEvents && target is not null && !isDragging;

    protected override void Update()
    {
        if (items.Count == 0) return;
        float viewport = GetViewportLength();
        Decelerate();
        if (Position < 0f)
        {
            Position = 0f;
            endDragVelocity = 0f;
        }
        float total = LayOut(viewport);
        // The end's test alone: a flick of more than a window a frame can leave no entry visible past the end, and
        // the list must come back from there too.
        if (Position - total > -viewport)
        {
            endDragVelocity = 0f;
            Position = MathF.Max(total - viewport, 0f);
            autoScroll = false;
        }
        foreach (var item in items) item.UpdatePosition(Position);
        ScrollTowardTarget(viewport);
        LastFirstItemInVP = FirstVisible(viewport);
    }

    void Decelerate()
    {
        if (isDragging || autoScroll) return;
        float speed = MathF.Abs(endDragVelocity) - Deceleration * Time.DeltaTime;
        if (speed > 0f)
        {
            endDragVelocity = MathF.CopySign(speed, endDragVelocity);
            Position += endDragVelocity;
        }
        else endDragVelocity = 0f;
    }

    // Gives views to the entries that came into the window and takes them from the ones that left; returns the
    // content's whole length.
    float LayOut(float viewport)
    {
        float offset = 0f;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.UpdateHeight();
            if (IsInViewPort(offset, item.Height, viewport))
            {
                if (item.rectTf is null)
                {
                    Fill(item);
                    float before = item.Height;
                    item.UpdateHeight();
                    // An entry above the window that grows pushes what is shown down; scroll with it so nothing jumps.
                    if (i < LastFirstItemInVP) Position += item.Height - before;
                    if (i > 0 && !IsInViewPort(items[i - 1].LocalPos, items[i - 1].Height, viewport)) CacheHolder(items[i - 1]);
                }
            }
            item.UpdateLocalPos(offset);
            if (!IsInViewPort(offset, item.Height, viewport)) CacheHolder(item);
            offset += item.Height;
        }
        return offset;
    }

    void Fill(ViewItem item)
    {
        var handler = recursiveListViewHandler ?? throw new InvalidOperationException($"the list '{Name}' shows entries before Init gave it a handler");
        var view = GetHolder(item.data);
        handler.UpdateView(item.data, view);
        item.rectTf = view.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"the view '{view.Name}' of the list '{Name}' has no rectangle");
        LayoutRebuilder.ForceRebuildLayoutImmediate(item.rectTf);
        LayoutRebuilder.ForceRebuildLayoutImmediate(item.rectTf);
    }

    void ScrollTowardTarget(float viewport)
    {
        if (!autoScroll || targetScroll is null) return;
        if (IsInViewPort(targetScroll.LocalPos, targetScroll.Height, viewport))
        {
            autoScroll = false;
            return;
        }
        Position = Mathf.MoveTowards(Position, targetScroll.LocalPos, AutoScrollViewportsPerSecond * viewport * Time.DeltaTime);
    }

    int FirstVisible(float viewport)
    {
        for (int i = 0; i < items.Count; i++)
            if (IsInViewPort(items[i].LocalPos, items[i].Height, viewport)) return i;
        return LastFirstItemInVP;
    }

    bool IsInViewPort(float lPos, float height, float viewport) =>
        lPos <= Position + viewport + botRecycleDelayOffset && lPos + height >= Position - topRecycleDelayOffset;

    GameObject GetHolder(object? data)
    {
        var template = recursiveListViewHandler!.GetPrefab(data);
        if (cache.TryGetValue(template, out var hidden) && hidden.Count > 0)
        {
            var reused = hidden[^1];
            hidden.RemoveAt(hidden.Count - 1);
            reused.SetActive(true);
            return reused;
        }
        return Instantiate(template, Transform);
    }

    void CacheHolder(ViewItem item)
    {
        if (item.rectTf is null || recursiveListViewHandler is null) return;
        var template = recursiveListViewHandler.GetPrefab(item.data);
        var holder = item.GetObjectHolderForRecycle()!;
        if (!cache.TryGetValue(template, out var hidden)) cache[template] = hidden = new List<GameObject>();
        holder.SetActive(false);
        hidden.Add(holder);
    }

    int IndexOf(object? data)
    {
        for (int i = 0; i < items.Count; i++)
            if (ReferenceEquals(items[i].data, data)) return i;
        return -1;
    }
}

namespace Sizzle.Engine.UI;

/// <summary>
/// Routes the pointers to the UI each frame, before Update: enter and exit as the pointer moves over things, down,
/// up and click, and begin-drag, drag and end-drag once a press moves past <see cref="PixelDragThreshold"/>. Each event
/// goes to the topmost raycast target under the pointer (across canvases by their draw order) and from there up the
/// hierarchy to the first object that handles it.
/// <para>
/// UI and world input see the same press. <see cref="Input.GetPointerDown"/> reports a press on a button too, so code
/// that reads the pointer for the world (a joystick, a drag of food on the board) asks first whether the press is the
/// UI's: <see cref="IsPointerOverGameObject"/> (this frame's position is over a UI target) or
/// <see cref="PointerPressStartedOverUI"/> (the press in progress began over one, however far it has moved since).
/// Both count the mouse as pointer 0, like a touch, so a click on a button never starts a world drag.
/// </para>
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>Game-area pixels a press must move before it becomes a drag.</summary>
    public const int DefaultDragThreshold = 10;

    /// <summary>Presses on the same object closer together than this (unscaled seconds) count up the click count.</summary>
    public const float MultiClickTime = 0.3f;

    static readonly Action<IPointerDownHandler, PointerEventData> down = static (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEventData> up = static (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClickHandler, PointerEventData> click = static (h, e) => h.OnPointerClick(e);
    static readonly Action<IPointerEnterHandler, PointerEventData> enter = static (h, e) => h.OnPointerEnter(e);
    static readonly Action<IPointerExitHandler, PointerEventData> exit = static (h, e) => h.OnPointerExit(e);
    static readonly Action<IInitializePotentialDragHandler, PointerEventData> potentialDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    static readonly Action<IBeginDragHandler, PointerEventData> beginDrag = static (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDragHandler, PointerEventData> drag = static (h, e) => h.OnDrag(e);
    static readonly Action<IEndDragHandler, PointerEventData> endDrag = static (h, e) => h.OnEndDrag(e);
    static readonly Action<IScrollHandler, PointerEventData> scroll = static (h, e) => h.OnScroll(e);

    [NonSerialized] readonly PointerEventData[] pointers = new PointerEventData[InputState.MaxFingers];
    [NonSerialized] readonly List<RaycastResult> hits = new();

    public EventSystem()
    {
        for (int i = 0; i < pointers.Length; i++) pointers[i] = new PointerEventData(this) { PointerId = i };
    }

    /// <summary>The running host's event system (the one enabled last), or null when there is none.</summary>
    public static EventSystem? Current => CanvasSystem.Existing?.EventSystem;

    /// <summary>Game-area pixels a press must move before it becomes a drag; <see cref="DefaultDragThreshold"/> unless set.</summary>
    public int PixelDragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The control that has focus (an input field being typed into); a press elsewhere clears it.</summary>
    public GameObject? CurrentSelectedGameObject { get; private set; }

    public void SetSelectedGameObject(GameObject? selected) => CurrentSelectedGameObject = selected;

    /// <summary>True when the pointer's position this frame is over a UI raycast target (pointer 0 is the mouse).</summary>
    public bool IsPointerOverGameObject(int pointerId = 0) =>
        (uint)pointerId < (uint)pointers.Length && pointers[pointerId].PointerCurrentRaycast.IsValid;

    /// <summary>True while the pointer is held (and on the frame it comes up) when its press began over a UI raycast target.</summary>
    public bool PointerPressStartedOverUI(int pointerId = 0)
    {
        if ((uint)pointerId >= (uint)pointers.Length) return false;
        InputState input = EngineRuntime.Current.Input;
        return pointers[pointerId].PressStartedOverUi && (input.IsDown(pointerId) || input.WasReleased(pointerId));
    }

    /// <summary>This frame's state of a pointer, as the handlers were given it.</summary>
    public PointerEventData GetPointerData(int pointerId) => pointers[pointerId];

    /// <summary>Lists every UI raycast target under the pointer's position, topmost first, each with its object's layer.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        CanvasSystem.Current.Raycast(eventData.Position, results);
    }

    protected internal override void OnEnable() => CanvasSystem.Current.AddEventSystem(this);

    protected internal override void OnDisable() => CanvasSystem.Current.RemoveEventSystem(this);

    /// <summary>Delivers this frame's pointer events; the canvas system calls it after laying out.</summary>
    internal void Process()
    {
        InputState input = EngineRuntime.Current.Input;
        for (int id = 0; id < pointers.Length; id++)
        {
            bool held = input.IsDown(id), pressed = input.WasPressed(id), released = input.WasReleased(id);
            // The mouse hovers without a press; a finger exists only while it touches.
            if (!held && !released && id != 0) continue;
            PointerEventData data = pointers[id];
            data.Reset();
            Vector2 position = input.PositionOf(id);
            data.Delta = data.HasPosition && !pressed ? position - data.Position : Vector2.Zero;
            data.Position = position;
            data.HasPosition = true;
            data.ScrollDelta = id == 0 ? new Vector2(0f, input.WheelDelta) : Vector2.Zero;
            hits.Clear();
            CanvasSystem.Current.Raycast(position, hits);
            data.PointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
            GameObject? over = data.PointerCurrentRaycast.GameObject;

            // A press first enters what it lands on; a finger that lifts leaves it after its up and click.
            if (pressed) Hover(data, over);
            if (pressed) Press(data, over);
            if (held || released) Drag(data);
            if (released) Release(data, over);
            Hover(data, id == 0 || held ? over : null);
            if (data.ScrollDelta.SqrMagnitude > 0f) ExecuteUp(over, data, scroll);
        }
    }

    void Press(PointerEventData data, GameObject? over)
    {
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        data.PressStartedOverUi = over is not null;
        if (CurrentSelectedGameObject is not null && (over is null || !over.Transform.IsChildOf(CurrentSelectedGameObject.Transform)))
            CurrentSelectedGameObject = null;

        GameObject? pressed = ExecuteUp(over, data, down);
        GameObject? clickable = FindUp<IPointerClickHandler>(over);
        pressed ??= clickable;
        float now = Time.UnscaledTime;
        data.ClickCount = ReferenceEquals(pressed, data.lastPress) && now - data.ClickTime < MultiClickTime ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.lastPress = pressed;
        data.PointerClick = clickable;
        data.RawPointerPress = over;
        data.PointerDrag = FindUp<IDragHandler>(over);
        if (data.PointerDrag is not null) Execute(data.PointerDrag, data, potentialDrag);
    }

    void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null || !data.IsPointerMoving()) return;
        if (!data.Dragging)
        {
            float threshold = PixelDragThreshold;
            if (data.UseDragThreshold && (data.Position - data.PressPosition).SqrMagnitude < threshold * threshold) return;
            Execute(data.PointerDrag, data, beginDrag);
            data.Dragging = true;
        }
        if (data.PointerDrag is null) return;
        // A drag is never a click, even of the object that takes both.
        data.EligibleForClick = false;
        if (!ReferenceEquals(data.PointerPress, data.PointerDrag))
        {
            if (data.PointerPress is not null) Execute(data.PointerPress, data, up);
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        Execute(data.PointerDrag, data, drag);
    }

    void Release(PointerEventData data, GameObject? over)
    {
        if (data.PointerPress is not null) Execute(data.PointerPress, data, up);
        GameObject? clickable = FindUp<IPointerClickHandler>(over);
        if (data.PointerClick is not null && ReferenceEquals(data.PointerClick, clickable) && data.EligibleForClick)
            Execute(data.PointerClick, data, click);
        if (data.PointerDrag is not null && data.Dragging) Execute(data.PointerDrag, data, endDrag);
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerClick = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
    }

    /// <summary>Exit events up the old chain and enter events down the new one, stopping at their common ancestor.</summary>
    static void Hover(PointerEventData data, GameObject? over)
    {
        GameObject? old = data.PointerEnter;
        if (ReferenceEquals(old, over)) return;
        Transform? common = null;
        if (old is not null && over is not null)
        {
            for (Transform? at = old.Transform; at is not null && common is null; at = at.Parent)
                if (over.Transform.IsChildOf(at)) common = at;
        }
        for (Transform? at = old is { IsAlive: true } ? old.Transform : null; at is not null && !ReferenceEquals(at, common); at = at.Parent)
            Execute(at.GameObject, data, exit);
        data.PointerEnter = over;
        for (Transform? at = over?.Transform; at is not null && !ReferenceEquals(at, common); at = at.Parent)
            Execute(at.GameObject, data, enter);
    }

    /// <summary>The first object from <paramref name="from"/> upward with an enabled handler of the kind.</summary>
    static GameObject? FindUp<T>(GameObject? from) where T : class
    {
        for (Transform? at = from?.Transform; at is not null; at = at.Parent)
            if (UiObjects.Enabled<T>(at.GameObject) is not null) return at.GameObject;
        return null;
    }

    static GameObject? ExecuteUp<T>(GameObject? from, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        GameObject? target = FindUp<T>(from);
        if (target is not null) Execute(target, data, call);
        return target;
    }

    /// <summary>Calls every enabled handler of the kind on the object; one that throws is logged and the rest still run.</summary>
    static void Execute<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}

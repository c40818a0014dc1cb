namespace Sizzle.Engine.UI;

/// <summary>
/// One pointer (the mouse is pointer 0, touches use their finger ids) as the event system sees it this frame: where it
/// is, how far it moved, where it went down, what it is over, pressed and dragging. Positions are game-area pixels
/// from the bottom-left, y up.
/// </summary>
public sealed class PointerEventData
{
    public PointerEventData(EventSystem? eventSystem = null)
    {
        EventSystem = eventSystem;
    }

    public EventSystem? EventSystem { get; }

    /// <summary>0 for the mouse, the finger id for a touch.</summary>
    public int PointerId { get; set; }

    public PointerButton Button { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>The movement since last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current (or last) press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The topmost UI hit under the pointer this frame (invalid when it is over nothing).</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The topmost UI hit where the press began.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The object the pointer is over, as enter and exit events have told.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (its down handler, or its click handler when it has none).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object hit by the press, whether it handles anything or not.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object that will get the click if the pointer comes up over it.</summary>
    public GameObject? PointerClick { get; set; }

    /// <summary>The object that takes a drag of this press.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>True from the begin-drag event until the pointer comes up.</summary>
    public bool Dragging { get; set; }

    /// <summary>True while a release would still count as a click (a drag ends it).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>A drag begins only after the pointer moves the event system's threshold away from the press; handlers may turn it off in their potential-drag event.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Presses on the same object in quick succession (a double click is 2).</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; set; }

    /// <summary>The mouse wheel's turn this frame.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Set by a handler that dealt with the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    public bool IsPointerMoving() => Delta.SqrMagnitude > 0f;

    internal bool HasPosition;

    internal bool PressStartedOverUi;

    // The object the previous press went to, for counting double clicks.
    internal GameObject? lastPress;

    internal void Reset() => Used = false;
}

using Sizzle.Engine.UI;
using EngineInput = Sizzle.Engine.Input;

namespace Sizzle.Game.Core.Controls;

/// <summary>
/// A virtual stick on the screen: the vector from the press point to the pointer, raw in pixels and normalised,
/// with press, drag and release events. There is no dead zone and no clamp: callers divide
/// <see cref="rawDragVector"/> by <see cref="dragSize"/> themselves.
/// </summary>
public class VirtualJoystickControl : Component
{
    public event Action? onDragging;
    public event Action? onRelease;
    public event Action? onMouseDown;

    /// <summary>The press point follows the pointer.</summary>
    public bool m_MouseDownFollow;

    /// <summary>Follow every frame instead of only once the pointer is beyond the drag size.</summary>
    public bool m_MouseDownFollowImmediately = true;

    /// <summary>The stick's radius in pixels.</summary>
    public float m_DragSize = 200f;

    /// <summary>The pointer this frame, in pixels.</summary>
    public Vector3 current;

    /// <summary>The press point, the stick's centre, in pixels.</summary>
    public Vector3 mouseDown;

    public bool dragging { get; set; }

    public Vector3 rawDragVector { get; set; }

    public Vector3 normalizedDragVector { get; set; }

    public float dragSize => m_DragSize;

    protected override void Update()
    {
        current = EngineInput.MousePosition;
        if (EngineInput.GetMouseButtonDown(0) && !AnyTouchOverUI())
        {
            dragging = true;
            mouseDown = current;
            onMouseDown?.Invoke();
        }
        if (EngineInput.GetMouseButtonUp(0) && dragging)
        {
            dragging = false;
            onRelease?.Invoke();
        }
        if (dragging)
        {
            Vector3 raw = current - mouseDown;
            rawDragVector = raw;
            float length = raw.Magnitude;
            normalizedDragVector = length > 0.00001f ? raw / length : Vector3.Zero;
            onDragging?.Invoke();
        }
        if (m_MouseDownFollow && (m_MouseDownFollowImmediately || rawDragVector.Magnitude > m_DragSize)) mouseDown = current;
    }

    // The mouse is finger 0 among the touches, so a click on a button is kept from the stick like a tap is.
    static bool AnyTouchOverUI()
    {
        if (EventSystem.Current is not { } events) return false;
        for (int i = 0; i < EngineInput.TouchCount; i++)
            if (events.IsPointerOverGameObject(EngineInput.GetTouch(i).FingerId)) return true;
        return false;
    }
}

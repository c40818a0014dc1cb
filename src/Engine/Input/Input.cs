namespace Sizzle.Engine;

/// <summary>This frame's input of the running host. Positions are game-area pixels from the bottom-left, y up.</summary>
public static class Input
{
    static InputState State => EngineRuntime.Current.Input;

    /// <summary>
    /// The primary pointer (the mouse, which is finger 0, or the first finger) went down this frame. A press on a
    /// button reports here too: world input asks <see cref="UI.EventSystem.PointerPressStartedOverUI"/> (or
    /// <see cref="UI.EventSystem.IsPointerOverGameObject"/>) first, so a click on the UI never starts a world drag.
    /// </summary>
    public static bool GetPointerDown() => State.WasPressed(0);

    public static bool GetPointer() => State.IsDown(0);

    public static bool GetPointerUp() => State.WasReleased(0);

    public static Vector2 PointerPosition => State.PositionOf(0);

    public static bool GetMouseButtonDown(int button) => button == 0 && State.WasPressed(0);

    public static bool GetMouseButton(int button) => button == 0 && State.IsDown(0);

    public static bool GetMouseButtonUp(int button) => button == 0 && State.WasReleased(0);

    public static Vector3 MousePosition => State.PositionOf(0);

    public static float MouseScrollDelta => State.WheelDelta;

    public static int TouchCount => State.TouchCount;

    /// <summary>The index-th finger touching this frame (the mouse while pressed is finger 0), in finger order.</summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>The touch of a finger id this frame, if that finger touches (or lifted this frame).</summary>
    public static bool TryGetTouchByFingerId(int fingerId, out Touch touch)
    {
        var state = State;
        for (int i = 0; i < state.TouchCount; i++)
        {
            touch = state.GetTouch(i);
            if (touch.FingerId == fingerId) return true;
        }
        touch = default;
        return false;
    }

    /// <summary>The characters typed this frame (empty on most frames; made into a string only when there are some).</summary>
    public static string InputString => State.TypedText;

    public static bool GetKey(Key key) => State.IsKeyDown(key);

    public static bool GetKeyDown(Key key) => State.WasKeyPressed(key);

    public static bool GetKeyUp(Key key) => State.WasKeyReleased(key);
}

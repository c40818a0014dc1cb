namespace Sizzle.Engine;

/// <summary>This frame's input of the running host. Positions are game-area pixels from the bottom-left, y up.</summary>
public static class Input
{
    static InputState State => EngineRuntime.Current.Input;

    /// <summary>The primary pointer (mouse or first finger) went down this frame.</summary>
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

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetKey(Key key) => State.IsKeyDown(key);

    public static bool GetKeyDown(Key key) => State.WasKeyPressed(key);

    public static bool GetKeyUp(Key key) => State.WasKeyReleased(key);
}

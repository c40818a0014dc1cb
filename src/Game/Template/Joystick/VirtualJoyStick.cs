using Sizzle.Game.Core.Controls;

/// <summary>
/// The joystick's source: the game's own virtual stick on the same object reads the pointer (a press that starts on
/// the UI does not count), and this hands its press point, pointer and drag to the shared data while enabled.
/// </summary>
public class VirtualJoyStick : Component, VirtualJoyStickSharedData.Source
{
    public VirtualJoyStickSharedData? data;

    VirtualJoystickControl? control;

    VirtualJoystickControl Control => control is { IsAlive: true } ? control : control = GameObject.GetOrAddComponent<VirtualJoystickControl>();

    protected override void OnEnable()
    {
        if (data is null) return;
        Control.m_MouseDownFollow = data.MouseDownFollow;
        Control.m_DragSize = data.DragSize;
        data.SetSource(this);
    }

    protected override void OnDisable() => data?.ClearSource(this);

    public Vector3 GetCurrent() => Control.current;

    public Vector3 GetMouseDown() => Control.mouseDown;

    public bool GetDragging() => Control.dragging;
}

namespace Sizzle.App.Galleries;

/// <summary>
/// The template gallery's joystick source: the player's own drags, and until the first one an autopilot that
/// drags toward each waypoint in turn (screen right is world +x, screen up world +z), so the gallery plays by itself
/// and its picture shows the stick in use.
/// </summary>
internal sealed class TemplateGalleryStick : Component, VirtualJoyStickSharedData.Source
{
    static readonly Vector3 autopilotPress = new(540f, 330f, 0f);

    public VirtualJoyStickSharedData data = null!;
    public VirtualJoyStick player = null!;
    public Transform walker = null!;
    public Vector3[] waypoints = [];

    int next;
    bool handedOver;

    protected override void OnEnable() => data.SetSource(this);

    protected override void OnDisable() => data.ClearSource(this);

    protected override void Update()
    {
        if (player.GetDragging()) handedOver = true;
        if (handedOver || waypoints.Length == 0) return;
        Vector3 to = waypoints[next] - walker.Position;
        if (new Vector2(to.X, to.Z).Magnitude < 0.5f) next = (next + 1) % waypoints.Length;
    }

    public Vector3 GetMouseDown() => handedOver ? player.GetMouseDown() : autopilotPress;

    public Vector3 GetCurrent()
    {
        if (handedOver) return player.GetCurrent();
        Vector3 to = waypoints.Length > 0 ? waypoints[next] - walker.Position : Vector3.Zero;
        var flat = new Vector2(to.X, to.Z);
        float reach = data.DragSize * MathF.Min(1f, flat.Magnitude) * 0.85f;
        Vector2 drag = flat.Magnitude > 1e-4f ? flat / flat.Magnitude * reach : Vector2.Zero;
        return autopilotPress + new Vector3(drag.X, drag.Y, 0f);
    }

    public bool GetDragging() => handedOver ? player.GetDragging() : waypoints.Length > 0;
}

/// <summary>
/// Where a joystick's source and its readers meet: the source registers itself, and readers get the drag as raw
/// pixels, as a share of <see cref="DragSize"/>, and as the point to draw. Positions are screen pixels, y up.
/// </summary>
public class VirtualJoyStickSharedData : DataAsset
{
    /// <summary>Reports the press: where it began, where the pointer is, whether a drag goes on.</summary>
    public interface Source
    {
        Vector3 GetCurrent();

        Vector3 GetMouseDown();

        bool GetDragging();
    }

    /// <summary>Drag length in pixels that counts as a full deflection.</summary>
    public float DragSize = 200f;

    /// <summary>Limit the drag to a full deflection and the drawn point to the stick's rim.</summary>
    public bool Clamp = true;

    /// <summary>Whether the source's press point follows the pointer; the source decides what that means.</summary>
    public bool MouseDownFollow;

    [NonSerialized] Source? source;

    public VirtualJoyStickSharedData() : base("VirtualJoyStickSharedData") { }

    public Vector3 MouseDown => source?.GetMouseDown() ?? Vector3.Zero;

    public Vector3 CurrentMouse => source?.GetCurrent() ?? Vector3.Zero;

    public bool Dragging => source?.GetDragging() ?? false;

    public Vector3 RawDragVector => Dragging ? CurrentMouse - MouseDown : Vector3.Zero;

    public Vector3 NormalizedDrag
    {
        get
        {
            Vector3 raw = RawDragVector;
            float length = raw.Magnitude;
            float amount = length / DragSize;
            if (Clamp) amount = Mathf.Clamp01(amount);
            return length > 1e-5f ? raw / length * amount : Vector3.Zero;
        }
    }

    public Vector3 ClampedCurrentMouse => GetClampedCurrentMouse();

    /// <summary>The pointer, or with <see cref="Clamp"/> the point on the rim in its direction once it is beyond the rim.</summary>
    public Vector3 GetClampedCurrentMouse()
    {
        Vector3 current = CurrentMouse;
        if (!Clamp) return current;
        float reach = RawDragVector.Magnitude / DragSize;
        if (reach <= 1f) return current;
        Vector3 down = MouseDown;
        return down + (current - down) / reach;
    }

    /// <summary>Registers the source, replacing any earlier one; none clears it.</summary>
    public void SetSource(Source? newSource) => source = newSource;

    /// <summary>Clears the source only when it is still <paramref name="leaving"/>, so a newer source keeps its place.</summary>
    public void ClearSource(Source leaving)
    {
        if (ReferenceEquals(source, leaving)) source = null;
    }
}

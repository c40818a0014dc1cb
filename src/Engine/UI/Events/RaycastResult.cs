namespace Sizzle.Engine.UI;

/// <summary>
/// One UI object under the pointer: the graphic's object and its layer, the canvas, where it was hit, and its place in
/// the draw order (results come topmost first; <see cref="Index"/> counts from 0 there).
/// </summary>
public readonly record struct RaycastResult
{
    public GameObject? GameObject { get; init; }

    public Graphic? Graphic { get; init; }

    public Canvas? Canvas { get; init; }

    /// <summary>From the camera to the hit for world and camera canvases; 0 on overlay canvases.</summary>
    public float Distance { get; init; }

    /// <summary>The graphic's draw position within its canvas (higher is drawn later, on top).</summary>
    public int Depth { get; init; }

    /// <summary>The canvas's render order.</summary>
    public int SortingOrder { get; init; }

    public int Index { get; init; }

    public Vector2 ScreenPosition { get; init; }

    public Vector3 WorldPosition { get; init; }

    /// <summary>The hit object's layer index (0..31), or -1 for no hit.</summary>
    public int Layer => GameObject?.Layer ?? -1;

    public bool IsValid => GameObject is not null;
}

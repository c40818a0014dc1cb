namespace Sizzle.Engine.Rendering.Painting;

/// <summary>
/// A view that projects a brush image onto surfaces: a camera's (for the brush made on screen) or a projector's
/// placed in the world. Clip space as the cameras use it: x and y -1..1 across the image, z -1..1 near to far.
/// </summary>
public readonly struct BrushProjection
{
    public BrushProjection(Matrix4x4 worldToClip, Vector3 position, Quaternion rotation, bool orthographic)
    {
        WorldToClip = worldToClip;
        Position = position;
        Rotation = rotation;
        IsOrthographic = orthographic;
    }

    public Matrix4x4 WorldToClip { get; }

    /// <summary>Where the view looks from.</summary>
    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public bool IsOrthographic { get; }

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>The view of <paramref name="camera"/> as it stands now.</summary>
    public static BrushProjection FromCamera(Camera camera) =>
        new(camera.WorldToClipMatrix, camera.Transform.Position, camera.Transform.Rotation, camera.Orthographic);

    /// <summary>
    /// A box projector at <paramref name="position"/> looking along <paramref name="rotation"/>'s forward: the image
    /// covers <paramref name="size"/> (width, height) across, out to <paramref name="depth"/> ahead.
    /// </summary>
    public static BrushProjection Orthographic(Vector3 position, Quaternion rotation, Vector2 size, float depth)
    {
        Matrix4x4 view = Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * Matrix4x4.TRS(position, rotation, Vector3.One).Inverse;
        Matrix4x4 projection = Matrix4x4.Ortho(-size.X * 0.5f, size.X * 0.5f, -size.Y * 0.5f, size.Y * 0.5f, 0f, depth);
        return new BrushProjection(projection * view, position, rotation, orthographic: true);
    }

    /// <summary>
    /// True when a surface point with this normal turns toward the view. Edge-on counts as turned away, with a margin
    /// so rounding in the view's rotation cannot tip a side face either way.
    /// </summary>
    internal bool Faces(Vector3 point, Vector3 normal)
    {
        Vector3 toward = IsOrthographic ? -Forward : Position - point;
        return Vector3.Dot(normal, toward) > 1e-4f * toward.Magnitude;
    }
}

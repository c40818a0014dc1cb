namespace Sizzle.Engine.Rendering.Painting;

/// <summary>
/// Paints a texture through a <see cref="TexelMap"/> of the mesh it covers: radius brushes at world points, brushes
/// projected from a view, per-texel kernels; and measures what was painted. Texel positions and normals come from the
/// surface's current pose (a moved object, a skinned renderer's bent and morphed mesh) and are refreshed only when
/// that pose changed. Each stroke writes straight into the texture and marks it for upload. Nothing is allocated
/// per stroke once the surface has been read the first time. Painters made over another share its map and surface,
/// and read the pose once between them.
/// </summary>
public sealed partial class TexturePainter
{
    readonly SurfacePose pose;

    public TexturePainter(Texture2D target, TexelMap map)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(map);
        CheckSize(target, map, nameof(map));
        Target = target;
        Map = map;
        pose = new SurfacePose(map);
    }

    /// <summary>
    /// Paints <paramref name="target"/> through the map of <paramref name="surfaceOf"/>, over the same surface: the
    /// two follow one surface (setting it on either sets it for both) and read its pose once between them.
    /// </summary>
    public TexturePainter(Texture2D target, TexturePainter surfaceOf)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(surfaceOf);
        CheckSize(target, surfaceOf.Map, nameof(surfaceOf));
        Target = target;
        Map = surfaceOf.Map;
        pose = surfaceOf.pose;
    }

    public Texture2D Target { get; }

    public TexelMap Map { get; }

    /// <summary>Paints a mesh placed by <paramref name="transform"/> (or in world space without one).</summary>
    public void SetSurface(Mesh mesh, Transform? transform = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        pose.Follow(mesh, transform);
    }

    /// <summary>Paints a skinned renderer's mesh in the pose it is drawn in.</summary>
    public void SetSurface(SkinnedMeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        pose.Follow(renderer);
    }

    /// <summary>The surface point a texel shows, in its current pose; false where the texture shows no surface.</summary>
    public bool TryGetTexel(int x, int y, out SurfaceTexel texel)
    {
        RefreshSurface();
        int entry = Map.EntryAt(x, y);
        texel = entry < 0 ? default : new SurfaceTexel(x, y, pose.Positions[entry], pose.Normals[entry], Map.IsPadding[entry]);
        return entry >= 0;
    }

    /// <summary>Re-reads the surface's pose when its mesh, its version or its placement changed since the last read.</summary>
    void RefreshSurface() => pose.Refresh();

    static void CheckSize(Texture2D target, TexelMap map, string parameter)
    {
        if (target.Width != map.Width || target.Height != map.Height)
            throw new ArgumentException($"texture '{target.Name}' is {target.Width} x {target.Height}; the map was made for {map.Width} x {map.Height}", parameter);
    }
}

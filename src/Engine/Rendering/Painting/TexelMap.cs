namespace Sizzle.Engine.Rendering.Painting;

/// <summary>
/// Which point of a mesh's surface each texel of a texture shows: made once by drawing the mesh's triangles in
/// texture space, it keeps for every covered texel its triangle and barycentric weights, so the texel's position
/// and normal can be read off any pose of the same triangles (skinned, morphed, moved). Texels just outside the
/// triangles' edges are mapped too, as padding onto the nearest point of a neighbouring triangle, so that filtered
/// sampling at a seam does not pick up unpainted colour; padding is painted but not counted in coverage.
/// </summary>
public sealed class TexelMap
{
    /// <summary>How many texels past the triangles' edges are mapped by default.</summary>
    public const int DefaultPadding = 2;

    readonly int[] lookup;

    TexelMap(int width, int height, int uvChannel, int triangleCount, int count)
    {
        UVChannel = uvChannel;
        Width = width;
        Height = height;
        lookup = new int[width * height];
        Pixels = new int[count];
        Triangles = new int[count];
        WeightB = new float[count];
        WeightC = new float[count];
        IsPadding = new bool[count];
        Columns = new ushort[count];
        Rows = new ushort[count];
        TriangleStart = new int[triangleCount + 1];
    }

    public int Width { get; }

    /// <summary>The texture coordinate set the map was drawn through.</summary>
    public int UVChannel { get; }

    public int Height { get; }

    /// <summary>Mapped texels, padding included.</summary>
    public int Count => Pixels.Length;

    /// <summary>Mapped texels on the surface proper, the ones coverage counts.</summary>
    public int SurfaceCount { get; private set; }

    /// <summary>How many triangles the map was made from (the mesh's whole index list over three).</summary>
    public int TriangleCount => TriangleStart.Length - 1;

    /// <summary>Per mapped texel, grouped by triangle: the pixel index (x + y × width, from the bottom-left).</summary>
    internal int[] Pixels { get; }

    /// <summary>Per mapped texel: the triangle, counted in threes through the mesh's index list.</summary>
    internal int[] Triangles { get; }

    /// <summary>Per mapped texel: the weight of the triangle's second corner (the first's is 1 - B - C).</summary>
    internal float[] WeightB { get; }

    /// <summary>Per mapped texel: the weight of the triangle's third corner.</summary>
    internal float[] WeightC { get; }

    internal bool[] IsPadding { get; }

    /// <summary>Per mapped texel: its column and row, kept so per-texel passes need no division.</summary>
    internal ushort[] Columns { get; }

    internal ushort[] Rows { get; }

    /// <summary>Triangle t's texels are entries TriangleStart[t] up to TriangleStart[t + 1], in pixel order.</summary>
    internal int[] TriangleStart { get; }

    /// <summary>The mapped entry of pixel (x, y), or -1 where the texture shows no surface.</summary>
    public int EntryAt(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? lookup[x + y * Width] : -1;

    /// <summary>
    /// The surface point pixel (x, y) shows: its triangle and the weights of the triangle's three corners.
    /// False where the texture shows no surface.
    /// </summary>
    public bool TryGetSurfacePoint(int x, int y, out int triangle, out Vector3 weights, out bool isPadding)
    {
        int entry = EntryAt(x, y);
        if (entry < 0)
        {
            triangle = -1;
            weights = default;
            isPadding = false;
            return false;
        }
        triangle = Triangles[entry];
        weights = new Vector3(1f - WeightB[entry] - WeightC[entry], WeightB[entry], WeightC[entry]);
        isPadding = IsPadding[entry];
        return true;
    }

    /// <summary>
    /// Maps a texture of <paramref name="width"/> × <paramref name="height"/> onto <paramref name="mesh"/> through its
    /// texture coordinates of <paramref name="uvChannel"/>. Where triangles overlap in texture space the first one
    /// listed keeps the texel, so painted meshes want coordinates that do not overlap (see <see cref="Geometry.BoxUVLayout.Atlas"/>).
    /// </summary>
    public static TexelMap Build(Mesh mesh, int width, int height, int uvChannel = 0, int padding = DefaultPadding)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (width <= 0 || height <= 0 || width > ushort.MaxValue || height > ushort.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height} is not a texture size to paint");
        Vector2[] uv = mesh.GetUVs(uvChannel);
        if (uv.Length != mesh.VertexCount)
            throw new ArgumentException($"mesh '{mesh.Name}' has no texture coordinates in channel {uvChannel} to paint through", nameof(mesh));
        var raster = new TexelRaster(mesh.Triangles, uv, width, height);
        raster.DrawTriangles();
        raster.Pad(padding);
        var map = new TexelMap(width, height, uvChannel, mesh.Triangles.Length / 3, raster.Count);
        raster.CopyInto(map.lookup, map.Pixels, map.Triangles, map.WeightB, map.WeightC, map.IsPadding, map.TriangleStart, out int surface);
        map.SurfaceCount = surface;
        for (int entry = 0; entry < map.Count; entry++)
        {
            map.Columns[entry] = (ushort)(map.Pixels[entry] % width);
            map.Rows[entry] = (ushort)(map.Pixels[entry] / width);
        }
        return map;
    }
}

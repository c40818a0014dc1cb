namespace Sizzle.Engine.Rendering.Painting;

/// <summary>
/// Paints a texture through a <see cref="TexelMap"/> of the mesh it covers: radius brushes at world points, brushes
/// projected from a view, per-texel kernels; and measures what was painted. Texel positions and normals come from the
/// surface's current pose (a moved object, a skinned renderer's bent and morphed mesh) and are refreshed only when
/// that pose changed. Each stroke writes straight into the texture and marks it for upload. Nothing is allocated
/// per stroke once the surface has been read the first time.
/// </summary>
public sealed partial class TexturePainter
{
    Mesh? surfaceMesh;
    Transform? surfaceTransform;
    SkinnedMeshRenderer? surfaceRenderer;
    Mesh? readMesh;
    int readVersion;
    Matrix4x4 readMatrix;
    bool surfaceRead;
    Vector3[] worldVertices = [];
    Vector3[] worldNormals = [];
    float poseExtent;
    readonly Vector3[] positions;
    readonly Vector3[] normals;
    readonly Vector3[] triangleCentres;
    readonly float[] triangleRadii;

    public TexturePainter(Texture2D target, TexelMap map)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(map);
        if (target.Width != map.Width || target.Height != map.Height)
            throw new ArgumentException($"texture '{target.Name}' is {target.Width} x {target.Height}; the map was made for {map.Width} x {map.Height}", nameof(map));
        Target = target;
        Map = map;
        positions = new Vector3[map.Count];
        normals = new Vector3[map.Count];
        triangleCentres = new Vector3[map.TriangleCount];
        triangleRadii = new float[map.TriangleCount];
    }

    public Texture2D Target { get; }

    public TexelMap Map { get; }

    /// <summary>Paints a mesh placed by <paramref name="transform"/> (or in world space without one).</summary>
    public void SetSurface(Mesh mesh, Transform? transform = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        surfaceMesh = mesh;
        surfaceTransform = transform;
        surfaceRenderer = null;
        surfaceRead = false;
    }

    /// <summary>Paints a skinned renderer's mesh in the pose it is drawn in.</summary>
    public void SetSurface(SkinnedMeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        surfaceRenderer = renderer;
        surfaceMesh = null;
        surfaceTransform = null;
        surfaceRead = false;
    }

    /// <summary>The surface point a texel shows, in its current pose; false where the texture shows no surface.</summary>
    public bool TryGetTexel(int x, int y, out SurfaceTexel texel)
    {
        RefreshSurface();
        int entry = Map.EntryAt(x, y);
        texel = entry < 0 ? default : new SurfaceTexel(x, y, positions[entry], normals[entry], Map.IsPadding[entry]);
        return entry >= 0;
    }

    /// <summary>Re-reads the surface's pose when its mesh, its version or its placement changed since the last read.</summary>
    void RefreshSurface()
    {
        Mesh mesh;
        Matrix4x4 matrix;
        if (surfaceRenderer is not null)
        {
            mesh = surfaceRenderer.DrawnMesh ?? throw new InvalidOperationException($"skinned renderer '{surfaceRenderer.Name}' has no mesh to paint");
            matrix = surfaceRenderer.Transform.LocalToWorldMatrix;
        }
        else
        {
            mesh = surfaceMesh ?? throw new InvalidOperationException("the painter has no surface: call SetSurface first");
            matrix = surfaceTransform is { IsAlive: true } placed ? placed.LocalToWorldMatrix : Matrix4x4.Identity;
        }
        if (surfaceRead && ReferenceEquals(mesh, readMesh) && mesh.Version == readVersion && matrix.Equals(readMatrix)) return;
        if (mesh.Triangles.Length / 3 != Map.TriangleCount)
            throw new InvalidOperationException($"mesh '{mesh.Name}' has {mesh.Triangles.Length / 3} triangles; the texel map was made for {Map.TriangleCount}");
        ReadPose(mesh, matrix);
        readMesh = mesh;
        readVersion = mesh.Version;
        readMatrix = matrix;
        surfaceRead = true;
    }

    void ReadPose(Mesh mesh, Matrix4x4 matrix)
    {
        Vector3[] vertices = mesh.Vertices, meshNormals = mesh.Normals;
        bool smooth = meshNormals.Length == vertices.Length;
        if (worldVertices.Length != vertices.Length)
        {
            worldVertices = new Vector3[vertices.Length];
            worldNormals = new Vector3[vertices.Length];
        }
        Matrix4x4 normalMatrix = matrix.Inverse.Transpose;
        float extent = 0f;
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 world = matrix.MultiplyPoint3x4(vertices[i]);
            worldVertices[i] = world;
            extent = MathF.Max(extent, MathF.Max(MathF.Abs(world.X), MathF.Max(MathF.Abs(world.Y), MathF.Abs(world.Z))));
            if (smooth) worldNormals[i] = normalMatrix.MultiplyVector(meshNormals[i]);
        }
        poseExtent = extent;
        int[] indices = mesh.Triangles;
        int[] starts = Map.TriangleStart;
        float[] weightB = Map.WeightB, weightC = Map.WeightC;
        for (int triangle = 0; triangle < Map.TriangleCount; triangle++)
        {
            int ia = indices[triangle * 3], ib = indices[triangle * 3 + 1], ic = indices[triangle * 3 + 2];
            Vector3 a = worldVertices[ia], b = worldVertices[ib], c = worldVertices[ic];
            Vector3 centre = (a + b + c) / 3f;
            triangleCentres[triangle] = centre;
            triangleRadii[triangle] = MathF.Sqrt(MathF.Max((a - centre).SqrMagnitude, MathF.Max((b - centre).SqrMagnitude, (c - centre).SqrMagnitude)));
            Vector3 face = Vector3.Cross(b - a, c - a).Normalized;
            Vector3 na = smooth ? worldNormals[ia] : face, nb = smooth ? worldNormals[ib] : face, nc = smooth ? worldNormals[ic] : face;
            for (int entry = starts[triangle]; entry < starts[triangle + 1]; entry++)
            {
                float wb = weightB[entry], wc = weightC[entry], wa = 1f - wb - wc;
                positions[entry] = new Vector3(
                    a.X * wa + b.X * wb + c.X * wc,
                    a.Y * wa + b.Y * wb + c.Y * wc,
                    a.Z * wa + b.Z * wb + c.Z * wc);
                if (!smooth)
                {
                    normals[entry] = face;
                    continue;
                }
                float x = na.X * wa + nb.X * wb + nc.X * wc, y = na.Y * wa + nb.Y * wb + nc.Y * wc, z = na.Z * wa + nb.Z * wb + nc.Z * wc;
                float length = x * x + y * y + z * z;
                if (length < 1e-20f)
                {
                    normals[entry] = face;
                    continue;
                }
                float scale = 1f / MathF.Sqrt(length);
                normals[entry] = new Vector3(x * scale, y * scale, z * scale);
            }
        }
    }
}

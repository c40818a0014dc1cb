using Sizzle.Engine.Threading;

namespace Sizzle.Engine.Rendering.Painting;

/// <summary>
/// Where every mapped texel of a surface is now: the surface to follow (a placed mesh or a skinned renderer), and
/// its last read pose per texel and per triangle. Painters of several textures over one map share one, so the pose
/// is read once for all of them.
/// </summary>
internal sealed class SurfacePose
{
    // A pose of fewer than twice this many triangles is read on the calling thread alone: waking others costs more.
    const int TrianglesPerRange = 4096;

    Mesh? surfaceMesh;
    Transform? surfaceTransform;
    SkinnedMeshRenderer? surfaceRenderer;
    int readVersion;
    Matrix4x4 readMatrix;
    bool surfaceRead;
    Vector3[] worldNormals = [];

    public SurfacePose(TexelMap map)
    {
        Map = map;
        Positions = new Vector3[map.Count];
        Normals = new Vector3[map.Count];
        TriangleCentres = new Vector3[map.TriangleCount];
        TriangleRadii = new float[map.TriangleCount];
    }

    public TexelMap Map { get; }

    /// <summary>The mesh the pose was last read from.</summary>
    public Mesh? ReadMesh { get; private set; }

    public Vector3[] WorldVertices { get; private set; } = [];

    /// <summary>The largest coordinate (in absolute value) of any world vertex of the pose.</summary>
    public float Extent { get; private set; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector3[] TriangleCentres { get; }

    public float[] TriangleRadii { get; }

    public void Follow(Mesh mesh, Transform? transform)
    {
        surfaceMesh = mesh;
        surfaceTransform = transform;
        surfaceRenderer = null;
        surfaceRead = false;
    }

    public void Follow(SkinnedMeshRenderer renderer)
    {
        surfaceRenderer = renderer;
        surfaceMesh = null;
        surfaceTransform = null;
        surfaceRead = false;
    }

    /// <summary>Re-reads the surface's pose when its mesh, its version or its placement changed since the last read.</summary>
    public void Refresh()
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
        if (surfaceRead && ReferenceEquals(mesh, ReadMesh) && mesh.Version == readVersion && matrix.Equals(readMatrix)) return;
        if (mesh.Triangles.Length / 3 != Map.TriangleCount)
            throw new InvalidOperationException($"mesh '{mesh.Name}' has {mesh.Triangles.Length / 3} triangles; the texel map was made for {Map.TriangleCount}");
        ReadPose(mesh, matrix);
        ReadMesh = mesh;
        readVersion = mesh.Version;
        readMatrix = matrix;
        surfaceRead = true;
    }

    void ReadPose(Mesh mesh, Matrix4x4 matrix)
    {
        Vector3[] vertices = mesh.Vertices, meshNormals = mesh.Normals;
        bool smooth = meshNormals.Length == vertices.Length;
        if (WorldVertices.Length != vertices.Length)
        {
            WorldVertices = new Vector3[vertices.Length];
            worldNormals = new Vector3[vertices.Length];
        }
        Vector3[] worldVertices = WorldVertices;
        Matrix4x4 normalMatrix = matrix.Inverse.Transpose;
        float extent = 0f;
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 world = matrix.MultiplyPoint3x4(vertices[i]);
            worldVertices[i] = world;
            extent = MathF.Max(extent, MathF.Max(MathF.Abs(world.X), MathF.Max(MathF.Abs(world.Y), MathF.Abs(world.Z))));
            if (smooth) worldNormals[i] = normalMatrix.MultiplyVector(meshNormals[i]);
        }
        Extent = extent;
        RangeWorkers.For(Map.TriangleCount, TrianglesPerRange, new TriangleJob { Pose = this, Indices = mesh.Triangles, Smooth = smooth });
    }

    /// <summary>Each triangle's centre and reach, and the position and normal of each of its texels.</summary>
    void ReadTriangles(int[] indices, bool smooth, int first, int last)
    {
        Vector3[] worldVertices = WorldVertices, positions = Positions, normals = Normals;
        int[] starts = Map.TriangleStart;
        float[] weightB = Map.WeightB, weightC = Map.WeightC;
        for (int triangle = first; triangle < last; triangle++)
        {
            int ia = indices[triangle * 3], ib = indices[triangle * 3 + 1], ic = indices[triangle * 3 + 2];
            Vector3 a = worldVertices[ia], b = worldVertices[ib], c = worldVertices[ic];
            Vector3 centre = (a + b + c) / 3f;
            TriangleCentres[triangle] = centre;
            TriangleRadii[triangle] = MathF.Sqrt(MathF.Max((a - centre).SqrMagnitude, MathF.Max((b - centre).SqrMagnitude, (c - centre).SqrMagnitude)));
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

    struct TriangleJob : IRangeJob
    {
        public SurfacePose Pose;
        public int[] Indices;
        public bool Smooth;

        public readonly void Run(int start, int end) => Pose.ReadTriangles(Indices, Smooth, start, end);
    }
}

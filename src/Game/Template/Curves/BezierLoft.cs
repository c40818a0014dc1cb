using Sizzle.Engine.Rendering;

namespace Cindervale;

/// <summary>
/// Sweeps a flat cross-section along the Bezier curve on its object into the object's mesh: a band, or a tube when
/// the profile is closed. The profile is authored, or read from a poly path's x and y, and can first be thickened
/// into a closed outline. Vertices are in the curve's local space, so the mesh renders in place.
/// </summary>
public class BezierLoft : Component
{
    public Vector2[] profile = [new Vector2(0f, 0f), new Vector2(1f, 1f)];

    public PolyPath? profilePath;

    public float thickness = 0.1f;

    public bool duplicationClose;

    public bool close;

    /// <summary>Rings per curve segment; below 1 counts as 1.</summary>
    public int subCount = 20;

    public Mesh? mesh;

    public bool autoUpdate;

    Bezier? _bezier;
    MeshFilter? _meshFilter;
    MeshRenderer? _meshRenderer;

    Bezier bezier => _bezier is { IsAlive: true } ? _bezier : _bezier = GameObject.GetOrAddComponent<Bezier>();

    MeshFilter meshFilter => _meshFilter is { IsAlive: true } ? _meshFilter : _meshFilter = GameObject.GetOrAddComponent<MeshFilter>();

    MeshRenderer meshRenderer => _meshRenderer is { IsAlive: true } ? _meshRenderer : _meshRenderer = GameObject.GetOrAddComponent<MeshRenderer>();

    protected override void Awake()
    {
        _ = bezier;
        _ = meshFilter;
        _ = meshRenderer;
    }

    protected override void Update()
    {
        if (autoUpdate) Build();
    }

    public bool ValidateProfile() => profile.Length > 1;

    /// <summary>Generates the mesh and gives it to the object to render, shared.</summary>
    public void Build() => meshFilter.SharedMesh = GenerateMesh();

    /// <summary>Rebuilds and returns <see cref="mesh"/>; a profile of fewer than two points leaves it as it was.</summary>
    public Mesh? GenerateMesh()
    {
        if (profilePath is not null)
        {
            var points = profilePath.points;
            profile = new Vector2[points.Count];
            for (int i = 0; i < points.Count; i++) profile[i] = new Vector2(points[i].position.X, points[i].position.Y);
        }
        Vector2[] working = duplicationClose ? Thicken(profile, thickness) : profile;
        if (profile.Length <= 1) return mesh;

        var curve = bezier;
        int n = curve.controlPoints.Count;
        int m = Math.Max(subCount, 1);
        int l = working.Length;
        // A looped curve of one point has one segment but no n − 1 to spread v over: spread it over that segment.
        float vSpan = m * (float)Math.Max(n - 1, 1);
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        int rings = 0;
        for (int k = 0; k < n; k++)
        {
            int samples = k == n - 2 ? m + 1 : m;
            for (int i = 0; i < samples; i++)
            {
                if (!curve.LocalEvaluate(k, (float)i / m, out Matrix4x4 frame)) continue;
                int j0 = vertices.Count;
                for (int r = 0; r <= l; r++)
                {
                    Vector2 p = working[r % l];
                    vertices.Add(frame.MultiplyPoint3x4(new Vector3(p.X, p.Y, 0f)));
                    uvs.Add(new Vector2((float)r / l, (i + k * m) / vSpan));
                }
                if (rings++ > 0) AddBand(triangles, j0, l);
            }
        }

        mesh ??= new Mesh(Name + " Loft");
        mesh.MarkDynamic();
        mesh.Clear();
        mesh.Vertices = vertices.ToArray();
        mesh.SetTriangles(triangles.ToArray(), 0, calculateBounds: false);
        mesh.UV = uvs.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        mesh.RecalculateBounds();
        return mesh;
    }

    void AddBand(List<int> triangles, int j0, int l)
    {
        int quads = close ? l : l - 1;
        for (int q = 0; q < quads; q++)
        {
            int j = j0 + q;
            triangles.Add(j);
            triangles.Add(j - l - 1);
            triangles.Add(j - l);
            triangles.Add(j);
            triangles.Add(j - l);
            triangles.Add(j + 1);
        }
    }

    /// <summary>The profile out along its own points and back along the same points pushed off to the left by the thickness.</summary>
    static Vector2[] Thicken(Vector2[] points, float thickness)
    {
        int count = points.Length;
        var outline = new Vector2[count * 2];
        for (int j = 0; j < count; j++)
        {
            Vector2 sum = Vector2.Zero;
            if (j + 1 < count) sum += LeftNormal(points[j + 1] - points[j]);
            if (j > 0) sum += LeftNormal(points[j] - points[j - 1]);
            Vector2 direction = sum.Magnitude > 1e-5f ? sum / sum.Magnitude : Vector2.Zero;
            outline[j] = points[j];
            outline[2 * count - 1 - j] = points[j] + direction * thickness;
        }
        return outline;
    }

    static Vector2 LeftNormal(Vector2 edge) => new(-edge.Y, edge.X);
}

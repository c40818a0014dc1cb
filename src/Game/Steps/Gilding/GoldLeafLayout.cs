using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Gilding;

/// <summary>
/// Cuts gold leaves for the steak the level brings and lays them out on both its faces: square sheets with torn
/// edges in a grid over each face, turned a little each. Every leaf is a skinned mesh whose one blend shape takes it
/// from lifted and crumpled (weight 0) to lying on the meat (weight 100); it starts laid, so the collider it bakes
/// is the laid leaf.
/// </summary>
[Serializable]
public class GoldLeafLayout
{
    /// <summary>The blend shape that lays a leaf on the meat.</summary>
    public const string LayShapeName = "Lay";

    public int leavesPerFace = 8;
    public float leafSize = 0.24f;

    /// <summary>How far above the meat a laid leaf lies, so it never sinks into the surface.</summary>
    public float lift = 0.006f;

    /// <summary>How far past the steak's hull a leaf may lie and still take a tap (see <see cref="JexGilding"/>).</summary>
    public float hullSlack = 0.08f;

    /// <summary>Vertices along each side of a leaf.</summary>
    public int resolution = 5;

    public int seed = 17;

    public Material? goldMaterial;

    /// <summary>Makes the leaves as children of <paramref name="steak"/>, laid on <paramref name="mesh"/> (the steak's own).</summary>
    public List<GoldLeaf> Lay(Transform steak, Mesh mesh)
    {
        var surface = new FaceHeights(mesh);
        var random = new RandomSource(seed);
        var leaves = new List<GoldLeaf>();
        foreach (bool top in (ReadOnlySpan<bool>)[true, false])
        {
            var centres = Centres(surface, mesh.Bounds, top);
            for (int i = 0; i < centres.Count; i++)
                leaves.Add(Leaf(steak, surface, centres[i], random.Range(-25f, 25f), top, random, leaves.Count));
        }
        return leaves;
    }

    /// <summary>Leaf centres on a grid over the face, nearest the middle first, where a whole leaf finds meat under it.</summary>
    List<Vector2> Centres(FaceHeights surface, Bounds bounds, bool top)
    {
        float step = leafSize * 1.02f;
        var centre = new Vector2(bounds.Center.X, bounds.Center.Z);
        int columns = Math.Max(1, (int)(bounds.Size.X / step));
        int rows = Math.Max(1, (int)(bounds.Size.Z / step));
        var found = new List<Vector2>();
        for (int column = 0; column < columns; column++)
        {
            for (int row = 0; row < rows; row++)
            {
                var at = centre + new Vector2((column - (columns - 1) * 0.5f) * step, (row - (rows - 1) * 0.5f) * step);
                if (WholeLeafFits(surface, at, top)) found.Add(at);
            }
        }
        found.Sort((a, b) => (a - centre).SqrMagnitude.CompareTo((b - centre).SqrMagnitude));
        if (found.Count > leavesPerFace) found.RemoveRange(leavesPerFace, found.Count - leavesPerFace);
        // A cut too small for a whole leaf still gets one in its middle, so every face can be gilded.
        if (found.Count == 0) found.Add(centre);
        return found;
    }

    bool WholeLeafFits(FaceHeights surface, Vector2 at, bool top)
    {
        float half = leafSize * 0.5f;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-half, -half), new(half, -half), new(-half, half), new(half, half)])
            if (!surface.TryHeight(at + corner, top, out _)) return false;
        return true;
    }

    GoldLeaf Leaf(Transform steak, FaceHeights surface, Vector2 centre, float turn, bool top, RandomSource random, int index)
    {
        int n = Math.Max(2, resolution);
        var laid = new Vector3[n * n];
        var lifted = new Vector3[n * n];
        var uv = new Vector2[n * n];
        float side = top ? 1f : -1f;
        var rotation = Quaternion.Euler(0f, turn, 0f);
        float fallback = top ? surface.Bounds.Max.Y : surface.Bounds.Min.Y;
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                float u = x / (float)(n - 1), v = y / (float)(n - 1);
                // Torn edges: the rim's vertices sit a little in, each by its own amount.
                bool rim = x == 0 || y == 0 || x == n - 1 || y == n - 1;
                float tear = rim ? random.Range(0f, 0.12f) : 0f;
                var flat = new Vector2((u - 0.5f) * (1f - tear), (v - 0.5f) * (1f - tear)) * leafSize;
                var offset = rotation * new Vector3(flat.X, 0f, flat.Y);
                var point = centre + new Vector2(offset.X, offset.Z);
                float height = surface.TryHeight(point, top, out float h) ? h : fallback;
                int i = y * n + x;
                laid[i] = new Vector3(point.X, height + side * lift, point.Y);
                // Lifted off the meat and crumpled: higher at the rim, rippled across.
                float r = flat.Magnitude / leafSize;
                float ripple = MathF.Sin(u * 9f + index) * MathF.Cos(v * 7f - index) * 0.035f;
                lifted[i] = laid[i] + new Vector3(0f, side * (0.18f + 0.22f * r * r + ripple), 0f);
                uv[i] = new Vector2(u, v);
            }
        }

        var triangles = new int[(n - 1) * (n - 1) * 6];
        int t = 0;
        for (int y = 0; y < n - 1; y++)
        {
            for (int x = 0; x < n - 1; x++)
            {
                int a = y * n + x, b = a + 1, c = a + n, d = c + 1;
                // Faces outward from the meat: up on the top face, down on the bottom one.
                if (top) { triangles[t++] = a; triangles[t++] = c; triangles[t++] = b; triangles[t++] = b; triangles[t++] = c; triangles[t++] = d; }
                else { triangles[t++] = a; triangles[t++] = b; triangles[t++] = c; triangles[t++] = b; triangles[t++] = d; triangles[t++] = c; }
            }
        }

        var mesh = new Mesh("Gold Leaf") { Vertices = lifted, UV = uv, Triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        var deltas = new Vector3[laid.Length];
        for (int i = 0; i < laid.Length; i++) deltas[i] = laid[i] - lifted[i];
        mesh.AddBlendShapeFrame(LayShapeName, 100f, deltas);

        var leafObject = new GameObject(top ? "Gold Leaf (top)" : "Gold Leaf (bottom)");
        leafObject.Transform.SetParent(steak, false);
        var renderer = leafObject.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        if (goldMaterial is not null) renderer.SharedMaterials = [goldMaterial];
        renderer.SetBlendShapeWeight(0, 100f);
        var collider = leafObject.AddComponent<MeshCollider>();
        // A trigger: the laid leaf hugs the steak's body and must not push it about.
        collider.IsTrigger = true;
        var leaf = leafObject.AddComponent<GoldLeaf>();
        leaf.ownedMesh = mesh;
        leaf.onTopFace = top;
        // Inside a triangle by the middle rather than on a vertex, where a ray can slip between triangles.
        int middle = n * n / 2;
        leaf.laidCentre = (laid[middle] + laid[middle + 1] + laid[middle + n]) / 3f;
        return leaf;
    }
}

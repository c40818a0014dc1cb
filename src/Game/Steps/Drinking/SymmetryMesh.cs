using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Drinking;

/// <summary>
/// The glass's liquid body seen as a shape turned about a vertical axis: its vertices in world space, from which the
/// wall's radius at any height is read. They are refilled each frame so the radii follow a glass that moves.
/// </summary>
public class SymmetryMesh : Component
{
    public readonly List<Vector3> vertexPositions = new();
    public bool updateVertex;

    protected override void Awake()
    {
        Refill();
        updateVertex = true;
    }

    protected override void Update()
    {
        if (updateVertex) Refill();
    }

    void Refill()
    {
        vertexPositions.Clear();
        if (GetComponent<MeshFilter>()?.SharedMesh is not { } mesh) return;
        foreach (var vertex in mesh.Vertices) vertexPositions.Add(Transform.TransformPoint(vertex));
    }

    /// <summary>
    /// The wall's horizontal distance from <paramref name="center"/>'s vertical axis at its height, between the
    /// nearest vertex rings below and above; 0 outside the mesh's height.
    /// </summary>
    public float GetRariusByHeight(Vector3 center) => RadiusAt(vertexPositions, center);

    public static float RadiusAt(IReadOnlyList<Vector3> vertices, Vector3 center)
    {
        int lower = -1, upper = -1;
        for (int i = 0; i < vertices.Count; i++)
        {
            float y = vertices[i].Y;
            if (y <= center.Y && (lower < 0 || y > vertices[lower].Y)) lower = i;
            if (y >= center.Y && (upper < 0 || y < vertices[upper].Y)) upper = i;
        }
        if (lower < 0 || upper < 0) return 0f;
        var l = vertices[lower];
        var u = vertices[upper];
        float rL = Horizontal(l, center);
        float rU = Horizontal(u, center);
        float s = u.Y == l.Y ? 0f : Mathf.Clamp01((center.Y - l.Y) / (u.Y - l.Y));
        return rL + (rU - rL) * s;
    }

    static float Horizontal(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Magnitude;
}

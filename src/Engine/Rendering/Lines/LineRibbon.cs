namespace Sizzle.Engine.Rendering.Lines;

/// <summary>
/// The mesh a line renderer hands the cameras: two vertices a point, in world space, spread across the line toward
/// the main camera (or across the renderer's own z). u runs along the line, v across it. The arrays only grow, in
/// powers of two: the unused tail is collapsed and clear.
/// </summary>
internal sealed class LineRibbon
{
    Vector3[] positions = [];
    Vector2[] uv = [];
    Color[] colors = [];
    int[] indices = [];

    public LineRibbon(string name)
    {
        Mesh = new Mesh(name);
        Mesh.MarkDynamic();
    }

    public Mesh Mesh { get; }

    public void Build(LineStripRenderer strip, Camera? view)
    {
        int points = strip.StripPointCount;
        bool closed = strip.IsClosed && points > 2;
        int rows = closed ? points + 1 : points;
        EnsureCapacity(rows);
        bool facesView = strip.Alignment == LineAlignment.View;
        Vector3 eye = view is { IsAlive: true } ? view.Transform.Position : Vector3.Zero;
        Vector3 look = view is { IsAlive: true } ? view.Transform.Forward : Vector3.Forward;
        bool orthographic = view is { IsAlive: true, Orthographic: true };
        Vector3 flatNormal = strip.Transform.Forward;

        Vector3 min = Vector3.Zero, max = Vector3.Zero, lastDirection = Vector3.Right;
        for (int row = 0; row < rows; row++)
        {
            int index = row % points;
            Vector3 point = strip.StripPoint(index);
            Vector3 direction = Direction(strip, index, points, closed);
            if (direction.SqrMagnitude < 1e-12f) direction = lastDirection;
            lastDirection = direction;
            Vector3 facing = !facesView ? flatNormal : orthographic ? -look : eye - point;
            Vector3 across = Vector3.Cross(direction, facing);
            across = across.SqrMagnitude > 1e-12f ? across.Normalized : Vector3.Perpendicular(direction);
            float share = closed && row == points ? 1f : strip.StripShare(index);
            Vector3 side = across * (strip.WidthAt(share) * 0.5f);
            Color color = strip.ColorAt(share);
            positions[row * 2] = point - side;
            positions[row * 2 + 1] = point + side;
            uv[row * 2] = new Vector2(share, 0f);
            uv[row * 2 + 1] = new Vector2(share, 1f);
            colors[row * 2] = color;
            colors[row * 2 + 1] = color;
            if (row == 0) min = max = point;
            min = Vector3.Min(min, Vector3.Min(point - side, point + side));
            max = Vector3.Max(max, Vector3.Max(point - side, point + side));
        }
        for (int vertex = rows * 2; vertex < positions.Length; vertex++)
        {
            positions[vertex] = min;
            colors[vertex] = Color.Clear;
        }
        // Segments past the used rows join collapsed vertices and draw nothing.
        int segments = positions.Length / 2 - 1;
        for (int segment = 0; segment < segments; segment++)
        {
            bool used = segment + 1 < rows;
            int v = used ? segment * 2 : 0;
            indices[segment * 6] = v;
            indices[segment * 6 + 1] = used ? v + 2 : 0;
            indices[segment * 6 + 2] = used ? v + 1 : 0;
            indices[segment * 6 + 3] = used ? v + 1 : 0;
            indices[segment * 6 + 4] = used ? v + 2 : 0;
            indices[segment * 6 + 5] = used ? v + 3 : 0;
        }
        Mesh.Bounds = Bounds.FromMinMax(min, max);
        Mesh.MarkChanged();
    }

    /// <summary>Which way the line runs at a point: across its neighbours, or to its one neighbour at an open end.</summary>
    static Vector3 Direction(LineStripRenderer strip, int index, int points, bool closed)
    {
        if (points < 2) return Vector3.Zero;
        int before = closed ? (index - 1 + points) % points : Math.Max(index - 1, 0);
        int after = closed ? (index + 1) % points : Math.Min(index + 1, points - 1);
        return (strip.StripPoint(after) - strip.StripPoint(before)).Normalized;
    }

    void EnsureCapacity(int rows)
    {
        int have = positions.Length / 2;
        if (rows <= have && have > 0) return;
        int grown = Math.Max(have, 8);
        while (grown < rows) grown *= 2;
        positions = new Vector3[grown * 2];
        uv = new Vector2[grown * 2];
        colors = new Color[grown * 2];
        indices = new int[(grown - 1) * 6];
        Mesh.Clear();
        Mesh.Vertices = positions;
        Mesh.UV = uv;
        Mesh.Colors = colors;
        Mesh.SetIndices(indices, [new SubMeshDescriptor(0, indices.Length)]);
    }
}

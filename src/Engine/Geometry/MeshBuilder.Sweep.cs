using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Geometry;

public static partial class MeshBuilder
{
    /// <summary>
    /// Carries a closed cross-section (x right, y up, either winding) along a path: a sauce stream, a handle, a
    /// piping of cream. The cross-section turns with the path without twisting; <paramref name="up"/> sets where its
    /// y points at the start. An open path gets flat end caps when <paramref name="capEnds"/>; a closed one joins
    /// its last point to its first. u runs around the cross-section, v along the path.
    /// </summary>
    public static Mesh Sweep(IReadOnlyList<Vector2> crossSection, IReadOnlyList<Vector3> path, bool closedPath = false, bool capEnds = true,
        float creaseAngle = 45f, Vector3? up = null)
    {
        List<Vector2> section = Profile.CounterClockwise(crossSection);
        List<ProfileVertex> around = Profile.Build(section, closed: true, creaseAngle);
        PathFrames frames = PathFrames.Along(path, closedPath, up ?? Vector3.Up);
        int columns = frames.Count;
        var builder = new MeshData();
        float perimeter = around[^1].Distance, length = Math.Max(frames.Distance(columns - 1), 1e-6f);
        int previous = -1;
        for (int i = 0; i < around.Count; i++)
        {
            ProfileVertex vertex = around[i];
            int first = builder.VertexCount;
            for (int step = 0; step < columns; step++)
            {
                Vector3 right = frames.Right(step), normalUp = frames.Up(step);
                builder.Add(
                    frames.Position(step) + right * vertex.Point.X + normalUp * vertex.Point.Y,
                    (right * vertex.Normal.X + normalUp * vertex.Normal.Y).Normalized,
                    new Vector2(vertex.Distance / perimeter, frames.Distance(step) / length));
            }
            // Rows run along the path and follow each other around the cross-section: cross(around, forward) faces out.
            if (previous >= 0 && around[i - 1].Point != vertex.Point) builder.Strip(previous, first, columns);
            previous = first;
        }
        if (!closedPath && capEnds)
        {
            int[] cap = Triangulator.Triangulate(section);
            AddOutlineCap(builder, section, cap, frames.Position(0), frames.Right(0), frames.Up(0), flip: true);
            AddOutlineCap(builder, section, cap, frames.Position(columns - 1), frames.Right(columns - 1), frames.Up(columns - 1), flip: false);
        }
        return builder.ToMesh("Sweep");
    }
}

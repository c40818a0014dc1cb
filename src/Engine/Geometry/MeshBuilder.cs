using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Geometry;

/// <summary>
/// Procedural meshes centred on the origin, with normals and texture coordinates, wound clockwise seen from
/// outside. The same arguments always give the same mesh.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>A box with hard edges: four vertices per face so each face has its own normal.</summary>
    public static Mesh Box(Vector3 size, BoxUVLayout layout = BoxUVLayout.EachFace) => RoundedBox(size, 0f, 0, layout);

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="radius"/> over <paramref name="segments"/> steps,
    /// for the chunky, bevelled look of food and tools. The radius is capped at half the smallest side.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments, BoxUVLayout layout = BoxUVLayout.EachFace)
    {
        Vector3 half = size * 0.5f;
        float capped = Math.Clamp(radius, 0f, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        if (capped <= 0f) segments = 0;
        else if (segments < 1) throw new ArgumentOutOfRangeException(nameof(segments), segments, "a rounded box needs at least one segment");
        Vector3 inner = half - new Vector3(capped, capped, capped);

        var builder = new MeshData();
        // Each face: its outward normal and the face's up; right = normal × up makes the winding clockwise from outside.
        ReadOnlySpan<(Vector3 Normal, Vector3 Up)> faces =
            [(Vector3.Right, Vector3.Up), (Vector3.Left, Vector3.Up), (Vector3.Forward, Vector3.Up), (Vector3.Back, Vector3.Up), (Vector3.Up, Vector3.Forward), (Vector3.Down, Vector3.Back)];
        for (int face = 0; face < faces.Length; face++)
            AddBoxFace(builder, faces[face].Normal, faces[face].Up, half, inner, capped, segments, layout == BoxUVLayout.Atlas ? face : -1);
        return builder.ToMesh(capped > 0f ? "RoundedBox" : "Box");
    }

    /// <summary>A UV sphere: <paramref name="segments"/> around, <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments, int rings)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "a sphere needs at least 3 segments");
        if (rings < 2) throw new ArgumentOutOfRangeException(nameof(rings), rings, "a sphere needs at least 2 rings");
        var builder = new MeshData();
        int columns = segments + 1;
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = MathF.PI * ring / rings;
            for (int segment = 0; segment <= segments; segment++)
            {
                float around = 2f * MathF.PI * segment / segments;
                var direction = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                builder.Add(direction * radius, direction, new Vector2((float)segment / segments, 1f - (float)ring / rings));
            }
        }
        for (int ring = 0; ring < rings; ring++)
        {
            for (int segment = 0; segment < segments; segment++)
            {
                int topLeft = ring * columns + segment, topRight = topLeft + 1;
                int bottomLeft = topLeft + columns, bottomRight = bottomLeft + 1;
                // The quads touching a pole are triangles: skip the one that would have no area.
                if (ring > 0) builder.Triangle(topLeft, topRight, bottomRight);
                if (ring < rings - 1) builder.Triangle(topLeft, bottomRight, bottomLeft);
            }
        }
        return builder.ToMesh("Sphere");
    }

    /// <summary>An upright cylinder with flat caps; the side and the caps have separate (hard) normals.</summary>
    public static Mesh Cylinder(float radius, float height, int segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "a cylinder needs at least 3 segments");
        var builder = new MeshData();
        float top = height * 0.5f, bottom = -top;
        for (int segment = 0; segment <= segments; segment++)
        {
            Vector3 direction = Around(segment, segments);
            float u = (float)segment / segments;
            builder.Add(new Vector3(direction.X * radius, top, direction.Z * radius), direction, new Vector2(u, 1f));
            builder.Add(new Vector3(direction.X * radius, bottom, direction.Z * radius), direction, new Vector2(u, 0f));
        }
        for (int segment = 0; segment < segments; segment++)
        {
            int topLeft = segment * 2, bottomLeft = topLeft + 1, topRight = topLeft + 2, bottomRight = topLeft + 3;
            builder.Triangle(topLeft, topRight, bottomRight);
            builder.Triangle(topLeft, bottomRight, bottomLeft);
        }
        AddCap(builder, radius, top, Vector3.Up, segments);
        AddCap(builder, radius, bottom, Vector3.Down, segments);
        return builder.ToMesh("Cylinder");
    }

    static void AddCap(MeshData builder, float radius, float y, Vector3 normal, int segments)
    {
        int center = builder.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (int segment = 0; segment <= segments; segment++)
        {
            Vector3 direction = Around(segment, segments);
            builder.Add(new Vector3(direction.X * radius, y, direction.Z * radius), normal, new Vector2(0.5f + direction.X * 0.5f, 0.5f + direction.Z * 0.5f));
        }
        bool facingUp = normal.Y > 0f;
        for (int segment = 0; segment < segments; segment++)
        {
            int first = center + 1 + segment, second = first + 1;
            if (facingUp) builder.Triangle(center, second, first);
            else builder.Triangle(center, first, second);
        }
    }

    static Vector3 Around(int segment, int segments)
    {
        // The last step lands exactly on the first, so the seam closes without a crack.
        float angle = segment == segments ? 0f : 2f * MathF.PI * segment / segments;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    /// <summary>Adds one face; <paramref name="atlasCell"/> (0..5) places its texture coordinates in a 3 × 2 atlas, -1 spreads them over 0..1.</summary>
    static void AddBoxFace(MeshData builder, Vector3 normal, Vector3 up, Vector3 half, Vector3 inner, float radius, int segments, int atlasCell)
    {
        Vector3 right = Vector3.Cross(normal, up);
        float extentRight = Extent(right, half), extentUp = Extent(up, half);
        float[] across = FaceSteps(extentRight, Extent(right, inner), segments);
        float[] along = FaceSteps(extentUp, Extent(up, inner), segments);
        Vector3 surface = normal * Extent(normal, half);
        int first = builder.VertexCount;
        foreach (float v in along)
        {
            foreach (float u in across)
            {
                Vector3 onBox = surface + right * u + up * v;
                // Pull the point onto the rounded surface: the nearest point of the inner box plus radius outwards.
                Vector3 core = Vector3.Min(Vector3.Max(onBox, -inner), inner);
                Vector3 offset = onBox - core;
                Vector3 pointNormal = radius > 0f ? offset.Normalized : normal;
                Vector3 position = core + pointNormal * radius;
                var faceUV = new Vector2(0.5f + u / (2f * extentRight), 0.5f + v / (2f * extentUp));
                builder.Add(position, pointNormal, atlasCell < 0 ? faceUV : AtlasUV(atlasCell, faceUV));
            }
        }
        int columns = across.Length;
        for (int row = 0; row + 1 < along.Length; row++)
        {
            for (int column = 0; column + 1 < columns; column++)
            {
                int bottomLeft = first + row * columns + column, bottomRight = bottomLeft + 1;
                int topLeft = bottomLeft + columns, topRight = topLeft + 1;
                builder.Triangle(bottomLeft, topLeft, topRight);
                builder.Triangle(bottomLeft, topRight, bottomRight);
            }
        }
    }

    /// <summary>A face's 0..1 coordinates inside its atlas cell, kept off the cell's edges so painted padding cannot reach the next face.</summary>
    static Vector2 AtlasUV(int cell, Vector2 faceUV)
    {
        const float margin = 0.03f;
        float column = cell % 3, row = cell / 3;
        return new Vector2((column + margin + faceUV.X * (1f - 2f * margin)) / 3f, (row + margin + faceUV.Y * (1f - 2f * margin)) / 2f);
    }

    static float Extent(Vector3 axis, Vector3 half) => MathF.Abs(Vector3.Dot(axis, half));

    /// <summary>
    /// Grid steps across a face: the rounded rim in <paramref name="segments"/> steps each side and one flat span
    /// between, or no flat span where the rounding takes the whole side.
    /// </summary>
    static float[] FaceSteps(float half, float inner, int segments)
    {
        if (segments == 0) return [-half, half];
        bool flatSpan = inner > 1e-6f * half;
        var steps = new float[flatSpan ? 2 * segments + 2 : 2 * segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = (float)i / segments;
            steps[i] = -half + (half - inner) * t;
            steps[steps.Length - 1 - i] = half - (half - inner) * t;
        }
        return steps;
    }
}

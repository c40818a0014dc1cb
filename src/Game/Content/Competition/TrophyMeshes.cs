using Sizzle.Engine.Geometry;
using Orvantis.Helpers;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// The trophies' meshes, standing on their foot at the origin, about 0.56 m tall before the room scales them. Each
/// carries its tournament's colour in its vertices with a sheen from foot to top, so the room's lit and dim tints
/// only brighten or darken the trophy's own metal.
/// </summary>
public static class TrophyMeshes
{
    const int Segments = 32;

    static readonly Vector2[] cupProfile =
    [
        new(0f, 0f), new(0.16f, 0f), new(0.16f, 0.04f), new(0.1f, 0.06f), new(0.04f, 0.1f), new(0.035f, 0.26f),
        new(0.09f, 0.3f), new(0.15f, 0.38f), new(0.17f, 0.5f), new(0.16f, 0.56f), new(0f, 0.56f),
    ];

    static readonly Vector2[] gobletProfile =
    [
        new(0f, 0f), new(0.13f, 0f), new(0.13f, 0.03f), new(0.05f, 0.05f), new(0.022f, 0.09f), new(0.022f, 0.3f),
        new(0.05f, 0.33f), new(0.1f, 0.4f), new(0.13f, 0.5f), new(0.14f, 0.62f), new(0.13f, 0.64f), new(0f, 0.64f),
    ];

    static readonly Vector2[] columnProfile =
    [
        new(0f, 0f), new(0.15f, 0f), new(0.15f, 0.05f), new(0.11f, 0.06f), new(0.11f, 0.1f), new(0.05f, 0.12f),
        new(0.04f, 0.3f), new(0.07f, 0.32f), new(0.07f, 0.35f), new(0f, 0.35f),
    ];

    static readonly Vector2[] bowlProfile =
    [
        new(0f, 0f), new(0.14f, 0f), new(0.14f, 0.04f), new(0.06f, 0.07f), new(0.05f, 0.16f), new(0.12f, 0.2f),
        new(0.2f, 0.27f), new(0.24f, 0.36f), new(0.22f, 0.37f), new(0f, 0.3f),
    ];

    public static Mesh Build(TrophyModel model, Color metal)
    {
        var mesh = model switch
        {
            TrophyModel.Goblet => MeshBuilder.Lathe(gobletProfile, Segments),
            TrophyModel.Star => Combine((MeshBuilder.Lathe(columnProfile, Segments), null), (Star(), Matrix4x4.Translate(new Vector3(0f, 0.47f, 0f)))),
            TrophyModel.Bowl => MeshBuilder.Lathe(bowlProfile, Segments),
            _ => Cup(),
        };
        mesh.Name = model + " Trophy";
        Paint(mesh, metal);
        return mesh;
    }

    static Mesh Cup()
    {
        var cup = MeshBuilder.Lathe(cupProfile, Segments);
        var handle = MeshBuilder.Torus(0.075f, 0.018f, 20, 8);
        // The ring lies flat; stood up, it faces the room's camera as a loop on either side of the cup.
        var upright = Quaternion.Euler(90f, 0f, 0f);
        return Combine((cup, null),
            (handle, Matrix4x4.TRS(new Vector3(-0.19f, 0.42f, 0f), upright, Vector3.One)),
            (handle, Matrix4x4.TRS(new Vector3(0.19f, 0.42f, 0f), upright, Vector3.One)));
    }

    static Mesh Star() => MeshBuilder.Extrude(StarOutline(Vector2.Zero, 0.14f, 0.06f), 0.05f);

    /// <summary>A five-pointed star with a point straight up, its tips at <paramref name="outer"/> from the centre.</summary>
    public static Vector2[] StarOutline(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return points;
    }

    static Mesh Combine(params (Mesh? mesh, Matrix4x4? matrix)[] parts) =>
        MeshHelper.CombineMeshes(parts) ?? throw new InvalidOperationException("a trophy's parts did not combine");

    /// <summary>The metal, a little darker at the foot and brighter towards the top, as if lit from above.</summary>
    static void Paint(Mesh mesh, Color metal)
    {
        var vertices = mesh.Vertices;
        var colours = new Color[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            float light = 0.8f + 0.4f * Math.Clamp(vertices[i].Y / 0.6f, 0f, 1f);
            colours[i] = new Color(Math.Min(metal.R * light, 1f), Math.Min(metal.G * light, 1f), Math.Min(metal.B * light, 1f), 1f);
        }
        mesh.Colors = colours;
    }
}

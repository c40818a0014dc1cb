/*
 * Checks the geometry of meshes made by MeshBuilder by measuring it, not by comparing with stored
 * meshes. A theory takes a shape's name from Shapes or Solids, has Build or BuildSolid make the
 * mesh, and tests the result. The first set holds convex shapes around the origin, so outward
 * means away from the origin; the second also holds rings and concave solids, for which a signed
 * volume takes over that job. AssertClosed serves both sets by matching edges on positions rounded
 * by Key3. The facts pin down counts, bounds, UVs, normals and refused arguments, using profiles
 * and paths computed by the helpers below.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Geometry;

public class MeshBuilderTests
{
    /// <summary>
    /// A name added here needs an arm in Build, which throws for names it doesn't know. The shape
    /// must be convex with the origin strictly inside, because the theories take the direction from
    /// the origin as outward; a ring or a star belongs in Solids.
    /// </summary>
    public static TheoryData<string> Shapes => new()
    {
        "box", "flat box", "rounded box", "rounded box, radius capped", "sphere", "coarse sphere", "cylinder", "triangular cylinder",
        "capsule", "capsule that is all ends", "cone", "convex lathe", "hexagonal extrusion", "round sweep", "square sweep",
    };

    /// <summary>
    /// Some sizes are chosen to reach a limit. The capped rounded box asks for radius 5 when half
    /// its smallest side is 0.2, and the all-ends capsule is 0.4 high although two ends of radius
    /// 0.5 would need 1. The hexagon runs clockwise while the other outlines run counter-clockwise,
    /// so both directions of outline get tested.
    /// </summary>
    static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 1f, 3f)),
        "flat box" => MeshBuilder.Box(new Vector3(1.5f, 0.1f, 2f)),
        "rounded box" => MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.08f, 4),
        "rounded box, radius capped" => MeshBuilder.RoundedBox(new Vector3(1f, 0.4f, 1f), 5f, 3),
        "sphere" => MeshBuilder.Sphere(0.5f, 24, 16),
        "coarse sphere" => MeshBuilder.Sphere(2f, 3, 2),
        "cylinder" => MeshBuilder.Cylinder(0.3f, 1.2f, 32),
        "triangular cylinder" => MeshBuilder.Cylinder(1f, 0.05f, 3),
        "capsule" => MeshBuilder.Capsule(0.3f, 1.2f, 24, 8),
        "capsule that is all ends" => MeshBuilder.Capsule(0.5f, 0.4f, 12, 3),
        "cone" => MeshBuilder.Cone(0.5f, 1f, 32),
        "convex lathe" => MeshBuilder.Lathe([new(0f, -0.5f), new(0.4f, -0.5f), new(0.5f, 0f), new(0.4f, 0.5f), new(0f, 0.5f)], 20),
        "hexagonal extrusion" => MeshBuilder.Extrude(Circle(0.5f, 6, clockwise: true), 0.3f),
        "round sweep" => MeshBuilder.Sweep(Circle(0.2f, 16), [new(0f, 0f, -1f), new(0f, 0f, 0f), new(0f, 0f, 1f)]),
        "square sweep" => MeshBuilder.Sweep([new(-0.1f, -0.1f), new(0.1f, -0.1f), new(0.1f, 0.1f), new(-0.1f, 0.1f)], [new(-1f, 0f, 0f), new(1f, 0f, 0f)]),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outward_clockwise_and_has_area(string shape)
    {
        Mesh mesh = Build(shape);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.UV.Length);
        Assert.Equal(0, mesh.Triangles.Length % 3);
        Assert.NotEmpty(mesh.Triangles);
        Vector3[] v = mesh.Vertices;
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            Vector3 a = v[mesh.Triangles[i]], b = v[mesh.Triangles[i + 1]], c = v[mesh.Triangles[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area. A collapsed triangle has to
            // be caught here, since its zero vector would otherwise be reported by the next
            // assertion as facing inward.
            Assert.True(face.Magnitude > 1e-9f, $"{shape}: triangle {i / 3} has no area");
            // Every shape is convex around the origin, so the centroid's direction is outward.
            Vector3 centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Normals_are_unit_length_and_point_away_from_the_centre(string shape)
    {
        Mesh mesh = Build(shape);
        for (int i = 0; i < mesh.Normals.Length; i++)
        {
            Assert.InRange(mesh.Normals[i].Magnitude, 0.999f, 1.001f);
            // A positive dot product accepts any lean under 90 degrees from the direction of the
            // vertex, which leaves room for flat faces whose normals don't point straight away
            // from the origin.
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0f, $"{shape}: normal {i} points inward");
        }
    }

    /// <summary>Every edge, matched by position, is used once in each direction: no holes, cracks or flipped patches.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_surface_is_closed(string shape) => AssertClosed(Build(shape), shape);

    /// <summary>
    /// Counts directed edges by position instead of by index, because vertices are duplicated where
    /// normals or UVs split and an index match would see a gap there. Two neighbouring triangles
    /// with the same winding run along their common edge in opposite directions, so a flipped
    /// triangle shows up as well as a missing one.
    /// </summary>
    static void AssertClosed(Mesh mesh, string shape)
    {
        var edges = new Dictionary<(Key3, Key3), int>();
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                var from = Key3.Of(mesh.Vertices[mesh.Triangles[i + corner]]);
                var to = Key3.Of(mesh.Vertices[mesh.Triangles[i + (corner + 1) % 3]]);
                // An edge whose ends round to the same key is its own reverse and would prove
                // nothing.
                if (from.Equals(to)) continue;
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }
        // The two counts are compared with each other and not with 1. A missing reverse reads as 0
        // and fails, as an open border does.
        foreach (var ((from, to), count) in edges)
            Assert.True(edges.GetValueOrDefault((to, from)) == count, $"{shape}: edge {from}->{to} is used {count} times, its reverse {edges.GetValueOrDefault((to, from))}");
    }

    [Fact]
    public void A_rounded_box_fills_its_size_and_every_vertex_lies_on_the_rounded_surface()
    {
        var size = new Vector3(0.8f, 0.2f, 0.56f);
        const float radius = 0.08f;
        Mesh mesh = MeshBuilder.RoundedBox(size, radius, 4);
        Assert.True((mesh.Bounds.Size - size).Magnitude < 1e-5f, $"bounds {mesh.Bounds.Size}");
        // Half the size less the radius: (0.32, 0.02, 0.2). This is the box that a sphere's centre
        // sweeps to make the rounded surface.
        Vector3 inner = size * 0.5f - new Vector3(radius, radius, radius);
        foreach (Vector3 vertex in mesh.Vertices)
        {
            // Clamping gives the point of the inner box nearest to the vertex. On a flat face,
            // (0.4, 0.02, 0.2) clamps to (0.32, 0.02, 0.2), which is 0.08 away; edges and corners
            // give the same distance, so one check covers the whole surface.
            Vector3 core = Vector3.Min(Vector3.Max(vertex, -inner), inner);
            Assert.InRange((vertex - core).Magnitude, radius - 1e-5f, radius + 1e-5f);
        }
    }

    [Fact]
    public void Builders_refuse_too_few_segments()
    {
        // Most calls here go one below a lower limit, with the other arguments valid: three
        // segments and two rings build a sphere in Build, two segments or one ring don't.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Sphere(1f, 2, 8));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Sphere(1f, 8, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Cylinder(1f, 1f, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.RoundedBox(Vector3.One, 0.1f, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Capsule(1f, 3f, 2, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Torus(1f, 0.2f, 8, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Grid(Vector2.One, 0, 1));
        // Assert.Throws wants the exact exception type, so these last three must not be the
        // out-of-range subclass. They cover an outline with a repeated point, a lathe radius below
        // zero and a path without length.
        Assert.Throws<ArgumentException>(() => MeshBuilder.Extrude([Vector2.Zero, Vector2.One, Vector2.One], 1f));
        Assert.Throws<ArgumentException>(() => MeshBuilder.Lathe([new(0.5f, 0f), new(-0.1f, 1f)], 8));
        Assert.Throws<ArgumentException>(() => MeshBuilder.Sweep(Circle(0.1f, 8), [Vector3.Zero, Vector3.Zero]));
    }

    /// <summary>
    /// Shapes that are not convex, with the volume they should hold: a closed surface facing outward everywhere
    /// encloses a positive volume, and the right one.
    /// </summary>
    public static TheoryData<string, float, float> Solids => new()
    {
        // name, expected volume, relative tolerance (polygons hold a little less than the round shapes they stand for)
        { "torus", 2f * MathF.PI * MathF.PI * 1f * 0.25f * 0.25f, 0.01f },
        { "star extrusion", StarArea * 0.2f, 1e-4f },
        { "jar lathe", JarVolume, 0.005f },
        { "ring sweep", 2f * MathF.PI * MathF.PI * 1f * 0.1f * 0.1f, 0.01f },
        { "quarter-turn sweep", MathF.PI * 0.1f * 0.1f * MathF.PI / 2f, 0.01f },
        { "capsule", MathF.PI * 0.09f * 0.6f + 4f / 3f * MathF.PI * 0.027f, 0.01f },
    };

    /// <summary>
    /// The segment counts are high enough to stay within the tolerances in Solids. A 48-sided
    /// cross-section holds about 0.3 percent less than its circle, well inside the torus's 1
    /// percent; coarser shapes would need wider tolerances.
    /// </summary>
    static Mesh BuildSolid(string shape) => shape switch
    {
        "torus" => MeshBuilder.Torus(1f, 0.25f, 96, 48),
        "star extrusion" => MeshBuilder.Extrude(Star, 0.2f),
        "jar lathe" => MeshBuilder.Lathe(Jar, 96),
        "ring sweep" => MeshBuilder.Sweep(Circle(0.1f, 48), Circle3(1f, 96), closedPath: true),
        "quarter-turn sweep" => MeshBuilder.Sweep(Circle(0.1f, 48), Arc(1f, 0.5f * MathF.PI, 64)),
        "capsule" => MeshBuilder.Capsule(0.3f, 1.2f, 64, 24),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_face_out_and_hold_their_volume(string shape, float volume, float tolerance)
    {
        Mesh mesh = BuildSolid(shape);
        // Closedness comes first because the volume sum below means nothing for a surface with
        // holes.
        AssertClosed(mesh, shape);
        float enclosed = 0f;
        Vector3[] v = mesh.Vertices;
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            Vector3 a = v[mesh.Triangles[i]], b = v[mesh.Triangles[i + 1]], c = v[mesh.Triangles[i + 2]];
            // The signed volume of the tetrahedron from the origin to this triangle. Triangles
            // facing away from the origin add and those facing it subtract, so what lies outside
            // the solid cancels, even for a ring that doesn't contain the origin. A surface turned
            // inside out sums to a negative volume and fails the range below.
            enclosed += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
            // Every corner's normal leans the way its triangle faces.
            Vector3 face = Vector3.Cross(b - a, c - a);
            for (int corner = 0; corner < 3; corner++)
                Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Triangles[i + corner]]) > 0f, $"{shape}: triangle {i / 3} corner {corner}");
        }
        Assert.InRange(enclosed, volume * (1f - tolerance), volume * (1f + tolerance));
        foreach (Vector3 normal in mesh.Normals) Assert.InRange(normal.Magnitude, 0.999f, 1.001f);
    }

    [Fact]
    public void Torus_normals_point_away_from_the_ring_at_its_core()
    {
        Mesh torus = MeshBuilder.Torus(1f, 0.25f, 24, 12);
        // The ring's radius plus the tube's, doubled, is 2.5 across; the tube alone makes the
        // height of 0.5.
        MathAssert.Close(new Vector3(2.5f, 0.5f, 2.5f), torus.Bounds.Size, 1e-4f);
        for (int i = 0; i < torus.VertexCount; i++)
        {
            Vector3 vertex = torus.Vertices[i];
            // Dropping y and normalizing gives the nearest point of the core circle, which works
            // without scaling because that circle has radius 1.
            Vector3 core = new Vector3(vertex.X, 0f, vertex.Z).Normalized;
            MathAssert.Close(0.25f, Vector3.Distance(vertex, core), 1e-5f);
            MathAssert.Close((vertex - core).Normalized, torus.Normals[i], 1e-4f);
        }
    }

    [Fact]
    public void A_swept_ring_has_the_normals_of_a_torus_without_a_twist_at_the_join()
    {
        Mesh ring = MeshBuilder.Sweep(Circle(0.25f, 12), Circle3(1f, 24), closedPath: true);
        for (int i = 0; i < ring.VertexCount; i++)
        {
            Vector3 vertex = ring.Vertices[i];
            Vector3 core = new Vector3(vertex.X, 0f, vertex.Z).Normalized;
            MathAssert.Close(0.25f, Vector3.Distance(vertex, core), 1e-3f);
            // More than 0.99 allows about 8 degrees between the normal and the true direction from
            // the core, looser than the torus test above.
            Assert.True(Vector3.Dot((vertex - core).Normalized, ring.Normals[i]) > 0.99f, $"normal {i}");
        }
        // The cross-section's x starts level (the path is flat, the default up is +y) and stays level all round.
        Vector3 first = ring.Vertices[0];
        // Circle puts its first point on the cross-section's x axis, so a level axis leaves this
        // vertex at height 0.
        Assert.InRange(MathF.Abs(first.Y), 0f, 1e-4f);
    }

    [Fact]
    public void Lathe_corners_sharper_than_the_crease_angle_stay_hard()
    {
        Mesh cone = MeshBuilder.Cone(0.5f, 1f, 16);
        // Every rim point carries a base vertex facing down and a side vertex facing out and up.
        int rimDown = 0, rimSide = 0;
        for (int i = 0; i < cone.VertexCount; i++)
        {
            Vector3 at = cone.Vertices[i];
            // Keeps vertices at the base's height and near radius 0.5, which leaves out the base's
            // centre.
            if (MathF.Abs(at.Y + 0.5f) > 1e-5f || new Vector2(at.X, at.Z).Magnitude < 0.49f) continue;
            // The side rises 1 while it narrows by 0.5, so its normal has y = 0.5 / sqrt(1.25),
            // about 0.447, just above the 0.4 asked for below.
            if (cone.Normals[i] == Vector3.Down) rimDown++;
            else if (cone.Normals[i].Y > 0.4f) rimSide++;
        }
        // Sixteen segments need 17 vertices a row, because the seam's position is repeated.
        Assert.Equal(17, rimDown);
        Assert.Equal(17, rimSide);
        MathAssert.Close(new Vector3(1f, 1f, 1f), cone.Bounds.Size);

        // The same corner under a wide crease angle is shared and smooth.
        Mesh rounded = MeshBuilder.Lathe([new(0f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)], 16, creaseAngle: 120f);
        // The profile turns by about 117 degrees at the rim, just under the 120 allowed, so its
        // three points make three rows. A split rim would add a fourth.
        Assert.Equal(3 * 17, rounded.VertexCount);
        // A smooth profile that meets the axis faces straight along it there.
        Mesh dome = MeshBuilder.Lathe(Arc2(0.5f, 12), 16);
        // The profile ends on the axis, so the last vertex is at the pole.
        Assert.Equal(Vector3.Up, dome.Normals[^1]);
    }

    [Fact]
    public void Plane_and_grid_lie_flat_facing_up_with_uv_over_their_size()
    {
        Mesh plane = MeshBuilder.Plane(new Vector2(2f, 1f));
        Assert.Equal(4, plane.VertexCount);
        Assert.Equal(6, plane.Triangles.Length);
        MathAssert.Close(new Vector3(2f, 0f, 1f), plane.Bounds.Size);

        Mesh grid = MeshBuilder.Grid(new Vector2(2f, 1f), 4, 3);
        // Four by three cells have five by four corners, and each cell takes two triangles, or six
        // indices.
        Assert.Equal(5 * 4, grid.VertexCount);
        Assert.Equal(4 * 3 * 6, grid.Triangles.Length);
        for (int i = 0; i < grid.Triangles.Length; i += 3)
        {
            Vector3 a = grid.Vertices[grid.Triangles[i]], b = grid.Vertices[grid.Triangles[i + 1]], c = grid.Vertices[grid.Triangles[i + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, $"triangle {i / 3} faces down");
        }
        for (int i = 0; i < grid.VertexCount; i++)
        {
            Assert.Equal(Vector3.Up, grid.Normals[i]);
            // Maps x from -1..1 and z from -0.5..0.5 onto 0..1, so the corner (-1, -0.5) has UV
            // (0, 0) and the opposite corner (1, 1).
            MathAssert.Close(new Vector2(grid.Vertices[i].X / 2f + 0.5f, grid.Vertices[i].Z + 0.5f), grid.UV[i]);
        }
    }

    [Fact]
    public void A_disc_lies_flat_facing_up_in_rings_out_to_its_radius()
    {
        Mesh disc = MeshBuilder.Disc(0.5f, 12, 3);
        // Three rings plus the centre's make four rows, each of 12 segments and a repeated seam
        // vertex.
        Assert.Equal(4 * 13, disc.VertexCount);
        MathAssert.Close(new Vector3(1f, 0f, 1f), disc.Bounds.Size);
        int triangles = disc.Triangles.Length / 3;
        // The centre's ring folds to one triangle a segment, the others keep two.
        Assert.Equal(12 + 2 * 2 * 12, triangles);
        for (int i = 0; i < disc.Triangles.Length; i += 3)
        {
            Vector3 a = disc.Vertices[disc.Triangles[i]], b = disc.Vertices[disc.Triangles[i + 1]], c = disc.Vertices[disc.Triangles[i + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, $"triangle {i / 3} faces down");
        }
        MathAssert.Close(new Vector2(0.5f, 0.5f), disc.UV[0]);
        // Index 39 starts the outermost row, and u = 1 places that vertex at the right-hand edge
        // of the texture.
        MathAssert.Close(new Vector2(1f, 0.5f), disc.UV[3 * 13]);
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Disc(1f, 2, 1));
    }

    [Fact]
    public void An_extrusion_with_own_charts_gives_the_sides_and_each_cap_a_third_of_the_texture()
    {
        Mesh mesh = MeshBuilder.Extrude(Star, 0.2f, ownCharts: true);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            // Caps face along z; the sides face across it.
            float facing = mesh.Normals[i].Z;
            (float from, float to) = facing < -0.99f ? (1f / 3f, 2f / 3f) : facing > 0.99f ? (2f / 3f, 1f) : (0f, 1f / 3f);
            // The tolerance admits vertices lying on the borders at 1/3 and 2/3, which
            // neighbouring charts share.
            float u = mesh.UV[i].X;
            Assert.True(u >= from - 1e-5f && u <= to + 1e-5f, $"vertex {i} facing {facing} has u {u} outside {from}..{to}");
        }
        // Separate charts need separate vertices along the cap edges; matched by position, the
        // surface must still be closed.
        AssertClosed(mesh, "star extrusion with own charts");
    }

    [Fact]
    public void Builders_are_deterministic()
    {
        Mesh first = BuildSolid("jar lathe"), second = BuildSolid("jar lathe");
        Assert.Equal(first.Vertices, second.Vertices);
        Assert.Equal(first.Triangles, second.Triangles);
        Assert.Equal(first.UV, second.UV);
    }

    /// <summary>
    /// Starts on +x and leaves the end open: the last point stops one step short of the first. A
    /// negative angle step gives the clockwise order.
    /// </summary>
    static Vector2[] Circle(float radius, int points, bool clockwise = false)
    {
        var circle = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float angle = (clockwise ? -2f : 2f) * MathF.PI * i / points;
            circle[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return circle;
    }

    /// <summary>
    /// Lies flat at y = 0 and doesn't repeat its first point, so a sweep along it needs closedPath
    /// to join the ends.
    /// </summary>
    static Vector3[] Circle3(float radius, int points)
    {
        var circle = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float angle = 2f * MathF.PI * i / points;
            circle[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius;
        }
        return circle;
    }

    /// <summary>
    /// Here points counts steps, so the array has one more entry and includes both ends. The arc
    /// lies in the xy plane.
    /// </summary>
    static Vector3[] Arc(float radius, float angle, int points)
    {
        var arc = new Vector3[points + 1];
        for (int i = 0; i <= points; i++)
            arc[i] = new Vector3(MathF.Cos(angle * i / points), MathF.Sin(angle * i / points), 0f) * radius;
        return arc;
    }

    /// <summary>A quarter circle from (radius, 0) up to the axis, as a lathe profile.</summary>
    static Vector2[] Arc2(float radius, int points)
    {
        var arc = new Vector2[points + 1];
        for (int i = 0; i <= points; i++)
        {
            float angle = 0.5f * MathF.PI * i / points;
            arc[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        // In float, the cosine of a quarter turn comes out near -4e-8, which is neither on the
        // axis nor a valid lathe radius. The exact 0 lets the profile meet the axis.
        arc[points] = new Vector2(0f, radius);
        return arc;
    }

    /// <summary>A five-pointed star, concave at its inner corners.</summary>
    static readonly Vector2[] Star = MakeStar();

    static Vector2[] MakeStar()
    {
        var star = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Steps of 36 degrees, with even points at the tips (0.5) and odd ones at the inner
            // corners (0.2).
            float angle = MathF.PI * i / 5f, radius = i % 2 == 0 ? 0.5f : 0.2f;
            star[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return star;
    }

    /// <summary>
    /// Ten triangles from the centre, each half of 0.5 * 0.2 * sin 36 degrees, make about 0.294.
    /// The star has straight sides, so this is exact and Solids can ask for a tight tolerance.
    /// </summary>
    static float StarArea => 10f * 0.5f * 0.5f * 0.2f * MathF.Sin(MathF.PI / 5f);

    /// <summary>A jar: base, a belly, a shoulder in to a neck, a lip and a lid.</summary>
    static readonly Vector2[] Jar =
        [new(0f, 0f), new(0.3f, 0f), new(0.35f, 0.1f), new(0.35f, 0.5f), new(0.2f, 0.6f), new(0.2f, 0.7f), new(0.25f, 0.7f), new(0.25f, 0.8f), new(0f, 0.8f)];

    /// <summary>Pappus: the profile's area times the distance its centroid travels, less what 96 flat sides cut off.</summary>
    static float JarVolume
    {
        get
        {
            double area = 0, moment = 0;
            for (int i = 0; i < Jar.Length; i++)
            {
                Vector2 a = Jar[i], b = Jar[(i + 1) % Jar.Length];
                double cross = a.X * b.Y - b.X * a.Y;
                area += cross / 2;
                // Adds this edge's share of the area's first moment about the axis, which equals
                // area times centroid distance. The edge from (0.3, 0) to (0.35, 0.1) has cross
                // 0.03 and adds 0.65 * 0.03 / 6 = 0.00325.
                moment += (a.X + b.X) * cross / 6;
            }
            // Must match the segment count BuildSolid passes for the jar. A regular polygon covers
            // sin(s) / s of its circle, where s is the angle of one side; for 96 sides that is
            // about 0.9993.
            double sides = 2 * Math.PI / 96;
            return (float)Math.Abs(2 * Math.PI * moment * Math.Sin(sides) / sides);
        }
    }

    /// <summary>A position rounded to a tenth of a millimetre, so vertices duplicated at seams compare equal.</summary>
    readonly record struct Key3(int X, int Y, int Z)
    {
        /// <summary>
        /// Float noise at a seam, such as a sine of 1e-7 where the first column has 0, rounds away
        /// to the same integer.
        /// </summary>
        public static Key3 Of(Vector3 v) => new((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
    }
}

/*
 * Tests `MeshHelper` on a small quad whose vertices, normals, tangents and indices are known by
 * heart. One test inverts the quad, two combine quads by explicit matrices or by the world
 * matrices of mesh filters, and a theory covers inputs that are refused with a logged error.
 * `FaceNormal` derives the facing from the winding, so triangles are checked independently of the
 * stored normals. The host is created for each test and disposed after it.
 */
using Orvantis.Helpers;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Tests.Framework.Helpers;

public sealed class MeshHelperTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A unit quad in the xy plane facing -z, with normals, tangents and texture coordinates.</summary>
    static Mesh Quad(string name = "quad") => new(name)
    {
        Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f)],
        UV = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Normals = [new(0f, 0f, -1f), new(0f, 0f, -1f), new(0f, 0f, -1f), new(0f, 0f, -1f)],
        Tangents = [new(1f, 0f, 0f, 1f), new(1f, 0f, 0f, 1f), new(1f, 0f, 0f, -1f), new(1f, 0f, 0f, 1f)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>
    /// Crosses two edges that leave the first corner, so swapping the winding flips the sign. For
    /// triangle 0 of the quad the edges are (0, 1, 0) and (1, 1, 0), which gives (0, 0, -1), the
    /// same as the stored normals.
    /// </summary>
    static Vector3 FaceNormal(Mesh mesh, int triangle)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Vector3 a = v[t[triangle * 3]], b = v[t[triangle * 3 + 1]], c = v[t[triangle * 3 + 2]];
        return Vector3.Cross(b - a, c - a).Normalized;
    }

    /// <summary>
    /// Compares each axis to four decimals, since rotations leave small rounding errors.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Fact]
    public void Inverting_flips_every_face_and_normal_and_leaves_the_source_alone()
    {
        var source = Quad();

        var inverted = MeshHelper.CreateInvertedMesh(source)!;

        Assert.Equal(source.Vertices, inverted.Vertices);
        Assert.Equal(source.UV, inverted.UV);
        // The whole index list is reversed, which turns every winding but also swaps the order of
        // the triangles. Comparing by triangle number below still works because both source faces
        // point the same way.
        Assert.Equal([3, 2, 0, 2, 1, 0], inverted.Triangles);
        for (int triangle = 0; triangle < 2; triangle++)
            AssertNear(-FaceNormal(source, triangle), FaceNormal(inverted, triangle));
        for (int i = 0; i < 4; i++)
        {
            AssertNear(-source.Normals[i], inverted.Normals[i]);
            Vector4 before = source.Tangents[i], after = inverted.Tangents[i];
            // Only w, the handedness sign of the tangent, changes. The third vertex starts at -1
            // and so must become +1, which rules out a constant result.
            Assert.Equal(new Vector4(before.X, before.Y, before.Z, -before.W), after);
        }
        // Writing into arrays shared with the source would show up here.
        Assert.Equal(new Vector3(0f, 0f, -1f), source.Normals[0]);
        Assert.Equal([0, 1, 2, 0, 2, 3], source.Triangles);
    }

    [Fact]
    public void Combining_places_each_mesh_by_its_matrix_and_keeps_every_part_in_one_sub_mesh()
    {
        var plain = Quad("plain");
        var twoParts = Quad("two parts");
        // Gives each triangle its own sub mesh; a combine that took only the first would lose the
        // second triangle.
        twoParts.SetIndices([0, 1, 2, 0, 2, 3], [new SubMeshDescriptor(0, 3), new SubMeshDescriptor(3, 3)]);
        var turnAndLift = Matrix4x4.TRS(new Vector3(0f, 5f, 0f), Quaternion.Euler(0f, 180f, 0f), Vector3.One);

        // A null matrix leaves the mesh where it is, as the check of vertex 2 at (1, 1, 0)
        // confirms.
        var combined = MeshHelper.CombineMeshes([(plain, null), (twoParts, turnAndLift)])!;

        Assert.Equal(1, combined.SubMeshCount);
        Assert.Equal(8, combined.VertexCount);
        // The second quad's indices are raised by 4, the vertex count of the first, so 0, 2, 3
        // becomes 4, 6, 7.
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], combined.Triangles);
        AssertNear(new Vector3(1f, 1f, 0f), combined.Vertices[2]);
        // Vertex 6 is corner 2 of the second quad: the half turn takes (1, 1, 0) to (-1, 1, 0),
        // and the lift of 5 gives (-1, 6, 0).
        AssertNear(new Vector3(-1f, 6f, 0f), combined.Vertices[6]);
        // The turned quad faces +z now, its normals with it.
        AssertNear(new Vector3(0f, 0f, 1f), combined.Normals[6]);
        // Triangle 3 uses indices 4, 6, 7 and so belongs to the turned quad. Its winding must
        // agree with the rotated normals.
        AssertNear(new Vector3(0f, 0f, 1f), FaceNormal(combined, 3));
        // The joined copy of the two-part mesh is gone; the inputs are untouched.
        Assert.Equal(2, twoParts.SubMeshCount);
        Assert.Equal(new Vector3(1f, 1f, 0f), twoParts.Vertices[2]);
    }

    [Fact]
    public void Combining_filters_places_each_mesh_by_its_objects_world_matrix()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var filters = new MeshFilter?[2];
        for (int i = 0; i < 2; i++)
        {
            var node = new GameObject("node" + i);
            node.Transform.SetParent(parent, false);
            node.Transform.LocalPosition = new Vector3(0f, 0f, i);
            filters[i] = node.AddComponent<MeshFilter>();
            filters[i]!.SharedMesh = Quad();
        }

        var combined = MeshHelper.CombineMeshes(filters)!;

        // Corner (1, 1, 0) is doubled by the parent's scale and shifted by 10 to (12, 2, 0). In
        // the second node it starts one unit deeper, which the scale turns into z = 2.
        AssertNear(new Vector3(12f, 2f, 0f), combined.Vertices[2]);
        AssertNear(new Vector3(12f, 2f, 2f), combined.Vertices[6]);
    }

    /// <summary>
    /// Each row pairs a key with the exact error text. The rows are static while the host belongs
    /// to a test instance, so the test builds the meshes from the key.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "none", "Meshes length need to greater than 2!!!" },
        { "one", "Meshes length need to greater than 2!!!" },
        { "unreadable", "Mesh locked is not Readable" },
        { "missing", "Mesh is missing" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Combining_too_few_or_unreadable_meshes_reports_it_and_gives_nothing(string input, string error)
    {
        var locked = Quad("locked");
        locked.IsReadable = false;
        // A null list and a single mesh share one error. The last two cases put the bad mesh
        // second, so checking only the first entry would not be enough.
        List<(Mesh?, Matrix4x4?)>? meshes = input switch
        {
            "none" => null,
            "one" => [(Quad(), null)],
            "unreadable" => [(Quad(), null), (locked, null)],
            _ => [(Quad(), null), (null, null)],
        };
        using var log = new LogCapture();

        Assert.Null(MeshHelper.CombineMeshes(meshes));

        // The list must hold this one error, so a second report for the same input fails too.
        Assert.Equal([error], log.Errors);
    }
}

/*
 * Tests how Mesh.CombineMeshes places, joins and fills in its sources, and how ExtractSubMesh
 * takes them apart again. Place pairs a mesh with a matrix, and each test compares the combined
 * arrays with the source arrays, relying on sources being appended in the order given. That order
 * is why offsets such as the first mesh's vertex count locate the second mesh's data.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Geometry;

public class MeshCombineTests
{
    static CombineInstance Place(Mesh mesh, Matrix4x4 matrix, int subMesh = 0) => new() { Mesh = mesh, Transform = matrix, SubMeshIndex = subMesh };

    [Fact]
    public void Combined_meshes_take_their_matrices_and_keep_or_merge_their_sub_meshes()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        Mesh plane = MeshBuilder.Plane(new Vector2(2f, 2f));
        // A quarter turn about z takes +x to +y and +y to -x, so the plane stands upright at x = 0
        // and spans y from 2 to 4.
        Matrix4x4 lifted = Matrix4x4.TRS(new Vector3(0f, 3f, 0f), Quaternion.Euler(0f, 0f, 90f), Vector3.One);
        CombineInstance[] parts = [Place(box, Matrix4x4.Translate(Vector3.Right * 5f)), Place(plane, lifted)];

        var merged = new Mesh();
        merged.CombineMeshes(parts);
        Assert.Equal(1, merged.SubMeshCount);
        Assert.Equal(box.VertexCount + plane.VertexCount, merged.VertexCount);
        Assert.Equal(box.Triangles.Length + plane.Triangles.Length, merged.Triangles.Length);
        MathAssert.Close(box.Vertices[0] + Vector3.Right * 5f, merged.Vertices[0]);
        // The plane turned on its side: its up-facing normal now faces -x, and its indices follow the box's vertices.
        MathAssert.Close(Vector3.Left, merged.Normals[box.VertexCount]);
        Assert.Equal(plane.Triangles[0] + box.VertexCount, merged.Triangles[box.Triangles.Length]);
        // The low corner mixes both parts: x and z come from the plane, y from the box. In the
        // high corner, 5.5 is the box's and 4 the plane's.
        MathAssert.Close(new Vector3(0f, -0.5f, -1f), merged.Bounds.Min);
        MathAssert.Close(new Vector3(5.5f, 4f, 1f), merged.Bounds.Max);

        var kept = new Mesh();
        kept.CombineMeshes(parts, mergeSubMeshes: false);
        Assert.Equal(2, kept.SubMeshCount);
        // The second sub-mesh starts where the box's indices end.
        Assert.Equal(new SubMeshDescriptor(box.Triangles.Length, plane.Triangles.Length), kept.GetSubMesh(1));
    }

    [Fact]
    public void Splitting_sub_meshes_back_out_gives_the_placed_meshes()
    {
        Mesh cone = MeshBuilder.Cone(0.5f, 1f, 12);
        Mesh torus = MeshBuilder.Torus(1f, 0.2f, 12, 8);
        // The scale is uniform, so turning normals by the same matrix and normalizing them, as
        // done below, is correct. Uneven scaling would need the inverse transpose.
        Matrix4x4 place = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, 20f, 30f), new Vector3(2f, 2f, 2f));
        var combined = new Mesh();
        combined.CombineMeshes([Place(cone, Matrix4x4.Identity), Place(torus, place)], mergeSubMeshes: false);

        Mesh first = combined.ExtractSubMesh(0), second = combined.ExtractSubMesh(1);
        // The torus uses every vertex, so it comes back index for index; the cone's unused pole copy is left out.
        Assert.Equal(torus.Triangles, second.Triangles);
        Assert.Equal(torus.UV, second.UV);
        for (int i = 0; i < torus.VertexCount; i++)
        {
            MathAssert.Close(place.MultiplyPoint3x4(torus.Vertices[i]), second.Vertices[i], 1e-4f);
            MathAssert.Close(place.MultiplyVector(torus.Normals[i]).Normalized, second.Normals[i], 1e-4f);
        }
        // Counts the distinct vertices that the cone's triangles refer to.
        Assert.Equal(new HashSet<int>(cone.Triangles).Count, first.VertexCount);
        Assert.Equal(cone.Triangles.Length, first.Triangles.Length);
        for (int k = 0; k < cone.Triangles.Length; k++)
        {
            // Compared through the indices because leaving out a vertex can renumber those after
            // it. Equality is exact since the cone was placed by the identity.
            Assert.Equal(cone.Vertices[cone.Triangles[k]], first.Vertices[first.Triangles[k]]);
            Assert.Equal(cone.UV[cone.Triangles[k]], first.UV[first.Triangles[k]]);
        }
    }

    [Fact]
    public void A_mirroring_matrix_reverses_the_winding_so_faces_still_face_out()
    {
        Mesh sphere = MeshBuilder.Sphere(1f, 12, 8);
        var mirrored = new Mesh();
        // Negating one axis turns clockwise triangles counter-clockwise. Unless two corners of
        // each are swapped, the faces would point into the sphere.
        mirrored.CombineMeshes([Place(sphere, Matrix4x4.Scale(new Vector3(-1f, 1f, 1f)))]);
        for (int i = 0; i < mirrored.Triangles.Length; i += 3)
        {
            Vector3 a = mirrored.Vertices[mirrored.Triangles[i]], b = mirrored.Vertices[mirrored.Triangles[i + 1]], c = mirrored.Vertices[mirrored.Triangles[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            // A triangle without area has no direction to test.
            if (face.SqrMagnitude < 1e-12f) continue;
            Assert.True(Vector3.Dot(face, a + b + c) > 0f, $"triangle {i / 3} faces in");
            Assert.True(Vector3.Dot(face, mirrored.Normals[mirrored.Triangles[i]]) > 0f, $"triangle {i / 3} disagrees with its normal");
        }
    }

    [Fact]
    public void Missing_attributes_are_filled_and_unreadable_meshes_left_out()
    {
        using var log = new LogCapture();
        Mesh coloured = MeshBuilder.Plane(Vector2.One);
        coloured.Colors = [Color.Red, Color.Red, Color.Red, Color.Red];
        // Has neither normals, colours nor UVs. Its corners are ordered so that the cross product
        // of its edges points up, which is the normal expected below.
        var bare = new Mesh { Vertices = [Vector3.Zero, Vector3.Forward, Vector3.Right], Triangles = [0, 1, 2] };
        Mesh hidden = MeshBuilder.Box(Vector3.One);
        hidden.IsReadable = false;

        var combined = new Mesh();
        combined.CombineMeshes([Place(coloured, Matrix4x4.Identity), Place(bare, Matrix4x4.Identity), Place(hidden, Matrix4x4.Identity)]);
        // Four vertices of the plane and three of the bare triangle; the unreadable box adds none.
        // Indices 5 and 6 therefore belong to the bare triangle.
        Assert.Equal(7, combined.VertexCount);
        Assert.Equal(Color.White, combined.Colors![5]);
        MathAssert.Close(Vector3.Up, combined.Normals[5]);
        Assert.Equal(Vector2.Zero, combined.UV[6]);
        Assert.Single(log.Errors);
        Assert.Contains("not readable", log.Errors.Single());
    }

    [Fact]
    public void More_vertices_than_16_bit_indices_reach_switch_to_32_bits()
    {
        Mesh grid = MeshBuilder.Grid(Vector2.One, 200, 200);
        var combined = new Mesh();
        combined.CombineMeshes([Place(grid, Matrix4x4.Identity), Place(grid, Matrix4x4.Translate(Vector3.Up))]);
        // One grid's 40401 vertices fit 16-bit indices, but two make 80802, beyond 65535.
        Assert.Equal(2 * 201 * 201, combined.VertexCount);
        Assert.Equal(IndexFormat.UInt32, combined.IndexFormat);
    }
}

/*
 * Checks how a game mesh becomes the flat arrays raylib takes. The game is left-handed and raylib
 * right-handed, so conversion negates z, and because a mirror turns triangles inside out it must
 * also reverse their winding. The tests build small meshes, convert them and compare the arrays by
 * hand-worked values, or run the winding check over every triangle. They also cover the parts a
 * mesh may leave out, the reuse of an earlier result, meshes too large for 16-bit indices, and
 * index lists that must be refused.
 */
using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using NumericsVector3 = System.Numerics.Vector3;

namespace Sizzle.Engine.Tests.Backend;

public class MeshConversionTests
{
    /// <summary>
    /// Positions and normals are packed three floats to a vertex, so vertex 2 is read from elements
    /// 6, 7 and 8.
    /// </summary>
    static NumericsVector3 Read(float[] values, int vertex) => new(values[vertex * 3], values[vertex * 3 + 1], values[vertex * 3 + 2]);

    /// <summary>In raylib's right-handed space a front face winds counter-clockwise: its cross product points along the normal.</summary>
    static void AssertCounterClockwiseFront(RaylibMeshData data)
    {
        for (int triangle = 0; triangle < data.TriangleCount; triangle++)
        {
            // Without an index list the corners are simply consecutive vertices: triangle 2 uses
            // 6, 7 and 8. This lets the same check serve indexed and unindexed data.
            int a = data.Indices?[triangle * 3] ?? triangle * 3;
            int b = data.Indices?[triangle * 3 + 1] ?? triangle * 3 + 1;
            int c = data.Indices?[triangle * 3 + 2] ?? triangle * 3 + 2;
            NumericsVector3 pa = Read(data.Positions, a), face = NumericsVector3.Cross(Read(data.Positions, b) - pa, Read(data.Positions, c) - pa);
            // The comparison is strict, so a triangle with no area fails as well, its cross
            // product being zero. The first corner's normal stands for the whole face.
            Assert.True(NumericsVector3.Dot(face, Read(data.Normals, a)) > 0f, $"triangle {triangle} would be culled");
        }
    }

    [Fact]
    public void Positions_and_normals_are_mirrored_and_front_faces_stay_front()
    {
        Mesh box = MeshBuilder.RoundedBox(new Vector3(1f, 2f, 3f), 0.2f, 2);
        RaylibMeshData data = MeshConversion.Convert(box);
        Assert.Equal(box.VertexCount, data.VertexCount);
        Assert.NotNull(data.Indices);
        for (int i = 0; i < box.VertexCount; i++)
        {
            Assert.Equal(new NumericsVector3(box.Vertices[i].X, box.Vertices[i].Y, -box.Vertices[i].Z), Read(data.Positions, i));
            Assert.Equal(new NumericsVector3(box.Normals[i].X, box.Normals[i].Y, -box.Normals[i].Z), Read(data.Normals, i));
        }
        AssertCounterClockwiseFront(data);
    }

    [Fact]
    public void Texture_coordinates_pass_through_colours_become_bytes_and_missing_parts_are_filled_in()
    {
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right],
            UV = [new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 0.25f)],
            Triangles = [0, 1, 2],
        };
        RaylibMeshData plain = MeshConversion.Convert(mesh);
        // Textures go up bottom row first, so v = 0 is the bottom on both sides: nothing to flip.
        Assert.Equal([0f, 0f, 0f, 1f, 1f, 0.25f], plain.TexCoords);
        // The mesh has no tangents or colours, so tangents come out as zeros and colours as opaque
        // white, which leaves a tint unchanged.
        Assert.All(plain.Tangents, value => Assert.Equal(0f, value));
        Assert.All(plain.Colors, channel => Assert.Equal(255, channel));
        // No normals given: the face's own, facing -z in the game, +z once mirrored.
        Assert.Equal(new NumericsVector3(0f, 0f, 1f), Read(plain.Normals, 0));

        mesh.Colors = [new Color(1f, 0f, 0.5f, 1f), Color.Clear, new Color(2f, -1f, 0.2f, 0.5f)];
        mesh.UV = [];
        RaylibMeshData colored = MeshConversion.Convert(mesh);
        // Channels are clamped to 0..1, then scaled by 255 and rounded: 0.5 gives 127.5 and so
        // 128, 0.2 gives 51, while 2 becomes 255 and -1 becomes 0.
        Assert.Equal([255, 0, 128, 255, 0, 0, 0, 0, 255, 0, 51, 128], colored.Colors);
        // The even elements are the u values; with the UVs removed they must be zero, not left
        // over from the mesh's earlier ones.
        Assert.All(colored.TexCoords.Where((_, i) => i % 2 == 0), u => Assert.Equal(0f, u));
    }

    [Fact]
    public void Tangents_mirror_with_their_handedness_and_the_second_uv_set_comes_along()
    {
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right],
            Tangents = [new Vector4(0f, 0f, 1f, 1f), new Vector4(1f, 0f, 0f, -1f), new Vector4(0f, 1f, 0f, 1f)],
            UV2 = [new Vector2(0.5f, -0.5f), new Vector2(1f, 2f), new Vector2(3f, 4f)],
            Triangles = [0, 1, 2],
        };
        RaylibMeshData data = MeshConversion.Convert(mesh);
        // Both z and w change sign: (0, 0, 1, 1) becomes (0, 0, -1, -1). The mirror reverses
        // handedness, so w has to flip for the bitangent to keep pointing the right way.
        Assert.Equal([0f, 0f, -1f, -1f, 1f, 0f, 0f, 1f, 0f, 1f, 0f, -1f], data.Tangents);
        Assert.Equal([0.5f, -0.5f, 1f, 2f, 3f, 4f], data.TexCoords2);
    }

    [Fact]
    public void Sub_meshes_keep_their_index_ranges_and_a_second_conversion_reuses_the_arrays()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        int[] all = box.Triangles;
        // Splits the same triangles into two ranges, the first 12 indices and the rest. Those
        // ranges stay valid after conversion only if no triangle moves within the list.
        box.SetIndices(all, [new SubMeshDescriptor(0, 12), new SubMeshDescriptor(12, all.Length - 12)]);
        var data = new RaylibMeshData();
        MeshConversion.Convert(box, data);
        float[] positions = data.Positions;
        ushort[] indices = data.Indices!;
        for (int corner = 0; corner < all.Length; corner += 3)
        {
            // Each triangle stays where it was in the list, only its second and third corners swap.
            Assert.Equal(all[corner], indices[corner]);
            Assert.Equal(all[corner + 1], indices[corner + 2]);
        }
        // Changes a vertex in place so the second conversion has something new to write. The
        // arrays must be the same objects yet hold the new value: element 2 is vertex 0's z, 5
        // mirrored to -5.
        box.Vertices[0] = new Vector3(5f, 5f, 5f);
        MeshConversion.Convert(box, data);
        Assert.Same(positions, data.Positions);
        Assert.Same(indices, data.Indices);
        Assert.Equal(-5f, data.Positions[2]);
    }

    [Fact]
    public void A_mesh_too_big_for_16_bit_indices_is_listed_corner_by_corner()
    {
        Mesh sphere = MeshBuilder.Sphere(1f, 400, 200);
        // Guards the test's own premise: a sphere within the limit would be converted with indices
        // and the checks below would be about the wrong path.
        Assert.True(sphere.VertexCount > MeshConversion.MaxIndexedVertices);
        RaylibMeshData data = MeshConversion.Convert(sphere);
        Assert.Null(data.Indices);
        // With no indices a shared vertex is repeated for each corner that uses it, so there are
        // as many vertices as the mesh had indices.
        Assert.Equal(sphere.Triangles.Length, data.VertexCount);
        AssertCounterClockwiseFront(data);
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, "not a multiple of 3")]
    [InlineData(new[] { 0, 1, 3 }, "index 3 outside its 3 vertices")]
    [InlineData(new[] { 0, -1, 2 }, "index -1 outside")]
    public void Broken_triangles_are_refused_naming_the_mesh(int[] triangles, string complaint)
    {
        var mesh = new Mesh("Broken") { Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right], Triangles = triangles };
        var refusal = Assert.Throws<ArgumentException>(() => MeshConversion.Convert(mesh));
        Assert.Contains("'Broken'", refusal.Message);
        Assert.Contains(complaint, refusal.Message);
    }
}

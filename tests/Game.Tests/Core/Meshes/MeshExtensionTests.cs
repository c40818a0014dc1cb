/*
 * Checks that GetSubmesh cuts one sub-mesh out of a mesh as a mesh of its own, with just the
 * vertices it uses, renumbered in order of first use. ThreeQuads builds the small source mesh,
 * whose positions and optional colours and bone indices tell which source vertex a result came
 * from; other mesh tests reuse it. A separate large mesh tests the switch from 16-bit to 32-bit
 * indices.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Meshes;

namespace Sizzle.Game.Tests.Core.Meshes;

public sealed class MeshExtensionTests
{
    /// <summary>Three quads side by side as three sub-meshes; the middle one shares an edge with each neighbour.</summary>
    internal static Mesh ThreeQuads(bool withColorsAndBones = false)
    {
        var vertices = new Vector3[8];
        var uv = new Vector2[8];
        var normals = new Vector3[8];
        // Column c owns vertex 2c at the bottom and 2c + 1 at the top. Four columns bound three
        // quads, so the two inner columns are shared by neighbours.
        for (int column = 0; column < 4; column++)
        {
            vertices[column * 2] = new Vector3(column, 0f, 0f);
            vertices[column * 2 + 1] = new Vector3(column, 1f, 0f);
            uv[column * 2] = new Vector2(column / 3f, 0f);
            uv[column * 2 + 1] = new Vector2(column / 3f, 1f);
            normals[column * 2] = normals[column * 2 + 1] = Vector3.Back;
        }
        var mesh = new Mesh("quads") { Vertices = vertices, UV = uv, Normals = normals };
        if (withColorsAndBones)
        {
            var colors = new Color32[8];
            var weights = new BoneWeight[8];
            for (int i = 0; i < 8; i++)
            {
                // Both values identify the vertex: red is i * 30, at most 210 and so within a
                // byte, and the bone index is i itself.
                colors[i] = new Color32((byte)(i * 30), 0, 0, 255);
                weights[i] = new BoneWeight { BoneIndex0 = i, Weight0 = 1f };
            }
            mesh.Colors32 = colors;
            mesh.BoneWeights = weights;
        }
        var indices = new List<int>();
        var layout = new SubMeshDescriptor[3];
        for (int quad = 0; quad < 3; quad++)
        {
            int a = quad * 2;
            // The descriptor must be made before the indices are added, because the current count
            // is the start of this quad: 0, 6, then 12.
            layout[quad] = new SubMeshDescriptor(indices.Count, 6);
            indices.AddRange([a, a + 1, a + 3, a, a + 3, a + 2]);
        }
        mesh.SetIndices([.. indices], layout);
        return mesh;
    }

    /// <summary>
    /// The valid indices are 0 to 2, so these are the nearest values on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_index_outside_the_sub_meshes_gives_nothing(int index) => Assert.Null(ThreeQuads().GetSubmesh(index));

    [Fact]
    public void A_sub_mesh_keeps_only_its_vertices_in_first_use_order_with_their_attributes()
    {
        Mesh middle = ThreeQuads().GetSubmesh(1)!;

        Assert.Equal([new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(2f, 1f, 0f), new Vector3(2f, 0f, 0f)], middle.Vertices);
        // Quad 1 reads source vertices 2, 3, 5, 2, 5, 4. Numbered by first use, 2 becomes 0, 3
        // becomes 1, 5 becomes 2 and 4 becomes 3.
        Assert.Equal([0, 1, 2, 0, 2, 3], middle.Triangles);
        Assert.Equal(1, middle.SubMeshCount);
        Assert.Equal([new Vector2(1f / 3f, 0f), new Vector2(1f / 3f, 1f), new Vector2(2f / 3f, 1f), new Vector2(2f / 3f, 0f)], middle.UV);
        Assert.All(middle.Normals, n => Assert.Equal(Vector3.Back, n));
        // Attributes missing from the source stay missing, and they read differently: Colors is
        // null, whereas BoneWeights and UV2 are empty arrays.
        Assert.Null(middle.Colors);
        Assert.Empty(middle.BoneWeights);
        Assert.Empty(middle.UV2);
    }

    [Fact]
    public void Colours_and_bone_weights_follow_their_vertices()
    {
        Mesh last = ThreeQuads(withColorsAndBones: true).GetSubmesh(2)!;
        // Vertices 4, 5, 7, 6 of the source, in that order.
        Assert.Equal([120, 150, 210, 180], last.Colors32.Select(c => (int)c.R));
        Assert.Equal([4, 5, 7, 6], last.BoneWeights.Select(w => w.BoneIndex0));
    }

    [Theory]
    [InlineData(65535, IndexFormat.UInt16)]
    [InlineData(65536, IndexFormat.UInt32)]
    [InlineData(70000, IndexFormat.UInt32)]
    public void A_sub_mesh_past_65535_vertices_gets_32_bit_indices(int vertexCount, IndexFormat expected)
    {
        // The length is rounded up to whole triangles, and Math.Min repeats the last vertex in the
        // spare places: 65536 vertices give 65538 indices, the last three all 65535.
        var indices = new int[(vertexCount + 2) / 3 * 3];
        for (int i = 0; i < indices.Length; i++) indices[i] = Math.Min(i, vertexCount - 1);
        // The ten extra vertices are used by no triangle and must be dropped. If they counted, the
        // 65535 case would have 65545 vertices and get 32-bit indices.
        var big = new Mesh("big") { Vertices = new Vector3[vertexCount + 10], Triangles = indices };

        Mesh piece = big.GetSubmesh(0)!;

        Assert.Equal(vertexCount, piece.VertexCount);
        Assert.Equal(expected, piece.IndexFormat);
    }
}

/*
 * Checks the data a Mesh holds: sub-meshes over one shared index list, blend shapes, copies,
 * tangents and clearing. Most tests start from a fresh Quad and change it through the mesh's own
 * methods, then read the buffers back. No host is needed, since the work is done on plain arrays.
 * Rejected input is expected to throw: incomplete triangles, layouts that leave gaps, and blend
 * frames of the wrong size or order.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Rendering;

public class MeshDataTests
{
    /// <summary>
    /// A unit square of four vertices and six indices, wound clockwise when seen from above so that
    /// it faces +y. Later expectations count on these numbers.
    /// </summary>
    static Mesh Quad() => new()
    {
        Vertices = [new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, 0f)],
        UV = [new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    [Fact]
    public void Sub_meshes_split_one_index_list_and_move_along_when_one_changes()
    {
        Mesh mesh = Quad();
        mesh.SubMeshCount = 3;
        // Raising the count adds empty sub-meshes at the end of the list, hence start 6 and count
        // 0.
        Assert.Equal(new SubMeshDescriptor(6, 0), mesh.GetSubMesh(1));
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([0, 2, 3], 1);
        mesh.SetTriangles([3, 2, 1, 1, 0, 3], 2);
        Assert.Equal([0, 1, 2, 0, 2, 3, 3, 2, 1, 1, 0, 3], mesh.Triangles);

        // Growing the first pushes the others along and leaves their contents alone.
        mesh.SetTriangles([0, 1, 2, 2, 1, 0], 0);
        // The first sub-mesh grows from 3 to 6 indices, so the second moves from 3 to 6 and the
        // third from 6 to 9.
        Assert.Equal([6, 3, 9], new[] { mesh.GetIndexStart(1), mesh.GetIndexCount(1), mesh.GetIndexStart(2) });
        Assert.Equal([0, 2, 3], mesh.GetTriangles(1));
        Assert.Equal([3, 2, 1, 1, 0, 3], mesh.GetTriangles(2));

        // Shrinking drops the last sub-meshes with their triangles; assigning the whole list makes one again.
        mesh.SubMeshCount = 2;
        Assert.Equal(9, mesh.Triangles.Length);
        mesh.Triangles = [0, 1, 2];
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(1));
        // Two indices do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1], 0));
    }

    /// <summary>
    /// The numbers are pairs of start and count over six indices. An empty sub-mesh at the end is
    /// accepted. The refused layouts leave a gap at index 3, stop after three indices, or cover all
    /// six with counts of 2 and 4, which are not multiples of three.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 3, 3 }, true)]
    [InlineData(new[] { 0, 6, 6, 0 }, true)]
    [InlineData(new[] { 0, 3, 4, 2 }, false)]
    [InlineData(new[] { 0, 3 }, false)]
    [InlineData(new[] { 0, 2, 2, 4 }, false)]
    public void A_whole_index_layout_must_cover_the_list_in_whole_triangles(int[] startsAndCounts, bool accepted)
    {
        Mesh mesh = Quad();
        var layout = new SubMeshDescriptor[startsAndCounts.Length / 2];
        for (int i = 0; i < layout.Length; i++) layout[i] = new SubMeshDescriptor(startsAndCounts[2 * i], startsAndCounts[2 * i + 1]);
        if (accepted)
        {
            mesh.SetIndices([0, 1, 2, 0, 2, 3], layout);
            Assert.Equal(layout.Length, mesh.SubMeshCount);
        }
        else Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1, 2, 0, 2, 3], layout));
    }

    [Fact]
    public void Blend_shapes_are_found_by_name_and_give_their_frames_back()
    {
        Mesh mesh = Quad();
        Vector3[] up = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up];
        mesh.AddBlendShapeFrame("smile", 100f, up);
        // The optional arrays after the vertex offsets are normals and then tangents; this frame
        // passes normals but no tangents.
        mesh.AddBlendShapeFrame("sad", 50f, [Vector3.Zero, Vector3.Down, Vector3.Zero, Vector3.Zero], up, null);
        mesh.AddBlendShapeFrame("sad", 100f, [Vector3.Zero, Vector3.Down * 3f, Vector3.Zero, Vector3.Zero]);
        up[0] = Vector3.Zero; // the mesh keeps its own copy
        Assert.Equal(2, mesh.BlendShapeCount);
        Assert.Equal(1, mesh.GetBlendShapeIndex("sad"));
        // Lookup is case-sensitive, and a missing name gives -1 instead of throwing.
        Assert.Equal(-1, mesh.GetBlendShapeIndex("Sad"));
        Assert.Equal("smile", mesh.GetBlendShapeName(0));
        Assert.Equal(2, mesh.GetBlendShapeFrameCount(1));
        Assert.Equal(50f, mesh.GetBlendShapeFrameWeight(1, 0));

        var vertices = new Vector3[4];
        var normals = new Vector3[4];
        // Filled with ones, so that the zeros checked below prove the buffer was overwritten even
        // though the frame has no tangents.
        var tangents = new Vector3[] { Vector3.One, Vector3.One, Vector3.One, Vector3.One };
        mesh.GetBlendShapeFrameVertices(0, 0, vertices, normals, tangents);
        Assert.Equal(Vector3.Up, vertices[0]);
        Assert.All(tangents, t => Assert.Equal(Vector3.Zero, t));
        // A null buffer is skipped, so a caller can ask for normals alone.
        mesh.GetBlendShapeFrameVertices(1, 0, null, normals, null);
        Assert.Equal(Vector3.Up, normals[2]);

        // Weights within a shape must rise, and 80 would follow 100. The next call fails because
        // three offsets do not match four vertices.
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShapeFrame("sad", 80f, new Vector3[4]));
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShapeFrame("frown", 100f, new Vector3[3]));
    }

    [Fact]
    public void A_copy_owns_every_buffer()
    {
        Mesh mesh = Quad();
        mesh.Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up];
        mesh.BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(0), BoneWeight.Single(1), BoneWeight.Single(1)];
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Translate(Vector3.Left)];
        // Channels count from zero, so channel 2 is the one read as UV3.
        mesh.SetUVs(2, [Vector2.One, Vector2.One, Vector2.One, Vector2.One]);
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 2, 3], 1);
        mesh.AddBlendShapeFrame("lift", 100f, [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up]);

        Mesh copy = EngineObject.Instantiate(mesh);
        Assert.Equal("Mesh(Clone)", copy.Name);
        Assert.NotEqual(mesh.InstanceId, copy.InstanceId);
        // Writes straight into the copy's arrays; if a buffer were shared, the change would show
        // in the original's asserts below.
        copy.Vertices[0] = Vector3.One;
        copy.Normals[0] = Vector3.Down;
        copy.BoneWeights[0] = BoneWeight.Single(1);
        copy.BindPoses[0] = Matrix4x4.Zero;
        copy.UV3[0] = Vector2.Zero;
        copy.SetTriangles([0, 1, 2], 1);
        copy.ClearBlendShapes();

        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
        Assert.Equal(Vector3.Up, mesh.Normals[0]);
        Assert.Equal(BoneWeight.Single(0), mesh.BoneWeights[0]);
        Assert.Equal(Matrix4x4.Identity, mesh.BindPoses[0]);
        Assert.Equal(Vector2.One, mesh.UV3[0]);
        Assert.Equal([0, 2, 3], mesh.GetTriangles(1));
        Assert.Equal(1, mesh.BlendShapeCount);
    }

    [Fact]
    public void Tangents_follow_u_and_their_sign_gives_the_side_of_v()
    {
        // The quad lies in y = 0 facing up, u along +x and v along +z.
        Mesh mesh = Quad();
        // Normals come first because the sign in a tangent's w is measured against them.
        mesh.RecalculateNormals();
        Assert.Equal(Vector3.Up, mesh.Normals[0]);
        mesh.RecalculateTangents();
        foreach (Vector4 tangent in mesh.Tangents)
        {
            MathAssert.Close(Vector3.Right, (Vector3)tangent);
            // cross(up, right) is -z, and v runs along +z.
            Assert.Equal(-1f, tangent.W);
        }

        // Mirroring v flips the side.
        mesh.UV = [new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f)];
        mesh.RecalculateTangents();
        Assert.All(mesh.Tangents, t => Assert.Equal(1f, t.W));

        // On a sphere every tangent is a unit vector at right angles to its normal.
        Mesh sphere = MeshBuilder.Sphere(1f, 16, 8);
        sphere.RecalculateTangents();
        // Vertices that no triangle uses have no surface to take a tangent from, so only indexed
        // ones are checked.
        var used = new HashSet<int>(sphere.Triangles);
        foreach (int i in used)
        {
            Vector3 tangent = sphere.Tangents[i];
            MathAssert.Close(1f, tangent.Magnitude);
            MathAssert.Close(0f, Vector3.Dot(tangent, sphere.Normals[i]));
        }
    }

    [Fact]
    public void Clear_empties_everything_but_the_index_format()
    {
        Mesh mesh = Quad();
        // The format and the buffers are set before Clear, so the asserts can tell what was kept
        // from what was emptied.
        mesh.IndexFormat = IndexFormat.UInt32;
        mesh.SubMeshCount = 2;
        mesh.BoneWeights = new BoneWeight[4];
        mesh.AddBlendShapeFrame("lift", 100f, new Vector3[4]);
        mesh.Colors32 = [new Color32(255, 0, 0, 255), default, default, default];
        // Colors32 and Colors are two views of the same data, with 255 read as 1.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), mesh.Colors![0]);
        mesh.Clear();
        Assert.Equal(0, mesh.VertexCount);
        Assert.Empty(mesh.Triangles);
        Assert.Empty(mesh.BoneWeights);
        Assert.Empty(mesh.Colors32);
        // A cleared mesh still has one sub-mesh, now empty, rather than none.
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Equal(0, mesh.BlendShapeCount);
        Assert.Equal(IndexFormat.UInt32, mesh.IndexFormat);
    }
}

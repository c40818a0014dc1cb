/*
 * Checks MeshSlicer, which splits a mesh, or an object as it is drawn, by a plane into a lower
 * hull behind the plane's normal and an upper hull in front of it. Both get a cut face in their
 * own sub-mesh, and a plane that misses gives null. Most checks rest on Volume, which gives the
 * right value only for a closed mesh with outward faces, so a missing or inverted cut face shows
 * up as a wrong number. CapSides measures the cut faces by position.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Slicing;

namespace Sizzle.Game.Tests.Core.Slicing;

public class MeshSlicerTests
{
    /// <summary>
    /// The unit box reaches from -0.5 to 0.5 on each axis. Offset 0.25 along +y leaves 0.75 below
    /// the plane. With normal -z and offset -0.4 the plane stands at z = 0.4, and the lower side is
    /// z above 0.4, a share of 0.1.
    /// </summary>
    [Theory]
    // normal x, y, z, offset of the plane from the centre along the normal, expected lower share of the volume
    [InlineData(1f, 0f, 0f, 0f, 0.5f)]
    [InlineData(0f, 1f, 0f, 0.25f, 0.75f)]
    [InlineData(0f, 0f, -1f, -0.4f, 0.1f)]
    [InlineData(1f, 1f, 0f, 0f, 0.5f)]
    [InlineData(1f, 2f, 3f, 0f, 0.5f)]
    public void Both_hulls_of_a_box_are_closed_and_share_its_volume(float nx, float ny, float nz, float offset, float lowerShare)
    {
        using var host = new HeadlessHost();
        var box = MeshBuilder.Box(new Vector3(1f, 1f, 1f));
        var normal = new Vector3(nx, ny, nz).Normalized;
        var plane = new Plane(normal, normal * offset);

        var hull = MeshSlicer.Slice(box, plane);

        Assert.NotNull(hull);
        Assert.Equal(lowerShare, Volume(hull.LowerHull), 3);
        Assert.Equal(1f - lowerShare, Volume(hull.UpperHull), 3);
        // The small tolerance admits the new vertices on the plane itself, which rounding may put
        // slightly to either side.
        foreach (var vertex in hull.LowerHull.Vertices) Assert.True(plane.GetDistanceToPoint(vertex) <= 1e-5f);
        foreach (var vertex in hull.UpperHull.Vertices) Assert.True(plane.GetDistanceToPoint(vertex) >= -1e-5f);
    }

    [Fact]
    public void The_cut_faces_lie_in_the_plane_face_out_of_each_hull_and_fill_the_section()
    {
        using var host = new HeadlessHost();
        var box = MeshBuilder.Box(new Vector3(2f, 1f, 1f));
        var plane = new Plane(Vector3.Right, new Vector3(0.3f, 0f, 0f));

        var hull = MeshSlicer.Slice(box, plane)!;

        Assert.Equal(box.SubMeshCount + 1, hull.LowerHull.SubMeshCount);
        // Sub-mesh indices start at zero, so the box's own count is the index of the one appended
        // after them.
        Assert.Equal(box.SubMeshCount, hull.CrossSectionSubMesh);
        // The lower hull lies behind the plane, so its cut face looks along the normal; the upper
        // hull's looks the opposite way.
        foreach (var (mesh, outward) in new[] { (hull.LowerHull, Vector3.Right), (hull.UpperHull, Vector3.Left) })
        {
            var cap = mesh.GetTriangles(hull.CrossSectionSubMesh);
            var vertices = mesh.Vertices;
            float area = 0f;
            for (int t = 0; t < cap.Length; t += 3)
            {
                Vector3 a = vertices[cap[t]], b = vertices[cap[t + 1]], c = vertices[cap[t + 2]];
                foreach (var corner in new[] { a, b, c }) Assert.Equal(0f, plane.GetDistanceToPoint(corner), 5);
                // The cross product gives the direction from the winding order and twice the
                // triangle's area, hence the half below.
                var face = Vector3.Cross(b - a, c - a);
                Assert.True(Vector3.Dot(face, outward) > 0f, "a cut face turns into its hull");
                area += face.Magnitude * 0.5f;
            }
            // The box measures 1 by 1 across x, so the cap triangles must add up to 1: less means
            // a gap, more an overlap.
            Assert.Equal(1f, area, 4);
            // Stored normals are checked apart from the winding, since lighting uses the former
            // and face direction the latter.
            foreach (int index in cap) Assert.Equal(outward, mesh.Normals[index]);
        }
    }

    [Theory]
    [InlineData(0.3f, 1f, -0.2f, 0.1f)]
    [InlineData(0f, 1f, 0f, 0f)]   // through the equator's ring of vertices
    public void A_welded_round_mesh_keeps_its_volume_and_its_other_attributes(float nx, float ny, float nz, float height)
    {
        using var host = new HeadlessHost();
        var sphere = MeshBuilder.Sphere(0.5f, 24, 16);
        // The first row's normal is about 1.06 long, so this case also covers a plane built from a
        // vector that is not of unit length.
        var plane = new Plane(new Vector3(nx, ny, nz), new Vector3(0f, height, 0f));

        var hull = MeshSlicer.Slice(sphere, plane)!;

        // Compared with the faceted mesh's own volume, as 24 by 16 segments enclose less than a
        // true sphere of radius 0.5.
        Assert.Equal(Volume(sphere), Volume(hull.LowerHull) + Volume(hull.UpperHull), 4);
        foreach (var part in new[] { hull.LowerHull, hull.UpperHull })
        {
            // Vertex attributes are parallel arrays: each vertex made by the cut needs a normal
            // and a texture coordinate as well.
            Assert.Equal(part.VertexCount, part.Normals.Length);
            Assert.Equal(part.VertexCount, part.UV.Length);
            // Blending two unit normals along a cut edge gives a shorter one, so new normals have
            // to be brought back to length 1.
            foreach (var normal in part.Normals) Assert.Equal(1f, normal.Magnitude, 3);
        }
    }

    /// <summary>
    /// Offsets of 0.5 and -0.5 touch the box along a whole face, yet leave nothing on the other
    /// side. That counts as a miss, not as a cut with an empty hull.
    /// </summary>
    [Theory]
    [InlineData(0.8f)]   // beyond the box
    [InlineData(0.5f)]   // along a face: everything on one side
    [InlineData(-0.5f)]
    public void A_plane_that_does_not_pass_through_the_mesh_gives_no_hulls(float offset)
    {
        using var host = new HeadlessHost();
        var box = MeshBuilder.Box(new Vector3(1f, 1f, 1f));

        Assert.Null(MeshSlicer.Slice(box, new Plane(Vector3.Up, new Vector3(0f, offset, 0f))));
    }

    [Fact]
    public void Cutting_a_hull_again_puts_the_new_face_into_the_same_cross_section()
    {
        using var host = new HeadlessHost();
        var box = MeshBuilder.Box(new Vector3(1f, 1f, 1f));
        // The upper hull kept from this cut runs from x = -0.2 to 0.5.
        var first = MeshSlicer.Slice(box, new Plane(Vector3.Right, new Vector3(-0.2f, 0f, 0f)))!;

        // Passing the first cut's sub-mesh index makes the new face go there. The lower hull is
        // now the slice from -0.2 to 0.2, with a volume of 0.4.
        var second = MeshSlicer.Slice(first.UpperHull, new Plane(Vector3.Right, new Vector3(0.2f, 0f, 0f)), first.CrossSectionSubMesh)!;

        Assert.Equal(first.UpperHull.SubMeshCount, second.LowerHull.SubMeshCount);
        Assert.Equal(0.4f, Volume(second.LowerHull), 3);
        // Both ends of the middle slice are cut faces, each of the full unit square.
        var ends = CapSides(second.LowerHull, first.CrossSectionSubMesh);
        // Exact comparison of floats works here because CapSides rounds its keys to three
        // decimals.
        Assert.Equal(new[] { -0.2f, 0.2f }, ends.Keys.Order().ToArray());
        Assert.All(ends.Values, area => Assert.Equal(1f, area, 4));
    }

    [Fact]
    public void An_object_is_cut_by_a_world_plane_where_it_is_drawn()
    {
        using var host = new HeadlessHost();
        var cutFace = new Material(ShaderNames.Standard);
        var piece = new GameObject("Piece");
        piece.Transform.Position = new Vector3(3f, 0f, 0f);
        piece.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        piece.Transform.LocalScale = new Vector3(2f, 1f, 1f);   // 2 m along the world's z once turned
        piece.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(1f, 1f, 1f));
        piece.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderNames.Standard);

        var hull = MeshSlicer.Slice(piece, new Vector3(3f, 0f, 0.5f), Vector3.Forward, cutFace)!;
        var lower = hull.CreateLowerHull(piece, cutFace);

        // Local volumes are of the unit box; the cut at 1/4 of the 2 m length leaves 3/4 behind.
        Assert.Equal(0.75f, Volume(hull.LowerHull), 3);
        // The hull's vertices are in the piece's local space, so the new object needs the same
        // position, rotation and scale to appear where the piece was.
        Assert.Equal(piece.Transform.LocalToWorldMatrix, lower.Transform.LocalToWorldMatrix);
        var materials = lower.GetComponent<MeshRenderer>()!.SharedMaterials;
        Assert.Same(cutFace, materials[hull.CrossSectionSubMesh]);
        Assert.Same(piece.GetComponent<MeshRenderer>()!.SharedMaterial, materials[0]);
        // The turned piece is centred on z = 0 and reaches to z = 1, so a plane at 1.5 misses it.
        Assert.Null(MeshSlicer.Slice(piece, new Vector3(3f, 0f, 1.5f), Vector3.Forward, cutFace));
    }

    [Fact]
    public void A_skinned_object_is_cut_in_its_current_pose_not_its_bind_pose()
    {
        using var host = new HeadlessHost();
        var mesh = MeshBuilder.Box(new Vector3(1f, 1f, 1f));
        var weights = new BoneWeight[mesh.VertexCount];
        // Full weight on one bone with an identity bind pose makes the whole box follow that bone
        // rigidly.
        for (int i = 0; i < weights.Length; i++) weights[i] = BoneWeight.Single(0);
        mesh.BoneWeights = weights;
        mesh.BindPoses = [Matrix4x4.Identity];
        var piece = new GameObject("Soft piece");
        var bone = new GameObject("Bone").Transform;
        bone.SetParent(piece.Transform, false);
        var renderer = piece.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = [bone];

        // The box is now drawn from y = 4.5 to 5.5, while the mesh data still lies around the
        // origin.
        bone.Position = new Vector3(0f, 5f, 0f);

        // This plane would halve the box in its bind pose; null shows that the posed shape was
        // used.
        Assert.Null(MeshSlicer.Slice(piece, Vector3.Zero, Vector3.Up, null));
        var hull = MeshSlicer.Slice(piece, new Vector3(0f, 5.2f, 0f), Vector3.Up, null)!;
        // From 4.5 up to the plane at 5.2 is 0.7 of the unit box.
        Assert.Equal(0.7f, Volume(hull.LowerHull), 3);
    }

    /// <summary>Area of a sub-mesh's triangles by the x at which they stand (rounded to millimetres).</summary>
    static Dictionary<float, float> CapSides(Mesh mesh, int subMesh)
    {
        var sides = new Dictionary<float, float>();
        var vertices = mesh.Vertices;
        var triangles = mesh.GetTriangles(subMesh);
        for (int t = 0; t < triangles.Length; t += 3)
        {
            Vector3 a = vertices[triangles[t]], b = vertices[triangles[t + 1]], c = vertices[triangles[t + 2]];
            // One corner stands for the whole triangle, which holds only for faces perpendicular
            // to x. Rounding gathers triangles of the same face under one key despite small
            // differences.
            float x = MathF.Round(a.X, 3);
            // A new x starts from 0, and the triangle's area is half the length of the cross
            // product.
            sides[x] = sides.GetValueOrDefault(x) + Vector3.Cross(b - a, c - a).Magnitude * 0.5f;
        }
        return sides;
    }

    /// <summary>Signed volume of a closed mesh; positive only when every face turns outwards.</summary>
    internal static float Volume(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        // Takes the triangles of the whole mesh, cut face included; without that face the surface
        // would be open and the sum meaningless.
        var triangles = mesh.Triangles;
        double volume = 0.0;
        // Each term is six times the signed volume of the tetrahedron between the origin and one
        // triangle. Over a closed surface the parts outside cancel, so the origin need not lie
        // inside the mesh. A centred unit box has 12 triangles of 0.5 each, which makes 6 and,
        // after the division, 1.
        for (int t = 0; t < triangles.Length; t += 3)
            volume += Vector3.Dot(vertices[triangles[t]], Vector3.Cross(vertices[triangles[t + 1]], vertices[triangles[t + 2]]));
        return (float)(volume / 6.0);
    }
}

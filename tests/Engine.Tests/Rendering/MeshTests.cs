using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Recalculated_normals_keep_a_box_hard_and_a_sphere_smooth()
    {
        Mesh box = MeshBuilder.Box(new Vector3(1f, 2f, 3f));
        Vector3[] built = box.Normals;
        box.RecalculateNormals();
        for (int i = 0; i < built.Length; i++) Assert.True(Vector3.Dot(built[i], box.Normals[i]) > 0.9999f, $"box normal {i}");

        Mesh sphere = MeshBuilder.Sphere(1f, 32, 20);
        built = sphere.Normals;
        sphere.RecalculateNormals();
        // Seam and pole vertices see only one side's triangles, so they lean by half a segment at most;
        // the pole's last seam copy belongs to no triangle and is left out.
        var used = new HashSet<int>(sphere.Triangles);
        foreach (int i in used) Assert.True(Vector3.Dot(built[i], sphere.Normals[i]) > 0.99f, $"sphere normal {i}");
    }

    [Fact]
    public void A_shared_corner_averages_its_faces_weighted_by_area()
    {
        // Two clockwise triangles sharing vertex 0: a large one facing -z and a small one facing +y.
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, new Vector3(0f, 2f, 0f), new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f)],
            Triangles = [0, 1, 2, 0, 3, 4],
        };
        mesh.RecalculateNormals();
        Assert.True((mesh.Normals[1] - Vector3.Back).Magnitude < 1e-5f, $"{mesh.Normals[1]}");
        Assert.True((mesh.Normals[3] - Vector3.Up).Magnitude < 1e-5f, $"{mesh.Normals[3]}");
        // Face areas 2 and 0.5: the shared normal leans four times as far toward -z as toward +y.
        Vector3 expected = new Vector3(0f, 0.5f, -2f).Normalized;
        Assert.True((mesh.Normals[0] - expected).Magnitude < 1e-5f, $"{mesh.Normals[0]}");
    }

    [Fact]
    public void Every_change_bumps_the_version_the_backend_uploads_by()
    {
        var mesh = new Mesh();
        int version = mesh.Version;
        mesh.Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right];
        mesh.Triangles = [0, 1, 2];
        mesh.UV = new Vector2[3];
        mesh.Colors = new Color[3];
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        mesh.Clear();
        Assert.Equal(version + 7, mesh.Version);
        Assert.Empty(mesh.Vertices);
        Assert.Null(mesh.Colors);
    }

    [Fact]
    public void Bounds_enclose_the_vertices()
    {
        var mesh = new Mesh { Vertices = [new Vector3(-1f, 2f, 0f), new Vector3(3f, -2f, 1f), new Vector3(0f, 0f, 5f)] };
        mesh.RecalculateBounds();
        Assert.Equal(new Vector3(1f, 0f, 2.5f), mesh.Bounds.Center);
        Assert.Equal(new Vector3(4f, 4f, 5f), mesh.Bounds.Size);
        Assert.True(mesh.Bounds.Contains(new Vector3(3f, 2f, 5f)));
        Assert.False(mesh.Bounds.Contains(new Vector3(3.1f, 0f, 1f)));

        mesh.Vertices = [];
        mesh.RecalculateBounds();
        Assert.Equal(default, mesh.Bounds);
    }
}

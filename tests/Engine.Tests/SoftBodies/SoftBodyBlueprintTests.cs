/*
 * Checks how SoftBodyBlueprint turns a mesh into particles on a grid and groups them into
 * clusters. GenerateFromMesh does the sampling, and the tests then read the positions, masses and
 * cluster lists it leaves in the blueprint. Others cover copying through Instantiate, where a copy
 * must share no generated data with its source, and the exceptions for unusable input. No
 * HeadlessHost is opened, because nothing here is simulated.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;

namespace Sizzle.Engine.Tests.SoftBodies;

public class SoftBodyBlueprintTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 4, 64)]        // a cube: 4 × 4 × 4
    [InlineData(0.8f, 0.2f, 0.56f, 10, 210)] // the slab: 10 × 3 × 7
    [InlineData(2f, 0.01f, 1f, 4, 8)]       // a sheet thinner than a cell: one layer near the surface
    public void A_box_is_sampled_on_a_grid_of_its_resolution_inside_its_bounds(float x, float y, float z, int resolution, int expected)
    {
        var size = new Vector3(x, y, z);
        var blueprint = new SoftBodyBlueprint { Resolution = resolution };
        blueprint.GenerateFromMesh(MeshBuilder.Box(size));
        // The longest side divided by the resolution gives the spacing. For the slab that is 0.8 /
        // 10 = 0.08, so 0.2 takes 3 layers and 0.56 takes 7, and 10 × 3 × 7 = 210. The sheet has a
        // spacing of 0.5 and gives 4 × 1 × 2 = 8.
        Assert.Equal(expected, blueprint.ParticleCount);
        Assert.Equal(MathF.Max(x, MathF.Max(y, z)) / resolution, blueprint.ParticleSpacing, 5);
        Assert.Equal(blueprint.ParticleSpacing * 0.5f, blueprint.ParticleRadius, 5);
        // The small addition absorbs rounding. Height is allowed a whole spacing instead where
        // that is larger, because the single layer of a thin sheet may lie outside its half height
        // of 0.005.
        var half = size * 0.5f + Vector3.One * 1e-4f;
        foreach (var p in blueprint.RestPositions)
            Assert.True(MathF.Abs(p.X) <= half.X && MathF.Abs(p.Z) <= half.Z && MathF.Abs(p.Y) <= MathF.Max(half.Y, blueprint.ParticleSpacing), $"{p} is outside the box");
    }

    [Fact]
    public void A_sphere_keeps_only_grid_points_inside_or_at_its_surface()
    {
        var blueprint = new SoftBodyBlueprint { Resolution = 8 };
        blueprint.GenerateFromMesh(MeshBuilder.Sphere(0.5f, 24, 16));
        // Points may lie up to half a spacing beyond the surface. The spacing is about 1 / 8 =
        // 0.125, so the reach is about 0.56.
        float reach = 0.5f + blueprint.ParticleSpacing * 0.5f + 1e-3f;
        foreach (var p in blueprint.RestPositions) Assert.True(p.Magnitude <= reach, $"{p} is outside the sphere");
        // Fewer than the full 8 × 8 × 8 box, about the sphere's share of it (π/6).
        Assert.InRange(blueprint.ParticleCount, 200, 400);
    }

    [Fact]
    public void Each_particle_heads_its_own_cluster_of_the_neighbours_within_the_cluster_radius()
    {
        var blueprint = new SoftBodyBlueprint { Resolution = 4, ClusterRadius = 1f };
        blueprint.GenerateFromMesh(MeshBuilder.Box(Vector3.One));
        var clusters = blueprint.Clusters;
        Assert.Equal(blueprint.ParticleCount, clusters.ActiveCount);
        Assert.Equal(blueprint.ParticleCount, clusters.Count);
        for (int c = 0; c < clusters.Count; c++)
        {
            // Clusters are slices of one flat index list, starting at FirstIndex and IndexCount
            // long. The first entry is the particle that heads the cluster, and the loop below
            // starts at 1 to skip it.
            Assert.Equal(c, clusters.ParticleIndices[clusters.FirstIndex[c]]);
            for (int k = 1; k < clusters.IndexCount[c]; k++)
            {
                var other = blueprint.RestPositions[clusters.ParticleIndices[clusters.FirstIndex[c] + k]];
                // ClusterRadius counts in spacings, so at 1 a neighbour is exactly one spacing
                // away. Diagonal ones, at about 1.41 spacings, stay out.
                Assert.Equal(blueprint.ParticleSpacing, Vector3.Distance(blueprint.RestPositions[c], other), 4);
            }
        }
        // Radius 1 takes the face neighbours: a corner of the 4 × 4 × 4 grid has 3, an inner point 6.
        Assert.Equal(4, clusters.IndexCount[0]);
        // With 4 points to a side, 1 + 4 + 16 is the grid point (1, 1, 1), which is off every
        // face. Counts include the head: 3 + 1 = 4 at the corner and 6 + 1 = 7 here.
        Assert.Equal(7, clusters.IndexCount[1 + 4 + 16]);
        Assert.All(blueprint.InverseMasses, w => Assert.Equal(1f / blueprint.ParticleMass, w));
        Assert.All(blueprint.RestOrientations, q => Assert.Equal(Quaternion.Identity, q));
    }

    [Fact]
    public void A_copy_of_a_template_generates_on_its_own_and_leaves_the_template_untouched()
    {
        var template = new SoftBodyBlueprint { Resolution = 5, ClusterRadius = 1.5f, ParticleMass = 2f };
        var copy = EngineObject.Instantiate(template);
        copy.GenerateFromMesh(MeshBuilder.Box(Vector3.One));
        Assert.Equal(5, copy.Resolution);
        // The mass of 2 set on the template has come across, as 1 / 2 = 0.5.
        Assert.Equal(0.5f, copy.InverseMasses[0]);
        Assert.False(template.IsGenerated);
        Assert.Null(template.InputMesh);

        var second = EngineObject.Instantiate(copy);
        // Copying a blueprint that is already generated must duplicate its arrays, or this write
        // would show up in the first copy too.
        second.RestPositions[0] = new Vector3(9f, 9f, 9f);
        Assert.NotEqual(second.RestPositions[0], copy.RestPositions[0]);
        Assert.NotSame(copy.Clusters, second.Clusters);
    }

    [Fact]
    public void Generating_without_a_mesh_or_with_a_bad_resolution_says_so()
    {
        Assert.Throws<InvalidOperationException>(() => new SoftBodyBlueprint().Generate());
        // The resolution divides the longest side, so zero would give no usable spacing. It is
        // reported as a bad state of the blueprint, while the empty mesh below is reported as a
        // bad argument.
        Assert.Throws<InvalidOperationException>(() => new SoftBodyBlueprint { Resolution = 0 }.GenerateFromMesh(MeshBuilder.Box(Vector3.One)));
        Assert.Throws<ArgumentException>(() => new SoftBodyBlueprint().GenerateFromMesh(new Mesh()));
    }
}

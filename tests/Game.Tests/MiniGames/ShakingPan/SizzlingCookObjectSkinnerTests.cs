/*
 * Checks how a SizzlingCookObjectSkinner ties a mesh to the clusters of a soft body blueprint. The
 * Skinner helper builds one from a mesh, a blueprint and a source transform, and a test may pass
 * null for one of them. BindSkin does its work as its enumerator is drained, so a test runs it to
 * the end before it reads weights or moves bones. UpdateBones then takes particle positions local
 * to the source, and ResetBones puts the bones back at rest.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.MiniGames.ShakingPan;

namespace Sizzle.Game.Tests.MiniGames.ShakingPan;

public sealed class SizzlingCookObjectSkinnerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees objects left in
    /// another's host.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static SizzlingCookObjectSkinner Skinner(Mesh? mesh, SoftBodyBlueprint? blueprint, Transform? source)
    {
        var soft = new GameObject("Softbody_Meat");
        soft.AddComponent<SkinnedMeshRenderer>().SharedMesh = mesh;
        var skinner = soft.AddComponent<SizzlingCookObjectSkinner>();
        skinner.Source = blueprint;
        skinner.SourceTransform = source;
        skinner.m_SkinningMaxDistance = 1.25f;
        return skinner;
    }

    [Fact]
    public void Without_a_source_or_a_mesh_the_binding_ends_at_once_unbound()
    {
        var mesh = MeshBuilder.RoundedBox(Vector3.One * 0.7f, 0.09f, 2);
        var blueprint = new SoftBodyBlueprint { Resolution = 4 };
        blueprint.GenerateFromMesh(mesh);
        var steak = new GameObject("steak").Transform;
        // Each skinner lacks one thing: the blueprint, the mesh or the source transform. A first
        // MoveNext of false means the binding ended without a single report.
        foreach (var skinner in new[] { Skinner(mesh, null, steak), Skinner(null, blueprint, steak), Skinner(mesh, blueprint, null) })
        {
            using var binding = skinner.BindSkin();
            Assert.False(binding.MoveNext());
            Assert.False(skinner.IsBound);
        }
    }

    [Fact]
    public void Every_vertex_follows_its_clusters_and_the_bones_stand_on_their_particles()
    {
        var mesh = MeshBuilder.RoundedBox(Vector3.One * 0.7f, 0.09f, 2);
        var blueprint = new SoftBodyBlueprint { Resolution = 4 };
        blueprint.GenerateFromMesh(mesh);
        var steak = new GameObject("steak").Transform;
        steak.Position = new Vector3(1f, 2f, 3f);
        var skinner = Skinner(mesh, blueprint, steak);
        skinner.Transform.Position = steak.Position;
        var reports = new List<(string Phase, float Done)>();
        using (var binding = skinner.BindSkin())
            while (binding.MoveNext()) reports.Add(binding.Current);
        Assert.True(skinner.IsBound);
        // One report comes for each active cluster and one for each vertex, so 10 clusters and 200
        // vertices would give 210.
        Assert.Equal(blueprint.Clusters.ActiveCount + mesh.VertexCount, reports.Count);
        Assert.Equal(SizzlingCookObjectSkinner.BindPosesPhase, reports[0].Phase);
        Assert.Equal((SizzlingCookObjectSkinner.WeightsPhase, 1f), reports[^1]);
        Assert.All(skinner.BoneWeights, weight => Assert.Equal(1f, weight.Weight0 + weight.Weight1 + weight.Weight2 + weight.Weight3, 4));

        // The particles are moved below, so a copy is used: the untouched rest positions are still
        // needed for the expected values.
        var particles = (Vector3[])blueprint.RestPositions.Clone();
        skinner.UpdateBones(particles);
        Assert.Equal(blueprint.Clusters.ActiveCount, skinner.Bones.Count);
        Assert.Equal("Cluster0", skinner.Bones[0].Name);
        // Bone 1 stands on the first particle listed for cluster 1, found through FirstIndex and
        // then ParticleIndices. Raising that particle by 0.1 must raise the bone by as much.
        particles[blueprint.Clusters.ParticleIndices[blueprint.Clusters.FirstIndex[1]]] += Vector3.Up * 0.1f;
        skinner.UpdateBones(particles);
        int moved = blueprint.Clusters.ParticleIndices[blueprint.Clusters.FirstIndex[1]];
        Assert.Equal(steak.TransformPoint(blueprint.RestPositions[moved] + Vector3.Up * 0.1f), skinner.Bones[1].Position);
        skinner.ResetBones();
        Assert.Equal(steak.TransformPoint(blueprint.RestPositions[moved]), skinner.Bones[1].Position);
    }
}

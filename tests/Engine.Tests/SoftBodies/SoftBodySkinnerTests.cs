/*
 * Checks how a render mesh is tied to soft body particles. SkinWeights.Compute is tested alone on
 * particles along a line; the other tests bind a whole slab, where SoftBodySkinner makes one bone
 * for each particle and gives the renderer a weighted copy of the mesh. From then on data runs
 * from the solver's particles to the bones and on to the baked vertices. The Skinned helper does
 * the setup and needs an open HeadlessHost.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.SoftBodies;

public class SoftBodySkinnerTests
{
    // Particles on the x axis at these distances from the vertex at the origin.
    [Theory]
    [InlineData(new[] { 0.5f, 0.1f, 0.4f, 0.2f, 0.3f }, 1f, new[] { 1, 3, 4, 2 })]   // five in reach: the four nearest, heaviest first
    [InlineData(new[] { 0.2f, 0.9f }, 1f, new[] { 0, 1 })]                           // two in reach: two slots used
    [InlineData(new[] { 0.3f, 0.3f, 0.3f, 0.3f, 0.3f }, 1f, new[] { 0, 1, 2, 3 })]  // a tie keeps the lower indices
    [InlineData(new[] { 3f, 2f, 5f }, 1f, new[] { 1 })]                             // none in reach: the nearest, alone
    [InlineData(new[] { 1f, 2f }, 1f, new[] { 0 })]                                 // exactly at the reach counts as out of it
    public void A_vertex_keeps_its_four_heaviest_particles_and_one_out_of_reach_follows_its_nearest(float[] distances, float maxDistance, int[] expected)
    {
        var particles = Array.ConvertAll(distances, d => new Vector3(d, 0f, 0f));
        // With a falloff of 1 the raw weight is 1 - d / max, scaled so that the kept ones add up
        // to 1. In the first row 0.9, 0.8, 0.7 and 0.6 add up to 3, giving 0.3, 0.267, 0.233 and
        // 0.2, and the particle at 0.5 is dropped.
        var weight = SkinWeights.Compute(Vector3.Zero, particles, maxDistance, falloff: 1f);
        int[] indices = [weight.BoneIndex0, weight.BoneIndex1, weight.BoneIndex2, weight.BoneIndex3];
        float[] weights = [weight.Weight0, weight.Weight1, weight.Weight2, weight.Weight3];
        Assert.Equal(1f, weights[0] + weights[1] + weights[2] + weights[3], 5);
        for (int slot = 0; slot < 4; slot++)
        {
            if (slot < expected.Length)
            {
                Assert.Equal(expected[slot], indices[slot]);
                // Out of reach the formula would give zero or less. The lone nearest particle
                // carries the whole vertex instead, so its raw weight counts as 1.
                float raw = distances[expected[slot]] < maxDistance ? 1f - distances[expected[slot]] / maxDistance : 1f;
                Assert.True(weights[slot] > 0f);
                if (slot > 0) Assert.True(weights[slot] <= weights[slot - 1]);
                // Weights keep the proportions of (1 - d / max).
                float first = distances[expected[0]] < maxDistance ? 1f - distances[expected[0]] / maxDistance : 1f;
                Assert.Equal(raw / first, weights[slot] / weights[0], 4);
            }
            else
            {
                // An unused slot is known by its zero weight, and its index is not checked.
                Assert.Equal(0f, weights[slot]);
            }
        }
    }

    [Fact]
    public void A_higher_falloff_gives_the_nearest_particle_more_of_the_vertex()
    {
        Vector3[] particles = [new(0.2f, 0f, 0f), new(0.6f, 0f, 0f)];
        var gentle = SkinWeights.Compute(Vector3.Zero, particles, 1f, falloff: 1f);
        var steep = SkinWeights.Compute(Vector3.Zero, particles, 1f, falloff: 3f);
        // The raw weights are 0.8 and 0.4, so the nearer particle gets 0.8 / 1.2, about 0.67. A
        // falloff of 3 cubes them to 0.512 and 0.064, which raises its share to about 0.89.
        Assert.Equal(0.8f / 1.2f, gentle.Weight0, 5);
        Assert.True(steep.Weight0 > gentle.Weight0);
        Assert.Equal(0.512f / (0.512f + 0.064f), steep.Weight0, 4);
    }

    static (SoftBodyScene Scene, SkinnedMeshRenderer Renderer, SoftBodySkinner Skinner, Mesh Mesh) Skinned(float maxDistance)
    {
        var scene = new SoftBodyScene(new Vector3(0.8f, 0.2f, 0.56f), new Vector3(0f, 1f, 0f), resolution: 6, ground: false);
        // The mesh has the outer size of the slab, so its vertices surround the particles in the
        // same local space.
        var mesh = MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.04f, 2);
        var renderer = scene.Body.GameObject.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        var skinner = scene.Body.GameObject.AddComponent<SoftBodySkinner>();
        skinner.Source = scene.Body;
        skinner.SkinningMaxDistance = maxDistance;
        // Bind is a routine that can be spread over frames. Running it to its end here means bones
        // and weights are ready without a host step, and it must come after the renderer's mesh
        // and the skinner's Source are set.
        Routine.RunToEnd(skinner.Bind());
        return (scene, renderer, skinner, mesh);
    }

    [Fact]
    public void Binding_gives_each_particle_a_bone_and_each_vertex_weights_that_sum_to_one()
    {
        using var host = new HeadlessHost();
        var (scene, renderer, skinner, mesh) = Skinned(maxDistance: 0.2f);
        Assert.True(skinner.IsBound);
        Assert.Equal(scene.Body.ParticleCount, skinner.Bones.Count);
        // The weights go into a copy, so other users of the authored mesh are not affected.
        Assert.NotSame(mesh, renderer.SharedMesh);
        var skinned = renderer.SharedMesh!;
        Assert.Empty(mesh.BoneWeights); // the authored mesh is left alone
        Assert.Equal(mesh.VertexCount, skinned.BoneWeights.Length);
        Assert.Equal(scene.Body.ParticleCount, skinned.BindPoses.Length);
        // Bones, bind poses and particles run in parallel, so a bone index in a vertex weight is
        // also a particle number.
        Assert.Equal(skinner.Bones.Count, renderer.Bones.Length);
        foreach (var weight in skinned.BoneWeights)
        {
            Assert.Equal(1f, weight.Weight0 + weight.Weight1 + weight.Weight2 + weight.Weight3, 5);
            Assert.InRange(weight.BoneIndex0, 0, scene.Body.ParticleCount - 1);
        }
        for (int i = 0; i < skinner.Bones.Count; i++)
        {
            Assert.Same(skinner.Transform, skinner.Bones[i].Parent);
            // Position is in world space, so a bone sits on its particle even though it is a child
            // of the slab.
            MathAssert.Close(scene.Position(i), skinner.Bones[i].Position);
        }
    }

    [Fact]
    public void The_mesh_follows_the_particles_and_a_far_vertex_follows_its_nearest_particle_alone()
    {
        using var host = new HeadlessHost();
        var (scene, renderer, skinner, mesh) = Skinned(maxDistance: 0.03f);
        // Every vertex of the rounded slab is more than 0.03 from the particles inside it: each has one bone.
        foreach (var weight in renderer.SharedMesh!.BoneWeights) Assert.Equal(1f, weight.Weight0);

        var baked = new Mesh();
        renderer.BakeMesh(baked);
        // Nothing has moved since binding, so the bones cancel their bind poses and the bake
        // returns the mesh's own vertices. These are local, which is why the slab's height of 1
        // does not appear.
        for (int v = 0; v < mesh.VertexCount; v++) MathAssert.Close(mesh.Vertices[v], baked.Vertices[v], 1e-4f);

        // Lift one particle: the vertices bound to it rise with it, the others stay.
        int lifted = renderer.SharedMesh.BoneWeights[0].BoneIndex0;
        // The bones read the renderable positions, so those are changed here and not the simulated
        // ones. UpdateBones then carries the change over without a simulation step that could
        // overwrite it.
        scene.Solver.RenderablePositions[scene.Body.SolverIndices[lifted]] += new Vector4(0f, 0.5f, 0f, 0f);
        skinner.UpdateBones();
        renderer.BakeMesh(baked);
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            float rise = baked.Vertices[v].Y - mesh.Vertices[v].Y;
            // With a single bone of weight 1, a vertex takes the full 0.5 or nothing. Any value
            // between would mean that it was blended.
            Assert.Equal(renderer.SharedMesh.BoneWeights[v].BoneIndex0 == lifted ? 0.5f : 0f, rise, 4);
        }
    }

    [Fact]
    public void Bones_follow_the_simulation_each_frame()
    {
        using var host = new HeadlessHost();
        var (scene, _, skinner, _) = Skinned(maxDistance: 0.5f);
        host.Wait(0.5f);
        // The slab starts at y = 1, so this proves that it has fallen. Without it, bones still in
        // their starting pose could pass the loop below.
        Assert.True(scene.Position(0).Y < 0.5f);
        // The match holds straight after the last frame, so bones must be updated after the solver
        // has moved the particles in that frame.
        for (int i = 0; i < skinner.Bones.Count; i++) MathAssert.Close(scene.Position(i), skinner.Bones[i].Position);
    }

    [Fact]
    public void Binding_again_replaces_the_bones_and_destroying_the_skinner_gives_the_renderer_its_mesh_back()
    {
        using var host = new HeadlessHost();
        var (scene, renderer, skinner, mesh) = Skinned(maxDistance: 0.5f);
        // Copied before the second Bind, so that the check looks at the old bones whatever happens
        // to the skinner's own list.
        var firstBones = new List<Transform>(skinner.Bones);
        Routine.RunToEnd(skinner.Bind());
        Assert.All(firstBones, bone => Assert.False(bone.IsAlive));
        // The bones are the only children of the slab, so old ones left behind would make this
        // count too high.
        Assert.Equal(scene.Body.ParticleCount, scene.Body.Transform.ChildCount);
        Assert.Equal(mesh.VertexCount, renderer.SharedMesh!.BoneWeights.Length);

        // DestroyImmediate cleans up within the call, so the mesh and the child count can be
        // checked without a host step.
        EngineObject.DestroyImmediate(skinner);
        Assert.Same(mesh, renderer.SharedMesh);
        Assert.Equal(0, scene.Body.Transform.ChildCount);
    }

    [Fact]
    public void Binding_without_a_loaded_source_or_a_renderer_mesh_logs_an_error_and_binds_nothing()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var lone = new GameObject("Lone");
        var skinner = lone.AddComponent<SoftBodySkinner>();
        // At this point there is neither a source nor a renderer, and one error is logged. The
        // second try has a renderer with a mesh but still no source, which logs the other, so the
        // count is 2. Neither try throws.
        Routine.RunToEnd(skinner.Bind());
        lone.AddComponent<SkinnedMeshRenderer>().SharedMesh = MeshBuilder.Box(Vector3.One);
        Routine.RunToEnd(skinner.Bind());
        Assert.False(skinner.IsBound);
        Assert.Equal(2, log.Errors.Count());
    }
}

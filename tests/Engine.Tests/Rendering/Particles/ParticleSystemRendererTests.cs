/*
 * Checks what a particle system's renderer hands over for drawing: the quad mesh, its matrix, and
 * the shader values for the soft fade. The tests share one pattern: set up a headless host and a
 * tagged camera, emit particles by hand or let a system play, then step the host, since the
 * renderer's output is refreshed during a step. Only after that do they read the drawn mesh or the
 * property block. Camera-facing quads keep the particle's centre in all four vertices and the
 * corner offsets in UV2, while flat quads have their corners in the vertices themselves.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Rendering.Particles;

public class ParticleSystemRendererTests
{
    /// <summary>
    /// No test passes this camera to the renderer; the tag marks it as the main one. The look
    /// direction need not have length one, as with (0, -1, 1).
    /// </summary>
    static Camera MainCamera(Vector3 position, Vector3 look)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.GameObject.Tag = "MainCamera";
        camera.Transform.Position = position;
        camera.Transform.Rotation = Quaternion.LookRotation(look);
        return camera;
    }

    /// <summary>
    /// Stopped and emptied first, so the particles present are those a test emits, and with no
    /// start speed they stay where they were put. A size of 0.5 gives corners 0.25 from the centre
    /// on each axis, or 0.25 * sqrt(2) = 0.354 along the diagonal.
    /// </summary>
    static ParticleSystem Still()
    {
        var system = new GameObject("puffs").AddComponent<ParticleSystem>();
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        system.Main.StartSpeed = 0f;
        system.Main.StartSize = 0.5f;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Main.StartColor = new Color(1f, 0.5f, 0f, 0.8f);
        return system;
    }

    [Fact]
    public void Billboards_are_four_vertices_at_the_centre_with_their_corner_offsets_far_to_near()
    {
        using var host = new HeadlessHost();
        MainCamera(new Vector3(0f, 0f, -10f), Vector3.Forward);
        ParticleSystem system = Still();
        var renderer = system.GetComponent<ParticleSystemRenderer>()!;
        Assert.Same(ParticleSystemRenderer.DefaultMaterial, renderer.SharedMaterial);
        // There is no mesh before the first step, even though the system and its renderer exist.
        Assert.Null(renderer.DrawnMesh);
        // The near particle is emitted first, so the far-to-near order checked below has to come
        // from sorting and not from the order of birth.
        system.Emit(new Vector3(0f, 0f, 1f));
        system.Emit(new Vector3(0f, 0f, 5f));
        host.Step();

        Mesh quads = renderer.DrawnMesh!;
        Assert.True(quads.IsDynamic);
        // World-space particles already hold world positions, so the mesh needs no transform of
        // its own.
        Assert.Equal(Matrix4x4.Identity, renderer.DrawnMatrix);
        // The far one (z = 5) comes first so the near one blends over it.
        for (int corner = 0; corner < 4; corner++)
        {
            MathAssert.Close(new Vector3(0f, 0f, 5f), quads.Vertices[corner]);
            MathAssert.Close(new Vector3(0f, 0f, 1f), quads.Vertices[4 + corner]);
            MathAssert.Close(0.25f * MathF.Sqrt(2f), quads.UV2[corner].Magnitude);
            Assert.Equal(new Color(1f, 0.5f, 0f, 0.8f), quads.Colors![corner]);
        }
        MathAssert.Close(new Vector2(-0.25f, -0.25f), quads.UV2[0]);
        MathAssert.Close(new Vector2(0.25f, 0.25f), quads.UV2[2]);
        // Unused quads draw nothing.
        Assert.Equal(Color.Clear, quads.Colors![8]);
        // Two particles use vertices 0 to 7; vertex 8 starts the first spare quad, which collapses
        // to a point because its offsets are zero.
        Assert.Equal(Vector2.Zero, quads.UV2[8]);
        // The vertices alone all have x = y = 0, so the bounds must be widened by the corner
        // offsets or the quads could be culled while in view.
        Assert.True(quads.Bounds.Contains(new Vector3(0.3f, 0.3f, 5f)));
    }

    [Fact]
    public void Flat_quads_lie_on_the_ground_and_local_systems_draw_with_their_object()
    {
        using var host = new HeadlessHost();
        MainCamera(new Vector3(0f, 5f, -5f), new Vector3(0f, -1f, 1f));
        ParticleSystem system = Still();
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.Local;
        system.Transform.Position = new Vector3(2f, 0f, 0f);
        var renderer = system.GetComponent<ParticleSystemRenderer>()!;
        renderer.RenderMode = ParticleRenderMode.HorizontalBillboard;
        // The point is given in world space and equals the system's position, so in local space
        // the particle sits at the origin and the corner distances below can be measured from
        // there.
        system.Emit(new Vector3(2f, 0f, 0f));
        host.Step();
        Mesh quads = renderer.DrawnMesh!;
        Assert.Equal(system.Transform.LocalToWorldMatrix, renderer.DrawnMatrix);
        for (int corner = 0; corner < 4; corner++)
        {
            Assert.Equal(0f, quads.Vertices[corner].Y, 5);
            MathAssert.Close(0.25f * MathF.Sqrt(2f), quads.Vertices[corner].Magnitude);
            // The corners are already laid out flat in the vertices, so there is no offset left to
            // turn toward the camera.
            Assert.Equal(Vector2.Zero, quads.UV2[corner]);
        }
    }

    [Fact]
    public void Rebuilding_two_hundred_particles_a_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        MainCamera(new Vector3(0f, 2f, -6f), Vector3.Forward);
        var system = new GameObject("fountain").AddComponent<ParticleSystem>();
        system.Main.MaxParticles = 200;
        system.Main.StartLifetime = 1f;
        system.Main.GravityModifier = 0.5f;
        system.Emission.RateOverTime = 300f;
        system.Play();
        // At 60 steps a second the rate gives five particles a step, which fills the 200 places in
        // 40 steps. Running on to 90 also passes the first deaths at one second, so the measured
        // steps both remove and add particles.
        host.Step(90);
        Assert.Equal(200, system.ParticleCount);
        var renderer = system.GetComponent<ParticleSystemRenderer>()!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The mesh has room for 256 quads, more than the 200 alive.
        Assert.Equal(256 * 4, renderer.DrawnMesh!.VertexCount);
    }

    /// <summary>The fade plane follows its surface every frame; dropping the surface turns the fade off.</summary>
    [Fact]
    public void A_soft_fade_surface_hands_its_plane_and_distance_to_the_particle_shader()
    {
        using var host = new HeadlessHost();
        MainCamera(new Vector3(0f, 3f, -5f), new Vector3(0f, -0.5f, 1f));
        ParticleSystem system = Still();
        system.Emit(new Vector3(0f, 0.5f, 0f));
        var renderer = system.GetComponent<ParticleSystemRenderer>()!;
        var oil = new GameObject("oil").Transform;
        oil.Position = new Vector3(2f, 0.25f, -1f);
        renderer.SoftFadeSurface = oil;
        renderer.SoftFadeDistance = 0.12f;
        host.Step();
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        var level = block.GetVector("_SoftFadePlane");
        MathAssert.Close(Vector3.Up, new Vector3(level.X, level.Y, level.Z));
        // W is the dot product of the normal and the surface's position: (0, 1, 0) with (2, 0.25,
        // -1) gives 0.25.
        Assert.Equal(0.25f, level.W, 4);
        Assert.Equal(0.12f, block.GetFloat("_SoftFadeDistance"));

        // A quarter turn about z swings the surface's up axis to -x, so W becomes -1 * 2 = -2.
        oil.Rotation = Quaternion.Euler(0f, 0f, 90f);
        host.Step();
        renderer.GetPropertyBlock(block);
        var plane = block.GetVector("_SoftFadePlane");
        MathAssert.Close(new Vector3(-1f, 0f, 0f), new Vector3(plane.X, plane.Y, plane.Z));
        Assert.Equal(-2f, plane.W, 4);

        // SoftFadeDistance on the renderer is left at 0.12; the shader still receives 0 because
        // there is no surface.
        renderer.SoftFadeSurface = null;
        host.Step();
        renderer.GetPropertyBlock(block);
        Assert.Equal(0f, block.GetFloat("_SoftFadeDistance"));
    }
}

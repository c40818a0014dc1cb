/*
 * Exercises the particle solver through whole scenes: a slab-shaped body is built on a blueprint,
 * loaded into a solver, stepped, and then read back from the solver's arrays. Tests that need the
 * full loop advance the host with Step or Wait, while those that check exact arithmetic call
 * Solver.Step themselves with 0.02 s. Per-particle data lives in the solver, so a test reaches a
 * body's particles through SolverIndices and must read those again after a body leaves or joins.
 * Changes to a body's transform reach its particles when LoadIntoSolver runs.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.SoftBodies;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.SoftBodies;

public class SoftBodySolverTests
{
    /// <summary>
    /// Side lengths along X, Y and Z. The diagonal is about 1.0, which is the bound the
    /// pinned-particle test puts on how far the body may hang from its fixed point.
    /// </summary>
    static readonly Vector3 slab = new(0.8f, 0.2f, 0.56f);

    [Fact]
    public void A_dropped_slab_squashes_on_landing_then_recovers_its_rest_shape_and_volume_and_lies_on_the_ground()
    {
        using var host = new HeadlessHost();
        var scene = new SoftBodyScene(slab, new Vector3(0f, 1f, 0f), resolution: 10);
        float restVolume = scene.BoxVolume();
        float largestSquash = 0f;
        for (int frame = 0; frame < 180; frame++)
        {
            host.Step();
            // The peak has to be collected frame by frame: the final shape must be back within
            // 0.003, so a single reading at the end could not show the 0.005 squash.
            largestSquash = MathF.Max(largestSquash, scene.LargestDistanceChange());
        }
        Assert.True(largestSquash > 0.005f, $"the landing should deform the slab (largest change {largestSquash})");
        Assert.True(scene.LargestDistanceChange() < 0.003f, $"rest shape not recovered: {scene.LargestDistanceChange()}");
        MathAssert.Close(1f, scene.BoxVolume() / restVolume, 0.02f);
        // The lowest layer of particles rests one particle radius above the ground.
        MathAssert.Close(scene.Blueprint.ParticleRadius, scene.LowestY(), 0.004f);
        // The drop starts at X = Z = 0 and goes straight down, so any sideways drift comes from
        // the solve or the contact.
        Assert.True(MathF.Abs(scene.Centre().X) < 1e-3f && MathF.Abs(scene.Centre().Z) < 1e-3f);
    }

    [Fact]
    public void The_same_drop_run_twice_gives_the_same_positions_bit_for_bit()
    {
        // Each run builds its own host and scene, and the host is disposed before the next run
        // starts, so the second run cannot continue from the first one's state. The snapshot is
        // taken while the host is still alive.
        Vector4[] Run()
        {
            using var host = new HeadlessHost();
            var scene = new SoftBodyScene(slab, new Vector3(0.1f, 0.7f, -0.2f), resolution: 8);
            scene.Body.Transform.Rotation = Quaternion.Euler(20f, 30f, 10f);
            // The scene has already loaded the body unrotated, so it is loaded again for the
            // particles to take up the new rotation.
            scene.Body.LoadIntoSolver();
            host.Step(90);
            return scene.Snapshot();
        }

        var first = Run();
        var second = Run();
        Assert.Equal(first.Length, second.Length);
        // No tolerance is given here, since a tiny difference in one step would grow over the 90
        // steps of falling and contact.
        for (int i = 0; i < first.Length; i++) Assert.True(first[i].Equals(second[i]), $"particle {i}: {first[i]} and {second[i]}");
    }

    [Fact]
    public void Particles_load_at_the_rest_pose_placed_by_the_body_transform_in_solver_space()
    {
        using var host = new HeadlessHost();
        var scene = new SoftBodyScene(slab, new Vector3(1f, 2f, 3f), resolution: 6, ground: false);
        scene.Solver.Transform.Position = new Vector3(0f, 1f, 0f);
        scene.Body.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        scene.Body.LoadIntoSolver();
        // The right-hand matrix applies first: body local to world, then world to solver local.
        // Deriving the expected point from both transforms keeps it right although the solver was
        // moved after the scene was built.
        var solverSpace = scene.Solver.Transform.WorldToLocalMatrix * scene.Body.Transform.LocalToWorldMatrix;
        for (int i = 0; i < scene.Body.ParticleCount; i++)
        {
            int index = scene.Body.SolverIndices[i];
            MathAssert.Close(solverSpace.MultiplyPoint3x4(scene.Blueprint.RestPositions[i]), (Vector3)scene.Solver.Positions[index]);
            // No step has run since loading, so the rendered position must already match the
            // simulated one instead of holding an older pose.
            MathAssert.Close((Vector3)scene.Solver.Positions[index], (Vector3)scene.Solver.RenderablePositions[index]);
            // The solver was moved but not turned, so in its space the orientation is simply the
            // body's own 90 degrees.
            MathAssert.SameRotation(Quaternion.Euler(0f, 90f, 0f), scene.Solver.Orientations[index]);
        }
    }

    [Fact]
    public void A_pinned_particle_holds_still_until_its_mass_is_given_back()
    {
        using var host = new HeadlessHost();
        var scene = new SoftBodyScene(slab, new Vector3(0f, 1f, 0f), resolution: 6, ground: false);
        int pinned = scene.Body.SolverIndices[0];
        var held = (Vector3)scene.Solver.Positions[pinned];
        float mass = scene.Solver.InverseMasses[pinned];
        // An inverse mass of zero acts as infinite mass, so neither gravity nor constraints can
        // move the particle. The value goes straight into the solver's array, and
        // ApplyParticleProperties follows each such write.
        scene.Solver.InverseMasses[pinned] = 0f;
        scene.Body.ApplyParticleProperties();
        host.Wait(1f);
        Assert.Equal(held, (Vector3)scene.Solver.Positions[pinned]);
        // The rest of the body hangs from it instead of falling away.
        Assert.True(Vector3.Distance(scene.Centre(), held) < slab.Magnitude);

        scene.Solver.InverseMasses[pinned] = mass;
        scene.Body.ApplyParticleProperties();
        host.Wait(0.5f);
        // Free fall at 9.81 m/s² covers about 1.2 m in 0.5 s, so a drop of 0.5 m leaves room for
        // the pull of the swinging body.
        Assert.True(scene.Solver.Positions[pinned].Y < held.Y - 0.5f);
    }

    [Fact]
    public void External_forces_push_for_one_fixed_step_and_are_then_cleared()
    {
        using var host = new HeadlessHost();
        var scene = new SoftBodyScene(slab, new Vector3(0f, 1f, 0f), resolution: 6, ground: false);
        // With gravity off, the external force is the only thing that accelerates the body.
        scene.Solver.Gravity = Vector3.Zero;
        foreach (int index in scene.Body.SolverIndices) scene.Solver.ExternalForces[index] = new Vector4(10f, 0f, 0f, 0f);
        scene.Solver.Step(0.02f);
        foreach (int index in scene.Body.SolverIndices)
        {
            MathAssert.Close(0.2f, scene.Solver.Velocities[index].X, 1e-4f); // a = F / m = 10 m/s² for 0.02 s
            Assert.Equal(Vector4.Zero, scene.Solver.ExternalForces[index]);
        }
        // Taken after the first step, because that step has already moved the body.
        var centre = scene.Centre();
        scene.Solver.Step(0.02f);
        // At 0.2 m/s the body coasts 0.004 m in this step. A force that was still applied would
        // raise the speed to 0.4 m/s and the move to 0.008 m, far outside the tolerance.
        MathAssert.Close(centre.X + 0.2f * 0.02f, scene.Centre().X, 1e-5f);
    }

    [Fact]
    public void A_spinning_body_turns_its_particle_orientations_and_reports_the_spin()
    {
        using var host = new HeadlessHost();
        var scene = new SoftBodyScene(slab, Vector3.Zero, resolution: 6, ground: false);
        scene.Solver.Gravity = Vector3.Zero;
        const float spin = 1f; // radians per second about up
        var centre = scene.Centre();
        // Gives every particle the velocity of a rigid turn, spin × offset from the centre. A
        // particle 0.4 along +X gets (0, 0, -0.4), so the shape turns without being stretched at
        // first order.
        foreach (int index in scene.Body.SolverIndices)
            scene.Solver.Velocities[index] = (Vector4)Vector3.Cross(new Vector3(0f, spin, 0f), (Vector3)scene.Solver.Positions[index] - centre);
        scene.Solver.Step(0.02f);
        foreach (int index in scene.Body.SolverIndices)
        {
            // One step turns the body by 0.02 s × 1 rad/s = 0.02 rad, about 1.15 degrees.
            MathAssert.SameRotation(Quaternion.AngleAxis(0.02f * spin * Mathf.Rad2Deg, Vector3.Up), scene.Solver.Orientations[index], 0.05f);
            MathAssert.Close(new Vector3(0f, spin, 0f), (Vector3)scene.Solver.AngularVelocities[index], 0.02f);
            Assert.Equal(scene.Solver.Orientations[index], scene.Solver.RenderableOrientations[index]);
        }
    }

    [Fact]
    public void An_external_torque_sets_the_clusters_spinning()
    {
        using var host = new HeadlessHost();
        var scene = new SoftBodyScene(slab, Vector3.Zero, resolution: 6, ground: false);
        scene.Solver.Gravity = Vector3.Zero;
        foreach (int index in scene.Body.SolverIndices) scene.Solver.ExternalTorques[index] = new Vector4(0f, 0.5f, 0f, 0f);
        scene.Solver.Step(0.02f);
        foreach (int index in scene.Body.SolverIndices) Assert.Equal(Vector4.Zero, scene.Solver.ExternalTorques[index]);
        // The first step uses up the torque and clears it; the spin is read after a second step
        // that runs without any torque.
        scene.Solver.Step(0.02f);
        float turnedAboutUp = 0f;
        // Only the sign of the sum is checked, so single particles may differ as long as the body
        // as a whole turns with the torque.
        foreach (int index in scene.Body.SolverIndices) turnedAboutUp += scene.Solver.AngularVelocities[index].Y;
        Assert.True(turnedAboutUp > 0f, "the body should turn the way the torque points");
    }

    [Fact]
    public void A_disabled_solver_freezes_its_particles()
    {
        using var host = new HeadlessHost();
        var scene = new SoftBodyScene(slab, new Vector3(0f, 1f, 0f), resolution: 6);
        // Lets the body start falling, so that it is frozen in motion and has somewhere to go when
        // the solver is enabled again.
        host.Wait(0.2f);
        scene.Solver.Enabled = false;
        var frozen = scene.Snapshot();
        long steps = scene.Solver.StepCount;
        host.Wait(0.5f);
        Assert.Equal(steps, scene.Solver.StepCount);
        Assert.Equal(frozen, scene.Snapshot());
        scene.Solver.Enabled = true;
        host.Wait(0.1f);
        Assert.True(scene.Solver.StepCount > steps);
        // This also relies on Snapshot returning a fresh array, as a live one would equal itself.
        Assert.NotEqual(frozen, scene.Snapshot());
    }

    [Fact]
    public void Taking_a_body_out_moves_the_later_bodies_particles_down_and_enabling_it_loads_it_again_at_rest()
    {
        using var host = new HeadlessHost();
        var scene = new SoftBodyScene(slab, new Vector3(0f, 1f, 0f), resolution: 6, ground: false);
        var second = new GameObject("Second");
        second.Transform.SetParent(scene.Solver.Transform);
        second.Transform.Position = new Vector3(3f, 1f, 0f);
        var other = second.AddComponent<SoftBody>();
        other.Blueprint = scene.Blueprint;
        Assert.False(other.IsLoaded); // it was enabled before it had a blueprint
        // Assigning the blueprint does not load the body by itself, as the check above shows; this
        // call does.
        Assert.True(other.LoadIntoSolver());
        int n = scene.Body.ParticleCount;
        // Bodies are packed in load order: the first holds 0 to n - 1, so the second starts at n.
        Assert.Equal(n, other.SolverIndices[0]);
        var otherFirst = (Vector3)scene.Solver.Positions[other.SolverIndices[0]];

        scene.Body.Enabled = false;
        Assert.False(scene.Body.IsLoaded);
        Assert.Equal(0, other.SolverIndices[0]);
        Assert.Equal(n, scene.Solver.ParticleCount);
        // The index changed from n to 0 but the position must not, so the particle's data has to
        // move along with its index.
        Assert.Equal(otherFirst, (Vector3)scene.Solver.Positions[other.SolverIndices[0]]);

        host.Wait(0.5f);
        scene.Body.Enabled = true;
        Assert.True(scene.Body.IsLoaded);
        // The body that comes back is appended after the one that stayed, so the two have swapped
        // places.
        Assert.Equal(n, scene.Body.SolverIndices[0]);
        // A world-space point is compared with a solver-space one without conversion, which relies
        // on the two spaces coinciding in this scene.
        MathAssert.Close(scene.Body.Transform.TransformPoint(scene.Blueprint.RestPositions[0]), (Vector3)scene.Solver.Positions[scene.Body.SolverIndices[0]]);
    }
}

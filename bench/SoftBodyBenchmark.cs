using System.Diagnostics;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;
using Sizzle.Engine.SoftBodies;

namespace Sizzle.Bench;

/// <summary>
/// Cost of one fixed step with a soft body of about 300 particles falling onto a board and settling, alone and
/// beside 200 rigid boxes tumbling onto the same board; and managed bytes allocated per step, which must be 0.
/// </summary>
public static class SoftBodyBenchmark
{
    public const int RigidBodyCount = 200;
    const float Step = 0.02f;

    public static int Run(int steps)
    {
        var alone = Measure(steps, rigidBodies: 0);
        var together = Measure(steps, rigidBodies: RigidBodyCount);
        Console.WriteLine($"soft body: {alone.Particles} particles, {steps} frames of one {Step * 1000:F0} ms fixed step each");
        Console.WriteLine($"  alone:                 {alone.Frame:F3} ms a frame ({alone.Solver:F3} ms of it the soft-body solver), {alone.Bytes:F1} bytes allocated a frame");
        Console.WriteLine($"  with {RigidBodyCount} rigid bodies: {together.Frame:F3} ms a frame ({together.Solver:F3} ms of it the soft-body solver), {together.Bytes:F1} bytes allocated a frame");
        return alone.Bytes == 0 ? 0 : 1;
    }

    static (int Particles, double Frame, double Solver, double Bytes) Measure(int steps, int rigidBodies)
    {
        // Frames as long as a fixed step: each frame runs exactly one.
        using var host = new HeadlessHost(frameTime: Step);
        var board = new GameObject("Board").AddComponent<BoxCollider>();
        board.Size = new Vector3(12f, 1f, 12f);
        board.Transform.Position = new Vector3(0f, -0.5f, 0f);

        for (int i = 0; i < rigidBodies; i++)
        {
            var box = new GameObject($"box {i}");
            box.Transform.Position = new Vector3(-4f + i % 10 * 0.8f, 0.5f + i / 100 * 0.8f, 2f + i / 10 % 10 * 0.8f);
            box.Transform.Rotation = Quaternion.Euler(i * 7f, i * 13f, 0f);
            box.AddComponent<Rigidbody>();
            box.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        }

        var solver = new GameObject("Solver").AddComponent<SoftBodySolver>();
        var blueprint = new SoftBodyBlueprint { Resolution = 12 };
        blueprint.GenerateFromMesh(MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.05f, 3));
        var slab = new GameObject("Slab");
        slab.Transform.SetParent(solver.Transform);
        slab.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = slab.AddComponent<SoftBody>();
        body.Blueprint = blueprint;
        body.CollisionMaterial = new SoftBodyCollisionMaterial();
        body.LoadIntoSolver();

        host.Step(50); // start-up, first contacts and warm caches
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(steps);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        double frame = watch.Elapsed.TotalMilliseconds / steps;

        // The solver's own share: the same steps again, the solver's alone, from where the scene has got to.
        var solverWatch = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++) solver.Step(Step);
        solverWatch.Stop();
        return (body.ParticleCount, frame, solverWatch.Elapsed.TotalMilliseconds / steps, allocated / (double)steps);
    }
}

using System.Diagnostics;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;
using Sizzle.Engine.SoftBodies;

namespace Sizzle.Bench;

/// <summary>
/// Cost of one fixed step of a soft body of about 300 particles dropped into a walled tray among 200 rigid bodies
/// (boxes and balls raining in, as in the physics benchmark): the rigid step, the soft-body step, and the two
/// together, while the bodies tumble and once they rest; and managed bytes allocated per step.
/// </summary>
public static class SoftBodyBenchmark
{
    public const int RigidBodyCount = 200;
    const float Step = 0.02f;
    const int TumblingSteps = 250;

    public static int Run(int steps)
    {
        // A first, smaller run brings every code path up to speed, so the figures are the steady ones.
        Simulate(RigidBodyCount / 4, steps / 4, report: false);
        return Simulate(RigidBodyCount, steps, report: true);
    }

    static int Simulate(int rigidBodies, int restingSteps, bool report)
    {
        using var host = new HeadlessHost(frameTime: Step);
        PhysicsTray.Build(rigidBodies, seed: 3);

        var solver = new GameObject("Solver").AddComponent<SoftBodySolver>();
        // Stepped by hand below, apart from the rigid step, to time each.
        solver.Enabled = false;
        var blueprint = new SoftBodyBlueprint { Resolution = 12 };
        blueprint.GenerateFromMesh(MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.05f, 3));
        var slab = new GameObject("Slab");
        slab.Transform.SetParent(solver.Transform);
        slab.Transform.Position = new Vector3(0.3f, 2f, -0.2f);
        var body = slab.AddComponent<SoftBody>();
        body.Blueprint = blueprint;
        body.CollisionMaterial = new SoftBodyCollisionMaterial();
        body.LoadIntoSolver();
        Physics.AutoSimulation = false;
        host.Step(1);

        var tumbling = Measure(solver, TumblingSteps);
        var resting = Measure(solver, Math.Max(restingSteps, 10));
        if (!report) return 0;
        Console.WriteLine($"soft body: {body.ParticleCount} particles among {rigidBodies} rigid bodies dropped into a walled tray");
        Report("falling and piling up", tumbling);
        Report("resting", resting);
        // Lists grow while more bodies crowd round the slab; once they rest a step must allocate nothing.
        return resting.Bytes == 0 ? 0 : 1;
    }

    static (double[] Rigid, double[] Soft, double[] Both, long Bytes) Measure(SoftBodySolver solver, int steps)
    {
        var rigid = new double[steps];
        var soft = new double[steps];
        var both = new double[steps];
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long rigidBytes = 0;
        for (int i = 0; i < steps; i++)
        {
            long atStart = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            Physics.Simulate(Step);
            rigid[i] = watch.Elapsed.TotalMilliseconds;
            rigidBytes += GC.GetAllocatedBytesForCurrentThread() - atStart;
            watch.Restart();
            solver.Step(Step);
            soft[i] = watch.Elapsed.TotalMilliseconds;
            both[i] = rigid[i] + soft[i];
        }
        // The soft body's own allocations: the rigid step's few bytes are the physics benchmark's to report.
        long softBytes = GC.GetAllocatedBytesForCurrentThread() - before - rigidBytes;
        return (rigid, soft, both, softBytes / steps);
    }

    static void Report(string phase, (double[] Rigid, double[] Soft, double[] Both, long Bytes) times)
    {
        Console.WriteLine($"  {phase}: rigid {Describe(times.Rigid)}; soft body {Describe(times.Soft)}; together {Describe(times.Both)}");
        Console.WriteLine($"    {times.Bytes} managed bytes allocated by the soft body per step");
    }

    static string Describe(double[] times)
    {
        double sum = 0;
        foreach (double time in times) sum += time;
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return $"{sum / times.Length:F3} ms mean, {sorted[sorted.Length / 2]:F3} median, {sorted[(int)(sorted.Length * 0.99)]:F3} p99";
    }
}

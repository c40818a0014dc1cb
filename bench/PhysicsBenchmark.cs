using System.Diagnostics;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;

namespace Sizzle.Bench;

/// <summary>
/// Cost of one fixed physics step with 200 rigid bodies (boxes and balls, half of them listening for contacts)
/// dropped into a walled tray: while they fall and tumble into a pile, and once the pile rests. Also managed bytes
/// allocated per step.
/// </summary>
public static class PhysicsBenchmark
{
    public const int BodyCount = 200;
    const int TumblingSteps = 250;

    sealed class ContactCounter : Component, ICollisionEnterHandler, ICollisionStayHandler
    {
        public int Contacts;
        public void OnCollisionEnter(Collision collision) => Contacts += collision.ContactCount;
        public void OnCollisionStay(Collision collision) => Contacts += collision.ContactCount;
    }

    public static int Run(int steps)
    {
        // A first, smaller run brings every code path up to speed, so the figures are the steady ones.
        Simulate(BodyCount / 4, TumblingSteps, steps / 4, report: false);
        return Simulate(BodyCount, TumblingSteps, steps, report: true);
    }

    static int Simulate(int bodyCount, int tumblingSteps, int restingSteps, bool report)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsTray.Build(bodyCount, seed: 7, (item, i) =>
        {
            if (i % 2 == 0) item.AddComponent<ContactCounter>();
        });
        Physics.AutoSimulation = false;
        host.Step(1);

        var tumbling = Measure(tumblingSteps, out long tumblingBytes);
        var resting = Measure(Math.Max(restingSteps, 10), out long restingBytes);
        if (!report) return 0;
        Console.WriteLine($"physics step: {bodyCount} bodies dropped into a walled tray");
        Report("falling and piling up", tumbling, tumblingBytes);
        Report("resting pile", resting, restingBytes);
        return Mean(tumbling) < 2.0 ? 0 : 1;
    }

    static double[] Measure(int steps, out long bytesPerStep)
    {
        var times = new double[steps];
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            watch.Restart();
            Physics.Simulate(0.02f);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        bytesPerStep = (GC.GetAllocatedBytesForCurrentThread() - before) / steps;
        return times;
    }

    static void Report(string phase, double[] times, long bytesPerStep)
    {
        double mean = Mean(times);
        Array.Sort(times);
        Console.WriteLine($"  {phase}, {times.Length} steps: {mean:F3} ms mean, {times[times.Length / 2]:F3} ms median, " +
            $"{times[(int)(times.Length * 0.99)]:F3} ms 99th percentile; {bytesPerStep} managed bytes a step");
    }

    static double Mean(double[] times)
    {
        double sum = 0;
        foreach (double time in times) sum += time;
        return sum / times.Length;
    }
}

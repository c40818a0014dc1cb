using System.Collections;
using System.Diagnostics;
using Sizzle.Engine.Hosting;

namespace Sizzle.Bench;

/// <summary>
/// Headless frames per second of a scene of 1,000 updating components (a tenth of them also waiting in routines),
/// and managed bytes allocated per steady frame, which must be 0.
/// </summary>
public static class FrameLoopBenchmark
{
    public const int ComponentCount = 1000;

    public static int Run(int frames)
    {
        using var host = new HeadlessHost();
        var wait = new WaitForSeconds(0.25f);
        for (int i = 0; i < ComponentCount; i++)
        {
            var spinner = new GameObject($"spinner {i}").AddComponent<Spinner>();
            if (i % 10 == 0) spinner.StartRoutine(Pulse(wait));
        }

        host.Step(120); // let every Start run and the lists settle
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        double framesPerSecond = frames / watch.Elapsed.TotalSeconds;
        Console.WriteLine($"frame loop: {ComponentCount} components, {frames} frames in {watch.Elapsed.TotalMilliseconds:F0} ms");
        Console.WriteLine($"  {framesPerSecond:F0} headless frames per second ({watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs a frame)");
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per steady frame");
        return allocated == 0 ? 0 : 1;
    }

    static IEnumerator Pulse(WaitForSeconds wait)
    {
        while (true)
        {
            yield return wait;
            yield return null;
        }
    }
}

using System.Diagnostics;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.SoftBodies;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.FatRemoval;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Bench;

/// <summary>
/// The fat-trimming step run headless with the screen held throughout: three lumps of fat cut off a ribeye, each
/// turning into a soft body pinned in place, freed near the blade, pushed onto the board and frozen once it lies
/// still. Reports the step's set-up, the frames with a soft body in the solver and all the step's frames (mean,
/// median, 99th percentile), and managed bytes per frame.
/// </summary>
public static class FatRemovalBenchmark
{
    public static int Run(int frames)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(CuttingFatTutorial.Key, 1);
        using var host = new HeadlessHost(new HostOptions { Preferences = preferences });
        var setup = Stopwatch.StartNew();
        var meat = MeatCatalogue.Info(MeatKind.Ribeye);
        var root = Sizzle.Engine.EngineObject.Instantiate(new FatRemovalKit().Register());
        var step = root.GetComponent<JexFatRemoval>()!;
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = meat });
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { meat.meshData });
        step.SetCookData(cookData);
        step.Setup();
        setup.Stop();

        var solver = root.GetComponent<SoftBodySolver>()!;
        var soft = new List<double>();
        var all = new List<double>();
        long allocated = 0;
        host.Press(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        for (int frame = 0; frame < frames && !step.IsCompleted(); frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            long t1 = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            double ms = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            all.Add(ms);
            if (solver.ParticleCount > 0) soft.Add(ms);
        }
        host.Release();
        Console.WriteLine($"fat removal: set-up (meat, step) {setup.Elapsed.TotalMilliseconds:F0} ms, {all.Count} frames headless until the step completed");
        Report("with a soft body in the solver", soft);
        Report("every frame of the step", all);
        Console.WriteLine($"  {allocated / (double)Math.Max(all.Count, 1):F1} managed bytes allocated per frame");
        return step.IsCompleted() ? 0 : 1;
    }

    static void Report(string phase, List<double> times)
    {
        if (times.Count == 0)
        {
            Console.WriteLine($"  {phase}: no frames");
            return;
        }
        times.Sort();
        double mean = 0;
        foreach (double time in times) mean += time / times.Count;
        Console.WriteLine($"  {phase} ({times.Count} frames): mean {mean:F3} ms, median {times[times.Count / 2]:F3} ms, 99th percentile {times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))]:F2} ms");
    }
}

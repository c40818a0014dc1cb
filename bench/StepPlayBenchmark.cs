using System.Diagnostics;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Bench;

/// <summary>
/// One step run headless on a ribeye and played by its own autoplay player through the scripted pointer, set up
/// afresh each time it completes: the gilding's leaves laid and flipped, the hammer's blows with their dents and
/// wobble. Reports the set-up time, the median and 99th percentile of a frame, and managed bytes per frame.
/// </summary>
public static class StepPlayBenchmark
{
    public static int Run(StepKit kit, int frames)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences(), ScriptedInput = true });
        new GameObject("Event System").AddComponent<EventSystem>();
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Sizzle.Engine.Rendering.Camera>();
        var meat = MeatCatalogue.Info(MeatKind.Ribeye);
        var requirement = new JexCookRequirement { MeatInfo = meat };
        var setup = Stopwatch.StartNew();
        var template = kit.Register();
        var step = Start(template, requirement, meat, camera);
        setup.Stop();

        var hand = new AutoplayHand();
        var times = new double[frames];
        long allocated = 0;
        int rounds = 1;
        for (int frame = 0; frame < frames; frame++)
        {
            if (step.IsCompleted())
            {
                Sizzle.Engine.EngineObject.Destroy(step.GameObject);
                step = Start(template, requirement, meat, camera);
                rounds++;
            }
            if (Environment.GetEnvironmentVariable("NOPLAY") is null && !hand.Release() && frame % 6 == 0) step.GetComponent<IAutoplayPlayer>()?.TakeTurn(hand);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            long t1 = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times[frame] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        }
        double mean = 0;
        foreach (double time in times) mean += time / frames;
        Array.Sort(times);
        Console.WriteLine($"{kit.Name.ToLowerInvariant()}: set-up (template, step on a ribeye) {setup.Elapsed.TotalMilliseconds:F0} ms, {frames} frames headless, {rounds} rounds played");
        Console.WriteLine($"  frame mean {mean:F3} ms, median {times[frames / 2]:F3} ms, 99th percentile {times[(int)(frames * 0.99)]:F2} ms");
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per frame");
        return 0;
    }

    /// <summary>The step as the level runner starts it, seen through its own camera's placement.</summary>
    static JexStep Start(Template template, JexCookRequirement requirement, MeatInfo meat, Sizzle.Engine.Rendering.Camera camera)
    {
        var root = Sizzle.Engine.EngineObject.Instantiate(template);
        var step = root.GetComponent<JexStep>()!;
        if (root.GetComponentInChildren<Sizzle.Engine.Rendering.VirtualCamera>() is { } view)
        {
            camera.Transform.Position = view.Transform.Position;
            camera.Transform.Rotation = view.Transform.Rotation;
            camera.FieldOfView = view.Lens.FieldOfView;
        }
        (step as IPreparedForOrder)?.PrepareFor(requirement);
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, requirement);
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { meat.meshData });
        step.SetCookData(cookData);
        step.Setup();
        return step;
    }
}

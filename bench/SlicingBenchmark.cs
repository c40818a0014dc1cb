/*
 * Plays the slicing step through a scripted pick and hold, then times it in two phases. Run first
 * sets up a shop, because the step's knife dock is picked from, then builds the step, waits until
 * the knife can cut and presses. The cutting loop records frames until the step completes, the
 * finger lifts, the slices are given time to freeze, and only then is the resting phase measured.
 * Report prints both phases in the same form.
 */
using System.Diagnostics;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Content.Shop;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Bench;

/// <summary>
/// The slicing step run headless with the shop's knives: the first knife picked, a finger held until the ribeye is
/// cut into its slices (each turning soft and tipping over), then a board of fallen slices at rest. Reports the
/// frame while cutting and the frame at rest (every slice frozen), beside which the frying benchmark's figure stands.
/// </summary>
public static class SlicingBenchmark
{
    public static int Run(int frames)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences() });
        var keeper = new GameObject("Shop Manager");
        // The object stays inactive while the component is added, so shopData is already assigned
        // when it is activated.
        keeper.SetActive(false);
        keeper.AddComponent<ShopManager>().shopData = ShopContent.Build(ShopContent.LoadCatalogue(), studio: null);
        keeper.SetActive(true);
        host.Step(2);
        // The shop is built before the clock starts, so the set-up figure covers only the meat,
        // the kit and the step's Setup.
        var setup = Stopwatch.StartNew();
        var meat = MeatCatalogue.Info(MeatKind.Ribeye);
        var root = Sizzle.Engine.EngineObject.Instantiate(new SlicingKit().Register());
        var step = root.GetComponent<JexCutIntoSlices>()!;
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.DONENESS_REQ, DonenessLevel.Medium);
        cookData.SetData(CookDataConst.DONENESS, DonenessLevel.Medium);
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { meat.meshData });
        step.SetCookData(cookData);
        step.Setup();
        setup.Stop();
        host.Step();
        step.KnifePicker!.shopItemDockManager!.TryPick(step.KnifePicker.dock!.Holders![0]);
        host.RunUntil(() => step.KnifeController!.cuttable, 120);

        host.Press(new Vector2(540f, 1000f));
        var cutting = new List<double>();
        long cuttingBytes = 0;
        // The cap of 1800 frames ends the loop if the step never completes; the figures then cover
        // the frames cut so far.
        while (!step.IsCompleted() && cutting.Count < 60 * 30)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            cutting.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            cuttingBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        host.Release();
        // A slice without a SliceSettler counts as not frozen, so the wait would run to its limit
        // of 600.
        int settleFrames = host.RunUntil(() => step.steakSlices.TrueForAll(slice => slice.GetComponent<SliceSettler>() is { IsFrozen: true }), 60 * 10);

        var rest = new double[frames];
        long restBytes = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            rest[frame] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            restBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Console.WriteLine($"slicing: set-up (cutting the fried piece into {step.steakSlices.Count} slices, the dish, the dock) {setup.Elapsed.TotalMilliseconds:F0} ms");
        Report("  while cutting", cutting.ToArray(), cuttingBytes);
        Console.WriteLine($"  every slice frozen {settleFrames} frames after the last");
        Report("  slices at rest", rest, restBytes);
        return 0;
    }

    /// <summary>
    /// Needs at least one time, and sorts the caller's array in place, so frame order is lost
    /// afterwards. With 1800 times the median is index 900 and the 99th percentile index 1782.
    /// </summary>
    static void Report(string label, double[] times, long bytes)
    {
        double mean = 0;
        foreach (double time in times) mean += time / times.Length;
        Array.Sort(times);
        Console.WriteLine($"{label}, {times.Length} frames: mean {mean:F3} ms, median {times[times.Length / 2]:F3} ms, 99th percentile {times[(int)(times.Length * 0.99)]:F2} ms, {bytes / (double)times.Length:F0} managed bytes a frame");
    }
}

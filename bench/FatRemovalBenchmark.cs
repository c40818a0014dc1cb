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
/// The fat-trimming step run headless with the screen held throughout, over its heaviest stretch: three lumps of fat
/// cut off a ribeye one after another, each turning into a soft body pinned in place, freed near the blade, pushed
/// onto the board and frozen once it lies still. Reports the step's set-up, the median and 99th percentile of a
/// frame, and managed bytes per frame.
/// </summary>
public static class FatRemovalBenchmark
{
    /// <summary>Frames before the first lump is cut: the meat turning and the knife coming down.</summary>
    const int WarmUp = 40;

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
        int soft = 0;
        host.Press(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        var result = HeadlessFrames.Run(host, WarmUp, frames, _ => soft += solver.ParticleCount > 0 ? 1 : 0);
        host.Release();
        Console.WriteLine($"fat removal: set-up (meat, step) {setup.Elapsed.TotalMilliseconds:F0} ms, {frames} frames headless ({soft} with a soft body in the solver), {step.CurrentOrientation + 1} lumps reached");
        Console.WriteLine($"  frame mean {result.Mean:F3} ms, median {result.Median:F3} ms, 99th percentile {result.Percentile(0.99):F2} ms");
        Console.WriteLine($"  processor time {result.ProcessorPerFrame:F3} ms a frame over all threads");
        Console.WriteLine($"  {result.BytesPerFrame:F1} managed bytes allocated per frame");
        return 0;
    }
}

using System.Diagnostics;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Bench;

/// <summary>
/// The frying step run headless: a ribeye cooking in the pan (particles cooking, texels painted, clocks, smoke and
/// droplets), flipped every three seconds. Reports the step's set-up time, the median and 99th percentile of a frame,
/// and managed bytes per steady frame.
/// </summary>
public static class FryingBenchmark
{
    public static int Run(int frames)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(CookingTutorial.PassedKey, 1);
        using var host = new HeadlessHost(new HostOptions { Preferences = preferences });
        var setup = Stopwatch.StartNew();
        var meat = MeatCatalogue.Info(MeatKind.Ribeye);
        var motion = MeatCatalogue.Motion(MeatKind.Ribeye);
        var root = Sizzle.Engine.EngineObject.Instantiate(new FryingKit().Register());
        var step = root.GetComponent<JexFrying>()!;
        step.softbodyBonesBlueprint = motion;
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = meat });
        cookData.SetData(CookDataConst.DONENESS_REQ, DonenessLevel.Medium);
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { meat.meshData });
        step.SetCookData(cookData);
        step.Setup();
        setup.Stop();

        var run = HeadlessFrames.Run(host, warmUp: 120, frames, frame =>
        {
            if (frame % 180 == 0) step.FlipMeat(Vector3.Right);
        });
        Console.WriteLine($"frying: set-up (meat, recorded motion, step) {setup.Elapsed.TotalMilliseconds:F0} ms, {frames} frames headless");
        Console.WriteLine($"  frame mean {run.Mean:F3} ms, median {run.Median:F3} ms, 90th percentile {run.Percentile(0.9):F3} ms, 99th percentile {run.Percentile(0.99):F2} ms");
        // Processor time over every thread (the workers' too) says what a frame costs however busy the machine is.
        Console.WriteLine($"  processor time {run.ProcessorPerFrame:F3} ms a frame over all threads");
        Console.WriteLine($"  {run.BytesPerFrame:F1} managed bytes allocated per steady frame");
        var piece = step.MeshObjects[0];
        Console.WriteLine($"  cook state fingerprint {Fingerprint(piece.cookStateTexture):x16} {Fingerprint(piece.cookStateFlagTexture):x16}, face progress {piece.cookObject.FrontFaceProgress:R} {piece.cookObject.BackFaceProgress:R}");
        return 0;
    }

    /// <summary>A hash of every byte of a texture, so a change that should leave the painting alone can be checked.</summary>
    static ulong Fingerprint(Texture2D texture)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte b in texture.GetRawData<byte>()) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}

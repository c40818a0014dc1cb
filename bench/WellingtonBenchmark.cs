using System.Diagnostics;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Sauces;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.MiniGames.Wellington;

namespace Sizzle.Bench;

/// <summary>
/// The Beef Wellington's sauce step run headless, built through its kit: the ordered sauce picked and dropped, then
/// the spoon held down and circled over the pastry, so every frame moves each vertex of the sauce, rewrites the mesh
/// and its normals; the coverage is held under the snap so the spreading never ends. Reports the set-up time, the
/// mean, median and 99th percentile of a spreading frame and managed bytes per frame.
/// </summary>
public static class WellingtonBenchmark
{
    public static int Run(int frames)
    {
        using var host = StepBench.Start(SauceSpreadingTemplate.CameraPosition, SauceSpreadingTemplate.CameraTarget, SauceSpreadingTemplate.CameraFieldOfView, out var camera);
        var setup = Stopwatch.StartNew();
        var sauces = SauceCatalogue.Register(GameLevels.LoadSchedule());
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { requiredSauce = sauces["Duxelles"] });
        // The template waits switched off, as the level runner switches each step on when it starts.
        var step = StepBench.SetUp<JexSpreadSauceDough>(new SauceSpreadingKit(), cookData, prepare: found => found.GameObject.SetActive(true));
        var root = step.GameObject;
        setup.Stop();
        host.Step(2);
        var manager = root.GetComponentInChildren<SauceManager>()!.shopItemDockManager!;
        manager.TryPick(manager.dock!.Holders![0]);
        host.Wait(1.2f);
        var surface = root.GetComponentInChildren<SauceSpreadableObject>()!;
        var centre = StepBench.ScreenPoint(camera, SauceSpreadingTemplate.DoughCentre);
        host.Press(centre);
        var run = HeadlessFrames.Run(host, warmUp: 0, frames, frame =>
        {
            float angle = frame * MathF.Tau / 90f;
            host.Move(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 200f);
            // Held below the snap, so every frame is a spreading frame.
            if (step.SauceProgress > 0.9f) step.sauceProgressReference.rangeProgress.value = 0.5f;
        });
        host.Release();
        Console.WriteLine($"wellington-sauce: set-up (sauces, step) {setup.Elapsed.TotalMilliseconds:F0} ms, {frames} spreading frames headless over {surface.vertexCount} vertices");
        Console.WriteLine($"  frame mean {run.Mean:F3} ms, median {run.Median:F3} ms, 99th percentile {run.Percentile(0.99):F2} ms, worst {run.SortedTimes[^1]:F2} ms");
        Console.WriteLine($"  processor time {run.ProcessorPerFrame:F3} ms a frame over all threads; {run.BytesPerFrame:F1} managed bytes allocated per spreading frame");
        return 0;
    }
}

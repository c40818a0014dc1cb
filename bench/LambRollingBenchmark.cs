using System.Diagnostics;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Content.Powders;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.LambRolling;

namespace Sizzle.Bench;

/// <summary>
/// The lamb rolling step run headless, built through its kit: breadcrumbs chosen and poured, then the lamb rolled
/// from side to side by a held pointer, a swing every half second, so frames carry the coat's painting pass and the
/// coverage measure. Reports the set-up time, the mean, median and 99th percentile of a rolling frame, the worst
/// frame (a coat), and managed bytes per frame.
/// </summary>
public static class LambRollingBenchmark
{
    public static int Run(int frames)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences() });
        new GameObject("Event System").AddComponent<EventSystem>();
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = LambRollingTemplate.CameraFieldOfView;
        camera.Transform.Position = LambRollingTemplate.CameraPosition;
        camera.Transform.LookAt(LambRollingTemplate.CameraTarget);
        var setup = Stopwatch.StartNew();
        var powders = PowderCatalogue.Register(GameLevels.LoadSchedule());
        var lamb = MeatCatalogue.Info(MeatKind.CoatingLamb);
        var root = EngineObject.Instantiate(new LambRollingKit().Register());
        var step = root.GetComponent<JexLambRolling>()!;
        var cookData = new JexStep.JexCookData();
        var order = new JexCookRequirement { MeatInfo = lamb };
        order.requiredLambRollingPowderList!.Add(powders["Breadcrumbs"]);
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, order);
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { lamb.meshData });
        step.SetCookData(cookData);
        step.Setup();
        setup.Stop();
        host.Step(2);
        var jars = root.GetComponent<LambRollingPowderJarSelectionController>()!;
        var slot = jars.PowderDock!.holders![0];
        host.Tap(Screen(camera, slot.Transform.Position));
        host.Wait(3f);

        var centre = Screen(camera, LambRollingTemplate.TrayPosition);
        host.Press(centre);
        var run = HeadlessFrames.Run(host, warmUp: 0, frames, frame => host.Move(centre + new Vector2(MathF.Sin(frame * MathF.Tau / 60f) * 360f, 0f)));
        host.Release();
        var coat = root.GetComponent<LambRollingDrawPowderOnMeat>()!;
        Console.WriteLine($"lamb-rolling: set-up (powders, lamb, step) {setup.Elapsed.TotalMilliseconds:F0} ms, {frames} rolling frames headless, {coat.Coats} coats, coverage {step.currentProgress:F2}");
        Console.WriteLine($"  frame mean {run.Mean:F3} ms, median {run.Median:F3} ms, 99th percentile {run.Percentile(0.99):F2} ms, worst {run.SortedTimes[^1]:F2} ms");
        Console.WriteLine($"  processor time {run.ProcessorPerFrame:F3} ms a frame over all threads; {run.BytesPerFrame:F1} managed bytes allocated per rolling frame");
        return 0;
    }

    static Vector2 Screen(Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}

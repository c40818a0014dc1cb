using System.Diagnostics;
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
        using var host = StepBench.Start(LambRollingTemplate.CameraPosition, LambRollingTemplate.CameraTarget, LambRollingTemplate.CameraFieldOfView, out var camera);
        var setup = Stopwatch.StartNew();
        var powders = PowderCatalogue.Register(GameLevels.LoadSchedule());
        var lamb = MeatCatalogue.Info(MeatKind.CoatingLamb);
        var cookData = new JexStep.JexCookData();
        var order = new JexCookRequirement { MeatInfo = lamb };
        order.requiredLambRollingPowderList!.Add(powders["Breadcrumbs"]);
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, order);
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { lamb.meshData });
        var step = StepBench.SetUp<JexLambRolling>(new LambRollingKit(), cookData);
        setup.Stop();
        host.Step(2);
        var jars = step.GetComponent<LambRollingPowderJarSelectionController>()!;
        host.Tap(StepBench.ScreenPoint(camera, jars.PowderDock!.holders![0].Transform.Position));
        host.Wait(3f);

        var centre = StepBench.ScreenPoint(camera, LambRollingTemplate.TrayPosition);
        host.Press(centre);
        var run = HeadlessFrames.Run(host, warmUp: 0, frames, frame => host.Move(centre + new Vector2(MathF.Sin(frame * MathF.Tau / 60f) * 360f, 0f)));
        host.Release();
        var coat = step.GetComponent<LambRollingDrawPowderOnMeat>()!;
        Console.WriteLine($"lamb-rolling: set-up (powders, lamb, step) {setup.Elapsed.TotalMilliseconds:F0} ms, {frames} rolling frames headless, {coat.Coats} coats, coverage {step.currentProgress:F2}");
        Console.WriteLine(run.Summary("rolling"));
        return 0;
    }
}

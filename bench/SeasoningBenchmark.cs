using System.Diagnostics;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Content.Spices;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Bench;

/// <summary>
/// The seasoning step run headless at its heaviest: a ribeye on the board under a flowing jar of pepper, held by a
/// finger that circles over the meat, so grains fall, land, are cast for and paint the meat's layer and the board
/// every frame, the emoji plays, and the meat is flipped every six seconds. Reports the step's set-up time, the
/// median and 99th percentile of a frame, and managed bytes per steady frame.
/// </summary>
public static class SeasoningBenchmark
{
    public static int Run(int frames)
    {
        using var host = StepBench.Start(SeasoningTemplate.CameraPosition, SeasoningTemplate.CameraTarget, SeasoningTemplate.CameraFieldOfView, out var camera);
        var setup = Stopwatch.StartNew();
        var spices = SpiceCatalogue.Register(GameLevels.LoadSchedule());
        var meat = MeatCatalogue.Info(MeatKind.Ribeye);
        var motion = MeatCatalogue.Motion(MeatKind.Ribeye);
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = meat });
        cookData.SetData(CookDataConst.REQUIRED_SPICE_LIST, new List<SeasonJarInfo> { spices["Pepper"] });
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { meat.meshData });
        var step = StepBench.SetUp<JexSeasoning>(new SeasoningKit(), cookData, seasoning => seasoning.softbodyBonesBlueprint = motion);
        setup.Stop();
        host.Step(2);
        var jars = step.GetComponent<JarManager>()!;
        foreach (var slot in jars.SpiceDock!.holders!)
            if (slot.GetComponentInChildren<JarController>()?.seasonJarInfo == spices["Pepper"]) jars.DragJarUp(slot);
        host.Step(20);
        var over = camera.WorldToScreenPoint(step.MeshObjects[0].obj.Transform.Position);
        var centre = new Vector2(over.X, over.Y);
        host.Press(centre);

        // The hold has to last three seconds before the grains flow.
        var run = HeadlessFrames.Run(host, warmUp: 240, frames, frame =>
        {
            host.Move(centre + new Vector2(MathF.Cos(frame * 0.05f), MathF.Sin(frame * 0.05f)) * 8f);
            if (frame > 0 && frame % 360 == 0) step.FlipMeat(Vector3.Right);
        });
        var score = step.GetComponent<SeasoningRequirementManager>()!;
        Console.WriteLine($"seasoning: set-up (meat, recorded motion, spices, step) {setup.Elapsed.TotalMilliseconds:F0} ms, {frames} frames headless, grains flowing");
        Console.WriteLine(run.Summary("steady"));
        Console.WriteLine($"  seasoning progress reached {score.currentProgress:F2}");
        return 0;
    }
}

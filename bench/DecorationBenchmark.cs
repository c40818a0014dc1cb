using System.Diagnostics;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Decorations;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Bench;

/// <summary>
/// The decoration step run headless: the fried steak plated, and every decoration of the dock in turn pressed,
/// dragged up over the dish and let go, so that the frames carry items flying, the bullseye's ray and a pile of
/// decorations settling under physics on the dish. Reports the step's set-up time, the median and 99th percentile
/// of a frame, and managed bytes per steady frame.
/// </summary>
public static class DecorationBenchmark
{
    const int FramesPerDrop = 50;

    public static int Run(int frames)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(DecorationTutorial.PassedKey, 1);
        using var host = StepBench.Start(DecorationTemplate.CameraPosition, DecorationTemplate.CameraTarget, DecorationTemplate.CameraFieldOfView, out var camera, preferences);
        var setup = Stopwatch.StartNew();
        DecorationCatalogue.Register(GameLevels.LoadSchedule());
        var meat = MeatCatalogue.Info(MeatKind.Ribeye);
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = meat });
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { meat.meshData });
        var step = StepBench.SetUp<JexDecoration>(new DecorationKit(), cookData);
        var hands = step.GetComponent<DecorationMovementManager>()!;
        host.Step(3);
        setup.Stop();

        int drops = 0;
        Vector2 finger = default;
        var result = HeadlessFrames.Run(host, 60, frames, frame =>
        {
            // One drop every FramesPerDrop frames: press the first owned slot, lift, carry over the dish, let go.
            int phase = (frame + 60) % FramesPerDrop;
            if (phase == 0 && hands.DecorationDock?.holders is { Count: > 0 } slots)
            {
                var slot = slots.Find(static s => s.GetComponentInChildren<DecorationItemController>(includeInactive: true)?.decorationItemInfo is { hasPurchased: true });
                if (slot is not null)
                {
                    finger = StepBench.ScreenPoint(camera, slot.Transform.Position);
                    host.Press(finger);
                }
            }
            else if (phase is > 0 and <= 4) host.Move(finger += new Vector2(0f, 10f));
            else if (phase == 20) host.Move(finger = StepBench.ScreenPoint(camera, step.spawnPoint!.Transform.Position + new Vector3(MathF.Cos(drops * 2.1f), 0f, MathF.Sin(drops * 2.1f)) * 0.3f));
            else if (phase == 30)
            {
                host.Release();
                drops++;
            }
        });
        int onDish = step.GetComponent<DecorationRequirementManager>()!.decorationItemInfos.Count;
        Console.WriteLine($"decoration: set-up (catalogue, dish, dock) {setup.Elapsed.TotalMilliseconds:F0} ms, {frames} frames headless, {onDish} decorations dropped on the dish");
        Console.WriteLine(result.Summary("steady"));
        return onDish > 0 ? 0 : 1;
    }
}

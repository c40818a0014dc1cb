using System.Diagnostics;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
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
        using var host = new HeadlessHost(new HostOptions { Preferences = preferences });
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = DecorationTemplate.CameraFieldOfView;
        camera.Transform.Position = DecorationTemplate.CameraPosition;
        camera.Transform.LookAt(DecorationTemplate.CameraTarget);
        var setup = Stopwatch.StartNew();
        DecorationCatalogue.Register(GameLevels.LoadSchedule());
        var meat = MeatCatalogue.Info(MeatKind.Ribeye);
        var root = EngineObject.Instantiate(new DecorationKit().Register());
        var step = root.GetComponent<JexDecoration>()!;
        var hands = root.GetComponent<DecorationMovementManager>()!;
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = meat });
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { meat.meshData });
        step.SetCookData(cookData);
        step.Setup();
        host.Step(3);
        setup.Stop();

        Vector2 OnScreen(Vector3 world)
        {
            var point = camera.WorldToScreenPoint(world);
            return new Vector2(point.X, point.Y);
        }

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
                    finger = OnScreen(slot.Transform.Position);
                    host.Press(finger);
                }
            }
            else if (phase is > 0 and <= 4) host.Move(finger += new Vector2(0f, 10f));
            else if (phase == 20) host.Move(finger = OnScreen(step.spawnPoint!.Transform.Position + new Vector3(MathF.Cos(drops * 2.1f), 0f, MathF.Sin(drops * 2.1f)) * 0.3f));
            else if (phase == 30)
            {
                host.Release();
                drops++;
            }
        });
        int onDish = root.GetComponent<DecorationRequirementManager>()!.decorationItemInfos.Count;
        Console.WriteLine($"decoration: set-up (catalogue, dish, dock) {setup.Elapsed.TotalMilliseconds:F0} ms, {frames} frames headless, {onDish} decorations dropped on the dish");
        Console.WriteLine($"  frame mean {result.Mean:F3} ms, median {result.Median:F3} ms, 90th percentile {result.Percentile(0.9):F3} ms, 99th percentile {result.Percentile(0.99):F2} ms");
        Console.WriteLine($"  processor time {result.ProcessorPerFrame:F3} ms a frame over all threads");
        Console.WriteLine($"  {result.BytesPerFrame:F1} managed bytes allocated per steady frame");
        return onDish > 0 ? 0 : 1;
    }
}

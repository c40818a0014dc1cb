using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.CowMap;
using Sizzle.Game.Steps.MeatBuying;

namespace Sizzle.Bench;

/// <summary>
/// The market and the cow-cuts board run headless, each built through its kit: at the market a wrong meat is tapped
/// every second (its shake and cross) and the ordered one bought (its flight, sparkle and tick); on the board a piece
/// falls from the holder as a heavy body onto the cuts every second and is judged by its placement ray. Reports the
/// median and 99th percentile of a frame and managed bytes per frame, for each.
/// </summary>
public static class MarketAndCowMapBenchmark
{
    public static int Run(int frames)
    {
        Measure("market", frames, host => StartMarket(host));
        Measure("cow map", frames, host => StartCowMap());
        return 0;
    }

    static void Measure(string label, int frames, Func<HeadlessHost, Action<int>> start)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(MeatBuyingTutorial.PassedKey, 1);
        preferences.SetInt(CowMapTutorial.PassedKey, 1);
        using var host = new HeadlessHost(new HostOptions { Preferences = preferences });
        new GameObject("Event System").AddComponent<EventSystem>();
        var tick = start(host);
        var timed = HeadlessFrames.Run(host, 60, frames, tick);
        Console.WriteLine($"{label}: {frames} frames headless: frame mean {timed.Mean:F3} ms, median {timed.Median:F3} ms, 99th percentile {timed.Percentile(0.99):F2} ms, {timed.BytesPerFrame:F1} managed bytes a frame");
    }

    static Camera MainCamera(Vector3 position, Vector3 target, float fieldOfView)
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        return camera;
    }

    static Action<int> StartMarket(HeadlessHost host)
    {
        var camera = MainCamera(MeatBuyingTemplate.CameraPosition, MeatBuyingTemplate.CameraTarget, MeatBuyingTemplate.CameraFieldOfView);
        var root = Sizzle.Engine.EngineObject.Instantiate(new MeatBuyingKit().Register());
        var step = root.GetComponent<JexMeatBuying>()!;
        var menu = new List<MeatInfo>();
        foreach (var shape in MeatCatalogue.Shapes) menu.Add(MeatCatalogue.Info(shape.kind));
        var order = new JexCookRequirement { MeatInfo = menu[1] };
        step.PrepareFor(order);
        step.StockFrom(menu);
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, order);
        step.SetCookData(cookData);
        step.Setup();
        return frame =>
        {
            if (frame % 60 != 0) return;
            var container = step.meatContainers[frame % 120 == 0 ? 1 : 0];
            var screen = camera.WorldToScreenPoint(container.Transform.Position + Vector3.Up * 0.15f);
            host.Tap(new Vector2(screen.X, screen.Y));
        };
    }

    static Action<int> StartCowMap()
    {
        MainCamera(CowMapTemplate.CameraPosition, CowMapTemplate.CameraTarget, CowMapTemplate.CameraFieldOfView);
        var root = Sizzle.Engine.EngineObject.Instantiate(new CowMapKit().Register());
        var step = root.GetComponent<JexBeefMap>()!;
        var manager = step.beefMapManager!;
        var order = new JexCookRequirement { MeatInfo = MeatCatalogue.Info(MeatKind.Ribeye) };
        step.PrepareFor(order);
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, order);
        step.SetCookData(cookData);
        step.Setup();
        return frame =>
        {
            if (frame % 60 != 0 || manager.dockScrollViewInput?.Dock.Holders is not { Count: > 0 } holders) return;
            // A piece dropped off the board's middle: it falls onto a filled cut, too far from its gap, and goes back.
            var piece = holders[0].GetComponentInChildren<BeefMapItemController>(true)!;
            if (piece.isDropped) return;
            piece.Transform.SetParent(manager.Transform, false);
            piece.Transform.Position = new Vector3(-0.6f, 1.2f, -0.5f);
            piece.DropDown();
        };
    }
}

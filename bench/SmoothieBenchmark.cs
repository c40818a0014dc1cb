using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Smoothies;
using Sizzle.Game.Steps.Smoothie;

namespace Sizzle.Bench;

/// <summary>
/// The two smoothie steps headless, built through their kits: four ingredients tapped out of the dock into the
/// blender, Next, and then the blending held for good (the required time made endless, so the pieces never turn to
/// liquid): the blade spinning, its trigger tossing the pieces about under physics, the machine shaking and the
/// liquid's properties written every frame. Reports the median and 99th percentile of a blending frame and managed
/// bytes per frame.
/// </summary>
public static class SmoothieBenchmark
{
    static readonly string[] ingredients = ["Banana", "Strawberry", "Blueberry", "Mango"];

    public static int Run(int frames)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences() });
        new GameObject("Event System").AddComponent<EventSystem>();
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = SmoothieScene.FieldOfView;
        camera.Transform.Position = SmoothieScene.CameraPosition;
        camera.Transform.LookAt(SmoothieScene.CameraTarget);
        SmoothieCatalogue.Register(GameLevels.LoadSchedule());

        var root = Sizzle.Engine.EngineObject.Instantiate(new SmoothieKit().Register());
        var filling = root.GetComponent<JexSmoothie>()!;
        var cookData = new Sizzle.Game.Core.Steps.JexStep.JexCookData();
        filling.SetCookData(cookData);
        filling.Setup();
        host.Wait(1f);
        var dock = root.GetComponent<SmoothieMovementManager>()!.IngredientDock!;
        foreach (var name in ingredients)
        {
            foreach (var slot in dock.Holders!)
                if (slot.GetComponentInChildren<SmoothieItemController>(true) is { smoothieIngredientItemInfo.itemName: var held } item && held == name)
                {
                    var at = camera.WorldToScreenPoint(item.Transform.Position);
                    host.Tap(new Vector2(at.X, at.Y));
                    break;
                }
            host.Wait(0.5f);
        }
        filling.nextButton!.OnClick.Invoke();
        host.Wait(1f);
        var data = filling.GetCookData();
        root.SetActive(false);
        var blending = Sizzle.Engine.EngineObject.Instantiate(new SmoothieBlendingKit().Register()).GetComponent<JexSmoothieBlending>()!;
        var blender = filling.blender!;
        blender.correspondingBlendTime = blender.maximumBlendingTime = 1_000_000f;
        blending.SetCookData(data);
        blending.Setup();
        host.Wait(0.6f);
        host.Press(new Vector2(270f, 480f));

        var timed = HeadlessFrames.Run(host, 60, frames, _ => { });
        int pieces = blender.GetComponentsInChildren<InteractableIngredient>().Count;
        Console.WriteLine($"smoothie: {frames} frames headless, blending {pieces} pieces of {ingredients.Length} ingredients");
        Console.WriteLine($"  frame mean {timed.Mean:F3} ms, median {timed.Median:F3} ms, 99th percentile {timed.Percentile(0.99):F2} ms, processor time {timed.ProcessorPerFrame:F3} ms a frame");
        Console.WriteLine($"  {timed.BytesPerFrame:F1} managed bytes allocated per frame");
        return 0;
    }
}

using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Bench;

/// <summary>
/// The French fries run headless: the potatoes cut by the autoplayer (not timed), then the frying step timed while the
/// basket is held down in the oil (the fries' colour repainted every frame the heat moves), then the pouring step
/// timed while the basket is carried and tipped and every fry falls into the bowl under physics, the dish's
/// heaviest frames. Reports the median and 99th percentile of a frame and managed bytes per frame for each.
/// </summary>
public static class FriesBenchmark
{
    public static int Run(int frames)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences() });
        // The autoplayer taps the blade dock through the main camera, as a player would.
        new GameObject("Event System").AddComponent<Sizzle.Engine.UI.EventSystem>();
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Sizzle.Engine.Rendering.Camera>();
        camera.FieldOfView = CutPotatoTemplate.CameraFieldOfView;
        camera.Transform.Position = CutPotatoTemplate.SlicerCameraPosition;
        camera.Transform.LookAt(CutPotatoTemplate.SlicerCameraTarget);
        var cookData = new JexStep.JexCookData();
        var cut = Begin<JexCutPotato>(new CutPotatoKit(), cookData);
        var hand = new AutoplayHand();
        var player = cut.GetComponent<CutPotatoPlayer>()!;
        host.RunUntil(() =>
        {
            if (!hand.Release() && Time.FrameCount % 6 == 0) player.TakeTurn(hand);
            return cut.IsCompleted();
        }, 60 * 120);
        hand.Lift();
        cookData = cut.GetCookData();
        cut.GameObject.SetActive(false);

        var fry = Begin<JexFryingPotato>(new FryPotatoKit(), cookData);
        host.Wait(FrenchFriesPan.SettleSeconds + 0.3f);
        host.Press(new Vector2(540f, 960f));
        var frying = HeadlessFrames.Run(host, 30, frames, _ => { });
        host.Release();
        host.RunUntil(fry.IsCompleted, 60 * 10);
        cookData = fry.GetCookData();
        fry.GameObject.SetActive(false);

        var pour = Begin<JexPourFrenchFries>(new PourFriesKit(), cookData);
        var pouring = HeadlessFrames.Run(host, 0, frames, _ => { });
        Report("frying", frying, frames, $"{fry.frenchFriesPan!.slicedPotatoes.Length} fries held in the oil");
        Report("pouring", pouring, frames, $"{pour.slicedPotatoes.Length} fries poured under physics");
        return 0;
    }

    static TStep Begin<TStep>(StepKit kit, JexStep.JexCookData cookData) where TStep : JexStep
    {
        var step = Sizzle.Engine.EngineObject.Instantiate(kit.Register()).GetComponent<TStep>()!;
        step.SetCookData(cookData);
        step.Setup();
        return step;
    }

    static void Report(string label, HeadlessFrames run, int frames, string what)
    {
        Console.WriteLine($"fries {label}: {frames} frames headless, {what}");
        Console.WriteLine($"  frame mean {run.Mean:F3} ms, median {run.Median:F3} ms, 99th percentile {run.Percentile(0.99):F2} ms, processor time {run.ProcessorPerFrame:F3} ms a frame");
        Console.WriteLine($"  {run.BytesPerFrame:F1} managed bytes allocated per frame");
    }
}

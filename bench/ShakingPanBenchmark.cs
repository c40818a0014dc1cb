using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MiniGames;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.MiniGames.ShakingPan;

namespace Sizzle.Bench;

/// <summary>
/// The shake-the-pan step run headless at its busiest: the pan tipped by a held drag and let go every second and a
/// half, so the steak is tossed, flies under the strengthened gravity, lands with its dents springing back, rides
/// the tilting pan and cooks its face, every frame carrying the rigid body, the particle springs and the skin.
/// Reports the median and 99th percentile of a frame and managed bytes per frame.
/// </summary>
public static class ShakingPanBenchmark
{
    const int Cycle = 90;
    const int Hold = 25;

    public static int Run(int frames)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(SizzlingSteaksTutorial.PlayerPrefsKey, 0);
        using var host = new HeadlessHost(new HostOptions { Preferences = preferences });
        var root = Sizzle.Engine.EngineObject.Instantiate(new ShakingPanKit().Register());
        var step = root.GetComponent<JexSizzlingSteaksStep>()!;
        step.SetCookData(new JexStep.JexCookData());
        step.Setup();
        host.Step(60);
        var press = ShakingPanPlayer.PressPoint;
        var timed = HeadlessFrames.Run(host, 60, frames, frame =>
        {
            int phase = frame % Cycle;
            if (phase == 0) host.Press(press);
            else if (phase == 1) host.Move(press + new Vector2(frame / Cycle % 2 == 0 ? 120f : -120f, ShakingPanPlayer.DragLength));
            else if (phase == Hold) host.Release();
        });
        Console.WriteLine($"shaking pan: {frames} frames headless, a toss every {Cycle} frames; {step.Steak!.cookedSides} sides cooked");
        Console.WriteLine($"  frame mean {timed.Mean:F3} ms, median {timed.Median:F3} ms, 99th percentile {timed.Percentile(0.99):F2} ms, processor time {timed.ProcessorPerFrame:F3} ms a frame");
        Console.WriteLine($"  {timed.BytesPerFrame:F1} managed bytes allocated per frame");
        return 0;
    }
}

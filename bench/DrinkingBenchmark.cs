using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Drinking;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Bench;

/// <summary>
/// The drinking step run headless while it pours without end: the bottle swung out, the surface rising to the top
/// of the glass, the wall's radius read from its vertices and the liquid's properties written every frame.
/// Reports the median and 99th percentile of a frame and managed bytes per frame.
/// </summary>
public static class DrinkingBenchmark
{
    public static int Run(int frames)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(DrinkingTutorial.PassedKey, 1);
        using var host = new HeadlessHost(new HostOptions { Preferences = preferences });
        var root = Sizzle.Engine.EngineObject.Instantiate(new ColaKit().Register());
        var step = root.GetComponent<JexDrinking>()!;
        step.SetCookData(new JexStep.JexCookData());
        step.Setup();
        host.Step(2);
        // The finger stays down: the glass keeps its stream and its waves however full it gets.
        step.beverageBehavior!.maxHeight = float.MaxValue;
        host.Press(new Vector2(270f, 480f));

        var timed = HeadlessFrames.Run(host, 60, frames, _ => { });
        Console.WriteLine($"drinking: {frames} frames headless, pouring");
        Console.WriteLine($"  frame mean {timed.Mean:F3} ms, median {timed.Median:F3} ms, 99th percentile {timed.Percentile(0.99):F2} ms, processor time {timed.ProcessorPerFrame:F3} ms a frame");
        Console.WriteLine($"  {timed.BytesPerFrame:F1} managed bytes allocated per frame");
        return 0;
    }
}

using Sizzle.Engine.Storage;
using Sizzle.Game.Steps.Frying;

namespace Sizzle.Bench;

/// <summary>
/// The whole game in a 540 × 960 window (under Xvfb on the CPU rasteriser), played by the demonstration player at
/// 60 game frames a second with the frame rate uncapped; only the frames while the frying step runs are timed: the
/// kitchen, the meat being skinned, painted and drawn with its shadow, the pan's effects and the step's HUD.
/// Reports the median and 99th percentile frame time (target: 99th percentile within 16.7 ms) and managed bytes per
/// frame. SIZZLE_MSAA=0 in the environment opens the window without 4× multisampling, for comparison.
/// </summary>
public static class FryingWindowBenchmark
{
    public static int Run(int frames) => StepWindowBenchmark.Run(frames, "frying", new MemoryPreferences(),
        static () => EngineObject.FindObjectOfType<JexFrying>() is { IsActiveAndEnabled: true });
}

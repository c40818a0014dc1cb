using Sizzle.Engine.Storage;
using Sizzle.Game.Meta.RoadMap;

namespace Sizzle.Bench;

/// <summary>
/// The road map over the first order in the whole main scene, at its busiest: the chain of every level, VIP and
/// unlock of the road (105 node widgets), the icons bobbing, and a cursor step every second and a half (the cursor
/// shrinking and growing, or an item's unlock animation with its sparkles). Headless, or in a 540 × 960 window under
/// Xvfb with the frame rate uncapped. Reports the median and 99th percentile frame time and the managed bytes a frame.
/// </summary>
public static class RoadMapBenchmark
{
    static MainSceneScreenBench.Screen Screen()
    {
        RoadMapUI? map = null;
        return new("road map", () => RoadMapUI.Instance is { hasInitialized: true }, "the road map was not set up", () =>
        {
            map = RoadMapUI.Instance!;
            map.ShowManual();
            return i => { if (i % 90 == 0) map.MoveCursorToNextNode(null); };
        }, () => $"the road map open and its cursor stepping, {map!.endNodeIndex} nodes");
    }

    public static int RunHeadless(int frames) => MainSceneScreenBench.RunHeadless(Screen(), new MemoryPreferences(), frames);

    public static int RunWindowed(int frames) => MainSceneScreenBench.RunWindowed(Screen(), new MemoryPreferences(), frames);
}

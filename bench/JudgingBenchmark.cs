/*
 * Plays one battle judging after another and prints what its frames cost. Both entry points hand
 * Measure to MainSceneScreenBench, which supplies a run name and a delegate that advances one
 * frame, so headless and windowed runs share the same measuring code. Measure builds the camera,
 * light and ranking screen once, then loops through warm-up and timed frames, asking Judge for a
 * fresh judging at each restart. Judge assembles the step and its cook data, using Dish and Solid
 * for the two plates. The figures are only printed: Measure returns 0 whatever they are.
 */
using System.Diagnostics;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Competition.Scoring;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition.Scoring;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Bench;

/// <summary>
/// A battle's judging played over and over: two plated dishes slide before the three examiners, who raise their
/// boards (skinned figures animated by their animators, blinking by blend shape, the boards' world-space numbers),
/// the score boxes slide in and the buttons fade in; the judging starts again every 300 frames, so the timed frames
/// cover the whole of it. Headless, or in a 540 × 960 window under Xvfb with the frame rate uncapped.
/// </summary>
public static class JudgingBenchmark
{
    const int WarmUpFrames = 60;
    /// <summary>
    /// Restarts are counted from the first warm-up frame, so timed frame 0 is already 60 frames
    /// into a judging and the next ones begin at timed frames 240 and 540. A run needs 300 timed
    /// frames to pass through every phase once.
    /// </summary>
    const int JudgingFrames = 300;

    public static int RunHeadless(int frames) => MainSceneScreenBench.Headless("battle judging", new MemoryPreferences(), (name, frame) => Measure(name, frames, frame));

    public static int RunWindowed(int frames) => MainSceneScreenBench.Windowed("battle judging", new MemoryPreferences(), (name, frame) => Measure(name, frames, frame));

    /// <summary>
    /// Needs at least one timed frame, since the median and percentile index into the array of
    /// times.
    /// </summary>
    static int Measure(string name, int frames, Action frame)
    {
        PublisherAnalytics.Current = new ScriptedAnalyticsLog();
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.AddComponent<CameraBrain>();
        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.Euler(45f, 40f, 0f);
        new GameObject("Ads").AddComponent<AdsManager>();
        var ranking = RankingScreenTemplate.Build(ScreensCanvas.Create().Transform, CompetitionContent.LoadCatalogue());
        ranking.LoadTournament();
        ranking.HideImmediately();
        var template = new BattleScoringKit().Register();
        GameObject? judging = null;
        JexBattleScoring? step = null;
        int boardsUp = 0;

        var times = new double[frames];
        long allocated = 0, allocatedBoardsUp = 0;
        TimeSpan processorBefore = default;
        // Started after the ranking screen and the template are ready, so the printed set-up time
        // covers only the first Judge call.
        var setup = Stopwatch.StartNew();
        for (int i = -WarmUpFrames; i < frames; i++)
        {
            // The rebuild comes before the clock and the allocation counter are read, so Judge's
            // own work stays out of the frame times and bytes. Rebuilds from timed frame 0 onwards
            // do count in the processor total.
            if ((i + WarmUpFrames) % JudgingFrames == 0)
            {
                if (judging is not null) EngineObject.Destroy(judging);
                judging = Judge(template, out step);
                if (i == -WarmUpFrames) Console.WriteLine($"{name}: judging set up in {setup.ElapsedMilliseconds} ms (examiners, stage and screen)");
            }
            if (i == 0) processorBefore = Environment.CpuUsage.TotalTime;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            frame();
            long end = Stopwatch.GetTimestamp();
            if (i < 0) continue;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            // Looked up after the frame has been timed; the first examiner alone decides whether a
            // frame counts as boards up.
            if (step?.examiner1?.RaisedScore is not null)
            {
                boardsUp++;
                allocatedBoardsUp += bytes;
            }
            times[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        }
        double processor = (Environment.CpuUsage.TotalTime - processorBefore).TotalMilliseconds / frames;
        Array.Sort(times);
        Console.WriteLine($"  {frames} frames, {boardsUp} of them with the boards up");
        // For 600 frames the sorted times are read at index 300 for the median and 594 for the
        // 99th percentile.
        Console.WriteLine($"  frame time median {times[frames / 2]:F3} ms, 99th percentile {times[Math.Min(frames - 1, (int)(frames * 0.99))]:F3} ms, worst {times[^1]:F2} ms, processor {processor:F2} ms a frame");
        // The divisor is at least 1, so a run too short to see a raised board prints 0.0 instead
        // of dividing by zero.
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per frame (the judging built anew every {JudgingFrames} frames), {allocatedBoardsUp / (double)Math.Max(boardsUp, 1):F1} per frame with the boards up");
        return 0;
    }

    /// <summary>
    /// The step and both dishes hang under the returned holder, which the caller destroys to end
    /// this judging. The holder is inactive while the template is instantiated, and active again
    /// before the cook data is set and Setup runs.
    /// </summary>
    static GameObject Judge(Template template, out JexBattleScoring step)
    {
        var holder = new GameObject("Battle");
        holder.SetActive(false);
        step = EngineObject.Instantiate(template, holder.Transform).GetComponent<JexBattleScoring>()!;
        holder.SetActive(true);
        var cookData = new JexStep.JexCookData();
        cookData.SetData(JexStep.RatingFlagKey(RatingKind.Frying), true);
        // The type argument is written out because inference would choose the plain enum, not the
        // nullable one.
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS, DonenessLevel.Medium);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, DonenessLevel.Medium);
        cookData.SetData(CookDataConst.DISK_OBJECT, Dish(holder.Transform));
        cookData.SetData(CookDataConst.OPPONENT_DISK_OBJECT, Dish(holder.Transform));
        step.SetCookData(cookData);
        step.Setup();
        return holder;
    }

    /// <summary>A steak on a plate.</summary>
    static GameObject Dish(Transform parent)
    {
        // The steak is a child of the plate, so handing over the plate alone carries the whole
        // dish.
        var plate = Solid("Plate", MeshBuilder.Cylinder(0.17f, 0.02f, 40), Color.White, parent);
        Solid("Steak", MeshBuilder.RoundedBox(new Vector3(0.24f, 0.05f, 0.16f), 0.02f, 3), new Color32(0x7A, 0x3B, 0x22, 0xFF), plate.Transform).Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        return plate;
    }

    static GameObject Solid(string name, Mesh mesh, Color colour, Transform parent)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, false);
        part.AddComponent<MeshFilter>().SharedMesh = mesh;
        // Each part gets its own material, so its colour belongs to it alone.
        part.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderNames.Standard, name) { Color = colour };
        return part;
    }
}

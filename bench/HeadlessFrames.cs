using System.Diagnostics;
using Sizzle.Engine.Hosting;

namespace Sizzle.Bench;

/// <summary>
/// Times headless frames of a step: a warm-up that is not counted, then each frame's time and managed allocation,
/// with a hook before every frame (a flip, a finger's move); the times come back sorted.
/// </summary>
public sealed class HeadlessFrames
{
    public required double[] SortedTimes { get; init; }

    public required double Mean { get; init; }

    public required double BytesPerFrame { get; init; }

    /// <summary>Processor time of all threads per counted frame.</summary>
    public required double ProcessorPerFrame { get; init; }

    public double Median => SortedTimes[SortedTimes.Length / 2];

    public double Percentile(double share) => SortedTimes[(int)(SortedTimes.Length * share)];

    /// <summary>The report's lines on the frames: their times, the processor's, and what they allocated.</summary>
    public string Summary(string framesAre) =>
        $"  frame mean {Mean:F3} ms, median {Median:F3} ms, 90th percentile {Percentile(0.9):F3} ms, 99th percentile {Percentile(0.99):F2} ms, worst {SortedTimes[^1]:F2} ms\n" +
        $"  processor time {ProcessorPerFrame:F3} ms a frame over all threads; {BytesPerFrame:F1} managed bytes allocated per {framesAre} frame";

    public static HeadlessFrames Run(HeadlessHost host, int warmUp, int frames, Action<int> beforeFrame)
    {
        var times = new double[frames];
        long allocated = 0;
        TimeSpan processorBefore = default;
        for (int frame = -warmUp; frame < frames; frame++)
        {
            if (frame == 0) processorBefore = Environment.CpuUsage.TotalTime;
            beforeFrame(frame);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            long t1 = Stopwatch.GetTimestamp();
            if (frame < 0) continue;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times[frame] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        }
        double processor = (Environment.CpuUsage.TotalTime - processorBefore).TotalMilliseconds / frames;
        double mean = 0;
        foreach (double time in times) mean += time / frames;
        Array.Sort(times);
        return new HeadlessFrames { SortedTimes = times, Mean = mean, BytesPerFrame = allocated / (double)frames, ProcessorPerFrame = processor };
    }
}

/*
 * Times the texture painting work of a cooking step on a single headless slab and fails if it
 * allocates managed memory. Run builds the mesh, texel map and painter once, then in each frame
 * moves the slab, runs the Cook kernel, paints a sphere and measures coverage, with a timestamp
 * between stages. Each stage fills its own array, indexed by frame, which Report turns into a
 * median and a 99th percentile.
 */
using System.Diagnostics;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Painting;

namespace Sizzle.Bench;

/// <summary>
/// One 512 × 512 cook-state texture on a moving rounded slab, painted every frame the way a cooking step does:
/// the slab's pose re-read, a per-texel cook kernel over every texel, a radius brush, a coverage measure. Reports the
/// median and 99th percentile of each part and managed bytes per steady frame, which must be 0.
/// </summary>
public static class PaintingBenchmark
{
    const int Size = 512;

    /// <summary>Browns texels that face down and sit low over the heat.</summary>
    struct Cook : ITexelKernel
    {
        /// <summary>
        /// Heat is the downward part of the normal times a falloff that reaches zero at a height of
        /// 0.25. A texel facing straight down at height 0.1 gets 1 × (1 − 0.4) = 0.6, so its red
        /// rises by 0.0024 a frame until it stops at 1.
        /// </summary>
        public Color Apply(in SurfaceTexel texel, Color current)
        {
            float heat = MathF.Max(-texel.Normal.Y, 0f) * Math.Clamp(1f - texel.Position.Y * 4f, 0f, 1f);
            return new Color(MathF.Min(current.R + heat * 0.004f, 1f), current.G, current.B, 1f);
        }
    }

    /// <summary>
    /// Needs at least one frame, because Report indexes into the sorted times.
    /// </summary>
    public static int Run(int frames)
    {
        using var host = new HeadlessHost();
        var slab = new GameObject("slab");
        Mesh mesh = MeshBuilder.RoundedBox(new Vector3(1f, 0.3f, 0.7f), 0.05f, 3, BoxUVLayout.Atlas);
        var build = Stopwatch.StartNew();
        TexelMap map = TexelMap.Build(mesh, Size, Size);
        build.Stop();
        var painter = new TexturePainter(new Texture2D(Size, Size), map);
        painter.SetSurface(mesh, slab.Transform);
        var brush = new Brush(new Color(0.9f, 0.6f, 0.3f), PaintBlend.Lerp, 0.3f);
        var cook = new Cook();

        var pose = new double[frames];
        var kernel = new double[frames];
        var sphere = new double[frames];
        var coverage = new double[frames];
        const int warmUp = 300;
        long allocated = 0;
        // Negative frames are the warm-up: they do the same work but leave before anything is
        // recorded, so frame 0 is the first array slot.
        for (int frame = -warmUp; frame < frames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            slab.Transform.Position = new Vector3(0f, 0.15f + 0.01f * MathF.Sin(frame * 0.1f), 0f);
            // The texel itself is discarded; the lookup is there so that the move and the pose
            // read it brings are timed here, not inside the kernel's figure.
            painter.TryGetTexel(0, 0, out _);
            long t1 = Stopwatch.GetTimestamp();
            painter.Run(ref cook);
            long t2 = Stopwatch.GetTimestamp();
            painter.PaintSphere(new Vector3(MathF.Sin(frame * 0.05f) * 0.4f, 0.3f, 0f), 0.15f, brush);
            long t3 = Stopwatch.GetTimestamp();
            _ = painter.Coverage(0, 0.5f);
            long t4 = Stopwatch.GetTimestamp();
            if (frame < 0) continue;
            // Counts this thread's allocations only.
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            pose[frame] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            kernel[frame] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
            sphere[frame] = Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds;
            coverage[frame] = Stopwatch.GetElapsedTime(t3, t4).TotalMilliseconds;
        }
        var total = new double[frames];
        // Summed frame by frame, so the percentile describes real whole frames, not a sum of each
        // part's percentile.
        for (int i = 0; i < frames; i++) total[i] = pose[i] + kernel[i] + sphere[i] + coverage[i];

        Console.WriteLine($"painting: {Size} x {Size} texture, {map.Count} mapped texels, map built in {build.Elapsed.TotalMilliseconds:F0} ms, {frames} frames");
        Report("pose re-read", pose);
        Report("cook kernel", kernel);
        Report("radius brush", sphere);
        Report("coverage", coverage);
        Report("whole frame", total);
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per steady frame");
        // Only allocation decides the result; slow times are printed but never fail the run.
        return allocated == 0 ? 0 : 1;
    }

    static void Report(string part, double[] times)
    {
        // Sorts a copy, leaving the caller's array in frame order.
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        // With 600 times these are indices 300 and 594.
        Console.WriteLine($"  {part,-14} median {sorted[sorted.Length / 2]:F2} ms, 99th percentile {sorted[(int)(sorted.Length * 0.99)]:F2} ms");
    }
}

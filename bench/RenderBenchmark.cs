/*
 * Times whole frames of a scene built in code and turns the result into an exit code. Run opens
 * the backend and host, then BuildScene fills the scene and hands back the two things driven by
 * hand: the steak's painter and the particle system. Each pass of the loop tops up the sparks,
 * paints a dab, runs the Warm kernel over the texture and lets the host run a frame, all inside
 * one timing and allocation window. The painter and the meat material share one texture, which is
 * how the painting reaches the drawn steak.
 */
using System.Diagnostics;
using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Painting;
using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.Bench;

/// <summary>
/// Frame time in the real window (540 × 960, so under Xvfb on the CPU rasteriser): 30 lit meshes with soft
/// shadows, one of them meat whose 512 × 512 cook state is painted every frame, and a particle system holding 200
/// particles. Reports the median and 99th percentile frame time and managed bytes per steady frame (target 0).
/// Needs a display: run it under xvfb-run.
/// </summary>
public static class RenderBenchmark
{
    /// <summary>
    /// Ground, board and steak take three of these and BuildScene's loop adds the other 27, so a
    /// further fixed mesh means changing the loop's MeshCount - 3 as well.
    /// </summary>
    const int MeshCount = 30;
    const int PaintSize = 512;
    const int ParticleCount = 200;

    /// <summary>Browns texels that face up, a little every frame, the way a cook kernel runs over a whole steak.</summary>
    struct Warm : ITexelKernel
    {
        /// <summary>
        /// A texel facing straight up gains 0.002 red a frame and one with a normal Y of 0.5 gains
        /// 0.001; sides and undersides gain nothing, as negative Y is clamped to 0.
        /// </summary>
        public readonly Color Apply(in SurfaceTexel texel, Color current) =>
            new(MathF.Min(current.R + MathF.Max(texel.Normal.Y, 0f) * 0.002f, 1f), current.G, current.B, 1f);
    }

    /// <summary>
    /// Returns 1 without a display or when the measured frames allocated on this thread, otherwise
    /// 0; slow frames do not fail it. The frame count must be at least 1, because the median is
    /// read from the array.
    /// </summary>
    public static int Run(int frames)
    {
        if (!RaylibBackend.TryFindDisplay(out string problem))
        {
            Console.Error.WriteLine($"render: {problem} (run it under xvfb-run)");
            return 1;
        }
        using var backend = new RaylibBackend();
        using var host = new Host(backend);
        Application.TargetFrameRate = 0;
        TexturePainter painter = BuildScene(out ParticleSystem sparks);
        var brush = new Brush(new Color(0.05f, 0f, 0f, 0f), PaintBlend.Add);
        var warm = new Warm();

        const int warmUp = 120;
        var times = new double[frames];
        long allocated = 0;
        // Warm-up frames run from -120 to -1: they do the same work, but are left out of both the
        // times and the allocation total.
        for (int frame = -warmUp; frame < frames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            // Keep the particle count level: top up what died since the last frame.
            if (sparks.ParticleCount < ParticleCount) sparks.Emit(ParticleCount - sparks.ParticleCount);
            float t = frame / 60f;
            // The dab strays at most 0.25 in X and 0.15 in Z, within the steak's half sizes of 0.3
            // and 0.21, and its centre at height 0.2 is just above the steak's top at 0.19.
            painter.PaintSphere(new Vector3(MathF.Sin(t) * 0.25f, 0.2f, MathF.Cos(t * 1.3f) * 0.15f), 0.12f, brush);
            painter.Run(ref warm);
            host.RunFrame(1f / 60f);
            long end = Stopwatch.GetTimestamp();
            if (frame < 0) continue;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times[frame] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        }
        Array.Sort(times);
        // After sorting, 600 frames give index 300 for the median and 594 for the 99th percentile.
        double median = times[frames / 2], p99 = times[Math.Min(frames - 1, (int)(frames * 0.99))];
        Console.WriteLine($"render: {MeshCount} meshes, a {PaintSize} x {PaintSize} painted texture, {ParticleCount} particles, {Environment.ProcessorCount} cores, {frames} frames");
        Console.WriteLine($"  frame time median {median:F2} ms, 99th percentile {p99:F2} ms (target under 16.7 ms)");
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per steady frame");
        return allocated == 0 ? 0 : 1;
    }

    /// <summary>A board with a steak on it and 28 other things around, sparks over the middle; the steak's painter.</summary>
    static TexturePainter BuildScene(out ParticleSystem sparks)
    {
        var main = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = main.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Gradient;
        camera.BackgroundColor = new Color(0.96f, 0.9f, 0.82f);
        camera.BackgroundGradientColor = new Color(0.85f, 0.72f, 0.57f);
        camera.FieldOfView = 44f;
        camera.Transform.Position = new Vector3(0f, 2.6f, -2.4f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 0.1f));
        var key = new GameObject("Key").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.LookRotation(new Vector3(0.5f, -0.75f, 0.5f));
        var fill = new GameObject("Fill").AddComponent<Light>();
        fill.Transform.Rotation = Quaternion.LookRotation(new Vector3(-0.7f, -0.3f, 0.2f));
        fill.Intensity = 0.3f;

        // Heights are stacked by hand: the ground's top is at 0, the board fills 0 to 0.07 and the
        // steak 0.07 to 0.19, so changing one thickness means moving what lies on it.
        Solid(MeshBuilder.RoundedBox(new Vector3(3f, 0.2f, 3f), 0.03f, 2), new Color(0.87f, 0.78f, 0.66f), new Vector3(0f, -0.1f, 0f))
            .GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;
        Solid(MeshBuilder.RoundedBox(new Vector3(1.2f, 0.07f, 0.9f), 0.03f, 3), new Color(0.78f, 0.57f, 0.35f), new Vector3(0f, 0.035f, 0f));
        Mesh slab = MeshBuilder.RoundedBox(new Vector3(0.6f, 0.12f, 0.42f), 0.045f, 4, BoxUVLayout.Atlas);
        var cookState = new Texture2D(PaintSize, PaintSize, name: "Cook State");
        var meat = new Material(ShaderNames.Meat);
        meat.SetTexture("_CookState", cookState);
        var steak = Solid(slab, Color.White, new Vector3(0f, 0.13f, 0f));
        steak.GetComponent<MeshRenderer>()!.SharedMaterial = meat;
        // The index modulo 3 picks both radius and shape, so spheres circle at 0.75, cylinders at
        // 0.93 and boxes at 1.11, spaced 360 / 27 degrees apart in turn.
        for (int i = 0; i < MeshCount - 3; i++)
        {
            float angle = i * (MathF.PI * 2f / (MeshCount - 3));
            float radius = 0.75f + (i % 3) * 0.18f;
            var position = new Vector3(MathF.Cos(angle) * radius, 0.08f, MathF.Sin(angle) * radius);
            Mesh shape = (i % 3) switch
            {
                0 => MeshBuilder.Sphere(0.08f, 20, 14),
                1 => MeshBuilder.Cylinder(0.07f, 0.14f, 24),
                _ => MeshBuilder.RoundedBox(new Vector3(0.14f, 0.14f, 0.14f), 0.03f, 2),
            };
            Solid(shape, Color.HSVToRGB(i / (float)MeshCount, 0.55f, 0.85f), position);
        }

        var emitter = new GameObject("Sparks");
        emitter.Transform.Position = new Vector3(0f, 0.3f, 0f);
        sparks = emitter.AddComponent<ParticleSystem>();
        sparks.Main.StartLifetime = 1f;
        sparks.Main.StartSpeed = 0.5f;
        sparks.Main.StartSize = 0.04f;
        sparks.Main.MaxParticles = ParticleCount;
        // With emission off, Run's Emit calls alone supply the particles, which keeps the count
        // under its control.
        sparks.Emission.Enabled = false;
        sparks.Shape.ShapeType = ParticleShapeType.Sphere;
        sparks.Shape.Radius = 0.4f;

        // The texel map and surface come from the same mesh the steak draws, so painted texels
        // match the visible ones.
        var painter = new TexturePainter(cookState, TexelMap.Build(slab, PaintSize, PaintSize));
        painter.SetSurface(slab, steak.Transform);
        return painter;
    }

    static GameObject Solid(Mesh mesh, Color color, Vector3 position)
    {
        var gameObject = new GameObject(mesh.Name);
        gameObject.Transform.Position = position;
        gameObject.AddComponent<MeshFilter>().SharedMesh = mesh;
        gameObject.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderNames.Standard) { Color = color };
        return gameObject;
    }
}

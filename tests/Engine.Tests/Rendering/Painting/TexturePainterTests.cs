using System.Diagnostics;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Painting;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.Tests.Mathematics;
using Xunit.Abstractions;

namespace Sizzle.Engine.Tests.Rendering.Painting;

public class TexturePainterTests(ITestOutputHelper output)
{
    static readonly Brush Hard = new(Color.White) { Hardness = 1f };

    static TexturePainter Painter(Mesh mesh, int size, Transform? transform = null, TextureFormat format = TextureFormat.RGBA32)
    {
        var painter = new TexturePainter(new Texture2D(size, size, format), TexelMap.Build(mesh, size, size));
        painter.SetSurface(mesh, transform);
        return painter;
    }

    [Fact]
    public void Brushes_cover_the_share_of_a_unit_plane_they_reach()
    {
        TexturePainter painter = Painter(MeshBuilder.Plane(Vector2.One), 128);
        // A box projector over the half x < 0, looking down.
        var half = BrushProjection.Orthographic(new Vector3(-0.25f, 1f, 0f), Quaternion.LookRotation(Vector3.Down, Vector3.Forward), new Vector2(0.5f, 1f), 2f);
        Assert.True(painter.PaintProjected(Texture2D.White, half, Hard) > 0);
        Assert.Equal(0.5f, painter.Coverage(), 3);

        // A disc of radius 0.5 at the centre: pi / 4 of the plane.
        painter.Fill(Color.Clear);
        painter.PaintSphere(Vector3.Zero, 0.5f, Hard);
        MathAssert.Close(MathF.PI / 4f, painter.Coverage(), 0.01f);

        // A soft edge reaches full weight only inside its hard share: half the weight at three quarters of the radius.
        painter.Fill(Color.Clear);
        painter.PaintSphere(Vector3.Zero, 0.4f, new Brush(Color.White) { Hardness = 0.5f });
        MathAssert.Close(MathF.PI * 0.3f * 0.3f, painter.Coverage(3, 0.5f), 0.01f);
        Assert.True(painter.Coverage(3, 0.99f) < painter.Coverage(3, 0.01f));
    }

    [Fact]
    public void A_brush_at_a_cube_corner_paints_a_quarter_disc_on_each_of_three_faces()
    {
        TexturePainter painter = Painter(MeshBuilder.Box(Vector3.One, BoxUVLayout.Atlas), 256);
        painter.PaintSphere(new Vector3(0.5f, 0.5f, 0.5f), 0.5f, Hard);
        // Three quarter discs of radius 0.5 over six unit faces.
        MathAssert.Close(3f * MathF.PI / 16f / 6f, painter.Coverage(), 0.004f);
    }

    [Fact]
    public void Back_faces_take_paint_only_when_the_brush_says_so()
    {
        TexturePainter painter = Painter(MeshBuilder.Box(Vector3.One, BoxUVLayout.Atlas), 96);
        var fromAbove = BrushProjection.Orthographic(new Vector3(0f, 2f, 0f), Quaternion.LookRotation(Vector3.Down, Vector3.Forward), new Vector2(2f, 2f), 4f);
        painter.PaintProjected(null, fromAbove, Hard with { PaintBackFaces = false });
        // The sides are edge-on to the projector: only the top faces it.
        MathAssert.Close(1f / 6f, painter.Coverage(), 1e-4f);
        painter.PaintProjected(null, fromAbove, Hard);
        Assert.Equal(1f, painter.Coverage());

        // A radius brush just under the bottom face reaches the top too, unless turned-away faces are left out.
        painter.Fill(Color.Clear);
        painter.PaintSphere(new Vector3(0f, -0.55f, 0f), 1.2f, Hard with { PaintBackFaces = false });
        Assert.True(painter.TryGetTexel(16, 16 + 32, out _));
        Color top = painter.Target.GetPixel(48, 48), bottom = painter.Target.GetPixel(80, 48);
        Assert.Equal(0f, top.A);
        Assert.Equal(1f, bottom.A);
    }

    [Theory]
    [InlineData(PaintBlend.Lerp, 0.2f, 0.5f, 0.6f)]
    [InlineData(PaintBlend.Add, 0.2f, 0.5f, 0.7f)]
    [InlineData(PaintBlend.Subtract, 0.6f, 0.5f, 0.1f)]
    [InlineData(PaintBlend.Max, 0.2f, 0.5f, 0.5f)]
    [InlineData(PaintBlend.Max, 0.8f, 0.5f, 0.8f)]
    [InlineData(PaintBlend.Min, 0.8f, 0.5f, 0.65f)]
    [InlineData(PaintBlend.Multiply, 0.8f, 0.5f, 0.6f)]
    [InlineData(PaintBlend.Replace, 0.8f, 0.01f, 1f)]
    public void Blend_rules_meet_the_texel_at_the_brush_weight(PaintBlend blend, float start, float weight, float expected)
    {
        // A white brush (1.0) on a grey texel; Multiply and Min with a half-grey brush.
        float paint = blend is PaintBlend.Multiply or PaintBlend.Min ? 0.5f : 1f;
        TexturePainter painter = Painter(MeshBuilder.Plane(Vector2.One), 4, format: TextureFormat.RFloat);
        painter.Fill(new Color(start, 0f, 0f));
        painter.PaintSphere(Vector3.Zero, 10f, new Brush(new Color(paint, paint, paint), blend, weight) { Hardness = 1f });
        MathAssert.Close(expected, painter.Target.GetPixel(1, 1).R, 1e-5f);
    }

    /// <summary>The cook rule: heat from a plane below, cooking faces that look down and sit low over it.</summary>
    struct HeatFromBelow(float planeHeight, float amount) : ITexelKernel
    {
        public int Calls;

        public Color Apply(in SurfaceTexel texel, Color current)
        {
            Calls++;
            float height = texel.Position.Y - planeHeight;
            float facing = MathF.Max(-texel.Normal.Y, 0f);
            float heat = facing * Math.Clamp(1f - height, 0f, 1f) * amount;
            return new Color(current.R + heat, current.G, current.B, 1f);
        }
    }

    [Fact]
    public void Kernels_see_every_texel_where_it_is_now()
    {
        using var host = new HeadlessHost();
        var slab = new GameObject("slab");
        Mesh box = MeshBuilder.Box(Vector3.One, BoxUVLayout.Atlas);
        TexturePainter painter = Painter(box, 96, slab.Transform, TextureFormat.RFloat);
        var kernel = new HeatFromBelow(0f, 0.25f);
        // Resting on the plane: the bottom face (cell 5) heats, the top (cell 4) and the sides do not.
        slab.Transform.Position = new Vector3(0f, 0.5f, 0f);
        painter.Run(ref kernel);
        Assert.Equal(painter.Map.Count, kernel.Calls);
        MathAssert.Close(0.25f, painter.Target.GetPixel(80, 48).R, 1e-5f);
        Assert.Equal(0f, painter.Target.GetPixel(48, 48).R);
        Assert.Equal(0f, painter.Target.GetPixel(16, 16).R);

        // Flipped over, the other face takes the heat: the painter reads the new pose by itself.
        slab.Transform.Rotation = Quaternion.Euler(180f, 0f, 0f);
        painter.Run(ref kernel);
        MathAssert.Close(0.25f, painter.Target.GetPixel(48, 48).R, 1e-5f);
        MathAssert.Close(0.25f, painter.Target.GetPixel(80, 48).R, 1e-5f);
    }

    /// <summary>Browns texels by how low they sit and how much they face down; nothing at or above the limit.</summary>
    struct LowHeat(Vector3 planePoint, Vector3 planeUp, float limit) : ITexelKernel
    {
        public readonly Color Apply(in SurfaceTexel texel, Color current)
        {
            float height = Vector3.Dot(texel.Position - planePoint, planeUp);
            if (height >= limit) return current;
            float heat = (limit - height) * (0.5f + 0.5f * MathF.Max(0f, -Vector3.Dot(texel.Normal, planeUp)));
            return new Color(MathF.Min(1f, current.R + heat), current.G + 0.01f * (texel.X % 7), texel.IsPadding ? 1f : 0.5f, 1f);
        }
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32, 0.02f)]
    [InlineData(TextureFormat.RGBA32, 0.3f)]
    [InlineData(TextureFormat.RFloat, 0.1f)]
    [InlineData(TextureFormat.RGBA32, -1f)]
    public void A_pass_below_a_height_paints_exactly_what_a_full_pass_does(TextureFormat format, float limit)
    {
        using var host = new HeadlessHost();
        var slab = new GameObject("slab");
        Mesh mesh = MeshBuilder.RoundedBox(new Vector3(1f, 0.3f, 0.7f), 0.05f, 3, BoxUVLayout.Atlas);
        TexturePainter full = Painter(mesh, 256, slab.Transform, format), banded = Painter(mesh, 256, slab.Transform, format);
        full.Fill(new Color(0.1f, 0.2f, 0.3f, 0.4f));
        banded.Fill(new Color(0.1f, 0.2f, 0.3f, 0.4f));
        // A tilted plane well off the origin, and a slab leaning over it, so heights are no axis of either.
        Vector3 point = new(3f, 1.2f, -2f), up = new Vector3(0.2f, 1f, -0.1f).Normalized;
        slab.Transform.Position = point + up * 0.12f + new Vector3(0.05f, 0f, 0.02f);
        slab.Transform.Rotation = Quaternion.Euler(35f, 20f, 10f);
        var kernel = new LowHeat(point, up, limit);
        int version = banded.Target.Version;
        for (int pass = 0; pass < 3; pass++)
        {
            full.Run(ref kernel);
            banded.RunBelow(kernel, point, up, limit);
        }
        Assert.Equal(full.Target.GetRawData<byte>().ToArray(), banded.Target.GetRawData<byte>().ToArray());
        // The plane cuts the slab at the middle limit: some texels changed and some kept the fill.
        if (limit is > 0f and < 0.3f) Assert.InRange(banded.Coverage(0, 0.12f), 0.01f, 0.99f);
        // Nothing in reach: nothing painted, so nothing to upload.
        if (limit < 0f) Assert.Equal(version, banded.Target.Version);
    }

    [Fact]
    public void A_painter_made_over_another_follows_its_surface_and_paints_as_one_of_its_own_would()
    {
        using var host = new HeadlessHost();
        var slab = new GameObject("slab");
        var elsewhere = new GameObject("elsewhere");
        elsewhere.Transform.Position = new Vector3(5f, 0.5f, 0f);
        Mesh box = MeshBuilder.Box(Vector3.One, BoxUVLayout.Atlas);
        TexturePainter first = Painter(box, 96, slab.Transform, TextureFormat.RFloat);
        var shared = new TexturePainter(new Texture2D(96, 96, TextureFormat.RFloat), first);
        TexturePainter alone = Painter(box, 96, slab.Transform, TextureFormat.RFloat);
        var kernel = new HeatFromBelow(0f, 0.25f);
        slab.Transform.Position = new Vector3(0f, 0.5f, 0f);
        slab.Transform.Rotation = Quaternion.Euler(0f, 0f, 90f);
        shared.Run(ref kernel);
        alone.Run(ref kernel);
        Assert.Equal(alone.Target.GetRawData<byte>().ToArray(), shared.Target.GetRawData<byte>().ToArray());
        Assert.Equal(0f, first.Target.GetPixel(80, 48).R);

        // Moving the first painter to another surface moves the one made over it too.
        first.SetSurface(box, elsewhere.Transform);
        Assert.True(shared.TryGetTexel(48, 48, out SurfaceTexel top));
        MathAssert.Close(new Vector3(5f, 1f, 0f), top.Position, 0.6f);
        Assert.Throws<ArgumentException>(() => new TexturePainter(new Texture2D(64, 96), first));
    }

    [Fact]
    public void Painting_follows_a_skinned_surface_in_its_bent_pose()
    {
        using var host = new HeadlessHost();
        // A 1 m strip standing up the y axis, the top half on a bone that folds it over toward -x.
        Mesh strip = MeshBuilder.Grid(new Vector2(0.2f, 1f), 1, 10);
        var standing = new Vector3[strip.VertexCount];
        var weights = new BoneWeight[strip.VertexCount];
        for (int i = 0; i < standing.Length; i++)
        {
            Vector3 v = strip.Vertices[i];
            standing[i] = new Vector3(v.X, v.Z + 0.5f, 0f);
            weights[i] = BoneWeight.Single(standing[i].Y > 0.55f ? 1 : 0);
        }
        strip.Vertices = standing;
        var body = new GameObject("strip");
        var root = new GameObject("root").Transform;
        root.SetParent(body.Transform);
        var fold = new GameObject("fold").Transform;
        fold.SetParent(root);
        fold.LocalPosition = new Vector3(0f, 0.5f, 0f);
        strip.BoneWeights = weights;
        strip.BindPoses = [root.WorldToLocalMatrix, fold.WorldToLocalMatrix];
        var renderer = body.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = strip;
        renderer.Bones = [root, fold];
        var painter = new TexturePainter(new Texture2D(32, 32), TexelMap.Build(strip, 32, 32));
        painter.SetSurface(renderer);

        // Folded by 90 degrees about z, the tip sticks out to (-0.5, 0.5, 0): a brush there paints the tip's texels
        // (the top rows, v near 1) and nothing else, and a brush where the tip stood at rest finds nothing.
        fold.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        Assert.Equal(0, painter.PaintSphere(new Vector3(0f, 1f, 0f), 0.15f, Hard));
        Assert.True(painter.PaintSphere(new Vector3(-0.5f, 0.5f, 0f), 0.15f, Hard) > 0);
        Assert.Equal(1f, painter.Target.GetPixel(16, 31).A);
        Assert.Equal(0f, painter.Target.GetPixel(16, 16).A);
        Assert.Equal(0f, painter.Target.GetPixel(16, 0).A);

        // Straightened again, the same texels are back on top.
        fold.LocalRotation = Quaternion.Identity;
        Assert.True(painter.TryGetTexel(16, 31, out SurfaceTexel tip));
        Assert.True(tip.Position.Y > 0.95f, $"{tip.Position}");
    }

    [Fact]
    public void The_screen_brush_is_shared_by_painters_and_cleared_each_frame()
    {
        using var host = new HeadlessHost();
        var eye = new GameObject("eye").AddComponent<Camera>();
        eye.Orthographic = true;
        eye.OrthographicSize = 1f;
        eye.Transform.Position = new Vector3(0f, 3f, 0f);
        eye.Transform.Rotation = Quaternion.LookRotation(Vector3.Down, Vector3.Forward);

        var screen = new ScreenBrush(270, 480);
        screen.Begin(eye);
        screen.AddDisc(new Vector3(0.2f, 0f, 0.1f), 0.1f, Color.Red);
        TexturePainter meat = Painter(MeshBuilder.Plane(Vector2.One), 128);
        var boardObject = new GameObject("board");
        boardObject.Transform.Position = new Vector3(0f, -0.1f, 0f);
        TexturePainter board = Painter(MeshBuilder.Plane(new Vector2(2f, 2f)), 128, boardObject.Transform);
        meat.PaintScreenBrush(screen, new Brush(Color.White, PaintBlend.Max));
        board.PaintScreenBrush(screen, new Brush(Color.White, PaintBlend.Max));

        // The disc is full strength out to half its radius and half strength at three quarters.
        MathAssert.Close(MathF.PI * 0.075f * 0.075f, meat.Coverage(0, 0.5f), 0.003f);
        MathAssert.Close(MathF.PI * 0.075f * 0.075f / 4f, board.Coverage(0, 0.5f), 0.001f);
        Assert.True(meat.TryGetTexel(89, 76, out SurfaceTexel centre));
        MathAssert.Close(new Vector3(0.2f, 0f, 0.1f), centre.Position, 0.01f);
        Assert.Equal(0f, meat.Target.GetPixel(89, 76).G);
        Assert.Equal(1f, meat.Target.GetPixel(89, 76).R);

        screen.Begin(eye);
        Assert.All(screen.Image.GetPixels32(), pixel => Assert.Equal(default, pixel));

        // Live particles make the brush: one salt grain resting on the meat marks the texel under it.
        var salt = new GameObject("salt").AddComponent<ParticleSystem>();
        salt.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        salt.Main.StartSpeed = 0f;
        salt.Main.StartSize = 0.1f;
        salt.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        salt.Emit(new Vector3(-0.3f, 0f, -0.3f));
        meat.Fill(Color.Clear);
        screen.Begin(eye);
        screen.AddParticles(salt);
        meat.PaintScreenBrush(screen, new Brush(Color.White, PaintBlend.Max));
        Assert.Equal(1f, meat.Target.GetPixel(25, 25).R);
        MathAssert.Close(MathF.PI * 0.0375f * 0.0375f, meat.Coverage(0, 0.5f), 0.001f);
    }

    [Fact]
    public void Painting_a_512_texture_every_frame_is_quick_and_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var slab = new GameObject("slab");
        Mesh mesh = MeshBuilder.RoundedBox(new Vector3(1f, 0.3f, 0.7f), 0.05f, 3, BoxUVLayout.Atlas);
        TexturePainter painter = Painter(mesh, 512, slab.Transform, TextureFormat.RGBA32);
        var kernel = new HeatFromBelow(0f, 0.01f);
        var brush = new Brush(new Color(0.9f, 0.6f, 0.3f), PaintBlend.Lerp, 0.3f);
        // Generous, for a busy machine, and a debug build is ten times slower; the benchmark has the real figures.
#if DEBUG
        const double limit = 200.0;
#else
        const double limit = 25.0;
#endif
        // A loaded machine takes the workers away for whole rounds, so the time bound is met by the best round's
        // median; every frame of every round must allocate nothing.
        const int rounds = 5, framesPerRound = 10, warmUpFrames = 2;
        var times = new List<double>();
        double bestMedian = double.MaxValue;
        long allocated = 0;
        int frame = 0;
        for (int i = 0; i < warmUpFrames; i++) PaintFrame(frame++);
        for (int round = 0; round < rounds && bestMedian >= limit; round++)
        {
            times.Clear();
            for (int i = 0; i < framesPerRound; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                PaintFrame(frame++);
                long end = Stopwatch.GetTimestamp();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                times.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
            }
            times.Sort();
            bestMedian = Math.Min(bestMedian, times[times.Count / 2]);
            output.WriteLine($"{painter.Map.Count} texels, round {round + 1}: median {times[times.Count / 2]:F2} ms, worst {times[^1]:F2} ms");
        }
        Assert.Equal(0, allocated);
        Assert.True(bestMedian < limit, $"best median of {rounds} rounds {bestMedian:F2} ms");

        void PaintFrame(int at)
        {
            // The slab moves every frame, so every frame re-reads the pose of all its texels.
            slab.Transform.Position = new Vector3(0f, 0.15f + 0.001f * at, 0f);
            painter.Run(ref kernel);
            painter.PaintSphere(new Vector3(MathF.Sin(at * 0.2f) * 0.4f, 0.3f, 0f), 0.15f, brush);
            _ = painter.Coverage(0, 0.5f);
        }
    }
}

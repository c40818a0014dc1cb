using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Painting;

namespace Sizzle.App.Galleries;

/// <summary>
/// Cooks the gallery's steak in its cook-state texture: a hot spot wanders over the top face browning what it
/// passes, the whole slab warms slowly, and grill marks sear in where the top is well browned. Starts raw again
/// every <see cref="Cycle"/> seconds.
/// </summary>
internal sealed class SteakSear : Component
{
    /// <summary>Slow browning everywhere, and the marks of a grill across the top where it is done enough.</summary>
    struct Grill : ITexelKernel
    {
        public float Warmth;

        public readonly Color Apply(in SurfaceTexel texel, Color current)
        {
            float done = MathF.Min(current.R + Warmth, 1f);
            float onTop = texel.Normal.Y > 0.8f ? 1f : 0f;
            float stripe = Mathf.SmoothStep(0f, 1f, (MathF.Cos((texel.Position.X * 0.6f + texel.Position.Z) * 38f) - 0.72f) / 0.22f);
            float mark = stripe * onTop * Mathf.SmoothStep(0f, 1f, (done - 0.45f) / 0.4f);
            return new Color(done, MathF.Max(current.G, mark * 0.85f), current.B, 1f);
        }
    }

    readonly Brush heat = new(new Color(0.05f, 0f, 0f, 0f), PaintBlend.Add) { Hardness = 0.35f };
    TexturePainter? painter;
    Grill grill = new() { Warmth = 0.0016f };
    float clock;

    public float Cycle { get; set; } = 20f;

    /// <summary>Paints <paramref name="cookState"/> over <paramref name="mesh"/> as this object draws it.</summary>
    public void Begin(Mesh mesh, Texture2D cookState)
    {
        painter = new TexturePainter(cookState, TexelMap.Build(mesh, cookState.Width, cookState.Height));
        painter.SetSurface(mesh, Transform);
        painter.Fill(Color.Black);
    }

    protected override void Update()
    {
        if (painter is null) return;
        clock += Time.DeltaTime;
        if (clock > Cycle)
        {
            clock = 0f;
            painter.Fill(Color.Black);
        }
        Bounds top = GetComponent<MeshFilter>()!.SharedMesh!.Bounds;
        float t = clock * 0.8f;
        var local = new Vector3(MathF.Sin(t) * top.Extents.X * 0.75f, top.Max.Y, MathF.Sin(t * 1.7f + 0.6f) * top.Extents.Z * 0.7f);
        painter.PaintSphere(Transform.TransformPoint(local), 0.14f, heat);
        painter.Run(ref grill);
    }
}

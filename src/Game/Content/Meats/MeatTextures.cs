using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Meshes;

namespace Sizzle.Game.Content.Meats;

/// <summary>
/// The two textures of a cut, laid out as <see cref="MeatMeshBuilder"/> maps the mesh: the raw look (deep red
/// flesh, a fat rim, marbling veins, a bone) and the cooked look, a light fibre pattern the meat shader tints brown.
/// </summary>
public static class MeatTextures
{
    static readonly Color bone = new Color32(0xEF, 0xE3, 0xC8, 0xFF);

    enum Tissue { Flesh, Fat, Bone }

    /// <summary>Texels across: the top face gets about a quarter of them, so fewer would show blocky veins close up.</summary>
    public const int DefaultSize = 512;

    public static Texture2D Raw(MeatShape shape, int size = DefaultSize) => Paint(shape, size, " Raw", (x, y) =>
    {
        var tissue = TissueAt(shape, x, y, out var point, out float amount);
        float grain = Noise.Fbm(point.X * 14f + shape.seed, point.Y * 14f);
        return tissue switch
        {
            Tissue.Bone => bone * (0.92f + 0.1f * grain),
            Tissue.Fat => Color.Lerp(shape.flesh, shape.fat, amount) * (0.95f + 0.06f * grain),
            _ => shape.flesh * (0.86f + 0.2f * grain),
        };
    });

    public static Texture2D Cooked(MeatShape shape, int size = DefaultSize) => Paint(shape, size, " Cooked", (x, y) =>
    {
        var tissue = TissueAt(shape, x, y, out var point, out _);
        float fibre = 0.5f + 0.5f * MathF.Sin(point.X * 60f + Noise.Fbm(point.X * 6f, point.Y * 6f) * 6f);
        float light = tissue switch
        {
            Tissue.Bone => 1f,
            Tissue.Fat => 1f,
            _ => 0.84f + 0.12f * fibre,
        };
        return tissue == Tissue.Fat ? new Color(1f, 0.95f, 0.78f) * light : new Color(light, light, light);
    });

    // Rows are painted in parallel: the pattern is a pure function of the texel, and a cut's first use waits for it.
    static Texture2D Paint(MeatShape shape, int size, string suffix, Func<float, float, Color> colourAt)
    {
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, false, shape.displayName + suffix);
        var pixels = new Color32[size * size];
        Parallel.For(0, size, y =>
        {
            for (int x = 0; x < size; x++)
            {
                var colour = colourAt((x + 0.5f) / size, (y + 0.5f) / size);
                colour.A = 1f;
                pixels[x + y * size] = colour;
            }
        });
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>Which tissue a texel shows, the cut-plane point it shows, and how much fat (0..1) where it blends.</summary>
    static Tissue TissueAt(MeatShape shape, float u, float v, out Vector2 point, out float fatAmount)
    {
        fatAmount = 1f;
        if (v < MeatMeshBuilder.RimStripTop)
        {
            float angle = u * MathF.Tau;
            point = new Vector2(u * 8f, v * 4f);
            if (shape.BoneReach(angle) > 0f) return Tissue.Bone;
            float rim = RimWidth(shape, angle);
            if (rim > 0.02f) return Tissue.Fat;
            fatAmount = Marbling(shape, point * 0.3f);
            return fatAmount > 0f ? Tissue.Fat : Tissue.Flesh;
        }
        bool top = u < 0.5f;
        float extent = shape.Extent;
        float centreV = (1f + MeatMeshBuilder.RimStripTop) * 0.5f;
        point = new Vector2((u - (top ? 0.25f : 0.75f)) / 0.24f * extent, (v - centreV) / ((1f - MeatMeshBuilder.RimStripTop) * 0.48f) * extent);
        var unit = new Vector2(point.X / shape.radiusX, point.Y / shape.radiusZ);
        float theta = MathF.Atan2(unit.Y, unit.X);
        float scale = shape.OutlineScale(theta);
        float reach = shape.BoneReach(theta);
        float r = unit.Magnitude;
        if (reach > 0f && r > scale - reach - 0.02f) return Tissue.Bone;
        float rr = r / (scale - reach);
        float rimWidth = RimWidth(shape, theta);
        if (rr > 1f - rimWidth || rr > 0.965f) return Tissue.Fat;
        // A thin seam of fat where the eye of the cut meets its cap.
        if (rimWidth > 0.05f && MathF.Abs(rr - (1f - rimWidth * 1.6f)) < 0.018f) return Tissue.Fat;
        fatAmount = Marbling(shape, point);
        return fatAmount > 0f ? Tissue.Fat : Tissue.Flesh;
    }

    static float RimWidth(MeatShape shape, float angle)
    {
        float difference = MathF.Abs(MathF.Atan2(MathF.Sin(angle - shape.fatRimAngle * MathF.PI / 180f), MathF.Cos(angle - shape.fatRimAngle * MathF.PI / 180f)));
        float spread = shape.fatRimSpread * MathF.PI / 180f;
        if (difference >= spread) return 0f;
        return shape.fatRimWidth * MathF.Cos(difference / spread * MathF.PI * 0.5f);
    }

    /// <summary>Thin branching veins: ridges of a noise field, more of them as marbling grows.</summary>
    static float Marbling(MeatShape shape, Vector2 point)
    {
        if (shape.marbling <= 0f) return 0f;
        float ridge = 1f - MathF.Abs(2f * Noise.Fbm(point.X * 11f + shape.seed * 3.1f, point.Y * 11f) - 1f);
        float threshold = 1f - shape.marbling * 0.22f;
        // A soft edge a few texels wide, so the veins stay smooth when the steak fills the screen.
        float vein = Math.Clamp((ridge - threshold) / 0.09f, 0f, 1f);
        return vein;
    }
}

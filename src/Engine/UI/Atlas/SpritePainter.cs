namespace Sizzle.Engine.UI;

/// <summary>
/// Paints one atlas cell from signed distance shapes, each layer composited over the ones before with a one-pixel
/// anti-aliased edge (or a wide soft one, for shadows and glows). Coordinates are pixels from the cell's bottom-left.
/// </summary>
internal sealed class SpritePainter
{
    readonly Color[] pixels;

    public SpritePainter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Color[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Center => new(Width * 0.5f, Height * 0.5f);

    public ReadOnlySpan<Color> Pixels => pixels;

    /// <summary>Lays <paramref name="color"/> over the shape, with a crisp anti-aliased edge.</summary>
    public void Fill(Func<Vector2, float> shape, Color color) => Layer(shape, color, 1f, erase: false);

    /// <summary>Lays <paramref name="color"/> over the shape with an edge that fades over <paramref name="softness"/> pixels.</summary>
    public void FillSoft(Func<Vector2, float> shape, Color color, float softness) => Layer(shape, color, softness, erase: false);

    /// <summary>Cuts the shape out of what is painted (a keyhole).</summary>
    public void Erase(Func<Vector2, float> shape) => Layer(shape, Color.White, 1f, erase: true);

    /// <summary>Lays a vertical gradient from <paramref name="bottom"/> to <paramref name="top"/> over the shape.</summary>
    public void FillGradient(Func<Vector2, float> shape, Color bottom, Color top)
    {
        for (int y = 0; y < Height; y++)
        {
            Color color = Color.Lerp(bottom, top, (y + 0.5f) / Height);
            for (int x = 0; x < Width; x++) Blend(x, y, shape, color, 1f, false);
        }
    }

    void Layer(Func<Vector2, float> shape, Color color, float softness, bool erase)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) Blend(x, y, shape, color, softness, erase);
    }

    void Blend(int x, int y, Func<Vector2, float> shape, Color color, float softness, bool erase)
    {
        float distance = shape(new Vector2(x + 0.5f, y + 0.5f));
        float coverage = softness <= 1f ? Mathf.Clamp01(0.5f - distance) : SmoothCoverage(distance, softness);
        if (coverage <= 0f) return;
        ref Color target = ref pixels[x + y * Width];
        if (erase)
        {
            target.A *= 1f - coverage;
            return;
        }
        float sourceAlpha = color.A * coverage;
        float alpha = sourceAlpha + target.A * (1f - sourceAlpha);
        if (alpha <= 0f) return;
        float keep = target.A * (1f - sourceAlpha);
        target = new Color(
            (color.R * sourceAlpha + target.R * keep) / alpha,
            (color.G * sourceAlpha + target.G * keep) / alpha,
            (color.B * sourceAlpha + target.B * keep) / alpha,
            alpha);
    }

    /// <summary>A smooth fall-off from full inside to none <paramref name="softness"/> pixels out, centred on the edge.</summary>
    static float SmoothCoverage(float distance, float softness)
    {
        float t = Mathf.Clamp01(0.5f - distance / softness);
        return t * t * (3f - 2f * t);
    }
}

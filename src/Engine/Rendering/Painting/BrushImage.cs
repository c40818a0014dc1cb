namespace Sizzle.Engine.Rendering.Painting;

/// <summary>Bilinear reads of a brush picture at texture coordinates, clamped at its edges.</summary>
internal readonly ref struct BrushImage
{
    readonly PixelAccess pixels;
    readonly int width;
    readonly int height;
    readonly bool isFloat;

    public BrushImage(Texture2D? image)
    {
        if (image is null) return;
        pixels = new PixelAccess(image);
        width = image.Width;
        height = image.Height;
        isFloat = image.Format == TextureFormat.RFloat;
    }

    /// <summary>The colour at (u, v); a single-channel picture reads as white with its value as alpha.</summary>
    public Color Sample(float u, float v)
    {
        float x = u * width - 0.5f, y = v * height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        int left = Math.Clamp(x0, 0, width - 1), right = Math.Clamp(x0 + 1, 0, width - 1);
        int bottom = Math.Clamp(y0, 0, height - 1) * width, top = Math.Clamp(y0 + 1, 0, height - 1) * width;
        Color low = Color.LerpUnclamped(pixels.Get(left + bottom), pixels.Get(right + bottom), fx);
        Color high = Color.LerpUnclamped(pixels.Get(left + top), pixels.Get(right + top), fx);
        Color color = Color.LerpUnclamped(low, high, fy);
        return isFloat ? new Color(1f, 1f, 1f, color.R) : color;
    }
}

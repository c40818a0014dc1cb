namespace Sizzle.Engine.Rendering;

/// <summary>
/// A rectangle of a texture (in pixels, from the texture's bottom-left) with a pivot and, for panels and buttons
/// that stretch, a border that stays unscaled when the sprite is drawn sliced.
/// </summary>
public sealed class Sprite : EngineObject
{
    Sprite(string name, Texture2D texture, Rect rect, Vector2 normalizedPivot, float pixelsPerUnit, Vector4 border) : base(name)
    {
        Texture = texture;
        Rect = rect;
        NormalizedPivot = normalizedPivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>
    /// Makes a sprite of <paramref name="rect"/> of <paramref name="texture"/>. The pivot is normalised (0.5, 0.5 is
    /// the centre); the border is left, bottom, right, top in pixels.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string name = "Sprite")
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.X < 0f || rect.Y < 0f || rect.XMax > texture.Width || rect.YMax > texture.Height || rect.Width <= 0f || rect.Height <= 0f)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"not inside the {texture.Width} x {texture.Height} texture '{texture.Name}'");
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "pixels per unit must be above 0");
        return new Sprite(name, texture, rect, pivot, pixelsPerUnit, border);
    }

    public Texture2D Texture { get; }

    /// <summary>Where the sprite sits in its texture, in pixels from the bottom-left.</summary>
    public Rect Rect { get; }

    /// <summary>The pivot as a fraction of the sprite's size.</summary>
    public Vector2 NormalizedPivot { get; }

    /// <summary>The pivot in pixels from the sprite's bottom-left.</summary>
    public Vector2 Pivot => new(NormalizedPivot.X * Rect.Width, NormalizedPivot.Y * Rect.Height);

    /// <summary>Left, bottom, right and top edges in pixels that sliced drawing keeps at their size.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The rectangle in texture coordinates, 0..1 from the bottom-left.</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>The size in world units (pixels over pixels per unit).</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public bool HasBorder => Border.X > 0f || Border.Y > 0f || Border.Z > 0f || Border.W > 0f;
}

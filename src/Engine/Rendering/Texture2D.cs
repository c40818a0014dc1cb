using System.Runtime.InteropServices;

namespace Sizzle.Engine.Rendering;

/// <summary>
/// A picture held on the CPU: the game paints it, measures it and reads it back headless; the backend uploads
/// it to the GPU whenever <see cref="Apply"/> has bumped <see cref="Version"/>. Pixel (0, 0) is the bottom-left
/// and rows are stored bottom row first, so texture coordinates (0, 0) name the same corner.
/// </summary>
public sealed class Texture2D : Texture
{
    static Texture2D? white;
    static Texture2D? black;

    byte[] data;

    /// <summary>A texture of the given size, transparent black (or 0) everywhere.</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false, string name = "Texture")
        : base(name)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        Format = format;
        MipChain = mipChain;
        data = new byte[width * height * BytesPerPixel(format)];
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; private set; }

    /// <summary>The backend builds mipmaps for it (needed for <see cref="FilterMode.Trilinear"/> to mean anything).</summary>
    public bool MipChain { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Counts calls to <see cref="Apply"/> (and re-sizes); the backend uploads again when it changes.</summary>
    public int Version { get; private set; }

    public Vector2 TexelSize => new(1f / Width, 1f / Height);

    /// <summary>A shared 4 × 4 opaque white texture, the default of images without a sprite. Do not paint on it.</summary>
    public static Texture2D White => white ??= Solid("White", Color.White);

    /// <summary>A shared 4 × 4 opaque black texture. Do not paint on it.</summary>
    public static Texture2D Black => black ??= Solid("Black", Color.Black);

    /// <summary>Marks the pixels as changed so the backend uploads them before the next draw.</summary>
    public void Apply() => Version++;

    /// <summary>Changes size and format, clearing every pixel.</summary>
    public void Reinitialize(int width, int height, TextureFormat format)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        Format = format;
        data = new byte[width * height * BytesPerPixel(format)];
        Version++;
    }

    /// <summary>
    /// The pixels as a span of <typeparamref name="T"/>, row by row from the bottom: <see cref="Color32"/> for RGBA32,
    /// float for RFloat (any unmanaged type of the same size per pixel, or bytes). Writes land in the texture; call
    /// <see cref="Apply"/> after.
    /// </summary>
    public Span<T> GetRawData<T>() where T : unmanaged
    {
        int size = Marshal.SizeOf<T>();
        if (size != 1 && size != BytesPerPixel(Format))
            throw new InvalidOperationException($"{typeof(T).Name} is {size} bytes; a {Format} pixel is {BytesPerPixel(Format)}");
        return MemoryMarshal.Cast<byte, T>(data.AsSpan());
    }

    /// <summary>The pixel at (x, y) from the bottom-left; outside the texture the wrap mode decides which one.</summary>
    public Color GetPixel(int x, int y) => Read(Wrap(x, Width) + Wrap(y, Height) * Width);

    /// <summary>The pixel colour at texture coordinates (u, v), blending the four nearest pixels.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = u * Width - 0.5f, y = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        Color bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        Color top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }

    /// <summary>Sets one pixel; outside the texture nothing happens. An RFloat texture keeps the red channel.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Write(x + y * Width, color);
    }

    /// <summary>Every pixel, row by row from the bottom.</summary>
    public Color[] GetPixels()
    {
        var pixels = new Color[Width * Height];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = Read(i);
        return pixels;
    }

    public void SetPixels(Color[] pixels)
    {
        CheckLength(pixels.Length);
        for (int i = 0; i < pixels.Length; i++) Write(i, pixels[i]);
    }

    public Color32[] GetPixels32()
    {
        if (Format == TextureFormat.RGBA32) return GetRawData<Color32>().ToArray();
        var pixels = new Color32[Width * Height];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = Read(i);
        return pixels;
    }

    public void SetPixels32(Color32[] pixels)
    {
        CheckLength(pixels.Length);
        if (Format == TextureFormat.RGBA32)
        {
            pixels.AsSpan().CopyTo(GetRawData<Color32>());
            return;
        }
        for (int i = 0; i < pixels.Length; i++) Write(i, pixels[i]);
    }

    /// <summary>The bytes the backend uploads, bottom row first.</summary>
    internal ReadOnlySpan<byte> RawBytes => data;

    protected override EngineObject CloneAsset()
    {
        var copy = (Texture2D)base.CloneAsset();
        copy.data = (byte[])data.Clone();
        return copy;
    }

    public static int BytesPerPixel(TextureFormat format) => format switch
    {
        TextureFormat.RGBA32 => 4,
        TextureFormat.RFloat => 4,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "unknown texture format"),
    };

    Color Read(int index)
    {
        if (Format == TextureFormat.RFloat) return new Color(MemoryMarshal.Cast<byte, float>(data.AsSpan())[index], 0f, 0f, 1f);
        return MemoryMarshal.Cast<byte, Color32>(data.AsSpan())[index];
    }

    void Write(int index, Color color)
    {
        if (Format == TextureFormat.RFloat) MemoryMarshal.Cast<byte, float>(data.AsSpan())[index] = color.R;
        else MemoryMarshal.Cast<byte, Color32>(data.AsSpan())[index] = color;
    }

    int Wrap(int coordinate, int size)
    {
        if ((uint)coordinate < (uint)size) return coordinate;
        switch (WrapMode)
        {
            case TextureWrapMode.Repeat:
                return ((coordinate % size) + size) % size;
            case TextureWrapMode.Mirror:
                int period = size * 2;
                int folded = ((coordinate % period) + period) % period;
                return folded < size ? folded : period - 1 - folded;
            default:
                return Math.Clamp(coordinate, 0, size - 1);
        }
    }

    void CheckLength(int length)
    {
        if (length != Width * Height)
            throw new ArgumentException($"{length} pixels given for a {Width} x {Height} texture", nameof(length));
    }

    static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height} is not a texture size");
    }

    static Texture2D Solid(string name, Color color)
    {
        var texture = new Texture2D(4, 4, TextureFormat.RGBA32, false, name);
        texture.GetRawData<Color32>().Fill(color);
        texture.Apply();
        return texture;
    }
}

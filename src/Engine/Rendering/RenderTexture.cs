namespace Sizzle.Engine.Rendering;

/// <summary>
/// A texture the GPU draws into (a camera's target). The GPU side is made on first use and made again when the
/// size or format changes, so a texture resized after a window resize simply works on its next use; it lives
/// until the texture is destroyed or <see cref="Release"/>d, not with the object that made it.
/// </summary>
public sealed class RenderTexture : Texture
{
    int width;
    int height;
    int depthBits;
    RenderTextureFormat format;

    /// <param name="depthBits">0 for no depth buffer, otherwise 16, 24 or 32.</param>
    public RenderTexture(int width, int height, int depthBits = 24, RenderTextureFormat format = RenderTextureFormat.ARGB32, string name = "RenderTexture")
        : base(name)
    {
        CheckSize(width, height);
        if (depthBits is not (0 or 16 or 24 or 32)) throw new ArgumentOutOfRangeException(nameof(depthBits), depthBits, "depth is 0, 16, 24 or 32 bits");
        this.width = width;
        this.height = height;
        this.depthBits = depthBits;
        this.format = format;
    }

    public int Width
    {
        get => width;
        set => Resize(value, height);
    }

    public int Height
    {
        get => height;
        set => Resize(width, value);
    }

    public int DepthBits => depthBits;

    public RenderTextureFormat Format
    {
        get => format;
        set
        {
            if (format == value) return;
            format = value;
            Version++;
        }
    }

    /// <summary>How the texture is sampled between its texels; point keeps state textures exact.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Bumped when the GPU side must be made again (size or format changed, or released).</summary>
    internal int Version { get; private set; }

    /// <summary>True when a texture of this format can be drawn into; 8-bit colour always can, half floats on our GL 3.3 too.</summary>
    public static bool SupportsFormat(RenderTextureFormat format) => format is RenderTextureFormat.ARGB32 or RenderTextureFormat.RHalf;

    /// <summary>Changes both sides at once; the contents are lost.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        CheckSize(newWidth, newHeight);
        if (newWidth == width && newHeight == height) return;
        width = newWidth;
        height = newHeight;
        Version++;
    }

    /// <summary>
    /// Copies what the GPU drew into <paramref name="destination"/>, bottom row first, resizing it to match: RGBA32
    /// for <see cref="RenderTextureFormat.ARGB32"/>, RFloat for <see cref="RenderTextureFormat.RHalf"/>. Without a
    /// window, or before anything was drawn into it, the copy is transparent black.
    /// </summary>
    public void ReadPixels(Texture2D destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (RenderDevice.Current?.ReadPixels(this, destination) == true) return;
        TextureFormat wanted = format == RenderTextureFormat.RHalf ? TextureFormat.RFloat : TextureFormat.RGBA32;
        if (destination.Width != width || destination.Height != height || destination.Format != wanted)
            destination.Reinitialize(width, height, wanted);
        else
            destination.GetRawData<byte>().Clear();
        destination.Apply();
    }

    /// <summary>Frees the GPU side now; the next use makes it again, cleared.</summary>
    public void Release() => Version++;

    static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is not a render texture size (1..8192 each way)");
    }
}

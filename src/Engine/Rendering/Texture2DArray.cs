namespace Sizzle.Engine.Rendering;

/// <summary>
/// Several pictures of one size and format as the slices of one texture, so a shader can pick a slice by index
/// (one material for a set of decals, say). Held on the CPU like <see cref="Texture2D"/>; <see cref="Apply"/>
/// marks the slices as changed.
/// </summary>
public sealed class Texture2DArray : Texture
{
    readonly Texture2D[] slices;
    int anisoLevel = 1;

    public Texture2DArray(int width, int height, int depth, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false, string name = "TextureArray")
        : base(name)
    {
        if (depth <= 0) throw new ArgumentOutOfRangeException(nameof(depth), depth, "a texture array has at least one slice");
        slices = new Texture2D[depth];
        for (int i = 0; i < depth; i++) slices[i] = new Texture2D(width, height, format, mipChain, name);
        MipChain = mipChain;
    }

    public int Width => slices[0].Width;

    public int Height => slices[0].Height;

    /// <summary>How many slices it has.</summary>
    public int Depth => slices.Length;

    public TextureFormat Format => slices[0].Format;

    public bool MipChain { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Anisotropic filtering level, 0 (off) to 16.</summary>
    public int AnisoLevel
    {
        get => anisoLevel;
        set => anisoLevel = Math.Clamp(value, 0, 16);
    }

    /// <summary>Counts calls to <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    public void Apply() => Version++;

    /// <summary>Every pixel of slice <paramref name="arrayElement"/>, bottom row first.</summary>
    public Color[] GetPixels(int arrayElement) => Slice(arrayElement).GetPixels();

    /// <summary>Replaces every pixel of slice <paramref name="arrayElement"/> (width × height colours, bottom row first).</summary>
    public void SetPixels(Color[] colors, int arrayElement) => Slice(arrayElement).SetPixels(colors);

    public Color GetPixel(int x, int y, int arrayElement) => Slice(arrayElement).GetPixel(x, y);

    Texture2D Slice(int arrayElement) =>
        (uint)arrayElement < (uint)slices.Length
            ? slices[arrayElement]
            : throw new ArgumentOutOfRangeException(nameof(arrayElement), arrayElement, $"'{Name}' has {slices.Length} slices");

    protected override EngineObject CloneAsset()
    {
        var copy = new Texture2DArray(Width, Height, Depth, Format, MipChain, Name)
        {
            FilterMode = FilterMode,
            WrapMode = WrapMode,
            AnisoLevel = AnisoLevel,
        };
        for (int i = 0; i < slices.Length; i++) copy.SetPixels(GetPixels(i), i);
        return copy;
    }
}

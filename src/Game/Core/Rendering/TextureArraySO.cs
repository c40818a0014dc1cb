using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Rendering;

/// <summary>
/// A list of textures built into one array texture on first use, optionally bound as a global shader texture.
/// Content lists at least one texture; slices take the largest width and height among them.
/// </summary>
public class TextureArraySO : DataAsset
{
    public bool globalSetting = true;
    public bool generateMipMaps = true;
    public int anisoLevel = 1;
    public FilterMode filterMode = FilterMode.Bilinear;
    public TextureWrapMode textureWrapMode = TextureWrapMode.Clamp;
    public TextureFormat textureFormat = TextureFormat.RGBA32;
    public string propertyName = string.Empty;
    public List<Texture2D?> textureArray = new();

    [RuntimeField] int? resolvedPropertyID;
    [RuntimeField] Texture2DArray? builtArray;

    /// <summary>The id of <see cref="propertyName"/>.</summary>
    public int propertyID => resolvedPropertyID ??= Shader.PropertyToID(propertyName);

    /// <summary>The array, built on first read; null (with an error) when there is no texture to build it from.</summary>
    public Texture2DArray? texture2DArray => builtArray ??= Build();

    public static implicit operator Texture2DArray?(TextureArraySO? asset) => asset?.texture2DArray;

    Texture2DArray? Build()
    {
        if (textureArray.Count == 0)
        {
            Log.Error("TextureArray need at least 1 texture.", this);
            return null;
        }
        int width = 1, height = 1;
        foreach (var texture in textureArray)
        {
            if (texture is null) continue;
            width = Math.Max(width, texture.Width);
            height = Math.Max(height, texture.Height);
        }
        var array = new Texture2DArray(width, height, textureArray.Count, textureFormat, generateMipMaps, Name)
        {
            WrapMode = textureWrapMode,
            FilterMode = filterMode,
            AnisoLevel = anisoLevel,
        };
        for (int slice = 0; slice < textureArray.Count; slice++)
        {
            if (textureArray[slice] is not { } texture)
            {
                Log.Warning($"Texture array '{Name}' has no texture at {slice}; that slice stays clear.", this);
                continue;
            }
            array.SetPixels(SlicePixels(texture, width, height, slice), slice);
        }
        array.Apply();
        if (globalSetting) Shader.SetGlobalTexture(propertyID, array);
        return array;
    }

    /// <summary>The texture's pixels at the slice size: as they are, or stretched over the slice when smaller.</summary>
    Color[] SlicePixels(Texture2D texture, int width, int height, int slice)
    {
        if (texture.Width == width && texture.Height == height) return texture.GetPixels();
        Log.Warning($"Texture array '{Name}': '{texture.Name}' at {slice} is {texture.Width}x{texture.Height}, not {width}x{height}; it is stretched to fit.", this);
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[x + y * width] = texture.GetPixelBilinear((x + 0.5f) / width, (y + 0.5f) / height);
        return pixels;
    }
}

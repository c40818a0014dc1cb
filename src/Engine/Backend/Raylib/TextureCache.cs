using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Sizzle.Engine.Rendering.Texture2D;
using FilterMode = Sizzle.Engine.Rendering.FilterMode;
using RaylibTexture = Raylib_cs.Texture2D;
using TextureFormat = Sizzle.Engine.Rendering.TextureFormat;
using TextureWrapMode = Sizzle.Engine.Rendering.TextureWrapMode;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The GPU copies of CPU textures, keyed by instance id: uploaded on first use, updated in place when the
/// texture's version changes (re-created when its size or format did), freed when the texture is destroyed.
/// Rows go up bottom row first, so texture coordinate v = 0 is the texture's bottom edge.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    sealed class Entry
    {
        public required EngineTexture Source;
        public int Version;
        public RaylibTexture Gpu;
        public FilterMode Filter;
        public TextureWrapMode Wrap;
    }

    readonly GpuCopies<Entry> entries = new(static entry => entry.Source, Free);

    /// <summary>The uploaded copy of <paramref name="texture"/>, brought up to date first.</summary>
    public RaylibTexture Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture.InstanceId, out Entry? entry))
        {
            entry = new Entry { Source = texture, Version = texture.Version - 1 };
            entries.Add(texture.InstanceId, entry);
        }
        if (entry.Version != texture.Version)
        {
            entry.Version = texture.Version;
            Upload(entry);
        }
        if (entry.Filter != texture.FilterMode || entry.Wrap != texture.WrapMode) ApplySampling(entry);
        return entry.Gpu;
    }

    /// <summary>Frees the copies of textures destroyed since the last call.</summary>
    public void FreeDestroyed() => entries.FreeDestroyed();

    public void Dispose() => entries.FreeAll();

    static void Upload(Entry entry)
    {
        EngineTexture source = entry.Source;
        PixelFormat format = source.Format == TextureFormat.RFloat ? PixelFormat.UncompressedR32 : PixelFormat.UncompressedR8G8B8A8;
        fixed (byte* pixels = source.RawBytes)
        {
            RaylibTexture gpu = entry.Gpu;
            bool sameShape = gpu.Id != 0 && gpu.Width == source.Width && gpu.Height == source.Height && gpu.Format == format;
            if (sameShape)
            {
                UpdateTexture(gpu, pixels);
            }
            else
            {
                Free(entry);
                var image = new Image { Data = pixels, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = format };
                gpu = LoadTextureFromImage(image);
            }
            if (source.MipChain && gpu.Id != 0) GenTextureMipmaps(ref gpu);
            entry.Gpu = gpu;
        }
        ApplySampling(entry);
    }

    static void ApplySampling(Entry entry)
    {
        EngineTexture source = entry.Source;
        entry.Filter = source.FilterMode;
        entry.Wrap = source.WrapMode;
        if (entry.Gpu.Id == 0) return;
        TextureFilter filter = source.FilterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear when entry.Gpu.Mipmaps > 1 => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        };
        SetTextureFilter(entry.Gpu, filter);
        SetTextureWrap(entry.Gpu, source.WrapMode switch
        {
            TextureWrapMode.Repeat => TextureWrap.Repeat,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Clamp,
        });
    }

    static void Free(Entry entry)
    {
        if (entry.Gpu.Id == 0) return;
        UnloadTexture(entry.Gpu);
        entry.Gpu = default;
    }
}

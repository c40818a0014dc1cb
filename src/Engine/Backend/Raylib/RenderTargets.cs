using Raylib_cs;
using Sizzle.Engine.Rendering;
using static Raylib_cs.Raylib;
using FilterMode = Sizzle.Engine.Rendering.FilterMode;
using RenderTexture = Sizzle.Engine.Rendering.RenderTexture;
using Texture2D = Sizzle.Engine.Rendering.Texture2D;
using TextureFormat = Sizzle.Engine.Rendering.TextureFormat;
using TextureWrapMode = Sizzle.Engine.Rendering.TextureWrapMode;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The GPU side of render textures: a framebuffer with a colour texture (8-bit RGBA or a 16-bit float red channel)
/// and, when asked for, a depth buffer. Made on first use, made again when the texture's size or format changed or
/// it was released, cleared to transparent black when made, freed when the texture is destroyed.
/// </summary>
internal sealed unsafe class RenderTargets : IDisposable
{
    const int WrapS = 0x2802, WrapT = 0x2803, MagFilter = 0x2800, MinFilter = 0x2801;
    const int Nearest = 0x2600, Linear = 0x2601, Repeat = 0x2901, ClampToEdge = 0x812F, MirroredRepeat = 0x8370;

    sealed class Entry
    {
        public required RenderTexture Source;
        public int Version;
        public uint Framebuffer;
        public uint Color;
        public FilterMode Filter;
        public TextureWrapMode Wrap;
    }

    readonly GpuCopies<Entry> entries = new(static entry => entry.Source, Free);

    /// <summary>The colour texture to sample, made if needed; 0 when the driver could not make one.</summary>
    public uint ColorTexture(RenderTexture texture) => Prepare(texture)?.Color ?? 0;

    /// <summary>Sends drawing into the texture (its whole area is the viewport's frame); false when it could not be made.</summary>
    public bool Begin(RenderTexture texture)
    {
        Entry? entry = Prepare(texture);
        if (entry is null) return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(entry.Framebuffer);
        return true;
    }

    /// <summary>Sends drawing back to the window.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// Copies the texture's pixels into <paramref name="destination"/> (resized to match: RGBA32 for 8-bit colour,
    /// RFloat for half floats), bottom row first. False, leaving it untouched, when the texture has no GPU side yet.
    /// </summary>
    public bool ReadPixels(RenderTexture source, Texture2D destination)
    {
        if (!entries.TryGetValue(source.InstanceId, out Entry? entry) || entry.Version != source.Version || entry.Color == 0) return false;
        bool half = source.Format == RenderTextureFormat.RHalf;
        TextureFormat format = half ? TextureFormat.RFloat : TextureFormat.RGBA32;
        if (destination.Width != source.Width || destination.Height != source.Height || destination.Format != format)
            destination.Reinitialize(source.Width, source.Height, format);
        Rlgl.DrawRenderBatchActive();
        byte* pixels = (byte*)Rlgl.ReadTexturePixels(entry.Color, source.Width, source.Height,
            half ? PixelFormat.UncompressedR32 : PixelFormat.UncompressedR8G8B8A8);
        if (pixels is null) return false;
        Span<byte> target = destination.GetRawData<byte>();
        new ReadOnlySpan<byte>(pixels, target.Length).CopyTo(target);
        MemFree(pixels);
        destination.Apply();
        return true;
    }

    /// <summary>Frees the GPU side of render textures destroyed since the last call.</summary>
    public void FreeDestroyed() => entries.FreeDestroyed();

    public void Dispose() => entries.FreeAll();

    Entry? Prepare(RenderTexture texture)
    {
        if (!entries.TryGetValue(texture.InstanceId, out Entry? entry))
        {
            entry = new Entry { Source = texture, Version = texture.Version - 1 };
            entries.Add(texture.InstanceId, entry);
        }
        if (entry.Version != texture.Version)
        {
            entry.Version = texture.Version;
            Free(entry);
            Create(entry);
        }
        if (entry.Color == 0) return null;
        if (entry.Filter != texture.FilterMode || entry.Wrap != texture.WrapMode) ApplySampling(entry);
        return entry;
    }

    static void Create(Entry entry)
    {
        RenderTexture source = entry.Source;
        PixelFormat format = source.Format == RenderTextureFormat.RHalf ? PixelFormat.UncompressedR16 : PixelFormat.UncompressedR8G8B8A8;
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint color = Rlgl.LoadTexture(null, source.Width, source.Height, format, 1);
        if (framebuffer == 0 || color == 0)
        {
            Log.Error($"The render texture '{source.Name}' ({source.Width}x{source.Height} {source.Format}) could not be made.", source);
            if (color != 0) Rlgl.UnloadTexture(color);
            if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
            return;
        }
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (source.DepthBits > 0)
        {
            uint depth = Rlgl.LoadTextureDepth(source.Width, source.Height, true);
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Log.Error($"The render texture '{source.Name}' ({source.Width}x{source.Height} {source.Format}) is not drawable on this GPU.", source);
            Rlgl.UnloadTexture(color);
            Rlgl.UnloadFramebuffer(framebuffer);
            return;
        }
        entry.Framebuffer = framebuffer;
        entry.Color = color;
        ApplySampling(entry);
        // A new texture holds whatever the driver left in that memory: start it transparent.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, source.Width, source.Height);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableFramebuffer();
    }

    static void ApplySampling(Entry entry)
    {
        entry.Filter = entry.Source.FilterMode;
        entry.Wrap = entry.Source.WrapMode;
        int filter = entry.Filter == FilterMode.Point ? Nearest : Linear;
        int wrap = entry.Wrap switch
        {
            TextureWrapMode.Repeat => Repeat,
            TextureWrapMode.Mirror => MirroredRepeat,
            _ => ClampToEdge,
        };
        Rlgl.TextureParameters(entry.Color, MagFilter, filter);
        Rlgl.TextureParameters(entry.Color, MinFilter, filter);
        Rlgl.TextureParameters(entry.Color, WrapS, wrap);
        Rlgl.TextureParameters(entry.Color, WrapT, wrap);
    }

    static void Free(Entry entry)
    {
        if (entry.Color == 0) return;
        Rlgl.UnloadTexture(entry.Color);
        // Unloading the framebuffer deletes its depth buffer too.
        Rlgl.UnloadFramebuffer(entry.Framebuffer);
        entry.Color = 0;
        entry.Framebuffer = 0;
    }
}

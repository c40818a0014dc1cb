/*
 * Turns a material's texture into a raylib texture id that can be bound. Resolve asks the upload
 * cache for a CPU texture and the shared RenderTargets for a render texture, and picks one of five
 * solid colours when neither yields an id. The constructor creates those solids on the GPU, so the
 * GL context must exist before it runs and still exist at Dispose.
 */
using Raylib_cs;
using Sizzle.Engine.Rendering;
using RenderTexture = Sizzle.Engine.Rendering.RenderTexture;
using Texture2D = Sizzle.Engine.Rendering.Texture2D;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The GPU texture a material's texture property samples: a CPU texture's upload, a render texture's colour, or
/// one of the 1 × 1 defaults a shader property names (white, black, grey, flat normal, clear) when there is none.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    readonly TextureCache uploads = new();
    readonly RenderTargets targets;
    readonly uint white, black, grey, flatNormal, clear;

    public GpuTextures(RenderTargets targets)
    {
        this.targets = targets;
        white = Solid(255, 255, 255, 255);
        black = Solid(0, 0, 0, 255);
        grey = Solid(128, 128, 128, 255);
        flatNormal = Solid(128, 128, 255, 255);
        clear = Solid(0, 0, 0, 0);
    }

    public uint White => white;

    public uint Resolve(Texture? texture, TextureDefault fallback)
    {
        // A null or destroyed texture matches no case, and an id of 0 breaks out, so both end at
        // the fallback below.
        switch (texture)
        {
            case Texture2D { IsAlive: true } cpu:
                uint uploaded = uploads.Get(cpu).Id;
                if (uploaded != 0) return uploaded;
                break;
            case RenderTexture { IsAlive: true } gpu:
                uint drawn = targets.ColorTexture(gpu);
                if (drawn != 0) return drawn;
                break;
        }
        return fallback switch
        {
            TextureDefault.Black => black,
            TextureDefault.Grey => grey,
            TextureDefault.Normal => flatNormal,
            TextureDefault.Clear => clear,
            _ => white,
        };
    }

    /// <summary>
    /// Sweeps only the CPU uploads; render textures' copies are held by the targets passed in,
    /// which Dispose leaves alone too.
    /// </summary>
    public void FreeDestroyed() => uploads.FreeDestroyed();

    public void Dispose()
    {
        uploads.Dispose();
        Rlgl.UnloadTexture(white);
        Rlgl.UnloadTexture(black);
        Rlgl.UnloadTexture(grey);
        Rlgl.UnloadTexture(flatNormal);
        Rlgl.UnloadTexture(clear);
    }

    static uint Solid(byte r, byte g, byte b, byte a)
    {
        // The pixel may live on the stack because OpenGL copies it during the upload call.
        byte* pixel = stackalloc byte[] { r, g, b, a };
        return Rlgl.LoadTexture(pixel, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
    }
}

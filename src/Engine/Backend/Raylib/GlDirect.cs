using System.Runtime.InteropServices;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The one OpenGL call raylib does not pass on: a depth texture's compare mode, which lets the shadow lookups
/// compare and filter four texels in one sample. Reached straight through the GL library raylib itself opened;
/// where that library cannot be found the shaders compare by hand instead.
/// </summary>
internal static partial class GlDirect
{
    const int Texture2D = 0x0DE1;
    const int TextureCompareMode = 0x884C;
    const int TextureCompareFunc = 0x884D;
    const int CompareRefToTexture = 0x884E;
    const int LessOrEqual = 0x0203;

    static bool? available;

    /// <summary>True when the GL library answers, so depth textures can compare in the sampler.</summary>
    public static bool Available => available ??= Probe();

    /// <summary>Makes the depth texture bound to the active unit compare against the lookup's depth (lit where nearer or equal).</summary>
    public static void CompareBoundDepthTexture()
    {
        glTexParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        glTexParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
    }

    static bool Probe()
    {
        try
        {
            _ = glGetError();
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glTexParameteri(int target, int name, int value);

    [LibraryImport("libGL.so.1")]
    private static partial int glGetError();
}

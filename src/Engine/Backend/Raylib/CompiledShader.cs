using static Raylib_cs.Raylib;
using RaylibShader = Raylib_cs.Shader;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>Compiles GLSL through raylib, which otherwise falls back to its own default shader without a word.</summary>
internal static class CompiledShader
{
    /// <summary>The compiled program, or one with id 0 when the driver refused it (raylib has logged why).</summary>
    public static RaylibShader Load(string vertex, string fragment)
    {
        RaylibShader shader = LoadShaderFromMemory(vertex, fragment);
        if (IsShaderValid(shader) && shader.Id != Raylib_cs.Rlgl.GetShaderIdDefault()) return shader;
        return default;
    }

    /// <summary>Compiles a pass of our own; throws when it does not compile, as the backend cannot draw without it.</summary>
    public static RaylibShader LoadRequired(string name, string vertex, string fragment)
    {
        RaylibShader shader = Load(vertex, fragment);
        if (shader.Id == 0) throw new InvalidOperationException($"the {name} pass shader did not compile; see raylib's lines above");
        return shader;
    }
}

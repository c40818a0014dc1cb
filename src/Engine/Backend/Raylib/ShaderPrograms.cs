using Sizzle.Engine.Rendering;
using EngineShader = Sizzle.Engine.Rendering.Shader;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The compiled variants of our shaders, made the first time something draws with them. A variant that does not
/// compile is logged once and drawn with the standard shader instead.
/// </summary>
internal sealed class ShaderPrograms : IDisposable
{
    readonly Dictionary<(EngineShader Shader, int Keywords), ShaderProgram?> programs = new();
    readonly List<ShaderProgram> all = new();
    readonly ShaderProgram standard;

    public ShaderPrograms()
    {
        EngineShader definition = EngineShader.Find(ShaderNames.Standard)!;
        standard = ShaderProgram.Compile(definition, 0) ?? throw new InvalidOperationException("the standard shader did not compile; see raylib's lines above");
        programs.Add((definition, 0), standard);
        all.Add(standard);
    }

    public IReadOnlyList<ShaderProgram> All => all;

    /// <summary>The program for the material's shader and keywords.</summary>
    public ShaderProgram For(Material material)
    {
        var key = (material.Shader, material.KeywordMask);
        if (!programs.TryGetValue(key, out ShaderProgram? program))
        {
            program = ShaderProgram.Compile(key.Shader, key.KeywordMask);
            programs.Add(key, program);
            if (program is not null) all.Add(program);
        }
        return program ?? standard;
    }

    public void Dispose()
    {
        foreach (var program in all) program.Dispose();
        all.Clear();
        programs.Clear();
    }
}

namespace Sizzle.Engine.Rendering;

/// <summary>
/// Names one of the backend's shaders and carries its inputs: a main colour and named float and colour properties
/// (such as "_Glossiness") that the backend binds to the shader's uniforms of the same name.
/// </summary>
public sealed class Material : EngineObject
{
    /// <summary>Lit by the scene's lights, with a rim term so food reads against the board.</summary>
    public const string StandardShader = "Standard";

    /// <summary>Drawn in its colour alone.</summary>
    public const string UnlitShader = "Unlit";

    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(string shaderName = StandardShader, string name = "Material") : base(name)
    {
        ShaderName = shaderName;
    }

    /// <summary>Copies the shader, colour and every property of <paramref name="source"/>.</summary>
    public Material(Material source) : base(source.Name)
    {
        ShaderName = source.ShaderName;
        Color = source.Color;
        foreach (var pair in source.floats) floats[pair.Key] = pair.Value;
        foreach (var pair in source.colors) colors[pair.Key] = pair.Value;
    }

    public string ShaderName { get; set; }

    /// <summary>The main colour, multiplied with vertex colours and lighting.</summary>
    public Color Color { get; set; } = new(1f, 1f, 1f, 1f);

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The property's value, or 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out float value) ? value : 0f;

    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);

    public void SetColor(string name, Color value) => colors[name] = value;

    /// <summary>The property's value, or transparent black when it was never set.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out Color value) ? value : default;

    public bool TryGetColor(string name, out Color value) => colors.TryGetValue(name, out value);

    /// <summary>True when a float or colour property of that name was set.</summary>
    public bool HasProperty(string name) => floats.ContainsKey(name) || colors.ContainsKey(name);
}

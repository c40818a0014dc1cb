namespace Sizzle.Engine.Rendering;

/// <summary>
/// One of the game's own shaders, as the CPU side knows it: its name, the properties it reads with their
/// defaults, the keywords it honours, its queue and how it blends. The backend holds the GLSL of the same name.
/// Global values (<see cref="SetGlobalFloat(string, float)"/> and the rest) reach every shader that reads a
/// property a material and its renderer left unset.
/// </summary>
public sealed partial class Shader
{
    readonly ShaderProperty[] properties;
    readonly Dictionary<int, int> indexById = new();
    readonly string[] keywords;

    internal Shader(string name, int renderQueue, ShaderBlendMode blendMode, ShaderProperty[] properties, string[] keywords, bool castsShadows = true,
        string? cutKeyword = null)
    {
        Name = name;
        CastsShadows = castsShadows && renderQueue < Rendering.RenderQueue.OpaqueLimit;
        CutKeyword = renderQueue < Rendering.RenderQueue.OpaqueLimit ? cutKeyword : null;
        RenderQueue = renderQueue;
        BlendMode = blendMode;
        this.properties = properties;
        this.keywords = keywords;
        for (int i = 0; i < properties.Length; i++)
            if (!indexById.TryAdd(properties[i].Id, i)) throw new ArgumentException($"shader '{name}' declares {properties[i].Name} twice");
        if (keywords.Length > 16) throw new ArgumentException($"shader '{name}' has more than 16 keywords");
    }

    public string Name { get; }

    /// <summary>The queue its materials draw in unless they set their own.</summary>
    public int RenderQueue { get; }

    public ShaderBlendMode BlendMode { get; }

    /// <summary>
    /// Whether its materials draw into the key light's shadow map. False for the see-through ones and for those that
    /// cut parts of the mesh away (a clip, a dissolve, a liquid's level): the shadow map sees whole meshes.
    /// </summary>
    public bool CastsShadows { get; }

    /// <summary>
    /// The keyword that switches on the cut of a shader that does not cast shadows for it (the dissolve); a material
    /// with the keyword off draws whole, so it casts like an opaque surface. Null when there is none.
    /// </summary>
    public string? CutKeyword { get; }

    public IReadOnlyList<ShaderProperty> Properties => properties;

    /// <summary>The keywords that change what the shader does (each pick compiles its own variant).</summary>
    public IReadOnlyList<string> Keywords => keywords;

    /// <summary>Our shader of that name, or null when there is none.</summary>
    public static Shader? Find(string name) => ShaderLibrary.Find(name);

    /// <summary>A number for a property name, the same for the whole run; setters and getters take either.</summary>
    public static int PropertyToID(string name) => PropertyIds.Get(name);

    /// <summary>The index of the property in <see cref="Properties"/>, or -1.</summary>
    public int FindPropertyIndex(string name) => indexById.TryGetValue(PropertyIds.Get(name), out int index) ? index : -1;

    public bool HasProperty(int id) => indexById.ContainsKey(id);

    internal bool TryGetProperty(int id, out ShaderProperty property)
    {
        if (indexById.TryGetValue(id, out int index))
        {
            property = properties[index];
            return true;
        }
        property = default;
        return false;
    }

    /// <summary>The bit of a keyword among this shader's keywords, or 0 when it does not honour it.</summary>
    internal int KeywordBit(string keyword)
    {
        for (int i = 0; i < keywords.Length; i++)
            if (string.Equals(keywords[i], keyword, StringComparison.Ordinal)) return 1 << i;
        return 0;
    }

    public override string ToString() => Name;
}

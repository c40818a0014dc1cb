namespace Sizzle.Engine.Rendering;

/// <summary>
/// Names one of our shaders and carries its inputs: named floats, ints, vectors, colours, textures, matrices and
/// arrays, which the backend binds to the shader's uniforms of the same name, and keywords that pick a variant.
/// A property the material never set reads as the shader's default, here and on the GPU.
/// </summary>
public sealed partial class Material : EngineObject
{
    static readonly int colorId = Shader.PropertyToID("_Color");
    static readonly int mainTextureId = Shader.PropertyToID("_MainTex");

    Shader shader;
    PropertyStore values = new();
    HashSet<string> keywords = new(StringComparer.Ordinal);
    int renderQueue = -1;

    public Material(Shader shader, string name = "Material") : base(name)
    {
        ArgumentNullException.ThrowIfNull(shader);
        this.shader = shader;
    }

    /// <summary>A material for the shader of that name (see <see cref="ShaderNames"/>); throws when there is none.</summary>
    public Material(string shaderName = ShaderNames.Standard, string name = "Material")
        : this(Shader.Find(shaderName) ?? throw new ArgumentException($"no shader named '{shaderName}'", nameof(shaderName)), name)
    {
    }

    /// <summary>Copies the shader, queue, keywords and every property of <paramref name="source"/>.</summary>
    public Material(Material source) : base(source.Name)
    {
        shader = source.shader;
        CopyPropertiesFromMaterial(source);
    }

    public Shader Shader
    {
        get => shader;
        set => shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string ShaderName => shader.Name;

    /// <summary>The queue it draws in: its own when set, else its shader's. Set -1 to follow the shader again.</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : shader.RenderQueue;
        set => renderQueue = value < 0 ? -1 : value;
    }

    /// <summary>"_Color", the main tint.</summary>
    public Color Color
    {
        get => GetVector(colorId);
        set => values.SetVector(colorId, value);
    }

    /// <summary>"_MainTex", the main texture (null samples the shader's default).</summary>
    public Texture? MainTexture
    {
        get => GetTexture(mainTextureId);
        set => values.SetTexture(mainTextureId, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(mainTextureId);
        set => SetTextureScale(mainTextureId, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(mainTextureId);
        set => SetTextureOffset(mainTextureId, value);
    }

    /// <summary>The values this material set itself, for the backend and property blocks to read.</summary>
    internal PropertyStore Values => values;

    /// <summary>True when the shader reads the property or the material holds a value for it.</summary>
    public bool HasProperty(string name) => HasProperty(PropertyIds.Get(name));

    public bool HasProperty(int id) => shader.HasProperty(id) || values.Has(id);

    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>Whether it draws into the key light's shadow map: opaque and whole, by its shader or with its shader's cut off.</summary>
    public bool CastsShadows =>
        RenderQueue < Rendering.RenderQueue.OpaqueLimit && (Shader.CastsShadows || (Shader.CutKeyword is { } cut && !IsKeywordEnabled(cut)));

    /// <summary>The enabled keywords; setting replaces them all.</summary>
    public string[] ShaderKeywords
    {
        get
        {
            var result = new string[keywords.Count];
            keywords.CopyTo(result);
            return result;
        }
        set
        {
            keywords.Clear();
            foreach (string keyword in value) keywords.Add(keyword);
        }
    }

    /// <summary>The shader's keywords that are enabled here, one bit each in the shader's keyword order.</summary>
    internal int KeywordMask
    {
        get
        {
            if (keywords.Count == 0) return 0;
            int mask = 0;
            var declared = shader.Keywords;
            for (int i = 0; i < declared.Count; i++)
                if (keywords.Contains(declared[i])) mask |= 1 << i;
            return mask;
        }
    }

    /// <summary>Takes every property, keyword and the queue of <paramref name="source"/>; the shader stays.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        values.CopyFrom(source.values);
        keywords.Clear();
        foreach (string keyword in source.keywords) keywords.Add(keyword);
        renderQueue = source.renderQueue;
    }

    protected override EngineObject CloneAsset()
    {
        var copy = (Material)base.CloneAsset();
        copy.values = new PropertyStore();
        copy.keywords = new HashSet<string>(StringComparer.Ordinal);
        copy.CopyPropertiesFromMaterial(this);
        return copy;
    }
}

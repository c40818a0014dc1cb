namespace Sizzle.Engine.Rendering;

/// <summary>One input a shader declares: its name, its id, its kind and the value it reads when nothing sets it.</summary>
public readonly struct ShaderProperty
{
    internal ShaderProperty(string name, ShaderPropertyType type, Vector4 defaultValue, TextureDefault defaultTexture, int arrayLength)
    {
        Name = name;
        Id = Shader.PropertyToID(name);
        Type = type;
        DefaultValue = defaultValue;
        DefaultTexture = defaultTexture;
        ArrayLength = arrayLength;
    }

    public string Name { get; }

    /// <summary>The id <see cref="Shader.PropertyToID"/> gives the name.</summary>
    public int Id { get; }

    public ShaderPropertyType Type { get; }

    /// <summary>The default of a float or int (in x), vector or colour; zero for the other kinds.</summary>
    public Vector4 DefaultValue { get; }

    /// <summary>What a texture property samples when no texture was given.</summary>
    public TextureDefault DefaultTexture { get; }

    /// <summary>The element count of an array property (arrays default to zeros); 0 for the other kinds.</summary>
    public int ArrayLength { get; }

    public override string ToString() => $"{Name} ({Type})";
}

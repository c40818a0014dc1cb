namespace Sizzle.Engine;

/// <summary>How one registered data asset is made, and the content that overrides its defaults.</summary>
internal sealed class ResourceEntry
{
    public ResourceEntry(Type type, Func<DataAsset> create)
    {
        Type = type;
        Create = create;
    }

    /// <summary>The registered type, so loading all of a type makes only the assets that can match.</summary>
    public Type Type { get; }

    public Func<DataAsset> Create { get; }

    public string? ContentText { get; set; }

    public string? ContentFile { get; set; }
}

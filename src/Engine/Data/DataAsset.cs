namespace Sizzle.Engine;

/// <summary>
/// A named piece of game data (settings, item tables, level parameters). Field initialisers carry the defaults;
/// content may override stored fields from a JSON file named after the asset's path (see <see cref="Resources"/>).
/// Fields marked <see cref="RuntimeFieldAttribute"/> or [NonSerialized] are never stored nor overridden.
/// </summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>Unnamed until <see cref="Resources"/> loads it, which names it after the last segment of its path.</summary>
    protected DataAsset() : base(string.Empty)
    {
    }

    protected DataAsset(string name) : base(name)
    {
    }

    /// <summary>The path the asset was loaded from; null for assets made outside <see cref="Resources"/> and for copies.</summary>
    public string? ResourcePath { get; internal set; }

    /// <summary>
    /// Runs once when the asset is loaded, after the content overrides were applied (also when there were none),
    /// so run-time state can be derived from the authored values.
    /// </summary>
    protected internal virtual void OnAfterLoad()
    {
    }

    /// <summary>Runs before the asset's stored fields are written out, so run-time state can be folded back into them.</summary>
    protected internal virtual void OnBeforeStore()
    {
    }

    /// <summary>
    /// A copy of every field (run-time ones included), with lists, arrays and serializable plain objects of its own;
    /// references to other assets stay shared. The copy has no path and gets no load hook.
    /// </summary>
    protected override EngineObject CloneAsset()
    {
        var copy = (DataAsset)base.CloneAsset();
        ObjectCloner.CopyAssetFields(this, copy);
        copy.ResourcePath = null;
        return copy;
    }
}

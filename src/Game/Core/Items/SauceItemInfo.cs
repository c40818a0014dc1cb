using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Items;

/// <summary>
/// A sauce for the Beef Wellington's dough: the jar the dock shows, the texture the spread sauce wears, and the cut
/// face of the baked Wellington for each doneness, since the sauce shows in the slice.
/// </summary>
public class SauceItemInfo : PrefabBasedItemInfo
{
    public Texture2D? sauceTexture;

    /// <summary>The jar in the dock; it carries the dish's sauce marker.</summary>
    public Template? saucePrefab;

    public InsideMeatTextureList? insideMeatTextures;

    public override Template? GetModelPrefab() => saucePrefab;

    /// <summary>The cut face for <paramref name="level"/>: the first entry of that doneness, or none.</summary>
    public Texture2D? InsideTexture(Doneness.DonenessLevel level)
    {
        if (insideMeatTextures is null) return null;
        foreach (var entry in insideMeatTextures.list)
            if (entry.donenessLevel == level) return entry.donenessTexture;
        return null;
    }
}

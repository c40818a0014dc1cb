namespace Sizzle.Game.Core.Orders;

/// <summary>Colours by name, for the coloured parts of special order texts.</summary>
public class ColorDictionary : DataAsset
{
    public List<ColorDefinition> dictionary = new();

    /// <summary>The colour of the first entry whose key equals <paramref name="colorKey"/> exactly.</summary>
    public bool TryGetColor(string colorKey, out Color color)
    {
        foreach (var definition in dictionary)
        {
            if (!string.Equals(definition.colorKey, colorKey, StringComparison.Ordinal)) continue;
            color = definition.color;
            return true;
        }
        color = default;
        return false;
    }
}

namespace Sizzle.Engine;

/// <summary>
/// Data assets as JSON: a file is one object whose keys are the asset's field names, exactly as declared
/// (public or private, "m_heatFactor"). Values: numbers, true/false, strings, enum names, vectors as {x, y, z}
/// or [x, y, z], colours as "#RRGGBB[AA]" or {r, g, b, a}, arrays, nested objects (structs and [Serializable]
/// classes, keeping the defaults of fields left out), and other data assets by their path.
/// </summary>
public static class DataAssetJson
{
    /// <summary>
    /// Sets the asset's fields from a content file. Throws <see cref="ContentException"/> naming the file and the
    /// field (with its path inside nested values) for a value of the wrong shape, an unknown field or a run-time field;
    /// fields set before the bad one keep their new values.
    /// </summary>
    public static void Apply(DataAsset asset, string jsonText, string fileName)
    {
        ArgumentNullException.ThrowIfNull(asset);
        using var document = DataJsonReader.Parse(jsonText, fileName);
        new DataJsonReader(fileName).ApplyObject(document.RootElement, asset, string.Empty);
    }

    /// <summary>The asset's stored fields as indented JSON that <see cref="Apply"/> reads back. Runs OnBeforeStore first.</summary>
    public static string Write(DataAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        asset.OnBeforeStore();
        return DataJsonWriter.Write(asset);
    }
}

namespace Sizzle.Game.Content;

/// <summary>The data files shipped inside the game (src/Game/Content/Data), read by name.</summary>
public static class DataFiles
{
    /// <summary>The file's text; a <see cref="ContentException"/> naming it when the game does not carry it.</summary>
    public static string Read(string fileName)
    {
        using var stream = typeof(DataFiles).Assembly.GetManifestResourceStream("Sizzle.Data/" + fileName)
            ?? throw new ContentException($"{fileName}: not found among the game's data files");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

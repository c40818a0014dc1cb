namespace Sizzle.Engine;

/// <summary>Reads the JSON files of a content folder as the data assets' content: "Levels/Day1.json" is the asset at "Levels/Day1".</summary>
public static class ContentFolder
{
    /// <summary>
    /// Reads every *.json file under the folder (after the assets were registered, before they load) and returns how
    /// many there were. A file that is not valid JSON or names no registered asset throws <see cref="ContentException"/>;
    /// values are checked when each asset loads, so loading all assets at start-up checks the whole folder.
    /// </summary>
    public static int Load(string folder)
    {
        var root = Path.GetFullPath(folder);
        var files = Directory.GetFiles(root, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            string fileName = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
            string path = fileName[..^".json".Length];
            Resources.SetContent(path, File.ReadAllText(file), fileName);
        }
        return files.Length;
    }
}

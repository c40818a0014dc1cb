using System.Runtime.CompilerServices;

namespace Sizzle.Engine;

/// <summary>
/// The game's data assets by path ("Cindervale/InternalLoggerSetting"). Content registers how each asset is made;
/// the first load in a run makes it, applies its content file if there is one, names it after the last segment of
/// its path and runs its after-load hook. Every later load returns that same instance. Each host is a run of its own,
/// so a test's fresh host starts from the authored values.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, ResourceEntry> entries = new(StringComparer.Ordinal);
    static readonly ConditionalWeakTable<EngineRuntime, Dictionary<string, DataAsset>> loadedByRun = new();

    static Dictionary<string, DataAsset> Loaded => loadedByRun.GetOrCreateValue(EngineRuntime.Current);

    /// <summary>Registers an asset made by its parameterless constructor (its field initialisers are the defaults).</summary>
    public static void Register<T>(string path) where T : DataAsset, new() => Register(path, static () => new T());

    /// <summary>Registers an asset made by code. Replaces an earlier registration and its content.</summary>
    public static void Register<T>(string path, Func<T> create) where T : DataAsset
    {
        RequireValidPath(path);
        ArgumentNullException.ThrowIfNull(create);
        lock (entries) entries[path] = new ResourceEntry(typeof(T), create);
        Forget(path);
    }

    public static bool IsRegistered(string path)
    {
        lock (entries) return entries.ContainsKey(path);
    }

    public static void Unregister(string path)
    {
        lock (entries) entries.Remove(path);
        Forget(path);
    }

    /// <summary>
    /// Gives the asset a content file's values. Call after registering and before the asset is first loaded
    /// (<see cref="ContentFolder.Load"/> does this for a folder of files).
    /// </summary>
    public static void SetContent(string path, string jsonText, string fileName)
    {
        DataJsonReader.Parse(jsonText, fileName).Dispose();
        lock (entries)
        {
            if (!entries.TryGetValue(path, out var entry))
                throw new ContentException($"{fileName}: no data asset is registered at '{path}'");
            if (EngineRuntime.HasCurrent && Loaded.ContainsKey(path))
                throw new InvalidOperationException($"'{path}' was loaded before its content was given; give content before the first load");
            entry.ContentText = jsonText;
            entry.ContentFile = fileName;
        }
    }

    /// <summary>
    /// The shared instance at the path; null with a warning when nothing of that type is registered there. A content
    /// file that does not fit the asset throws <see cref="ContentException"/>.
    /// </summary>
    public static T? Load<T>(string path) where T : DataAsset
    {
        var asset = Find(path, typeof(T), out var problem);
        if (asset is null) Log.Warning($"cannot load data asset: {problem}");
        return (T?)asset;
    }

    /// <summary>
    /// Every asset registered as a <typeparamref name="T"/> (or a type derived from it) at the folder path or under it,
    /// in path order. "" is every asset.
    /// </summary>
    public static T[] LoadAll<T>(string folderPath) where T : DataAsset
    {
        string folder = folderPath.Trim('/');
        var paths = new List<string>();
        lock (entries)
        {
            foreach (var (path, entry) in entries)
                if (typeof(T).IsAssignableFrom(entry.Type) && IsUnder(path, folder)) paths.Add(path);
        }
        paths.Sort(StringComparer.Ordinal);
        var assets = new List<T>(paths.Count);
        foreach (var path in paths)
            if (Find(path, typeof(T), out _) is T asset) assets.Add(asset);
        return assets.ToArray();
    }

    /// <summary>The shared instance, loading it on first use; null with the reason when there is none of that type.</summary>
    internal static DataAsset? Find(string path, Type type, out string problem)
    {
        problem = string.Empty;
        var loaded = Loaded;
        if (!loaded.TryGetValue(path, out var asset))
        {
            ResourceEntry? entry;
            lock (entries) entries.TryGetValue(path, out entry);
            if (entry is null)
            {
                problem = $"no data asset is registered at '{path}'";
                return null;
            }
            asset = Create(path, entry, loaded);
        }
        if (type.IsInstanceOfType(asset)) return asset;
        problem = $"'{path}' is a {asset.GetType().Name}, not a {type.Name}";
        return null;
    }

    static DataAsset Create(string path, ResourceEntry entry, Dictionary<string, DataAsset> loaded)
    {
        var asset = entry.Create() ?? throw new InvalidOperationException($"the factory of data asset '{path}' returned null");
        if (asset.Name.Length == 0) asset.Name = path[(path.LastIndexOf('/') + 1)..];
        asset.ResourcePath = path;
        // In the table before its content is read, so assets that refer to each other get this same instance.
        loaded[path] = asset;
        try
        {
            if (entry.ContentText is { } text) DataAssetJson.Apply(asset, text, entry.ContentFile!);
        }
        catch
        {
            loaded.Remove(path);
            throw;
        }
        try
        {
            asset.OnAfterLoad();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, asset);
        }
        return asset;
    }

    static void Forget(string path)
    {
        if (EngineRuntime.HasCurrent) Loaded.Remove(path);
    }

    static bool IsUnder(string path, string folder) =>
        folder.Length == 0 || path == folder || (path.Length > folder.Length && path[folder.Length] == '/' && path.StartsWith(folder, StringComparison.Ordinal));

    static void RequireValidPath(string path)
    {
        if (string.IsNullOrEmpty(path) || path[0] == '/' || path[^1] == '/' || path.Contains('\\'))
            throw new ArgumentException($"'{path}' is not a data-asset path (segments separated by '/', none empty at either end)", nameof(path));
    }
}

using System.Text.RegularExpressions;

namespace Sizzle.Game.Tests.Layering;

/// <summary>
/// Says which layer a type is in: by its namespace, except for the namespaces two layers share, whose types are in
/// the layer of the folder they are written in.
/// </summary>
public sealed partial class LayerMap(IReadOnlyDictionary<string, Layer> namespaces, IReadOnlyDictionary<TypeName, Layer> sharedTypes)
{
    public IReadOnlyDictionary<TypeName, Layer> SharedTypes => sharedTypes;

    public Layer? Of(TypeName type) => sharedTypes.TryGetValue(type, out var layer) ? layer : GameLayers.Of(type.Namespace, namespaces);

    /// <summary>The game's map, with the shared namespaces' types found in the sources under <paramref name="gameSource"/>.</summary>
    public static LayerMap FromSources(string gameSource)
    {
        var sharedTypes = new Dictionary<TypeName, Layer>();
        foreach (var (file, folder) in SourceFiles(gameSource))
        {
            var text = File.ReadAllText(file);
            foreach (var ns in Namespaces(text).Where(GameLayers.SharedNamespaces.Contains))
                foreach (Match declaration in TopLevelType().Matches(text))
                {
                    var arity = declaration.Groups[2].Success ? declaration.Groups[2].Value.Count(c => c == ',') + 1 : 0;
                    var name = arity == 0 ? declaration.Groups[1].Value : $"{declaration.Groups[1].Value}`{arity}";
                    sharedTypes[new TypeName(ns, name)] = folder;
                }
        }
        return new LayerMap(GameLayers.Namespaces, sharedTypes);
    }

    /// <summary>Every C# file of the game's layer folders, with the layer of its folder.</summary>
    public static IEnumerable<(string File, Layer Folder)> SourceFiles(string gameSource) =>
        GameLayers.Folders
            .Where(folder => Directory.Exists(Path.Combine(gameSource, folder.Name)))
            .SelectMany(folder => Directory
                .EnumerateFiles(Path.Combine(gameSource, folder.Name), "*.cs", SearchOption.AllDirectories)
                .Select(file => (file, folder)));

    /// <summary>The namespaces a file declares; the global one when it declares none.</summary>
    public static List<string> Namespaces(string text)
    {
        var namespaces = NamespaceLine().Matches(text).Select(match => match.Groups[1].Value).ToList();
        if (namespaces.Count == 0)
            namespaces.Add(GameLayers.GlobalNamespace);
        return namespaces;
    }

    [GeneratedRegex(@"^\s*namespace\s+([A-Za-z0-9_.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    // The game's files use file-scoped namespaces, so a top-level type starts at the beginning of its line.
    [GeneratedRegex(@"^(?:(?:public|internal|file|sealed|abstract|static|partial|readonly|ref)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[^\s(]+)\s+(\w+)(?:<([^>]*)>)?", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();
}

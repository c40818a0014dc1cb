namespace Sizzle.Game.Tests.Layering;

/// <summary>
/// The layers, lowest first, and the namespaces that belong to each. A layer is a folder under src/Game; the
/// namespaces that do not follow their folder's name (the publisher's code kept its own) are listed under the layer
/// of the folder they live in, which <see cref="LayeringTests"/> checks against the sources.
/// </summary>
public static class GameLayers
{
    public static readonly Layer Engine = new("Engine", 0);
    public static readonly Layer Framework = new("Framework", 1);
    public static readonly Layer Core = new("Core", 2);
    public static readonly Layer Steps = new("Steps", 3);
    public static readonly Layer Customers = new("Customers", 3);
    public static readonly Layer MiniGames = new("MiniGames", 3);
    public static readonly Layer Meta = new("Meta", 3);
    public static readonly Layer Template = new("Template", 3);
    public static readonly Layer Content = new("Content", 4);

    /// <summary>The layers that are folders of the game, by folder name.</summary>
    public static readonly IReadOnlyList<Layer> Folders = [Framework, Core, Steps, Customers, MiniGames, Meta, Template, Content];

    /// <summary>Stands for the global namespace, which only the exact empty namespace matches.</summary>
    public const string GlobalNamespace = "";

    /// <summary>Namespaces (and the namespaces under them) by layer.</summary>
    public static readonly IReadOnlyDictionary<string, Layer> Namespaces = new Dictionary<string, Layer>
    {
        ["Sizzle.Engine"] = Engine,
        ["Sizzle.Game.Framework"] = Framework,
        [GlobalNamespace] = Framework,
        ["Cindervale"] = Framework,
        ["Jexmoor"] = Framework,
        ["Orvantis.Const"] = Framework,
        ["Orvantis.Events"] = Framework,
        ["Orvantis.GUI"] = Framework,
        ["Orvantis.Helpers"] = Framework,
        ["Orvantis.SerializedDataStructure"] = Framework,
        ["QV.AppIcon"] = Framework,
        ["Sizzle.Game.Core"] = Core,
        ["BPX"] = Core,
        ["Orvantis.Optimizations"] = Core,
        ["Orvantis.GameData"] = Core,
        ["Sizzle.Game.Steps"] = Steps,
        ["Sizzle.Game.Customers"] = Customers,
        ["Sizzle.Game.MiniGames"] = MiniGames,
        ["Sizzle.Game.Meta"] = Meta,
        ["JEX"] = Meta,
        ["MG_RestaurantRenovation"] = Meta,
        ["Sizzle.Game.Template"] = Template,
        ["Cindervale.StateMachine"] = Template,
        ["Cindervale.StateMachineBehaviour"] = Template,
        ["Hearthloop"] = Template,
        ["Sizzle.Game.Content"] = Content,
    };

    /// <summary>
    /// Namespaces kept from the publisher's code that two layers share; their types are in the layer of their folder.
    /// </summary>
    public static readonly IReadOnlySet<string> SharedNamespaces = new HashSet<string> { "Cindervale", GlobalNamespace };

    /// <summary>
    /// Siblings of one rank that may use each other, user first: the cutting and hammering steps take their tools
    /// from the meta game's tool docks and stand on its board in use. The mini-games are dishes made of steps: they
    /// stand in the steps' kitchen, show the steps' HUD, hints and knife, and pick from the same docks. The meta game
    /// and the steps use no mini-game.
    /// </summary>
    public static readonly IReadOnlySet<(Layer User, Layer Used)> SiblingUses = new HashSet<(Layer, Layer)>
    {
        (Steps, Meta),
        (MiniGames, Steps),
        (MiniGames, Meta),
    };

    /// <summary>The layer of a namespace by its longest listed prefix; null for namespaces outside the game and engine.</summary>
    public static Layer? Of(string ns, IReadOnlyDictionary<string, Layer> namespaces)
    {
        if (ns.Length == 0)
            return namespaces.GetValueOrDefault(GlobalNamespace);
        for (var prefix = ns; prefix.Length > 0; prefix = prefix[..Math.Max(prefix.LastIndexOf('.'), 0)])
            if (namespaces.TryGetValue(prefix, out var layer))
                return layer;
        return null;
    }

    public static Layer? Of(string ns) => Of(ns, Namespaces);
}

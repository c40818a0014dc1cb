/*
 * Holds the built game to its layer order. Compiled references are scanned from Sizzle.Game.dll,
 * each type's layer comes from a map built over the source folders, and LayerRule turns every
 * reference that goes up or across into a message. Two more tests guard the inputs of that check:
 * top-level types must have a layer, and namespaces must be listed in the layer of their folder.
 * The others feed made-up references to the rule and run the scanner on a fixture in this
 * assembly, so an empty list of violations cannot come from a rule or scanner that sees nothing.
 */
using System.Reflection;
using Sizzle.Game.Tests.Layering.Fixture;

namespace Sizzle.Game.Tests.Layering;

public sealed class LayeringTests
{
    /// <summary>
    /// The binary beside the running tests is judged against the sources under GameSource, so the
    /// two must come from the same state of the repository.
    /// </summary>
    static readonly string GameAssembly = Path.Combine(AppContext.BaseDirectory, "Sizzle.Game.dll");
    /// <summary>
    /// The root is looked up in a static initializer, so where no solution file is found, the tests
    /// that use these paths fail with a TypeInitializationException wrapping the one RepositoryRoot
    /// throws.
    /// </summary>
    static readonly string GameSource = Path.Combine(RepositoryRoot(), "src", "Game");

    [Fact]
    public void No_type_of_the_game_uses_a_higher_layer()
    {
        var map = LayerMap.FromSources(GameSource);
        // The lookup goes by whole type name rather than by namespace, because the types of a
        // shared namespace lie in several layers.
        var violations = LayerRule.Violations(TypeReferenceScanner.Scan(GameAssembly), map.Of, GameLayers.SiblingUses);
        Assert.True(violations.Count == 0,
            $"{violations.Count} references go up a layer or across to a sibling:\n" + string.Join("\n", violations));
    }

    [Fact]
    public void Every_type_of_the_game_is_in_a_layer()
    {
        var map = LayerMap.FromSources(GameSource);
        // Nested types are skipped because they count for the type they sit in, and names starting
        // with '<', such as <Module>, cannot be written in C#. A type is reported both when the
        // map has no layer for it and when its layer is not among GameLayers.Folders.
        var unlayered = Assembly.LoadFrom(GameAssembly).GetTypes()
            .Where(type => !type.IsNested && !type.Name.StartsWith('<'))
            .Where(type => map.Of(new TypeName(type.Namespace ?? "", type.Name)) is not { } layer || !GameLayers.Folders.Contains(layer))
            .Select(type => type.FullName)
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(unlayered.Count == 0,
            "these types' namespaces belong to no layer of the game (list them in GameLayers):\n" + string.Join("\n", unlayered));
    }

    [Fact]
    public void Each_namespace_belongs_to_the_layer_of_the_folder_it_is_written_in()
    {
        var misplaced = new List<string>();
        // Shared namespaces are left out because they span folders of different layers. The 'is
        // var layer' pattern matches null too, so an unlisted namespace differs from its folder
        // and is reported as 'no layer'.
        foreach (var (file, folder) in LayerMap.SourceFiles(GameSource))
            foreach (var ns in LayerMap.Namespaces(File.ReadAllText(file)))
                if (!GameLayers.SharedNamespaces.Contains(ns) && GameLayers.Of(ns) is var layer && layer != folder)
                    misplaced.Add($"{Path.GetRelativePath(GameSource, file)}: namespace '{ns}' is listed in {layer?.Name ?? "no layer"}, its folder is in {folder}");
        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    [Fact]
    public void A_shared_namespace_s_types_take_the_layer_of_their_folder()
    {
        var map = LayerMap.FromSources(GameSource);
        // Cindervale gives Core for two types and Framework for a third, so a lookup by namespace
        // alone could not pass here.
        Assert.Equal(GameLayers.Core, map.Of(new TypeName("Cindervale", "LevelStorage")));
        Assert.Equal(GameLayers.Core, map.Of(new TypeName("Cindervale", "StateGameController")));
        Assert.Equal(GameLayers.Framework, map.Of(new TypeName("Cindervale", "InternalLoggerSetting")));
        // Generic types carry their arity in the name, as metadata and reflection spell it.
        Assert.Equal(GameLayers.Framework, map.Of(new TypeName("Cindervale.Utils", "ObjectPooling`1")));
    }

    /// <summary>
    /// Each row is the using namespace, the used namespace and whether that is allowed. Direction
    /// matters: Steps.Slicing may use Meta.Tools but not the reverse, and Core may use the global
    /// namespace while the global namespace may not use Core. Engine and System namespaces are
    /// allowed even from Framework.
    /// </summary>
    public static TheoryData<string, string, bool> FakeReferences => new()
    {
        { "Sizzle.Game.Core.Cooking", "Sizzle.Game.Steps.Frying", false },
        { "Sizzle.Game.Framework.Ads", "Sizzle.Game.Core.Levels", false },
        { "Cindervale", "Sizzle.Game.Content.MainScene", false },
        { "", "Sizzle.Game.Core.Items", false },
        { "Sizzle.Game.Steps.Frying", "Sizzle.Game.Customers.Customer", false },
        { "Sizzle.Game.Customers.Judging", "Sizzle.Game.Meta.RoadMap", false },
        { "Sizzle.Game.MiniGames.Grill", "Sizzle.Game.Template", false },
        { "Sizzle.Game.Content.MainScene", "Sizzle.Game.Steps.Frying", true },
        { "Sizzle.Game.Steps.Frying", "Sizzle.Game.Core.Cooking", true },
        { "Sizzle.Game.Core.Cooking", "Orvantis.Events", true },
        { "Sizzle.Game.Core.Cooking", "", true },
        { "Sizzle.Game.Steps.Frying", "Sizzle.Game.Steps.Hud", true },
        { "Sizzle.Game.Steps.Slicing", "Sizzle.Game.Meta.Tools", true },
        { "Sizzle.Game.Meta.Tools", "Sizzle.Game.Steps.Slicing", false },
        { "Sizzle.Game.Framework.Ads", "Sizzle.Engine.Scene", true },
        { "Sizzle.Game.Framework.Ads", "System.Collections.Generic", true },
    };

    [Theory]
    [MemberData(nameof(FakeReferences))]
    public void The_rule_lets_a_type_use_only_its_own_layer_and_lower_ones(string user, string used, bool allowed)
    {
        var reference = new TypeReference(new TypeName(user, "User"), new TypeName(used, "Used"));
        // The expected text below pins the message format and both layer names, so a change to
        // LayerRule's wording has to be made here too.
        var violations = LayerRule.Violations([reference], NamespaceOnly, GameLayers.SiblingUses);
        if (allowed)
            Assert.Empty(violations);
        else
            Assert.Equal($"{reference.From} ({GameLayers.Of(user)}) → {reference.To} ({GameLayers.Of(used)})", Assert.Single(violations));
    }

    [Fact]
    public void The_rule_lets_a_sibling_use_another_only_where_listed()
    {
        var reference = new TypeReference(new TypeName("Sizzle.Game.Customers.Level", "User"),
            new TypeName("Sizzle.Game.Steps.Frying", "Used"));
        // The allowed pair is built here, so the test does not depend on what
        // GameLayers.SiblingUses lists. Customers to Steps then passes, while the same two types
        // swapped still give one violation: a listed pair opens one direction only.
        var customersUseSteps = new HashSet<(Layer, Layer)> { (GameLayers.Customers, GameLayers.Steps) };
        Assert.Empty(LayerRule.Violations([reference], NamespaceOnly, customersUseSteps));
        Assert.Single(LayerRule.Violations([reference with { From = reference.To, To = reference.From }], NamespaceOnly, customersUseSteps));
    }

    [Fact]
    public void The_scanner_sees_types_used_only_inside_method_bodies()
    {
        var user = Name(typeof(BodyOnlyUser));
        // This test assembly is its own input. Lambdas, iterators and async methods compile to
        // nested types or methods, and their references are found under BodyOnlyUser only because
        // the scanner credits nested types to the outermost one.
        var used = TypeReferenceScanner.Scan(typeof(LayeringTests).Assembly.Location)
            .Where(reference => reference.From == user)
            .Select(reference => reference.To)
            .ToHashSet();
        Type[] markers = [typeof(MarkerInLambda), typeof(MarkerAsGenericArgument), typeof(MarkerInTypeof),
            typeof(MarkerInIterator), typeof(MarkerInAsync), typeof(MarkerCalled)];
        Assert.All(markers, marker => Assert.Contains(Name(marker), used));
    }

    /// <summary>
    /// Replaces the source map where the type names are invented and so appear in no source file.
    /// </summary>
    static Layer? NamespaceOnly(TypeName type) => GameLayers.Of(type.Namespace);

    /// <summary>
    /// Reflection gives null for the global namespace where metadata gives an empty string; without
    /// the conversion the two names would not compare equal.
    /// </summary>
    static TypeName Name(Type type) => new(type.Namespace ?? "", type.Name);

    static string RepositoryRoot()
    {
        // Climbs from the test output directory towards the drive root; Parent is null there,
        // which ends the loop and leads to the exception.
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
            if (File.Exists(Path.Combine(directory.FullName, "Sizzle.sln")))
                return directory.FullName;
        throw new DirectoryNotFoundException($"no Sizzle.sln above {AppContext.BaseDirectory}");
    }
}

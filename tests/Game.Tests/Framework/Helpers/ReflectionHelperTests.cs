/*
 * Tests reflection access to members by name, listing types by namespace, and copying one
 * component's data onto another. The nested components supply the cases: private members in a base
 * type, a public field in a derived type, and an unrelated type that must be refused. Tests that
 * create components open a host first and keep it until the end of the method.
 */
using Orvantis.Helpers;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Helpers;

public class ReflectionHelperTests
{
    /// <summary>
    /// The private field and methods can only be reached by reflection. `SaltShown` lets a test
    /// read the field without the helper under test.
    /// </summary>
    class Seasoning : Component
    {
        int secretSalt = 3;

        public int SaltShown => secretSalt;

        public string Label { get; set; } = "salt";

        /// <summary>
        /// Has no setter, so a copy has to pass over it; its value follows from `Label`.
        /// </summary>
        public string Computed => Label + "!";

        int Add(int a, int b) => a + b;

        string? Nothing() => null;
    }

    /// <summary>
    /// .NET does not return a base type's private members when a derived type is queried, so
    /// finding `secretSalt` here requires a walk up the base types.
    /// </summary>
    sealed class Pepper : Seasoning
    {
        public float heat = 1f;
    }

    sealed class Sauce : Component
    {
    }

    [Fact]
    public void Fields_and_methods_are_found_by_name_in_base_types_too()
    {
        using var host = new HeadlessHost();
        var pepper = new GameObject("pepper").AddComponent<Pepper>();

        Assert.Equal(3, ReflectionHelper.GetFieldValue<int>(pepper, "secretSalt"));
        ReflectionHelper.SetFieldValue(pepper, "secretSalt", 8);
        Assert.Equal(8, pepper.SaltShown);
        Assert.Equal(5, ReflectionHelper.InvokeMethod<int>(pepper, "Add", 2, 3));
        // A method that returns null must give null back, not an error about a missing result.
        Assert.Null(ReflectionHelper.InvokeMethod<string>(pepper, "Nothing"));
    }

    [Fact]
    public void Missing_members_and_objects_are_argument_errors_that_name_what_was_asked()
    {
        var target = new List<int>();

        var field = Assert.Throws<ArgumentOutOfRangeException>(() => ReflectionHelper.GetFieldValue<int>(target, "nope"));
        Assert.Equal("fieldName", field.ParamName);
        // The text stops before the type arguments, and `Contains` also passes when they follow.
        Assert.Contains("Field nope was not found in Type System.Collections.Generic.List`1", field.Message);

        var method = Assert.Throws<ArgumentOutOfRangeException>(() => ReflectionHelper.InvokeMethod<int>(target, "nope"));
        Assert.Equal("methodName", method.ParamName);

        var missing = Assert.Throws<ArgumentNullException>(() => ReflectionHelper.GetFieldValue<int>(null!, "x"));
        Assert.Equal("obj", missing.ParamName);
    }

    [Fact]
    public void Types_are_listed_by_their_exact_namespace()
    {
        var types = ReflectionHelper.GetAllTypesInNamespace("Orvantis.Helpers", type => type.IsPublic);
        Assert.Contains(typeof(ReflectionHelper), types);
        Assert.DoesNotContain(types, type => type.Namespace != "Orvantis.Helpers" || !type.IsPublic);
        // A parent namespace yields nothing, so names are matched whole and not by prefix.
        Assert.Empty(ReflectionHelper.GetAllTypesInNamespace("Orvantis"));
    }

    [Fact]
    public void A_component_copy_takes_the_data_of_the_components_own_types_only()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("source").AddComponent<Pepper>();
        source.heat = 9f;
        source.Label = "smoked";
        // The source differs from the defaults in each copied member (heat 9, label "smoked", salt
        // 4), so an uncopied one shows.
        ReflectionHelper.SetFieldValue(source, "secretSalt", 4);
        // `Enabled` is not declared by the test's own types; the target must stay enabled although
        // the source is not.
        source.Enabled = false;
        var target = new GameObject("target").AddComponent<Pepper>();

        Assert.Same(target, target.GetCopyOf(source));

        Assert.Equal(9f, target.heat);
        Assert.Equal("smoked", target.Label);
        Assert.Equal(4, target.SaltShown);
        Assert.Equal("target", target.Name);
        Assert.True(target.Enabled);
        // Copying engine references as well would tie the target to the source's object.
        Assert.Same(target.GameObject, target.Transform.GameObject);

        // Adding by example creates a component on the new object and fills it with the source's
        // data, while the name stays that of the new object.
        var added = new GameObject("added").AddComponent(source);
        Assert.NotNull(added);
        Assert.Equal(9f, added.heat);
        Assert.Equal("added", added.Name);
    }

    [Fact]
    public void Copying_between_components_of_different_types_is_refused_with_an_error()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // Both variables are typed as `Component`, so only the runtime types can tell them apart.
        Component seasoning = new GameObject("seasoning").AddComponent<Seasoning>();
        Component sauce = new GameObject("sauce").AddComponent<Sauce>();

        Assert.Null(seasoning.GetCopyOf(sauce));
        Assert.Single(log.Errors);
        // The message starts with the type and name of the component that was to receive the copy.
        Assert.StartsWith("The type \"" + typeof(Seasoning).AssemblyQualifiedName + "\" of \"seasoning", log.Errors[0]);
        Assert.EndsWith("\"!", log.Errors[0]);
    }
}

namespace Sizzle.Game.Tests.Layering;

/// <summary>A top-level type by namespace and name; nested types are named by the type they sit in.</summary>
public readonly record struct TypeName(string Namespace, string Name)
{
    public override string ToString() => Namespace.Length == 0 ? Name : Namespace + "." + Name;
}

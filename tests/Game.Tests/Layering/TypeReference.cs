namespace Sizzle.Game.Tests.Layering;

/// <summary>One type of an assembly refers to another somewhere in its declaration or its code.</summary>
public readonly record struct TypeReference(TypeName From, TypeName To);

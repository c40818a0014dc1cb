namespace Sizzle.Engine;

/// <summary>Marks a data-asset field that exists only while the game runs: it is never stored and content cannot set it.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class RuntimeFieldAttribute : Attribute
{
}

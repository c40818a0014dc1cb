namespace Sizzle.Engine.UI;

/// <summary>The value of an event that passes none.</summary>
internal readonly struct NoValue
{
}

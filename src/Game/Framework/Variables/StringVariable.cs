namespace Sizzle.Game.Framework.Variables;

/// <summary>A shared text.</summary>
public class StringVariable : Variable<string>
{
}

namespace Sizzle.Game.Framework.Variables;

/// <summary>A shared integer.</summary>
public class IntVariable : Variable<int>
{
}

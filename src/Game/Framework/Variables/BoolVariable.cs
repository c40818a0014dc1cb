namespace Sizzle.Game.Framework.Variables;

/// <summary>A shared flag.</summary>
public class BoolVariable : Variable<bool>
{
}

namespace Sizzle.Game.Framework.Variables;

/// <summary>A shared vector.</summary>
public class Vector3Variable : Variable<Vector3>
{
}

namespace Sizzle.Game.Framework.Variables;

/// <summary>A shared scene object or object template.</summary>
public class SceneObjectVariable : Variable<GameObject>
{
}

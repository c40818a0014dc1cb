namespace Sizzle.Game.Framework.Variables;

/// <summary>A shared scene object, set at run time only.</summary>
public class SceneObjectVariableReference : VariableReference<GameObject?>
{
}

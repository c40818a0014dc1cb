namespace Sizzle.Game.Framework.Variables;

/// <summary>A shared number, such as a tunable delay or speed.</summary>
public class FloatVariable : Variable<float>
{
}

namespace Sizzle.Game.Core.Steps;

/// <summary>
/// One kind of step as the level data knows it: the address a level names it by, the name its banner and analytics
/// write, and the object tree it builds. Each step's folder declares its kit in one line; the step catalogue finds
/// every kit in the game, so adding a step touches nothing outside its folder but the level data.
/// </summary>
public abstract class StepKit(string address, string name, Func<GameObject> build)
{
    public string Address { get; } = address;

    public string Name { get; } = name;

    /// <summary>Registers the step's template at its address (replacing an earlier one) and returns it.</summary>
    public Template Register() => Templates.Register(Address, build);
}

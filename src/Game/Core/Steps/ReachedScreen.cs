using Sizzle.Engine.Storage;

namespace Sizzle.Game.Core.Steps;

/// <summary>
/// A screen a step leads to (the result screen after the customer's reaction), declared in one line in the screen's
/// folder so the autoplayer can be sent to it by name: the name as the screen writes it, and the step's address.
/// </summary>
public abstract class ReachedScreen(string name, string reachedAfter)
{
    public string Name { get; } = name;

    /// <summary>The address of the step whose end opens the screen.</summary>
    public string ReachedAfter { get; } = reachedAfter;

    /// <summary>What a new save sent to the screen needs before it plays (money to spend in a shop); nothing by default.</summary>
    public virtual void PrepareSave(IPreferences store)
    {
    }
}

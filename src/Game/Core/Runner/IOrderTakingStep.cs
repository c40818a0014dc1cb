using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Core.Runner;

/// <summary>
/// A step that takes the customer's order (the take-order steps, battle preparation). No ad follows it, and the next
/// step is reported started at once.
/// </summary>
public interface IOrderTakingStep : IMenuBarOwner
{
}

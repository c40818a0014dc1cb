using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>The result screen opens when the customer's reaction ends.</summary>
public sealed class ResultScreenReached() : ReachedScreen(EndingUI.Title, CustomerReactionTemplate.Address);

namespace Sizzle.Game.Customers.Level;

/// <summary>The VIP's reaction, at the first day's VIP level once its order is taken and cooked.</summary>
public sealed class VipServeReached() : VipLevelReached(CustomerReactionSpecialLevelTemplate.StepName);

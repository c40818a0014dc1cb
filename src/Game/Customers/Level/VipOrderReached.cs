namespace Sizzle.Game.Customers.Level;

/// <summary>The VIP order, at the first day's VIP level.</summary>
public sealed class VipOrderReached() : VipLevelReached(TakeOrderSpecialLevelTemplate.StepName);

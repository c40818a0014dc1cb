using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Level;

/// <summary>The VIP order step in the step catalogue.</summary>
public sealed class TakeOrderSpecialLevelKit() : StepKit(TakeOrderSpecialLevelTemplate.Address, TakeOrderSpecialLevelTemplate.StepName, TakeOrderSpecialLevelTemplate.Build);

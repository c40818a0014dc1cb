using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Level;

/// <summary>The VIP reaction step in the step catalogue.</summary>
public sealed class CustomerReactionSpecialLevelKit() : StepKit(CustomerReactionSpecialLevelTemplate.Address, CustomerReactionSpecialLevelTemplate.StepName, CustomerReactionSpecialLevelTemplate.Build);

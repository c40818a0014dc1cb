using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Level;

/// <summary>The customer-reaction step in the step catalogue.</summary>
public sealed class CustomerReactionKit() : StepKit(CustomerReactionTemplate.Address, CustomerReactionTemplate.StepName, CustomerReactionTemplate.Build);

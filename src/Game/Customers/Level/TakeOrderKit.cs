using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Level;

/// <summary>The take-order step in the step catalogue.</summary>
public sealed class TakeOrderKit() : StepKit(TakeOrderTemplate.Address, TakeOrderTemplate.StepName, TakeOrderTemplate.Build);

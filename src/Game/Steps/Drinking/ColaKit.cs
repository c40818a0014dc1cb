using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Drinking;

/// <summary>Pouring cola, in the step catalogue.</summary>
public sealed class ColaKit() : StepKit(Drink.Cola.Address, DrinkingTemplate.StepName, () => DrinkingTemplate.Build(Drink.Cola));

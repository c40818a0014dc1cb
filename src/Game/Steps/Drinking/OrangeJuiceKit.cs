using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Drinking;

/// <summary>Pouring orange juice, in the step catalogue.</summary>
public sealed class OrangeJuiceKit() : StepKit(Drink.OrangeJuice.Address, DrinkingTemplate.StepName, () => DrinkingTemplate.Build(Drink.OrangeJuice));

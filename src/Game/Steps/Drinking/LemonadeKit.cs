using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Drinking;

/// <summary>Pouring lemonade, in the step catalogue.</summary>
public sealed class LemonadeKit() : StepKit(Drink.Lemonade.Address, DrinkingTemplate.StepName, () => DrinkingTemplate.Build(Drink.Lemonade));

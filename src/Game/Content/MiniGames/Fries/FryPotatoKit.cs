using Sizzle.Game.Core.Steps;using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Content.MiniGames.Fries;

/// <summary>The French fries' frying step in the step catalogue, judged by the dish's shared thresholds.</summary>
public sealed class FryPotatoKit() : StepKit(FryPotatoTemplate.Address, FryPotatoTemplate.StepName, () => FryPotatoTemplate.Build(FriesContent.Shipped.Context));

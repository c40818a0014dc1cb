using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.MeatBuying;

/// <summary>The market step in the step catalogue.</summary>
public sealed class MeatBuyingKit() : StepKit(MeatBuyingTemplate.Address, MeatBuyingTemplate.StepName, MeatBuyingTemplate.Build);

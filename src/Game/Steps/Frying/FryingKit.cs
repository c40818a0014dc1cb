using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Frying;

/// <summary>The frying step in the step catalogue.</summary>
public sealed class FryingKit() : StepKit(FryingTemplate.Address, FryingTemplate.StepName, FryingTemplate.Build);

using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>The seasoning step in the step catalogue.</summary>
public sealed class SeasoningKit() : StepKit(SeasoningTemplate.Address, SeasoningTemplate.StepName, SeasoningTemplate.Build);

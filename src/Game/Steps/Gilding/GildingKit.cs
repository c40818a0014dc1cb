using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Gilding;

/// <summary>The gilding step in the step catalogue.</summary>
public sealed class GildingKit() : StepKit(GildingTemplate.Address, GildingTemplate.StepName, GildingTemplate.Build);

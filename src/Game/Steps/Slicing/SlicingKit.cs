using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>The slicing step in the step catalogue.</summary>
public sealed class SlicingKit() : StepKit(SlicingTemplate.Address, SlicingTemplate.StepName, SlicingTemplate.Build);

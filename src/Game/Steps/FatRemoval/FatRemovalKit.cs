using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.FatRemoval;

/// <summary>The fat-trimming step in the step catalogue.</summary>
public sealed class FatRemovalKit() : StepKit(FatRemovalTemplate.Address, FatRemovalTemplate.StepName, FatRemovalTemplate.Build);

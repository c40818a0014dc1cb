using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Hammering;

/// <summary>The hammering step in the step catalogue.</summary>
public sealed class HammerKit() : StepKit(HammerTemplate.Address, HammerTemplate.StepName, HammerTemplate.Build);

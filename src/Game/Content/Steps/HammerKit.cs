using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hammering;

namespace Sizzle.Game.Content.Steps;

/// <summary>The hammering step in the step catalogue, begun by picking a hammer from the shop's hammers.</summary>
public sealed class HammerKit() : StepKit(HammerTemplate.Address, HammerTemplate.StepName, () => HammerDock.Fit(HammerTemplate.Build()));

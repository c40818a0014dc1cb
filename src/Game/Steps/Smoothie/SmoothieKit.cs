using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>Filling the blender in the step catalogue.</summary>
public sealed class SmoothieKit() : StepKit(SmoothieTemplate.Address, SmoothieTemplate.StepName, SmoothieTemplate.Build);

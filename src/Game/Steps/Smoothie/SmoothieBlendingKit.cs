using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>Blending the smoothie in the step catalogue.</summary>
public sealed class SmoothieBlendingKit() : StepKit(SmoothieBlendingTemplate.Address, SmoothieBlendingTemplate.StepName, SmoothieBlendingTemplate.Build);

using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.PeelFat;

/// <summary>The fat-peeling step in the step catalogue.</summary>
public sealed class PeelFatKit() : StepKit(PeelFatTemplate.Address, PeelFatTemplate.StepName, PeelFatTemplate.Build);

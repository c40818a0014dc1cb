using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.CowMap;

/// <summary>The cow-cuts board in the step catalogue.</summary>
public sealed class CowMapKit() : StepKit(CowMapTemplate.Address, CowMapTemplate.StepName, CowMapTemplate.Build);

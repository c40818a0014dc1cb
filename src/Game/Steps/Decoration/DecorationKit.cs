using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>The decoration step in the step catalogue.</summary>
public sealed class DecorationKit() : StepKit(DecorationTemplate.Address, DecorationTemplate.StepName, DecorationTemplate.Build);

using Sizzle.Game.Core.Steps;using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Content.MiniGames.Fries;

/// <summary>The French fries' cutting step in the step catalogue, its blades from the blades' data file.</summary>
public sealed class CutPotatoKit() : StepKit(CutPotatoTemplate.Address, CutPotatoTemplate.StepName,
    () => CutPotatoTemplate.Build(FriesContent.Shipped.Context, FriesContent.Shipped.Blades));

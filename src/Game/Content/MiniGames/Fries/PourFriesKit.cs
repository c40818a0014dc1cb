using Sizzle.Game.Core.Steps;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Content.MiniGames.Fries;

/// <summary>The French fries' pouring step in the step catalogue.</summary>
public sealed class PourFriesKit() : StepKit(PourFriesTemplate.Address, PourFriesTemplate.StepName, PourFriesTemplate.Build);

using Sizzle.Game.Core.Steps;
using Sizzle.Game.MiniGames.ShakingPan;

namespace Sizzle.Game.Content.MiniGames;

/// <summary>The shake-the-pan dish in the step catalogue, standing in the kitchen with its HUD.</summary>
public sealed class ShakingPanKit() : StepKit(ShakingPanTemplate.Address, ShakingPanTemplate.StepName, () => ShakingPanKitchen.Fit(ShakingPanTemplate.Build()));

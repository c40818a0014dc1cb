/*
 * Hands the baking step's address, name and builder to StepKit.
 */
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.MiniGames.Wellington;

public sealed class WellingtonBakingKit() : StepKit(WellingtonBakingTemplate.Address, WellingtonBakingTemplate.StepName, WellingtonBakingTemplate.Build);

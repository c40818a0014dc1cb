/*
 * Hands the sauce step's address, name and builder to StepKit.
 */
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.MiniGames.Wellington;

public sealed class SauceSpreadingKit() : StepKit(SauceSpreadingTemplate.Address, SauceSpreadingTemplate.StepName, SauceSpreadingTemplate.Build);

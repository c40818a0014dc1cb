/*
 * Hands the rolling step's address, name and build function to StepKit.
 */
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.MiniGames.Wellington;

public sealed class DoughRollingKit() : StepKit(DoughRollingTemplate.Address, DoughRollingTemplate.StepName, DoughRollingTemplate.Build);

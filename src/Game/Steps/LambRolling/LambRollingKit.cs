/*
 * Passes LambRollingTemplate's address, step name and Build method to StepKit, adding no
 * behaviour.
 */
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.LambRolling;

public sealed class LambRollingKit() : StepKit(LambRollingTemplate.Address, LambRollingTemplate.StepName, LambRollingTemplate.Build);

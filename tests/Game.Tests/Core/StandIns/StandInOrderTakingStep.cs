/*
 * Gives the recording step the order-taking interface, with no members added.
 */
using Sizzle.Game.Core.Runner;

namespace Sizzle.Game.Tests.Core.StandIns;

public sealed class StandInOrderTakingStep : StandInStep, IOrderTakingStep
{
}

/*
 * Adds nothing to JexPlayableStep, so tests exercise its inherited behaviour unchanged.
 */
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Core.StandIns;

public sealed class StandInPlayableStep : JexPlayableStep
{
}

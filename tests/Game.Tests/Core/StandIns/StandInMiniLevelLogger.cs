/*
 * Journals the start and completion of a mini level under the component's own name, with the frame
 * each came in.
 */
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Tests.Core.StandIns;

public sealed class StandInMiniLevelLogger : Component, IMiniLevelLogger
{
    public Journal Journal { get; set; } = new();

    public void LogMiniLevelStarted() => Journal.AddAtFrame(Name + " mini level started");

    public void LogMiniLevelCompleted() => Journal.AddAtFrame(Name + " mini level completed");
}

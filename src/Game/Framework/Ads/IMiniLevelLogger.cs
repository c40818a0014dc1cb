namespace Sizzle.Game.Framework.Ads;

/// <summary>Reports one step of a level to analytics as a mini level; it sits on the step's object.</summary>
public interface IMiniLevelLogger
{
    void LogMiniLevelStarted();

    void LogMiniLevelCompleted();
}

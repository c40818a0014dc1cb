namespace Sizzle.Engine;

/// <summary>The wall clock: dates for daily rewards, timers and log text. Tests set it by hand.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

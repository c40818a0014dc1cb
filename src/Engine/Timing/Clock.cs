/*
 * Forwards reads to the current runtime's clock and caches nothing.
 */
namespace Sizzle.Engine;

/// <summary>The running host's wall clock.</summary>
public static class Clock
{
    public static DateTime Now => EngineRuntime.Current.Clock.Now;
    public static DateTime UtcNow => EngineRuntime.Current.Clock.UtcNow;
    /// <summary>
    /// Midnight of Now's date, which can differ from UtcNow's.
    /// </summary>
    public static DateTime Today => Now.Date;
}

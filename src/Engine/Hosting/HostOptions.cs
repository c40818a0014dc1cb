namespace Sizzle.Engine.Hosting;

/// <summary>How a host is set up: its clock, store and data folder.</summary>
public sealed class HostOptions
{
    public IClock Clock { get; init; } = SystemClock.Instance;

    /// <summary>The store progress is written through to; an in-memory one when not given.</summary>
    public Storage.IPreferences? Preferences { get; init; }

    public string DataPath { get; init; } = string.Empty;

    /// <summary>The pointer is driven by <see cref="ScriptedPointer"/> (a demonstration player), not by the window's mouse.</summary>
    public bool ScriptedInput { get; init; }
}

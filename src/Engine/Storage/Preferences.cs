namespace Sizzle.Engine.Storage;

/// <summary>The running host's store, where the game's settings and progress are read and written through.</summary>
public static class Preferences
{
    public static IPreferences Current => EngineRuntime.Current.Preferences;
}

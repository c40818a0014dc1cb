namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// The shared screens keep their newest instance: a new one destroys the whole object of the one before it, so a
/// scene loaded over another never shows two covers or two settings screens.
/// </summary>
internal static class ScreenInstance
{
    public static void TakeOver<T>(ref T? instance, T newcomer) where T : Component
    {
        if (instance is { IsAlive: true } older && !ReferenceEquals(older, newcomer)) EngineObject.Destroy(older.GameObject);
        instance = newcomer;
    }

    /// <summary>The stored instance while it is alive.</summary>
    public static T? Live<T>(T? instance) where T : Component => instance is { IsAlive: true } ? instance : null;
}

namespace Sizzle.Game.Framework.Singletons;

/// <summary>
/// For the components that keep their newest instance in a static field: a new one destroys the whole object of the
/// one before it, so a scene loaded over another never shows two covers, two banners or two ad managers.
/// </summary>
internal static class NewestInstance
{
    /// <summary>
    /// Stores <paramref name="newcomer"/>, destroying the object of the live instance before it: at the end of the
    /// frame, or with <paramref name="destroyAtOnce"/> before the newcomer's next line runs.
    /// </summary>
    public static void TakeOver<T>(ref T? instance, T newcomer, bool destroyAtOnce = false) where T : Component
    {
        if (instance is { IsAlive: true } older && !ReferenceEquals(older, newcomer))
        {
            if (destroyAtOnce) EngineObject.DestroyImmediate(older.GameObject);
            else EngineObject.Destroy(older.GameObject);
        }
        instance = newcomer;
    }

    /// <summary>Forgets <paramref name="leaving"/> when it is the stored instance; a newer one stays.</summary>
    public static void Release<T>(ref T? instance, T leaving) where T : Component
    {
        if (ReferenceEquals(instance, leaving)) instance = null;
    }

    /// <summary>The stored instance while it is alive.</summary>
    public static T? Live<T>(T? instance) where T : Component => instance is { IsAlive: true } ? instance : null;
}

namespace Sizzle.Game.Framework.Singletons;

/// <summary>
/// For the components whose first instance is the one and outlives scene loads (the shop and its keeper): a later
/// one removes its own object and does nothing more.
/// </summary>
internal static class FirstInstance
{
    /// <summary>
    /// Makes <paramref name="newcomer"/> the instance and keeps its object across scene loads, or, when a live one
    /// is already stored, destroys the newcomer's object and returns false.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T newcomer) where T : Component
    {
        if (instance is { IsAlive: true } first && !ReferenceEquals(first, newcomer))
        {
            EngineObject.Destroy(newcomer.GameObject);
            return false;
        }
        instance = newcomer;
        EngineObject.DontDestroyOnLoad(newcomer.GameObject);
        return true;
    }
}

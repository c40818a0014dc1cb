using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The bag the four Beef Wellington steps hand each other the sauce, the sauce's look, the bake's doneness and the
/// crust through: one for the whole game, emptied when the sauce step of a level goes.
/// </summary>
public static class WellingtonBundle
{
    public static HashtableBundleVariableReference Shared { get; } = new() { Name = "Wellington Bundle" };

    /// <summary>The value under <paramref name="key"/> when it was written and is a <typeparamref name="T"/>; a missing key is no error here.</summary>
    public static T? Find<T>(this HashtableBundleVariableReference bundle, string key) where T : class =>
        bundle.Contains(key) && bundle.Value!.TryGet(key, out T value) ? value : null;
}

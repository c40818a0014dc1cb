/*
 * Adds an in-place shuffle to lists, with one generator serving all element types.
 */
using Orvantis.Helpers;

namespace Cindervale.Utils;

public static class ListExt
{
    static readonly System.Random generator = new();

    /// <summary>Shuffles the list in place.</summary>
    public static void Shuffle<T>(this IList<T> list) => ListShuffle.Shuffle(list, generator);
}

using Orvantis.Helpers;

public static class Extensions
{
    static readonly System.Random generator = new();

    /// <summary>Shuffles the list in place.</summary>
    public static void Shuffle<T>(this IList<T> list) => ListShuffle.Shuffle(list, generator);
}

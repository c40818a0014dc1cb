namespace Orvantis.Helpers;

/// <summary>The in-place shuffle both list extensions share, each over its own generator.</summary>
internal static class ListShuffle
{
    /// <summary>Fisher-Yates from the end: for i from n - 1 down to 1, swap element i with one at a random index in [0, i].</summary>
    public static void Shuffle<T>(IList<T> list, System.Random generator)
    {
        for (int i = list.Count - 1; i >= 1; i--)
        {
            int k = generator.Next(0, i + 1);
            (list[k], list[i]) = (list[i], list[k]);
        }
    }
}

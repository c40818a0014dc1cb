namespace Sizzle.Engine;

/// <summary>Ordering helpers shared by the keyed types (curves, gradients).</summary>
internal static class TimeOrder
{
    /// <summary>A copy sorted by time; stable, so keys that share a time keep the order they were given in.</summary>
    public static TKey[] SortedCopy<TKey>(TKey[] source, Func<TKey, float> timeOf)
    {
        ArgumentNullException.ThrowIfNull(source);
        var copy = (TKey[])source.Clone();
        for (int i = 1; i < copy.Length; i++)
        {
            var key = copy[i];
            float time = timeOf(key);
            int j = i - 1;
            while (j >= 0 && timeOf(copy[j]) > time)
            {
                copy[j + 1] = copy[j];
                j--;
            }
            copy[j + 1] = key;
        }
        return copy;
    }

    /// <summary>Index of the first key at or after <paramref name="time"/>; the length when every key lies before it.</summary>
    public static int FirstAtOrAfter<TKey>(TKey[] keys, float time, Func<TKey, float> timeOf)
    {
        int low = 0, high = keys.Length;
        while (low < high)
        {
            int middle = (low + high) >> 1;
            if (timeOf(keys[middle]) < time) low = middle + 1;
            else high = middle;
        }
        return low;
    }
}

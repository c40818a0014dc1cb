namespace Sizzle.Engine.Physics;

/// <summary>
/// Hashes a pair of instance ids packed in a long. The default long hash (low word xor high word) sends pairs of
/// ids made close together to the same few buckets, and a pile of bodies is exactly that.
/// </summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static readonly PairKeyComparer Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
}

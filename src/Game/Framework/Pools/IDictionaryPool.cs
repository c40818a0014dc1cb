namespace Sizzle.Game.Framework.Pools;

public interface IDictionaryPool<TKey, TValue>
{
    /// <summary>How many keys have a queue.</summary>
    int DictionaryCount { get; }

    /// <summary>How many objects wait under all keys together.</summary>
    int CountAll { get; }

    int Count(TKey key);

    void Clear(TKey key);

    void Clear();

    TValue? Get(TKey key);

    void Release(TKey key, TValue item);
}

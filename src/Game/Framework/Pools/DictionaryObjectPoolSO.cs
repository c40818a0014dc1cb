namespace Sizzle.Game.Framework.Pools;

/// <summary>
/// A pool held in a data asset with one queue of objects per key. A key's queue is refilled with
/// <see cref="prewarmCount"/> objects whenever a request finds it empty; a key without a queue gives nothing.
/// After <see cref="Clear()"/> the pool must be initialised again.
/// </summary>
public abstract class DictionaryObjectPoolSO<TKey, TValue> : DataAsset, IDictionaryPool<TKey, TValue> where TKey : notnull
{
    public int prewarmCount = 10;

    [RuntimeField] protected Dictionary<TKey, Queue<TValue>>? m_PoolDictionary;
    [RuntimeField] protected Transform? anchoredTransform;

    protected Action<TValue>? onCreatePoolingItem;
    protected Action<TValue>? onTakeFromPool;
    protected Action<TValue>? onReturnToPool;
    protected Action<TValue>? onDestroyPoolingItem;

    protected DictionaryObjectPoolSO()
    {
    }

    public virtual int DictionaryCount => Pools.Count;

    public virtual int CountAll
    {
        get
        {
            int count = 0;
            foreach (var queue in Pools.Values) count += queue.Count;
            return count;
        }
    }

    /// <summary>Starts a new map and lets the concrete pool refill every key it serves.</summary>
    public virtual void InitializedPool(
        Transform? anchoredTransform,
        Action<TValue>? onCreatePoolingItem = null,
        Action<TValue>? onTakeFromPool = null,
        Action<TValue>? onReturnToPool = null,
        Action<TValue>? onDestroyPoolingItem = null)
    {
        m_PoolDictionary = new Dictionary<TKey, Queue<TValue>>();
        this.anchoredTransform = anchoredTransform;
        this.onCreatePoolingItem = onCreatePoolingItem;
        this.onTakeFromPool = onTakeFromPool;
        this.onReturnToPool = onReturnToPool;
        this.onDestroyPoolingItem = onDestroyPoolingItem;
        RefillAllPool();
    }

    public virtual int Count(TKey key) => Pools.TryGetValue(key, out var queue) ? queue.Count : 0;

    /// <summary>The key's oldest waiting object (refilling an empty queue first), or the default for a key without a queue.</summary>
    public virtual TValue? Get(TKey key)
    {
        if (!Pools.TryGetValue(key, out var queue)) return default;
        if (queue.Count <= 0) RefillPool(key);
        var item = queue.Dequeue();
        onTakeFromPool?.Invoke(item);
        return item;
    }

    /// <summary>Puts an object at the back of the key's queue, making the queue when the key has none.</summary>
    public virtual void Release(TKey key, TValue item)
    {
        var pools = Pools;
        if (!pools.TryGetValue(key, out var queue))
        {
            queue = new Queue<TValue>();
            pools.Add(key, queue);
        }
        onReturnToPool?.Invoke(item);
        queue.Enqueue(item);
    }

    /// <summary>Destroys the key's waiting objects, front to back, and forgets the key.</summary>
    public virtual void Clear(TKey key)
    {
        var pools = Pools;
        if (!pools.TryGetValue(key, out var queue)) return;
        DestroyAll(key, queue);
        pools.Remove(key);
    }

    /// <summary>Destroys every waiting object of every key and drops the map.</summary>
    public virtual void Clear()
    {
        foreach (var (key, queue) in Pools) DestroyAll(key, queue);
        m_PoolDictionary = null;
    }

    protected virtual void RefillPool(TKey key)
    {
        if (prewarmCount < 1) throw new InvalidOperationException($"pool '{Name}' makes {prewarmCount} objects per refill; it needs at least 1");
        for (int i = 0; i < prewarmCount; i++)
        {
            var item = InstantiateMethod(key);
            onCreatePoolingItem?.Invoke(item);
            Release(key, item);
        }
    }

    /// <summary>Refills every key the pool serves.</summary>
    protected abstract void RefillAllPool();

    protected abstract TValue InstantiateMethod(TKey key);

    protected abstract void DestroyMethod(TKey key, TValue item);

    void DestroyAll(TKey key, Queue<TValue> queue)
    {
        foreach (var item in queue)
        {
            onDestroyPoolingItem?.Invoke(item);
            DestroyMethod(key, item);
        }
        queue.Clear();
    }

    Dictionary<TKey, Queue<TValue>> Pools =>
        m_PoolDictionary ?? throw new InvalidOperationException($"pool '{Name}' is used before InitializedPool");
}

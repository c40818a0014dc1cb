namespace Sizzle.Game.Framework.Pools;

/// <summary>
/// A pool held in a data asset. It makes <see cref="prewarmCount"/> objects when initialised and again whenever a
/// request finds it empty, and hands out the oldest waiting object first. It never activates, deactivates or
/// re-parents its objects: the callbacks given at initialisation do that.
/// </summary>
public abstract class ObjectPoolSO<T> : DataAsset, IPool<T>
{
    /// <summary>Objects made per refill; at least 1.</summary>
    public int prewarmCount = 10;

    /// <summary>The object the concrete pool copies.</summary>
    public T templateObject = default!;

    [RuntimeField] Queue<T>? m_PoolingQueue;
    [RuntimeField] protected Transform? anchoredTransform;

    protected Action<T>? onCreatePoolingItem;
    protected Action<T>? onTakeFromPool;
    protected Action<T>? onReturnToPool;
    protected Action<T>? onDestroyPoolingItem;

    protected ObjectPoolSO()
    {
    }

    public virtual int Count => m_PoolingQueue?.Count ?? 0;

    /// <summary>Starts a new, prewarmed queue (an earlier queue is dropped, its objects untouched).</summary>
    public virtual void InitializedPool(
        Transform? anchoredTransform,
        Action<T>? onCreatePoolingItem = null,
        Action<T>? onTakeFromPool = null,
        Action<T>? onReturnToPool = null,
        Action<T>? onDestroyPoolingItem = null)
    {
        m_PoolingQueue = new Queue<T>();
        this.anchoredTransform = anchoredTransform;
        this.onCreatePoolingItem = onCreatePoolingItem;
        this.onTakeFromPool = onTakeFromPool;
        this.onReturnToPool = onReturnToPool;
        this.onDestroyPoolingItem = onDestroyPoolingItem;
        RefillPool();
    }

    /// <summary>The oldest waiting object, refilling first when none waits.</summary>
    public virtual T Get()
    {
        var queue = Queue;
        if (queue.Count == 0) RefillPool();
        var item = queue.Dequeue();
        onTakeFromPool?.Invoke(item);
        return item;
    }

    /// <summary>Puts an object (from this pool or not) at the back of the queue.</summary>
    public virtual void Release(T item)
    {
        Queue.Enqueue(item);
        onReturnToPool?.Invoke(item);
    }

    /// <summary>Destroys the waiting objects, front to back; objects out of the pool are not touched.</summary>
    public virtual void Clear()
    {
        var queue = Queue;
        foreach (var item in queue)
        {
            onDestroyPoolingItem?.Invoke(item);
            DestroyMethod(item);
        }
        queue.Clear();
    }

    protected virtual void RefillPool()
    {
        if (prewarmCount < 1) throw new InvalidOperationException($"pool '{Name}' makes {prewarmCount} objects per refill; it needs at least 1");
        for (int i = 0; i < prewarmCount; i++)
        {
            var item = InstantiateMethod();
            onCreatePoolingItem?.Invoke(item);
            Release(item);
        }
    }

    protected abstract T InstantiateMethod();

    protected abstract void DestroyMethod(T item);

    Queue<T> Queue => m_PoolingQueue ?? throw new InvalidOperationException($"pool '{Name}' is used before InitializedPool");
}

namespace Cindervale.Utils;

/// <summary>
/// A plain pool driven by the functions given to it. It refills <see cref="PregenerateOffset"/> objects at a time when
/// empty and hands out the object added last first.
/// </summary>
public class ObjectPooling<T>
{
    public delegate T InstantiateMethod();

    public delegate void DestroyMethod(T item);

    public delegate void ResetState(T item);

    public delegate void PreAddToPool(T item);

    public delegate void PreLeavePool(T item);

    readonly InstantiateMethod instantiateMethod;
    readonly DestroyMethod destroyMethod;
    readonly ResetState? resetMethod;
    readonly PreLeavePool? preLeavePool;
    readonly PreAddToPool? preAddToPool;
    int pregenerateOffset = 10;
    readonly Stack<T> pool = new();

    public ObjectPooling(
        InstantiateMethod instantiateMethod,
        DestroyMethod destroyMethod,
        ResetState? resetMethod = null,
        PreAddToPool? preAddToPool = null,
        PreLeavePool? preLeavePool = null)
    {
        this.instantiateMethod = instantiateMethod;
        this.destroyMethod = destroyMethod;
        this.resetMethod = resetMethod;
        this.preAddToPool = preAddToPool;
        this.preLeavePool = preLeavePool;
    }

    /// <summary>Objects made per refill; a value of 0 or less is ignored.</summary>
    public int PregenerateOffset
    {
        get => pregenerateOffset;
        set
        {
            if (value > 0) pregenerateOffset = value;
        }
    }

    public T Get()
    {
        if (pool.Count == 0)
            for (int i = 0; i < pregenerateOffset; i++) Add(instantiateMethod());
        var item = pool.Pop();
        resetMethod?.Invoke(item);
        preLeavePool?.Invoke(item);
        return item;
    }

    public void Add(T obj)
    {
        preAddToPool?.Invoke(obj);
        resetMethod?.Invoke(obj);
        pool.Push(obj);
    }

    /// <summary>Destroys every waiting object, the first added first, and empties the pool.</summary>
    public void DestroyPool()
    {
        foreach (var item in pool) destroyMethod(item);
        pool.Clear();
    }
}

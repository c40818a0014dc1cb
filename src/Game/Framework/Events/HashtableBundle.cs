namespace Orvantis.Events;

/// <summary>
/// A string-keyed bag of values. Objects are held by reference, values by copy. <see cref="Add{T}"/> and
/// <see cref="Get{T}"/> never throw: a failure is logged and gives nothing (Get: the default).
/// </summary>
public class HashtableBundle : IBundle
{
    readonly Dictionary<string, object?> hashTableEventData = new(StringComparer.Ordinal);

    /// <summary>Adds the value or replaces the one under the key.</summary>
    public void Add<T>(string key, T data)
    {
        try
        {
            hashTableEventData[key] = data;
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }

    /// <summary>
    /// The value under the key. A missing key gives null quietly for an object type; for a value type, a missing key
    /// or a stored value of another type is logged and gives the default.
    /// </summary>
    public T Get<T>(string key)
    {
        try
        {
            if (!hashTableEventData.TryGetValue(key, out var stored))
            {
                if (default(T) is null) return default!;
                throw new KeyNotFoundException($"no value under the key '{key}'");
            }
            return (T)stored!;
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            return default!;
        }
    }

    /// <summary>False (value = default) when the key is absent; a stored value of another type throws.</summary>
    public bool TryGet<T>(string key, out T value)
    {
        value = default!;
        if (!hashTableEventData.TryGetValue(key, out var stored)) return false;
        value = (T)stored!;
        return true;
    }

    public bool Contains(string key) => hashTableEventData.ContainsKey(key);

    public void ClearAll() => hashTableEventData.Clear();
}

using System.Collections;

namespace Orvantis.SerializedDataStructure;

/// <summary>
/// A dictionary content can store: on disk two parallel lists, <see cref="keys"/> and <see cref="values"/>; at run
/// time a hash table rebuilt from them after a load and written back into them before a store.
/// </summary>
public class SerializedDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keys = new();
    public List<TValue> values = new();

    readonly Dictionary<TKey, TValue> serializedDictionary = new();

    public TValue this[TKey key]
    {
        get => serializedDictionary[key];
        set => serializedDictionary[key] = value;
    }

    public ICollection<TKey> Keys => serializedDictionary.Keys;

    public ICollection<TValue> Values => serializedDictionary.Values;

    public int Count => serializedDictionary.Count;

    public bool IsReadOnly => false;

    public bool ContainsKey(TKey key) => serializedDictionary.ContainsKey(key);

    public void Add(TKey key, TValue value) => serializedDictionary.Add(key, value);

    public void Add(KeyValuePair<TKey, TValue> item) => serializedDictionary.Add(item.Key, item.Value);

    public bool Remove(TKey key) => serializedDictionary.Remove(key);

    /// <summary>Removes the entry only when the key holds that very value.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)serializedDictionary).Remove(item);

    public bool TryGetValue(TKey key, out TValue value) => serializedDictionary.TryGetValue(key, out value!);

    public void Clear() => serializedDictionary.Clear();

    public bool Contains(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)serializedDictionary).Contains(item);

    /// <summary>Copies the entries in enumeration order; a missing array or too little room throws and copies nothing.</summary>
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)serializedDictionary).CopyTo(array, arrayIndex);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => serializedDictionary.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => serializedDictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => serializedDictionary.GetEnumerator();

    /// <summary>Writes the table into the two lists, in enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keys.Clear();
        values.Clear();
        foreach (var entry in serializedDictionary)
        {
            keys.Add(entry.Key);
            values.Add(entry.Value);
        }
    }

    /// <summary>
    /// Rebuilds the table from the two lists. A repeated key, or a key without a value, throws there: the entries
    /// before it stay and the rest are missing, so the loader can name the bad entry.
    /// </summary>
    public void OnAfterDeserialize()
    {
        serializedDictionary.Clear();
        for (int i = 0; i < keys.Count; i++)
        {
            if (i >= values.Count)
                throw new ArgumentException($"the key '{keys[i]}' at {i} has no value ({values.Count} values for {keys.Count} keys)");
            serializedDictionary.Add(keys[i], values[i]);
        }
    }

    public Type GetKeyType() => typeof(TKey);

    public Type GetValueType() => typeof(TValue);
}

using System.Collections;

namespace Sizzle.Game.Framework.Containers;

/// <summary>
/// The shared body of the forgiving stack and queue: items on a linked list, head to tail, and empty reads that log
/// an error and return the default instead of throwing.
/// </summary>
public abstract class LinkedCollection<T> : IEnumerable<T>, IReadOnlyCollection<T>
{
    protected readonly LinkedList<T> linkedList = new();

    public int Count => linkedList.Count;

    public void Clear() => linkedList.Clear();

    public bool Contains(T item) => linkedList.Contains(item);

    /// <summary>Copies head to tail; an array without room throws and copies nothing.</summary>
    public void CopyTo(T[] array, int arrayIndex) => linkedList.CopyTo(array, arrayIndex);

    public T[] ToArray()
    {
        var items = new T[linkedList.Count];
        linkedList.CopyTo(items, 0);
        return items;
    }

    public LinkedList<T>.Enumerator GetEnumerator() => linkedList.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => linkedList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => linkedList.GetEnumerator();

    /// <summary>Reads (and optionally removes) the item at one end; an empty collection logs and gives the default.</summary>
    protected T ReadEnd(bool tail, bool remove, string operation)
    {
        var node = tail ? linkedList.Last : linkedList.First;
        if (node is null)
        {
            Log.Exception(new InvalidOperationException($"{operation} on an empty {GetType().Name.Split('`')[0]} of {typeof(T).Name}"));
            return default!;
        }
        if (remove) linkedList.Remove(node);
        return node.Value;
    }
}

using Sizzle.Game.Framework.Containers;

/// <summary>
/// A first-in first-out queue that forgives empty reads: Peek and Dequeue on an empty queue log an error and return
/// the default. Enumeration and ToArray go in the order of dequeuing.
/// </summary>
public class Queu<T> : LinkedCollection<T>
{
    public void Enqueue(T item) => linkedList.AddLast(item);

    public T Peek() => ReadEnd(tail: false, remove: false, nameof(Peek));

    public T Dequeue() => ReadEnd(tail: false, remove: true, nameof(Dequeue));
}

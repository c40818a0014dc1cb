using Sizzle.Game.Framework.Containers;

/// <summary>
/// A last-in first-out stack that forgives empty reads: Peek and Pop on an empty stack log an error and return the
/// default. Enumeration and ToArray go bottom first (the order of pushing).
/// </summary>
public class Stack<T> : LinkedCollection<T>
{
    public void Push(T item) => linkedList.AddLast(item);

    public T Peek() => ReadEnd(tail: true, remove: false, nameof(Peek));

    public T Pop() => ReadEnd(tail: true, remove: true, nameof(Pop));
}

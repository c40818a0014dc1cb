namespace Orvantis.Events;

/// <summary>
/// Listeners in the order they were added, duplicates allowed. The array is replaced on every change, so a raise
/// that holds <see cref="Snapshot"/> calls exactly the listeners present when it began and allocates nothing.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    T[] listeners = [];

    public T[] Snapshot => listeners;

    public int Count => listeners.Length;

    /// <summary>Adds the listener, and drops those whose owner was destroyed since.</summary>
    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // The lists are static and outlive every level: a listener of a destroyed object kept here would keep its
        // whole level in memory.
        int kept = 0;
        foreach (var candidate in listeners)
            if (!IsOwnerGone(candidate)) kept++;
        var grown = new T[kept + 1];
        int at = 0;
        foreach (var candidate in listeners)
            if (!IsOwnerGone(candidate)) grown[at++] = candidate;
        grown[^1] = listener;
        listeners = grown;
    }

    /// <summary>Removes every registration equal to the listener (same target and method).</summary>
    public void RemoveAll(T listener)
    {
        int kept = 0;
        foreach (var candidate in listeners)
            if (!candidate.Equals(listener)) kept++;
        if (kept == listeners.Length) return;
        var remaining = new T[kept];
        int at = 0;
        foreach (var candidate in listeners)
            if (!candidate.Equals(listener)) remaining[at++] = candidate;
        listeners = remaining;
    }

    public void Clear() => listeners = [];

    /// <summary>A listener bound to a destroyed scene object or component is skipped, and dropped at the next add.</summary>
    public static bool IsOwnerGone(T listener) => listener.Target is EngineObject { IsAlive: false };
}

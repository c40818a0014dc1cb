namespace Orvantis.Events;

/// <summary>
/// A parameterless event wired by content and by code. A raise calls the listeners present when it began, in order,
/// skipping those whose scene object or component was destroyed; a failing listener ends the raise and reaches the raiser.
/// </summary>
public sealed class EditorEvent
{
    readonly ListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes every registration of the listener.</summary>
    public void RemoveListener(Action listener) => listeners.RemoveAll(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.Snapshot)
            if (!ListenerList<Action>.IsOwnerGone(listener)) listener();
    }
}

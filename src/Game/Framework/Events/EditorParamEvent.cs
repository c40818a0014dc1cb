namespace Orvantis.Events;

/// <summary>The listeners of one code that take the raise's argument array, in registration order.</summary>
public sealed class EditorParamEvent
{
    internal readonly ListenerList<Action<object?[]>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<object?[]> listener) => listeners.Add(listener);

    public void RemoveListener(Action<object?[]> listener) => listeners.RemoveAll(listener);

    public void RemoveAllListeners() => listeners.Clear();
}

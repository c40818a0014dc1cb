namespace Sizzle.Engine.UI;

/// <summary>
/// A designer event that passes a value (a toggle's state, a slider's value, a dropdown's index); everything else as
/// <see cref="UIEvent"/>. Wired listeners can take the value or ignore it.
/// </summary>
public sealed class UIEvent<T> : ICloneRemap
{
    PersistentCall<T>[] persistent = [];
    Action<T>[] listeners = [];

    /// <summary>Wires <paramref name="action"/> to run on <paramref name="target"/> with the event's value.</summary>
    public void AddPersistentListener<TTarget>(TTarget target, Action<TTarget, T> action) where TTarget : EngineObject
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(action);
        ListenerArrays.Add(ref persistent, new PersistentCall<TTarget, T>(target, null, action));
    }

    /// <summary>Wires <paramref name="action"/> to run on <paramref name="target"/>, ignoring the value.</summary>
    public void AddPersistentListener<TTarget>(TTarget target, Action<TTarget> action) where TTarget : EngineObject
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(action);
        ListenerArrays.Add(ref persistent, new PersistentCall<TTarget, T>(target, action, null));
    }

    public int PersistentListenerCount => persistent.Length;

    public EngineObject GetPersistentTarget(int index) => persistent[index].Target;

    public void AddListener(Action<T> listener) => ListenerArrays.Add(ref listeners, listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener) => ListenerArrays.RemoveAll(ref listeners, listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        ListenerArrays.Raise(persistent, value);
        Action<T>[] current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            if (ListenerArrays.OwnerIsDead(current[i])) continue;
            try
            {
                current[i](value);
            }
            catch (Exception exception)
            {
                ListenerArrays.Report(exception, current[i]);
            }
        }
    }

    object ICloneRemap.CloneRemapped(Func<object?, object?> remap) => new UIEvent<T> { persistent = ListenerArrays.Remap(persistent, remap) };
}

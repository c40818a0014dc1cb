namespace Sizzle.Engine.UI;

/// <summary>
/// A designer event, such as a button's click: listeners that content code wires as (target, action) pairs, and
/// listeners that run-time code adds and removes. A raise runs the wired listeners, then the run-time ones, over the
/// lists as they were when it began; a wired listener whose target has been destroyed is skipped, as is a run-time
/// listener whose method belongs to a destroyed object. A listener added twice runs twice. Instantiating an object
/// copies its events' wired listeners, pointing those that target objects inside the copied tree at the copies; the
/// run-time listeners are not copied.
/// </summary>
public sealed class UIEvent : ICloneRemap
{
    PersistentCall<NoValue>[] persistent = [];
    Action[] listeners = [];

    /// <summary>Wires <paramref name="action"/> to run on <paramref name="target"/> (a non-capturing lambda keeps copies right).</summary>
    public void AddPersistentListener<TTarget>(TTarget target, Action<TTarget> action) where TTarget : EngineObject
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(action);
        ListenerArrays.Add(ref persistent, new PersistentCall<TTarget, NoValue>(target, action, null));
    }

    public int PersistentListenerCount => persistent.Length;

    public EngineObject GetPersistentTarget(int index) => persistent[index].Target;

    public void AddListener(Action listener) => ListenerArrays.Add(ref listeners, listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes every run-time entry of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener) => ListenerArrays.RemoveAll(ref listeners, listener);

    /// <summary>Removes the run-time listeners; wired ones stay.</summary>
    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        ListenerArrays.Raise(persistent, default);
        Action[] current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            if (ListenerArrays.OwnerIsDead(current[i])) continue;
            try
            {
                current[i]();
            }
            catch (Exception exception)
            {
                ListenerArrays.Report(exception, current[i]);
            }
        }
    }

    object ICloneRemap.CloneRemapped(Func<object?, object?> remap) => new UIEvent { persistent = ListenerArrays.Remap(persistent, remap) };
}

namespace Orvantis.Events;

/// <summary>
/// The game's event bus. A code is a value of any enumeration: codes of different enumerations never match, even
/// with equal numbers. A raise calls the parameterless listeners, then the array listeners, each in registration
/// order, then the completion callback. A failing listener ends that raise and is logged; raises may nest.
/// </summary>
public static class LevelEventHandler
{
    // A boxed enumeration value compares by its type and number, which is exactly the key rule.
    static readonly Dictionary<Enum, ListenerList<Action>> listActionEvent = new();
    static readonly Dictionary<Enum, EditorParamEvent> listParamActionEvent = new();

    /// <summary>Adds a parameterless listener; adding it twice makes it run twice.</summary>
    public static void AddNewActionEvent(Enum eventID, Action callback)
    {
        ArgumentNullException.ThrowIfNull(eventID);
        ArgumentNullException.ThrowIfNull(callback);
        if (!listActionEvent.TryGetValue(eventID, out var list))
        {
            list = new ListenerList<Action>();
            listActionEvent.Add(eventID, list);
        }
        list.Add(callback);
    }

    /// <summary>Adds a listener that receives the raise's argument array.</summary>
    public static void AddNewActionEvent(Enum eventID, Action<object?[]> callback)
    {
        ArgumentNullException.ThrowIfNull(eventID);
        ArgumentNullException.ThrowIfNull(callback);
        if (!listParamActionEvent.TryGetValue(eventID, out var paramEvent))
        {
            paramEvent = new EditorParamEvent();
            listParamActionEvent.Add(eventID, paramEvent);
        }
        paramEvent.AddListener(callback);
    }

    /// <summary>
    /// Raises a code over the listeners registered when the raise begins; listeners of destroyed owners are skipped.
    /// A failure stops the rest of this raise (the completion callback too) and is logged, never thrown.
    /// </summary>
    public static void Invoke(Enum eventID, Action? onActionComplete = null, params object?[] param)
    {
        try
        {
            if (listActionEvent.TryGetValue(eventID, out var list))
            {
                foreach (var listener in list.Snapshot)
                    if (!ListenerList<Action>.IsOwnerGone(listener)) listener();
            }
            if (listParamActionEvent.TryGetValue(eventID, out var paramEvent))
            {
                foreach (var listener in paramEvent.listeners.Snapshot)
                    if (!ListenerList<Action<object?[]>>.IsOwnerGone(listener)) listener(param);
            }
            onActionComplete?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error(eventID?.ToString() ?? "no event code");
            Log.Error("Error: " + exception);
        }
    }

    /// <summary>True once a listener of either kind was registered for the code, until <see cref="RemoveAllAction"/>.</summary>
    public static bool IsEventExist(Enum code) => listActionEvent.ContainsKey(code) || listParamActionEvent.ContainsKey(code);

    /// <summary>Removes every registration of the listener under the code.</summary>
    public static void RemoveAction(Enum code, Action listener)
    {
        try
        {
            if (listActionEvent.TryGetValue(code, out var list)) list.RemoveAll(listener);
        }
        catch (Exception exception)
        {
            Log.Error("Error: " + exception.Message);
        }
    }

    public static void RemoveAction(Enum code, Action<object?[]> listener)
    {
        try
        {
            if (listParamActionEvent.TryGetValue(code, out var paramEvent)) paramEvent.RemoveListener(listener);
        }
        catch (Exception exception)
        {
            Log.Error("Error: " + exception.Message);
        }
    }

    /// <summary>Removes every listener of the code; the code stays known to <see cref="IsEventExist"/>.</summary>
    public static void RemoveAction(Enum code)
    {
        try
        {
            if (listActionEvent.TryGetValue(code, out var list)) list.Clear();
            if (listParamActionEvent.TryGetValue(code, out var paramEvent)) paramEvent.RemoveAllListeners();
        }
        catch (Exception exception)
        {
            Log.Error("Error: " + exception.Message);
        }
    }

    public static void RemoveAllAction()
    {
        listActionEvent.Clear();
        listParamActionEvent.Clear();
    }
}

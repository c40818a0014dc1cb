namespace Sizzle.Engine.UI;

/// <summary>
/// Copy-on-write arrays of listeners: a raise walks the array it started with, so listeners that add or remove
/// listeners (themselves included) during a raise change only the next one.
/// </summary>
internal static class ListenerArrays
{
    public static void Add<T>(ref T[] array, T item) => array = [.. array, item];

    /// <summary>Removes every entry equal to <paramref name="item"/>.</summary>
    public static void RemoveAll<T>(ref T[] array, T item) where T : class
    {
        int kept = 0;
        for (int i = 0; i < array.Length; i++)
            if (!Equals(array[i], item)) kept++;
        if (kept == array.Length) return;
        var shorter = new T[kept];
        for (int i = 0, j = 0; i < array.Length; i++)
            if (!Equals(array[i], item)) shorter[j++] = array[i];
        array = shorter;
    }

    /// <summary>The persistent calls re-pointed by <paramref name="remap"/>, for an instantiated copy.</summary>
    public static T[] Remap<T>(T[] calls, Func<object?, object?> remap) where T : PersistentCall
    {
        var copies = new T[calls.Length];
        for (int i = 0; i < calls.Length; i++)
        {
            T call = calls[i];
            copies[i] = remap(call.Target) is EngineObject mapped && !ReferenceEquals(mapped, call.Target) ? (T)call.Retarget(mapped) : call;
        }
        return copies;
    }

    /// <summary>A runtime listener whose method belongs to a destroyed object is skipped rather than called.</summary>
    public static bool OwnerIsDead(Delegate listener) => listener.Target is EngineObject { IsAlive: false };

    /// <summary>Runs the wired calls whose targets are alive; one that throws is logged and the rest still run.</summary>
    public static void Raise<TValue>(PersistentCall<TValue>[] calls, TValue value)
    {
        for (int i = 0; i < calls.Length; i++)
        {
            if (!calls[i].Target.IsAlive) continue;
            try
            {
                calls[i].Invoke(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, calls[i].Target);
            }
        }
    }

    public static void Report(Exception exception, Delegate listener) => Log.Exception(exception, listener.Target);
}

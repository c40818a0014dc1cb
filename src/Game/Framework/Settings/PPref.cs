using Sizzle.Engine.Storage;

namespace Sizzle.Game.Framework.Settings;

/// <summary>
/// A persisted setting: one key of the preferences store and the default reported while the key is absent. It keeps
/// no copy: every read asks the store and every write goes to it at once. A write that changes the stored value
/// raises <see cref="ValueChanged"/>; each listener is called on its own, and one that fails is logged and skipped.
/// </summary>
public abstract class PPref<T> : DataAsset
{
    /// <summary>What the change event hands its listeners.</summary>
    public struct ValueChangedData
    {
        public T oldValue;
        public T newValue;

        public ValueChangedData(T oldValue, T newValue)
        {
            this.oldValue = oldValue;
            this.newValue = newValue;
        }

        public override readonly string ToString() => $"{{{oldValue}, {newValue}}}";
    }

    public string key = string.Empty;
    public T defaultValue = default!;

    Action<ValueChangedData>? valueChanged;

    /// <summary>Raised after a write that changed the stored value, with the value read before and after it.</summary>
    public event Action<ValueChangedData> ValueChanged
    {
        add => valueChanged += value;
        remove => valueChanged -= value;
    }

    public T Get() => Read(Preferences.Current);

    public static implicit operator T(PPref<T> setting) => setting.Get();

    public void Set(T newValue)
    {
        var store = Preferences.Current;
        T old = Read(store);
        Write(store, newValue);
        InvokeDataChangedEvent(old, Read(store));
    }

    /// <summary>Deletes the key; the setting then reads its default.</summary>
    public void Clear()
    {
        var store = Preferences.Current;
        T old = Read(store);
        store.DeleteKey(key);
        InvokeDataChangedEvent(old, Read(store));
    }

    /// <summary>Raises <see cref="ValueChanged"/> when the two values differ by this kind's comparison.</summary>
    public void InvokeDataChangedEvent(T oldVal, T newVal)
    {
        if (!Differ(oldVal, newVal) || valueChanged is not { } listeners) return;
        var change = new ValueChangedData(oldVal, newVal);
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<ValueChangedData>)listener)(change);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    protected abstract T Read(IPreferences store);

    protected abstract void Write(IPreferences store, T value);

    protected abstract bool Differ(T a, T b);
}

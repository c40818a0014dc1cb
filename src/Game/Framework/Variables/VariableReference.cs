using Orvantis.Events;

namespace Sizzle.Game.Framework.Variables;

/// <summary>
/// A value shared through a data asset for the whole run. A write always stores the value; one that changes it
/// (by <see cref="IsEquals"/>) notifies the handlers in order with the old and new value. A failing handler ends
/// the notification and reaches the writer. The value is never stored with the asset.
/// </summary>
public class VariableReference<T> : DataAsset
{
    /// <summary>Raised by a write that changes the value; handlers added during a notification first hear the next one.</summary>
    public event Action<ValueDataChanged<T>>? onValueChanged;

    [RuntimeField] protected T runtimeValue = default!;

    public virtual T Value
    {
        get => runtimeValue;
        set
        {
            T old = runtimeValue;
            runtimeValue = value;
            if (IsEquals(old, value)) return;
            onValueChanged?.Invoke(new ValueDataChanged<T>(old, value));
        }
    }

    /// <summary>
    /// The type's own equality: exact for integers, flags and vector components; floats equal when == or both NaN;
    /// texts by content; other objects by identity unless their type says otherwise.
    /// </summary>
    protected virtual bool IsEquals(T valueA, T valueB) => EqualityComparer<T>.Default.Equals(valueA, valueB);

    public static implicit operator T(VariableReference<T> variable) => variable.Value;
}

namespace Orvantis.Events;

/// <summary>What a change event hands its listeners: the value before and after the write.</summary>
public struct ValueDataChanged<T>
{
    public ValueDataChanged(T oldValue, T newValue)
    {
        this.oldValue = oldValue;
        this.newValue = newValue;
    }

    public T oldValue { get; set; }

    public T newValue { get; set; }

    public void SetOldValue(T value) => oldValue = value;

    public void SetNewValue(T value) => newValue = value;

    public override readonly string ToString() => $"{{{oldValue}, {newValue}}}";
}

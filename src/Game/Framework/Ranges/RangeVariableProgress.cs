using Orvantis.Events;

namespace Sizzle.Game.Framework.Ranges;

/// <summary>
/// A value measured against a range: the value itself (not limited to the range) and its fraction of the range as of
/// the last write. Moving the range's bounds changes the fraction only at the next write. A write that changes the
/// value notifies the handlers with the old and new value; a failing handler ends the notification and reaches the writer.
/// </summary>
public class RangeVariableProgress<T>
{
    static readonly Action<ValueDataChanged<T>> nothing = static _ => { };

    T m_Value;
    float m_InverseLerpValue;
    readonly RangeVariable<T> m_RangeVariable;

    public RangeVariableProgress(RangeVariable<T> rangeVariable, T value)
    {
        m_RangeVariable = rangeVariable;
        m_Value = value;
        m_InverseLerpValue = rangeVariable.CalcInverseLerpValue(value);
    }

    /// <summary>Raised by a write that changes the value; handlers added during a notification first hear the next one.</summary>
    public event Action<ValueDataChanged<T>> onValueChanged = nothing;

    public T minValue => m_RangeVariable.minValue;

    public T maxValue => m_RangeVariable.maxValue;

    /// <summary>The value; every write refreshes <see cref="inverseLerpValue"/>, also one that changes nothing.</summary>
    public T value
    {
        get => m_Value;
        set
        {
            T old = m_Value;
            m_Value = value;
            m_InverseLerpValue = m_RangeVariable.CalcInverseLerpValue(value);
            if (EqualityComparer<T>.Default.Equals(old, value)) return;
            onValueChanged?.Invoke(new ValueDataChanged<T>(old, m_Value));
        }
    }

    /// <summary>The fraction of the range at the last write, in 0..1.</summary>
    public float inverseLerpValue => m_InverseLerpValue;

    public float CalcInverseLerpValue(T value) => m_RangeVariable.CalcInverseLerpValue(value);

    public T CalcInterpolatedValue(float weight) => m_RangeVariable.CalcInterpolatedValue(weight);
}

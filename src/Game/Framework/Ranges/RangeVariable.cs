namespace Sizzle.Game.Framework.Ranges;

/// <summary>
/// A minimum and a maximum held in a data asset. The authored bounds are copied into run-time bounds when the asset
/// is loaded; code moves only the run-time ones (<see cref="minValue"/>, <see cref="maxValue"/>).
/// </summary>
public abstract class RangeVariable<T> : DataAsset
{
    public T m_MinValue = default!;
    public T m_MaxValue = default!;

    [RuntimeField] protected T m_RuntimeMinValue = default!;
    [RuntimeField] protected T m_RuntimeMaxValue = default!;

    public T minValue
    {
        get => m_RuntimeMinValue;
        set => m_RuntimeMinValue = value;
    }

    public T maxValue
    {
        get => m_RuntimeMaxValue;
        set => m_RuntimeMaxValue = value;
    }

    protected override void OnAfterLoad()
    {
        m_RuntimeMinValue = m_MinValue;
        m_RuntimeMaxValue = m_MaxValue;
    }

    /// <summary>A new tracker over this range holding <paramref name="value"/>.</summary>
    public virtual RangeVariableProgress<T> CreateRangeProgress(T value) => new(this, value);

    /// <summary>The value's fraction of the run-time range, in 0..1.</summary>
    public abstract float CalcInverseLerpValue(T value);

    /// <summary>The value at a fraction of the run-time range; the weight is limited to 0..1.</summary>
    public abstract T CalcInterpolatedValue(float weight);

    public abstract bool IsOutOfRange(T value);
}

namespace Sizzle.Game.Framework.Ranges;

/// <summary>A data asset that shares one progress tracker over a range, made at the range's run-time minimum on first use.</summary>
public abstract class RangeVariableReference<T> : DataAsset
{
    [RuntimeField] RangeVariableProgress<T>? m_RangeProgress;

    /// <summary>The shared tracker; nothing resets it, so each new measurement writes its own start.</summary>
    public RangeVariableProgress<T> rangeProgress
    {
        get
        {
            if (m_RangeProgress is null)
            {
                var range = GetRangeVariable();
                m_RangeProgress = range.CreateRangeProgress(range.minValue);
            }
            return m_RangeProgress;
        }
    }

    protected abstract RangeVariable<T> GetRangeVariable();
}

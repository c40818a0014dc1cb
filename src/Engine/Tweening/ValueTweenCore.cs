namespace Sizzle.Engine;

/// <summary>A tween of one value from a start to an end: reads the start when it begins, writes a blend every update.</summary>
internal abstract class ValueTweenCore<T> : TweenCore where T : struct
{
    public ValueMath<T> Math = null!;

    /// <summary>The end as configured: absolute, or a change when the tween is relative.</summary>
    public T EndSetting;

    T start;
    T end;
    bool startGiven;
    bool resolved;

    protected abstract T Read();

    protected abstract void Write(T value);

    /// <summary>Where the tween ends when it starts from <paramref name="from"/>.</summary>
    protected virtual T ResolveEnd(T from) => Relative ? Math.Add(from, EndSetting) : EndSetting;

    protected override void OnBegin()
    {
        if (resolved) return;
        if (!startGiven) start = TargetGone ? EndSetting : Read();
        end = ResolveEnd(start);
        resolved = true;
    }

    protected override void Render(int loop, double local, bool play)
    {
        if (TargetGone) return;
        float eased = EasedProgress(loop, local);
        Write(Math.Lerp(start, end, LoopType == LoopType.Incremental ? loop + eased : eased));
    }

    public override void MakeFrom()
    {
        if (Started || TargetGone) return;
        T current = Read();
        start = ResolveEnd(current);
        end = current;
        resolved = true;
        Write(start);
    }

    /// <summary>Starts from the given value instead of the target's value when the tween begins; sets it now.</summary>
    public void MakeFrom(T value)
    {
        if (Started || TargetGone) return;
        start = value;
        startGiven = true;
        resolved = false;
        Write(value);
    }

    protected void ResetValue()
    {
        Math = null!;
        EndSetting = default;
        start = default;
        end = default;
        startGiven = false;
        resolved = false;
        Reset();
    }
}

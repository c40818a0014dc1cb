namespace Sizzle.Engine;

/// <summary>
/// A timeline of nested tweens and callbacks. Moving its playhead moves every nested tween to the matching time, in
/// timeline order going forwards and in reverse order going backwards, so tweens chained on one property hand over
/// cleanly and callbacks run in the order they sit on the timeline.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    readonly List<SequenceEntry> entries = new();

    /// <summary>Where the children were last moved to; below 0 before the first move, so callbacks at 0 run.</summary>
    double shown = -1d;

    /// <summary>Where <see cref="Sequence.Join"/> places a tween: the start of the last tween added.</summary>
    public double LastStart;

    public bool CanGrow => !Started && Parent is null;

    public void Add(double start, TweenCore? tween, TweenCallback callback, bool first = false)
    {
        var entry = new SequenceEntry { Start = start, Tween = tween, Callback = callback };
        // Keep time order; among entries at the same time, later additions go after (or first, for a prepend).
        int index = entries.Count;
        if (first)
        {
            index = 0;
        }
        else
        {
            while (index > 0 && entries[index - 1].Start > start) index--;
        }
        entries.Insert(index, entry);
        Duration = MathF.Max(Duration, (float)entry.End);
        if (tween is not null) LastStart = start;
    }

    /// <summary>Moves everything already on the timeline later by <paramref name="seconds"/>.</summary>
    public void Shift(double seconds)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            entry.Start += seconds;
            entries[i] = entry;
        }
        Duration += (float)seconds;
        LastStart += seconds;
    }

    /// <summary>True when <paramref name="core"/> is this sequence or one it is nested in (nesting it would loop).</summary>
    public bool IsSelfOrAncestor(TweenCore core)
    {
        for (TweenCore? at = this; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, core)) return true;
        }
        return false;
    }

    protected override void OnBegin()
    {
    }

    protected override void Render(int loop, double local, bool play)
    {
        double to = Math.Clamp(EasedProgress(loop, local) * (double)Duration, 0d, Duration);
        double from = shown;
        shown = to;
        if (to > from) MoveForward(from, to, play);
        else if (to < from) MoveBackward(from, to, play);
    }

    void MoveForward(double from, double to, bool play)
    {
        for (int i = 0; i < entries.Count && IsAlive; i++)
        {
            var entry = entries[i];
            if (entry.Tween is null)
            {
                if (play && from < entry.Start && entry.Start <= to) entry.Callback.Invoke();
            }
            else if (to >= entry.Start)
            {
                entry.Tween.Goto(to - entry.Start, play);
            }
        }
    }

    void MoveBackward(double from, double to, bool play)
    {
        for (int i = entries.Count - 1; i >= 0 && IsAlive; i--)
        {
            var entry = entries[i];
            if (entry.Tween is null)
            {
                if (play && to <= entry.Start && entry.Start < from) entry.Callback.Invoke();
            }
            else if (entry.Tween.Started)
            {
                entry.Tween.Goto(to - entry.Start, play);
            }
        }
    }

    protected override void Rewind()
    {
        MoveBackward(shown, 0d, play: false);
        shown = -1d;
    }

    protected override void OnKilled()
    {
        for (int i = 0; i < entries.Count; i++) entries[i].Tween?.Kill();
    }

    public override void Recycle()
    {
        for (int i = 0; i < entries.Count; i++) entries[i].Tween?.Recycle();
        entries.Clear();
        shown = -1d;
        LastStart = 0d;
        Reset();
        TweenPool<SequenceCore>.Return(this);
    }
}

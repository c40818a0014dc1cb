namespace Sizzle.Engine;

/// <summary>
/// The pooled state of one tween or sequence and its timeline. The playhead <see cref="Position"/> runs from 0 through
/// the delay and every loop to <see cref="TotalLength"/>; values, loop counts and callbacks all follow from where it
/// is and where it was, so a sequence can move a nested tween to any time, in either direction.
/// </summary>
internal abstract class TweenCore
{
    /// <summary>
    /// A playhead this close to a loop's end counts as there: a frame clock summing float deltas lands a hair short
    /// of 1.0 after 50 frames of 0.02 s, and the loop must still end on that frame.
    /// </summary>
    const double SnapSeconds = 1e-5;

    public int Version;
    public bool InPool;
    public Tween? Handle;
    public TweenRunner? Runner;
    public SequenceCore? Parent;
    public object? Target;

    public float Duration;
    public float Delay;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease;
    public AnimationCurve? EaseCurve;
    public bool Unscaled;
    public bool AutoKill = true;
    public bool Relative;

    public TweenCallback OnStart;
    public TweenCallback OnUpdate;
    public TweenCallback OnStepComplete;
    public TweenCallback OnComplete;
    public TweenCallback OnKill;

    public double Position;
    public bool IsAlive;
    public bool Started;
    public bool IsComplete;
    public bool Paused;
    public int CompletedLoops;
    bool moving;

    public bool IsPlaying => IsAlive && !Paused && !IsComplete && (Parent is null || Parent.IsPlaying);

    /// <summary>The target is an engine object that has been destroyed: the tween must not touch it again.</summary>
    public bool TargetGone => Target is EngineObject engineObject && !engineObject.IsAlive;

    bool IsEndless => Loops < 0 && Duration > 0f;

    int LoopCount => Duration > 0f && Loops > 0 ? Loops : 1;

    public double TotalLength => IsEndless ? double.PositiveInfinity : Delay + (double)Duration * LoopCount;

    /// <summary>Seconds played in the current loop (0 in the delay, the duration once complete).</summary>
    public float Elapsed
    {
        get
        {
            Split(Position, out _, out double local);
            return (float)local;
        }
    }

    public void Advance(double seconds) => Goto(Position + seconds, play: true);

    /// <summary>
    /// Moves the playhead. With <paramref name="play"/> the callbacks of what it passes run (start, step complete,
    /// update, complete); without, it only jumps and sets values (restarts, rewinds).
    /// </summary>
    public void Goto(double to, bool play)
    {
        double total = TotalLength;
        if (to < 0d) to = 0d;
        if (to >= total - SnapSeconds) to = total;
        if (Started && to == Position) return;
        double from = Position;
        Position = to;
        bool reachedEnd = to >= total;
        if (!Started && to <= Delay && !reachedEnd) return;
        moving = true;
        try
        {
            Move(from, to, reachedEnd, play);
        }
        finally
        {
            moving = false;
        }
    }

    void Move(double from, double to, bool reachedEnd, bool play)
    {
        if (!Started)
        {
            Started = true;
            OnBegin();
            if (play && !Fire(in OnStart)) return;
        }
        int finished = LoopsFinishedAt(to);
        if (to < from)
        {
            CompletedLoops = finished;
            IsComplete = false;
        }
        int loopsToClose = reachedEnd ? finished - 1 : finished;
        while (CompletedLoops < loopsToClose)
        {
            int loop = CompletedLoops;
            Render(loop, Duration, play);
            CompletedLoops = loop + 1;
            if (!IsAlive || play && !Fire(in OnStepComplete)) return;
            if (LoopType == LoopType.Restart) Rewind();
            if (!IsAlive) return;
        }
        Split(to, out int current, out double local);
        Render(current, local, play);
        if (!IsAlive || play && !Fire(in OnUpdate)) return;
        if (reachedEnd && !IsComplete)
        {
            CompletedLoops = finished;
            IsComplete = true;
            if (play && Fire(in OnStepComplete)) Fire(in OnComplete);
        }
    }

    /// <summary>Jumps to the end, with the callbacks on the way. An endless tween ends at the end of its current loop.</summary>
    public void Complete()
    {
        if (!IsAlive || RefuseWhileMoving(nameof(Complete))) return;
        if (IsEndless) Loops = CompletedLoops + 1;
        Goto(TotalLength, play: true);
        if (IsAlive && IsComplete && AutoKill && Parent is null) Kill();
    }

    /// <summary>Back to the start of the delay, start value set, playing; start callbacks do not run again.</summary>
    public void Restart()
    {
        if (!IsAlive || RefuseWhileMoving(nameof(Restart))) return;
        Paused = false;
        Goto(0d, play: false);
    }

    public void Kill()
    {
        if (!IsAlive) return;
        IsAlive = false;
        OnKilled();
        Handle?.Ended(IsComplete, Elapsed, Duration);
        Fire(in OnKill);
        if (Runner is not null) Runner.NeedsCompaction = true;
    }

    /// <summary>Sets a value tween to play from its end value back to where the target is now.</summary>
    public virtual void MakeFrom() => throw new InvalidOperationException("only a value tween can play from its end value");

    /// <summary>Called once, when the playhead first leaves the delay: value tweens read their start here.</summary>
    protected abstract void OnBegin();

    /// <summary>Shows the state at <paramref name="local"/> seconds into loop <paramref name="loop"/>.</summary>
    protected abstract void Render(int loop, double local, bool play);

    /// <summary>A Restart loop jumps back: a sequence rewinds its children here. Value tweens have nothing to do.</summary>
    protected virtual void Rewind()
    {
    }

    protected virtual void OnKilled()
    {
    }

    /// <summary>The eased share of the way at this point of a loop: odd loops of a yoyo run backwards.</summary>
    protected float EasedProgress(int loop, double local)
    {
        float progress = Duration > 0f ? (float)(local / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        return EaseCurve is not null ? EaseCurve.Evaluate(progress) : Easing.Evaluate(Ease, progress);
    }

    void Split(double position, out int loop, out double local)
    {
        double played = position - Delay;
        loop = 0;
        local = 0d;
        if (played <= 0d || !Started) return;
        if (Duration <= 0f || position >= TotalLength)
        {
            loop = LoopCount - 1;
            local = Duration;
            return;
        }
        double whole = Math.Floor(played / Duration);
        local = played - whole * Duration;
        if (Duration - local < SnapSeconds)
        {
            whole++;
            local = 0d;
        }
        loop = whole >= int.MaxValue ? int.MaxValue - 1 : (int)whole;
    }

    int LoopsFinishedAt(double position)
    {
        if (position >= TotalLength) return LoopCount;
        Split(position, out int loop, out _);
        return loop;
    }

    bool Fire(in TweenCallback callback)
    {
        callback.Invoke();
        return IsAlive;
    }

    bool RefuseWhileMoving(string what)
    {
        if (!moving) return false;
        Log.Warning("a tween cannot " + what + " itself from inside its own update; kill it instead", Target);
        return true;
    }

    /// <summary>Makes a rented core live, with the defaults every tween starts from.</summary>
    public void Open(TweenRunner runner, float duration, Ease ease, object? target)
    {
        InPool = false;
        Runner = runner;
        Duration = duration;
        Ease = ease;
        Target = target;
        IsAlive = true;
    }

    /// <summary>Drops every reference and setting and bumps the version, so handles to the old use go stale.</summary>
    protected void Reset()
    {
        Version++;
        InPool = true;
        Handle = null;
        Runner = null;
        Parent = null;
        Target = null;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        EaseCurve = null;
        Unscaled = false;
        AutoKill = true;
        Relative = false;
        OnStart.Clear();
        OnUpdate.Clear();
        OnStepComplete.Clear();
        OnComplete.Clear();
        OnKill.Clear();
        Position = 0d;
        IsAlive = false;
        Started = false;
        IsComplete = false;
        Paused = false;
        CompletedLoops = 0;
        moving = false;
    }

    /// <summary>Resets the core and returns it to its pool. Only the runner's compaction (or a sequence's) calls this.</summary>
    public abstract void Recycle();
}

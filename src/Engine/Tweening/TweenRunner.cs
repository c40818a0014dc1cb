namespace Sizzle.Engine;

/// <summary>
/// Drives one host's tweens once a frame, in the tween pass after routines (in creation order, so of two tweens on
/// one value the newer one wins). Made for a host when its first tween is created, so every host starts clean.
/// </summary>
internal sealed class TweenRunner
{
    readonly TimeState time;
    readonly List<TweenCore> tweens = new();
    public bool NeedsCompaction;

    TweenRunner(EngineRuntime runtime)
    {
        time = runtime.Time;
        runtime.Hooks.Add(FramePhase.AfterRoutines, Update);
    }

    /// <summary>The running host's runner, made on first use.</summary>
    public static TweenRunner Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            return runtime.Tweens ??= new TweenRunner(runtime);
        }
    }

    /// <summary>The running host's runner if it has one (no host, or no tween yet: null).</summary>
    public static TweenRunner? Existing => EngineRuntime.HasCurrent ? EngineRuntime.Current.Tweens : null;

    public void Add(TweenCore core) => tweens.Add(core);

    /// <summary>
    /// Advances every playing top-level tween by this frame's delta (scaled or unscaled). Tweens created during the
    /// pass wait for the next frame; a tween whose target was destroyed is killed without a word.
    /// </summary>
    void Update()
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var core = tweens[i];
            if (!core.IsAlive || core.Parent is not null || core.Paused || core.IsComplete) continue;
            if (core.TargetGone)
            {
                core.Kill();
                continue;
            }
            float delta = core.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime;
            if (delta <= 0f) continue;
            core.Advance(delta);
            if (core.IsAlive && core.IsComplete && core.AutoKill) core.Kill();
        }
        if (NeedsCompaction) Compact();
    }

    /// <summary>Calls <paramref name="action"/> on each live top-level tween of <paramref name="target"/> (any target when null); returns how many.</summary>
    public int ForEach(object? target, Action<TweenCore> action)
    {
        int matched = 0;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var core = tweens[i];
            if (!core.IsAlive || core.Parent is not null) continue;
            if (target is not null && !ReferenceEquals(core.Target, target)) continue;
            action(core);
            matched++;
        }
        return matched;
    }

    public bool IsTweening(object target)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var core = tweens[i];
            if (core.Parent is null && core.IsPlaying && ReferenceEquals(core.Target, target)) return true;
        }
        return false;
    }

    public int PlayingCount
    {
        get
        {
            int playing = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                if (tweens[i].Parent is null && tweens[i].IsPlaying) playing++;
            }
            return playing;
        }
    }

    /// <summary>
    /// Drops dead and nested tweens from the list and pools the dead ones. A nested tween's core belongs to its
    /// sequence and is pooled with it; one already pooled that way is only dropped.
    /// </summary>
    void Compact()
    {
        NeedsCompaction = false;
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var core = tweens[i];
            if (core.InPool || core.Parent is not null) continue;
            if (!core.IsAlive)
            {
                core.Recycle();
                continue;
            }
            tweens[kept++] = core;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}

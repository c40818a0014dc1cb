namespace Sizzle.Engine;

/// <summary>
/// A handle to a running tween or sequence. Tweens play on creation, on scaled time, with <see cref="DefaultEase"/>
/// (sequences: linear); starting one kills no other. Configure with the chainable settings in <see cref="TweenSetup"/>
/// in the frame the tween is made.
/// <para>
/// Timing: a tween advances in every tween pass (after routines, before LateUpdate) that begins after it was created,
/// each time by that frame's whole delta. So a tween made in Update, Start or a routine of frame f has advanced one
/// frame's delta when frame f ends; one made in LateUpdate or between frames first moves in the next frame. At
/// elapsed time e its value is the ease of e / duration.
/// </para>
/// <para>
/// Pooling: the tween's state lives in a pooled core, reused once the tween is killed (a completed tween is killed
/// unless auto-kill is off). The handle checks that it still owns the core, so a stale handle is harmless: its
/// controls do nothing, it reads as inactive, and <see cref="IsComplete"/>, <see cref="Elapsed"/> and
/// <see cref="Duration"/> keep their last values. Do not expect to revive a killed tween through its handle: make a
/// new one.
/// </para>
/// </summary>
public abstract class Tween
{
    /// <summary>The ease of every new tween unless set: fast out of the start, settling into the end.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    readonly TweenCore core;
    readonly int version;
    bool endedComplete;
    float endedElapsed;
    float endedDuration;
    TweenWait? wait;

    private protected Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
        core.Handle = this;
    }

    /// <summary>The core while this handle still owns it and it is alive; null once killed.</summary>
    internal TweenCore? Live => core.Version == version && core.IsAlive ? core : null;

    /// <summary>True until the tween is killed (by itself on completion, or by a Kill).</summary>
    public bool IsActive => Live is not null;

    /// <summary>Alive, not paused and not yet complete (a tween in its delay is playing).</summary>
    public bool IsPlaying => Live is { } live && live.IsPlaying;

    public bool IsComplete => Live is { } live ? live.IsComplete : endedComplete;

    /// <summary>Seconds played in the current loop: 0 during the delay, the duration once complete.</summary>
    public float Elapsed => Live is { } live ? live.Elapsed : endedElapsed;

    /// <summary>Length of one loop, without the delay. For a sequence, the length of its timeline.</summary>
    public float Duration => Live is { } live ? live.Duration : endedDuration;

    public float Delay => Live?.Delay ?? 0f;

    /// <summary>How many loops it plays; -1 for endless.</summary>
    public int Loops => Live?.Loops ?? 0;

    public int CompletedLoops => Live?.CompletedLoops ?? 0;

    /// <summary>The object the tween belongs to for <see cref="Tweens.Kill"/> and friends.</summary>
    public object? Target => Live?.Target;

    public void Pause()
    {
        if (Controllable(nameof(Pause)) is { } live) live.Paused = true;
    }

    public void Play()
    {
        if (Controllable(nameof(Play)) is { } live) live.Paused = false;
    }

    /// <summary>Back to the start (delay included), start value set, playing. The start callback does not run again.</summary>
    public void Restart() => Controllable(nameof(Restart))?.Restart();

    /// <summary>Jumps to the end, running the completion callbacks; an endless tween ends with its current loop.</summary>
    public void Complete() => Controllable(nameof(Complete))?.Complete();

    /// <summary>Stops the tween for good (running its kill callback); with <paramref name="complete"/> it first jumps to the end.</summary>
    public void Kill(bool complete = false)
    {
        if (Controllable(nameof(Kill)) is not { } live) return;
        if (complete) live.Complete();
        live.Kill();
    }

    /// <summary>For a routine: <c>yield return tween.WaitForCompletion();</c> resumes once the tween completed or was killed.</summary>
    public IWaitCondition WaitForCompletion() => wait ??= new TweenWait(this);

    internal void Ended(bool complete, float elapsed, float duration)
    {
        endedComplete = complete;
        endedElapsed = elapsed;
        endedDuration = duration;
    }

    TweenCore? Controllable(string what)
    {
        var live = Live;
        if (live?.Parent is null) return live;
        Log.Warning("a tween inside a sequence is driven by it: " + what + " the sequence instead", live.Target);
        return null;
    }

    public static Tween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Plain(FloatMath.Instance, getter, setter, end, duration);

    public static Tween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Plain(Vector2Math.Instance, getter, setter, end, duration);

    public static Tween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Plain(Vector3Math.Instance, getter, setter, end, duration);

    public static Tween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Plain(Vector4Math.Instance, getter, setter, end, duration);

    public static Tween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Plain(ColorMath.Instance, getter, setter, end, duration);

    /// <summary>
    /// Tweens a value of <paramref name="context"/> through a getter and setter that take it, so both can be static
    /// lambdas. The context is the tween's target: killing by target reaches it, and if it is an engine object the
    /// tween stops quietly once it is destroyed. Widgets build their own tweens on this.
    /// </summary>
    public static Tween<float> To<TContext>(TContext context, Func<TContext, float> getter, Action<TContext, float> setter, float end, float duration)
        where TContext : class => Create(FloatMath.Instance, context, getter, setter, end, duration, context);

    /// <inheritdoc cref="To{TContext}(TContext, Func{TContext, float}, Action{TContext, float}, float, float)"/>
    public static Tween<Vector2> To<TContext>(TContext context, Func<TContext, Vector2> getter, Action<TContext, Vector2> setter, Vector2 end, float duration)
        where TContext : class => Create(Vector2Math.Instance, context, getter, setter, end, duration, context);

    /// <inheritdoc cref="To{TContext}(TContext, Func{TContext, float}, Action{TContext, float}, float, float)"/>
    public static Tween<Vector3> To<TContext>(TContext context, Func<TContext, Vector3> getter, Action<TContext, Vector3> setter, Vector3 end, float duration)
        where TContext : class => Create(Vector3Math.Instance, context, getter, setter, end, duration, context);

    /// <inheritdoc cref="To{TContext}(TContext, Func{TContext, float}, Action{TContext, float}, float, float)"/>
    public static Tween<Vector4> To<TContext>(TContext context, Func<TContext, Vector4> getter, Action<TContext, Vector4> setter, Vector4 end, float duration)
        where TContext : class => Create(Vector4Math.Instance, context, getter, setter, end, duration, context);

    /// <inheritdoc cref="To{TContext}(TContext, Func{TContext, float}, Action{TContext, float}, float, float)"/>
    public static Tween<Color> To<TContext>(TContext context, Func<TContext, Color> getter, Action<TContext, Color> setter, Color end, float duration)
        where TContext : class => Create(ColorMath.Instance, context, getter, setter, end, duration, context);

    static Tween<T> Plain<T>(ValueMath<T> math, Func<T> getter, Action<T> setter, T end, float duration) where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Create(math, new PlainAccessor<T>(getter, setter), PlainAccessor<T>.Get, PlainAccessor<T>.Set, end, duration, null);
    }

    internal static Tween<T> Create<T, TContext>(ValueMath<T> math, TContext context, Func<TContext, T> getter, Action<TContext, T> setter,
        T end, float duration, object? target, Func<TContext, T, T, T>? resolveEnd = null) where T : struct where TContext : class
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        CheckSeconds(duration, nameof(duration));
        var runner = TweenRunner.Current;
        var core = TweenPool<AccessorTweenCore<T, TContext>>.Rent();
        core.Bind(context, getter, setter, resolveEnd);
        core.Math = math;
        core.EndSetting = end;
        core.Open(runner, duration, DefaultEase, target);
        runner.Add(core);
        return new Tween<T>(core);
    }

    internal static void CheckSeconds(float seconds, string name)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(name, seconds, "must be a finite number of seconds, 0 or more");
    }
}

namespace Sizzle.Engine;

/// <summary>
/// Chainable settings of a tween or sequence: <c>transform.MoveTo(p, 0.5f).SetEase(Ease.OutCubic).OnComplete(Land)</c>.
/// Each returns the same handle (so a <see cref="Sequence"/> stays one), and does nothing on a killed tween. Timing
/// settings take effect when the tween begins, so set them in the frame it is made, and before it goes into a
/// sequence. Setting a callback replaces the earlier one of that kind.
/// </summary>
public static class TweenSetup
{
    public static TTween SetEase<TTween>(this TTween tween, Ease ease) where TTween : Tween
    {
        if (tween.Live is { } core)
        {
            core.Ease = ease;
            core.EaseCurve = null;
        }
        return tween;
    }

    /// <summary>Eases by a curve over 0..1 (its value at 0 should be 0 and at 1 should be 1).</summary>
    public static TTween SetEase<TTween>(this TTween tween, AnimationCurve curve) where TTween : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (tween.Live is { } core) core.EaseCurve = curve;
        return tween;
    }

    /// <summary>Waits this many seconds before it begins (the start value is read when it begins).</summary>
    public static TTween SetDelay<TTween>(this TTween tween, float seconds) where TTween : Tween
    {
        Tween.CheckSeconds(seconds, nameof(seconds));
        if (tween.Live is { } core) core.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops in all (-1: endless). The delay comes once, before the first.</summary>
    public static TTween SetLoops<TTween>(this TTween tween, int count, LoopType type = LoopType.Restart) where TTween : Tween
    {
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "loops are 1 or more, or -1 for endless");
        if (tween.Live is not { } core) return tween;
        if (core is SequenceCore && type == LoopType.Incremental)
            throw new ArgumentException("a sequence loops by restarting or yoyo; incremental loops are for value tweens", nameof(type));
        core.Loops = count;
        core.LoopType = type;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time and goes on at time scale 0 (pause screens, ads).</summary>
    public static TTween SetUpdate<TTween>(this TTween tween, bool unscaled) where TTween : Tween
    {
        if (tween.Live is { } core) core.Unscaled = unscaled;
        return tween;
    }

    /// <summary>Takes the end value as a change from the start value (value tweens; a quaternion change turns about the start's own axes).</summary>
    public static TTween SetRelative<TTween>(this TTween tween, bool relative = true) where TTween : Tween
    {
        if (tween.Live is { } core) core.Relative = relative;
        return tween;
    }

    /// <summary>
    /// Off: a completed tween stays alive (complete, and restartable) until killed. On by default: completing kills
    /// it and its core goes back to the pool.
    /// </summary>
    public static TTween SetAutoKill<TTween>(this TTween tween, bool autoKill) where TTween : Tween
    {
        if (tween.Live is { } core) core.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Ties the tween to an object for <see cref="Tweens.Kill"/> and friends; an engine object's destruction stops it quietly.</summary>
    public static TTween SetTarget<TTween>(this TTween tween, object? target) where TTween : Tween
    {
        if (tween.Live is { } core) core.Target = target;
        return tween;
    }

    /// <summary>
    /// Plays from the end value back to the value the target has now, and sets the end value at once (a relative end
    /// counts from the present value). Only before the tween begins; value tweens only.
    /// </summary>
    public static TTween From<TTween>(this TTween tween) where TTween : Tween
    {
        tween.Live?.MakeFrom();
        return tween;
    }

    /// <summary>When it first begins, after the delay (once, not again on loops or restarts).</summary>
    public static TTween OnStart<TTween>(this TTween tween, Action callback) where TTween : Tween =>
        SetCallback(tween, static core => ref core.OnStart, callback);

    /// <inheritdoc cref="OnStart{TTween}(TTween, Action)"/>
    public static TTween OnStart<TTween, TContext>(this TTween tween, TContext context, Action<TContext> callback)
        where TTween : Tween where TContext : class =>
        SetCallback(tween, static core => ref core.OnStart, context, callback);

    /// <summary>After every update that set a value.</summary>
    public static TTween OnUpdate<TTween>(this TTween tween, Action callback) where TTween : Tween =>
        SetCallback(tween, static core => ref core.OnUpdate, callback);

    /// <inheritdoc cref="OnUpdate{TTween}(TTween, Action)"/>
    public static TTween OnUpdate<TTween, TContext>(this TTween tween, TContext context, Action<TContext> callback)
        where TTween : Tween where TContext : class =>
        SetCallback(tween, static core => ref core.OnUpdate, context, callback);

    /// <summary>At the end of every loop, the last one included (before the completion callback).</summary>
    public static TTween OnStepComplete<TTween>(this TTween tween, Action callback) where TTween : Tween =>
        SetCallback(tween, static core => ref core.OnStepComplete, callback);

    /// <inheritdoc cref="OnStepComplete{TTween}(TTween, Action)"/>
    public static TTween OnStepComplete<TTween, TContext>(this TTween tween, TContext context, Action<TContext> callback)
        where TTween : Tween where TContext : class =>
        SetCallback(tween, static core => ref core.OnStepComplete, context, callback);

    /// <summary>When the last loop ends (also through <see cref="Tween.Complete"/>). Not on a kill without completing.</summary>
    public static TTween OnComplete<TTween>(this TTween tween, Action callback) where TTween : Tween =>
        SetCallback(tween, static core => ref core.OnComplete, callback);

    /// <inheritdoc cref="OnComplete{TTween}(TTween, Action)"/>
    public static TTween OnComplete<TTween, TContext>(this TTween tween, TContext context, Action<TContext> callback)
        where TTween : Tween where TContext : class =>
        SetCallback(tween, static core => ref core.OnComplete, context, callback);

    /// <summary>When the tween dies: killed, completed (with auto-kill) or stopped because its target was destroyed.</summary>
    public static TTween OnKill<TTween>(this TTween tween, Action callback) where TTween : Tween =>
        SetCallback(tween, static core => ref core.OnKill, callback);

    /// <inheritdoc cref="OnKill{TTween}(TTween, Action)"/>
    public static TTween OnKill<TTween, TContext>(this TTween tween, TContext context, Action<TContext> callback)
        where TTween : Tween where TContext : class =>
        SetCallback(tween, static core => ref core.OnKill, context, callback);

    delegate ref TweenCallback CallbackSlot(TweenCore core);

    static TTween SetCallback<TTween>(TTween tween, CallbackSlot slot, Action callback) where TTween : Tween
    {
        if (tween.Live is { } core) slot(core).Set(callback);
        return tween;
    }

    static TTween SetCallback<TTween, TContext>(TTween tween, CallbackSlot slot, TContext context, Action<TContext> callback)
        where TTween : Tween where TContext : class
    {
        if (tween.Live is { } core) slot(core).Set(context, callback);
        return tween;
    }
}

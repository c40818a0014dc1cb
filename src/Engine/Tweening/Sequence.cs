namespace Sizzle.Engine;

/// <summary>
/// A handle to a timeline of tweens, callbacks and gaps, played as one tween (with its own delay, loops, ease,
/// callbacks). Build it in the frame it is made, before it starts: tweens added to it stop playing on their own and
/// are driven by it; their own delays and finite loops count. Sequences nest. Loops of a sequence restart or yoyo
/// (incremental loops are for value tweens). Its ease defaults to linear.
/// </summary>
public sealed class Sequence : Tween
{
    Sequence(SequenceCore core) : base(core)
    {
    }

    /// <summary>A new, empty sequence; it plays as soon as the frame's tween pass comes round (an empty one just completes).</summary>
    public static Sequence Create()
    {
        var runner = TweenRunner.Current;
        var core = TweenPool<SequenceCore>.Rent();
        core.Open(runner, 0f, Ease.Linear, null);
        runner.Add(core);
        return new Sequence(core);
    }

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        var sequence = Growable();
        Nest(sequence, tween, sequence.Duration);
        return this;
    }

    /// <summary>Adds the tween at the start time of the tween added last, so the two play together.</summary>
    public Sequence Join(Tween tween)
    {
        var sequence = Growable();
        Nest(sequence, tween, sequence.LastStart);
        return this;
    }

    /// <summary>Adds the tween at <paramref name="time"/> seconds into the timeline (which grows if needed).</summary>
    public Sequence Insert(float time, Tween tween)
    {
        CheckSeconds(time, nameof(time));
        Nest(Growable(), tween, time);
        return this;
    }

    /// <summary>Adds the tween at the start, moving everything already there later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        var sequence = Growable();
        var core = Nestable(sequence, tween);
        sequence.Shift(core.TotalLength);
        Adopt(sequence, core);
        sequence.Add(0d, core, default, first: true);
        return this;
    }

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckSeconds(seconds, nameof(seconds));
        Growable().Duration += seconds;
        return this;
    }

    /// <summary>Adds an empty stretch at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        CheckSeconds(seconds, nameof(seconds));
        Growable().Shift(seconds);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the playhead reaches the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback)
    {
        var sequence = Growable();
        return AddCallback(sequence, sequence.Duration, Plain(callback));
    }

    /// <inheritdoc cref="AppendCallback(Action)"/>
    public Sequence AppendCallback<TContext>(TContext context, Action<TContext> callback) where TContext : class
    {
        var sequence = Growable();
        return AddCallback(sequence, sequence.Duration, WithContext(context, callback));
    }

    /// <summary>Runs <paramref name="callback"/> when the playhead passes <paramref name="time"/>, either way (yoyo loops run it back too).</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        CheckSeconds(time, nameof(time));
        return AddCallback(Growable(), time, Plain(callback));
    }

    /// <inheritdoc cref="InsertCallback(float, Action)"/>
    public Sequence InsertCallback<TContext>(float time, TContext context, Action<TContext> callback) where TContext : class
    {
        CheckSeconds(time, nameof(time));
        return AddCallback(Growable(), time, WithContext(context, callback));
    }

    Sequence AddCallback(SequenceCore sequence, double time, TweenCallback callback)
    {
        sequence.Add(time, null, callback);
        return this;
    }

    static TweenCallback Plain(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var slot = default(TweenCallback);
        slot.Set(callback);
        return slot;
    }

    static TweenCallback WithContext<TContext>(TContext context, Action<TContext> callback) where TContext : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        var slot = default(TweenCallback);
        slot.Set(context, callback);
        return slot;
    }

    SequenceCore Growable()
    {
        if (Live is not SequenceCore sequence) throw new InvalidOperationException("this sequence has been killed");
        if (!sequence.CanGrow) throw new InvalidOperationException("a sequence cannot grow once it has started or been nested; build it first");
        return sequence;
    }

    static void Nest(SequenceCore sequence, Tween tween, double start)
    {
        var core = Nestable(sequence, tween);
        Adopt(sequence, core);
        sequence.Add(start, core, default);
    }

    static TweenCore Nestable(SequenceCore sequence, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        var core = tween.Live ?? throw new ArgumentException("the tween has been killed", nameof(tween));
        if (core.Parent is not null) throw new ArgumentException("the tween is already in a sequence", nameof(tween));
        if (core.Started || core.Position > 0d) throw new ArgumentException("the tween is already playing on its own", nameof(tween));
        if (sequence.IsSelfOrAncestor(core)) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (double.IsInfinity(core.TotalLength)) throw new ArgumentException("an endless tween cannot go in a sequence", nameof(tween));
        return core;
    }

    static void Adopt(SequenceCore sequence, TweenCore core)
    {
        core.Parent = sequence;
        core.Paused = false;
        if (core.Runner is not null) core.Runner.NeedsCompaction = true;
    }
}

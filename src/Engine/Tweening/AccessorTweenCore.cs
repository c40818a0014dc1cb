namespace Sizzle.Engine;

/// <summary>
/// A value tween that reaches its value through a getter and setter taking a context object, so neither needs to
/// capture anything: the delegates can be static lambdas and the context is the tweened object.
/// </summary>
internal sealed class AccessorTweenCore<T, TContext> : ValueTweenCore<T> where T : struct where TContext : class
{
    TContext context = null!;
    Func<TContext, T> getter = null!;
    Action<TContext, T> setter = null!;
    Func<TContext, T, T, T>? resolveEnd;

    /// <param name="resolveEnd">Turns (context, start, configured end) into the end, for ends that depend on the target at start.</param>
    public void Bind(TContext context, Func<TContext, T> getter, Action<TContext, T> setter, Func<TContext, T, T, T>? resolveEnd)
    {
        this.context = context;
        this.getter = getter;
        this.setter = setter;
        this.resolveEnd = resolveEnd;
    }

    protected override T Read() => getter(context);

    protected override void Write(T value) => setter(context, value);

    protected override T ResolveEnd(T from) => resolveEnd is null ? base.ResolveEnd(from) : resolveEnd(context, from, EndSetting);

    public override void Recycle()
    {
        context = null!;
        getter = null!;
        setter = null!;
        resolveEnd = null;
        ResetValue();
        TweenPool<AccessorTweenCore<T, TContext>>.Return(this);
    }
}

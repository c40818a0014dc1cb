namespace Sizzle.Engine;

/// <summary>
/// One callback slot of a tween: a plain action, or an action with a context object so game code needs no capturing
/// lambda. Invoking allocates nothing; an exception is logged and the tween goes on.
/// </summary>
internal struct TweenCallback
{
    Delegate? action;
    object? context;
    Action<Delegate, object>? invoker;

    public readonly bool IsSet => action is not null;

    public void Set(Action? callback)
    {
        action = callback;
        context = null;
        invoker = null;
    }

    public void Set<TContext>(TContext context, Action<TContext> callback) where TContext : class
    {
        ArgumentNullException.ThrowIfNull(context);
        action = callback;
        this.context = context;
        invoker = ContextInvoker<TContext>.Invoke;
    }

    public void Clear() => Set(null);

    public readonly void Invoke()
    {
        if (action is null) return;
        try
        {
            if (invoker is null) ((Action)action)();
            else invoker(action, context!);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, context);
        }
    }

    static class ContextInvoker<TContext> where TContext : class
    {
        public static readonly Action<Delegate, object> Invoke = static (callback, context) => ((Action<TContext>)callback)((TContext)context);
    }
}

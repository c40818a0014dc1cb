namespace Sizzle.Engine;

/// <summary>A handle to a tween of one value of type <typeparamref name="T"/>.</summary>
public sealed class Tween<T> : Tween where T : struct
{
    internal Tween(ValueTweenCore<T> core) : base(core)
    {
    }

    /// <summary>
    /// Starts from <paramref name="value"/> instead of the value the target has when the tween begins, and sets it
    /// at once. Only before the tween has begun.
    /// </summary>
    public Tween<T> From(T value)
    {
        (Live as ValueTweenCore<T>)?.MakeFrom(value);
        return this;
    }
}

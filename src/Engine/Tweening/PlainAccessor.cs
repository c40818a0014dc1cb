namespace Sizzle.Engine;

/// <summary>The context behind a getter and setter given without one: it carries the two delegates.</summary>
internal sealed class PlainAccessor<T>(Func<T> getter, Action<T> setter)
{
    public static readonly Func<PlainAccessor<T>, T> Get = static accessor => accessor.getter();
    public static readonly Action<PlainAccessor<T>, T> Set = static (accessor, value) => accessor.setter(value);

    readonly Func<T> getter = getter;
    readonly Action<T> setter = setter;
}

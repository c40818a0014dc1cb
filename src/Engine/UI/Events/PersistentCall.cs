namespace Sizzle.Engine.UI;

/// <summary>
/// A listener that content wired into a designer event: a target object and what to do with it. Keeping the target
/// apart from the action lets a copied tree point the copy's events at the copied targets.
/// </summary>
internal abstract class PersistentCall
{
    public abstract EngineObject Target { get; }

    /// <summary>The same action on another object of the same type (the copy of the target).</summary>
    public abstract PersistentCall Retarget(EngineObject target);
}

/// <summary>A wired listener of an event that passes a value of type <typeparamref name="TValue"/>.</summary>
internal abstract class PersistentCall<TValue> : PersistentCall
{
    public abstract void Invoke(TValue value);
}

/// <summary>A wired listener on a target of type <typeparamref name="TTarget"/>, taking the event's value or ignoring it.</summary>
internal sealed class PersistentCall<TTarget, TValue> : PersistentCall<TValue> where TTarget : EngineObject
{
    readonly TTarget target;
    readonly Action<TTarget>? plain;
    readonly Action<TTarget, TValue>? withValue;

    public PersistentCall(TTarget target, Action<TTarget>? plain, Action<TTarget, TValue>? withValue)
    {
        this.target = target;
        this.plain = plain;
        this.withValue = withValue;
    }

    public override EngineObject Target => target;

    public override void Invoke(TValue value)
    {
        if (withValue is not null) withValue(target, value);
        else plain!(target);
    }

    public override PersistentCall Retarget(EngineObject newTarget) =>
        newTarget is TTarget typed ? new PersistentCall<TTarget, TValue>(typed, plain, withValue) : this;
}

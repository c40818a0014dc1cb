namespace Sizzle.Game.Framework.Variables;

/// <summary>A shared value with an authored initial value, restored (without notification) whenever the asset is loaded.</summary>
public class Variable<T> : VariableReference<T>
{
    public T initialValue = default!;

    public T InitialValue => initialValue;

    protected override void OnAfterLoad() => runtimeValue = initialValue;
}

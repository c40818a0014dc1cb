using Orvantis.Events;

namespace Sizzle.Game.Framework.Variables;

/// <summary>A shared string-keyed bag, made empty on first use.</summary>
public class HashtableBundleVariableReference : VariableReference<IBundle?>
{
    /// <summary>The bag; a first read makes an empty one (without notifying).</summary>
    public override IBundle? Value
    {
        get => runtimeValue ??= new HashtableBundle();
        set => base.Value = value;
    }

    public bool Contains(string key) => Value!.Contains(key);

    public void AddData<T>(string key, T value) => Value!.Add(key, value);

    public T GetData<T>(string key) => Value!.Get<T>(key);

    /// <summary>Empties the bag and drops it; the next use makes a new one.</summary>
    public void ClearAll()
    {
        runtimeValue?.ClearAll();
        runtimeValue = null;
    }
}

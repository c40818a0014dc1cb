namespace Cindervale.Utils;

/// <summary>
/// The value of the first entry whose condition holds, else the fallback. With <see cref="StaticCache"/> the
/// choice of the last evaluation is reused until <see cref="ClearCache"/>.
/// </summary>
public class QueryVariable<T>
{
    readonly List<ConditionalVariable<T>> variables;
    ConditionalVariable<T>.Variable? fallbackVariable;
    ConditionalVariable<T>.Variable? staticCachedValue;

    public bool StaticCache;

    public QueryVariable(ConditionalVariable<T>.Variable? fallbackValue, IEnumerable<ConditionalVariable<T>> variables)
    {
        fallbackVariable = fallbackValue;
        this.variables = new List<ConditionalVariable<T>>(variables);
    }

    public QueryVariable(ConditionalVariable<T>.Variable? fallbackValue, params ConditionalVariable<T>[] variables)
        : this(fallbackValue, (IEnumerable<ConditionalVariable<T>>)variables)
    {
    }

    /// <summary>The entries, tried in order; changes apply at the next evaluation.</summary>
    public List<ConditionalVariable<T>> Variables => variables;

    public ConditionalVariable<T>.Variable? FallbackVariable
    {
        get => fallbackVariable;
        set => fallbackVariable = value;
    }

    public T Value
    {
        get => Choose().Value;
        set => Choose().Value = value;
    }

    public void ClearCache() => staticCachedValue = null;

    ConditionalVariable<T>.Variable Choose()
    {
        if (StaticCache && staticCachedValue is not null) return staticCachedValue;
        ConditionalVariable<T>.Variable? chosen = fallbackVariable;
        foreach (var entry in variables)
        {
            if (entry.Condition is null) throw new InvalidOperationException("every entry of a query needs a condition");
            if (!entry.Condition()) continue;
            chosen = entry.TrueValue;
            break;
        }
        staticCachedValue = chosen ?? throw new InvalidOperationException("no entry's condition holds and the query has no fallback");
        return chosen;
    }
}

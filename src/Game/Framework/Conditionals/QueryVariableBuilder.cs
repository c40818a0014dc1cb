/*
 * Chained calls fill one query variable kept for the builder's whole life: each conditional
 * constant is appended in call order, while the fallback and the static-cache flag keep only the
 * last value given.
 */
namespace Cindervale.Utils;

/// <summary>Builds a <see cref="QueryVariable{T}"/> from constant values.</summary>
public class QueryVariableBuilder<T>
{
    readonly QueryVariable<T> queryVariable = new(null);

    public QueryVariableBuilder<T> AddConditional(T value, Func<bool> condition)
    {
        var constant = new ConditionalVariable<T>.Variable(value);
        queryVariable.Variables.Add(new ConditionalVariable<T>(constant, null, condition));
        return this;
    }

    public QueryVariableBuilder<T> Fallback(T value)
    {
        queryVariable.FallbackVariable = new ConditionalVariable<T>.Variable(value);
        return this;
    }

    public QueryVariableBuilder<T> StaticCache(bool staticCache)
    {
        queryVariable.StaticCache = staticCache;
        return this;
    }

    /// <summary>
    /// Each read hands out the same instance, so later builder calls still change it.
    /// </summary>
    public QueryVariable<T> QueryVariable => queryVariable;
}

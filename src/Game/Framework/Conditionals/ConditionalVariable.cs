namespace Cindervale.Utils;

/// <summary>One of two values, chosen by a condition tested at every access (no condition: always the true value).</summary>
public class ConditionalVariable<T>
{
    /// <summary>A value read and written through two functions.</summary>
    public class Variable
    {
        static readonly Action<T> ignoreWrite = static _ => { };

        public Func<T> GetFunc;
        public Action<T> SetFunc;

        public Variable(Func<T> getFunc, Action<T> setFunc)
        {
            GetFunc = getFunc;
            SetFunc = setFunc;
        }

        /// <summary>Always reads <paramref name="value"/>; a write calls <paramref name="setFunc"/> and changes nothing read.</summary>
        public Variable(T value, Action<T> setFunc)
        {
            GetFunc = () => value;
            SetFunc = setFunc;
        }

        /// <summary>A constant: always reads <paramref name="value"/>; writes do nothing.</summary>
        public Variable(T value) : this(value, ignoreWrite)
        {
        }

        public T Value
        {
            get => GetFunc();
            set => SetFunc(value);
        }
    }

    Variable trueValue;
    Variable? fallbackValue;
    readonly Func<bool>? condition;

    public ConditionalVariable(Variable trueValue, Variable? fallbackValue, Func<bool>? condition = null)
    {
        this.trueValue = trueValue;
        this.fallbackValue = fallbackValue;
        this.condition = condition;
    }

    public ConditionalVariable(T trueValue, T fallbackValue, Func<bool>? condition = null)
        : this(new Variable(trueValue), new Variable(fallbackValue), condition)
    {
    }

    public Func<bool>? Condition => condition;

    public Variable TrueValue
    {
        get => trueValue;
        set => trueValue = value;
    }

    public Variable? FallbackValue
    {
        get => fallbackValue;
        set => fallbackValue = value;
    }

    public T Value
    {
        get => Chosen.Value;
        set => Chosen.Value = value;
    }

    Variable Chosen => condition is null || condition()
        ? trueValue
        : fallbackValue ?? throw new InvalidOperationException("the condition does not hold and there is no fallback value");
}

namespace Sizzle.Game.Framework.Variables;

/// <summary>A shared value of any type, set and read with the type the caller names.</summary>
public class GenericVariableReference : VariableReference<object?>
{
    /// <summary>The value as a <typeparamref name="T"/>; a failed conversion is logged and gives the default.</summary>
    public T Get<T>()
    {
        try
        {
            return (T)runtimeValue!;
        }
        catch (Exception exception) when (exception is InvalidCastException or NullReferenceException)
        {
            Log.Exception(exception, this);
            return default!;
        }
    }

    /// <summary>Stores the value without comparing and without notifying.</summary>
    public void Set<T>(T value) => runtimeValue = value;
}

using System.Collections;
using System.Reflection;

namespace Sizzle.Engine;

public abstract partial class Component
{
    /// <summary>
    /// Starts a routine owned by this component. Its first step runs inside this call. Refused with an error line
    /// (and a finished handle) when the object is not active in the hierarchy.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => StartRoutine(routine, null);

    /// <summary>Starts the named method (returning IEnumerator, no parameters or one) as a routine; stop it by the same name.</summary>
    public Routine StartRoutine(string methodName, object? argument = null)
    {
        var method = FindRoutineMethod(GetType(), methodName)
            ?? throw new MissingMethodException($"{GetType().Name} has no routine method '{methodName}'");
        object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
        return StartRoutine((IEnumerator)method.Invoke(this, arguments)!, methodName);
    }

    Routine StartRoutine(IEnumerator routine, string? methodName)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (gameObject is null || !IsAlive || !gameObject.activeInHierarchy)
        {
            Log.Error($"Routine couldn't be started because the game object '{Name}' is inactive!", this);
            return Routine.Finished;
        }
        return EngineRuntime.Current.Routines.Start(this, routine, methodName);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || !EngineRuntime.HasCurrent) return;
        if (routine.Owner == this) EngineRuntime.Current.Routines.Stop(routine);
    }

    /// <summary>Stops every routine this component started under the method name.</summary>
    public void StopRoutine(string methodName)
    {
        if (EngineRuntime.HasCurrent) EngineRuntime.Current.Routines.StopNamed(this, methodName);
    }

    public void StopAllRoutines()
    {
        if (EngineRuntime.HasCurrent) EngineRuntime.Current.Routines.StopAll(this);
    }

    static MethodInfo? FindRoutineMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (Type? at = type; at is not null; at = at.BaseType)
        {
            foreach (var method in at.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (method.Name == name && typeof(IEnumerator).IsAssignableFrom(method.ReturnType) && method.GetParameters().Length <= 1)
                    return method;
        }
        return null;
    }
}

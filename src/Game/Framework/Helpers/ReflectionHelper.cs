/*
 * Finds fields and methods by name whatever their visibility, static ones included. Field reads
 * and writes share FindField, while InvokeMethod picks its method through Accepts; both searches
 * climb from the object's run-time type, so the most derived match wins, and both throw when
 * nothing matches. An object is needed even for a static member, because the search starts from
 * its type. GetAllTypesInNamespace is separate and scans the loaded assemblies.
 */
using System.Reflection;

namespace Orvantis.Helpers;

/// <summary>Reads, writes and calls members by name, searching the object's type and then each base type.</summary>
public static class ReflectionHelper
{
    public const BindingFlags BINDING_FLAGS = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The cast unboxes the value, so T must fit the field's own type: reading an int field as long
    /// throws InvalidCastException.
    /// </summary>
    public static T GetFieldValue<T>(object obj, string fieldName) => (T)FindField(obj, fieldName).GetValue(obj)!;

    public static void SetFieldValue<T>(object obj, string fieldName, T value) => FindField(obj, fieldName).SetValue(obj, value);

    /// <summary>Calls the first method of that name whose parameters accept the arguments; a null result stays null.</summary>
    public static T InvokeMethod<T>(object obj, string methodName, params object?[] parameters)
    {
        ArgumentNullException.ThrowIfNull(obj);
        for (var type = obj.GetType(); type is not null; type = type.BaseType)
        {
            // The first acceptable overload at a level runs, with no ranking by closeness. An
            // exception thrown inside it arrives wrapped in TargetInvocationException.
            foreach (var method in type.GetMethods(BINDING_FLAGS | BindingFlags.DeclaredOnly))
                if (method.Name == methodName && Accepts(method, parameters)) return (T)method.Invoke(obj, parameters)!;
        }
        throw new ArgumentOutOfRangeException(nameof(methodName), $"Method {methodName} was not found in Type {obj.GetType().FullName}");
    }

    /// <summary>Every type of every loaded assembly whose namespace is exactly <paramref name="nameSpace"/>, optionally filtered.</summary>
    public static List<Type> GetAllTypesInNamespace(string nameSpace, Func<Type, bool>? predicate = null)
    {
        var found = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException exception)
            {
                // The exception's array holds null for each type that failed to load; dropping
                // those keeps the assembly's remaining types in the search.
                types = Array.FindAll(exception.Types, static type => type is not null)!;
            }
            foreach (var type in types)
                if (type.Namespace == nameSpace && (predicate is null || predicate(type))) found.Add(type);
        }
        return found;
    }

    static FieldInfo FindField(object obj, string fieldName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        for (var type = obj.GetType(); type is not null; type = type.BaseType)
        {
            // Reflection on a derived type does not return its bases' private fields, so each
            // level is asked for its own.
            var field = type.GetField(fieldName, BINDING_FLAGS | BindingFlags.DeclaredOnly);
            if (field is not null) return field;
        }
        throw new ArgumentOutOfRangeException(nameof(fieldName), $"Field {fieldName} was not found in Type {obj.GetType().FullName}");
    }

    static bool Accepts(MethodInfo method, object?[] arguments)
    {
        var parameters = method.GetParameters();
        if (parameters.Length != arguments.Length) return false;
        for (int i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            // Null fits reference types and Nullable<T> but not a plain int. Other arguments must
            // already be instances of the parameter type, without numeric widening: an int is
            // refused for a long.
            if (arguments[i] is null ? type.IsValueType && Nullable.GetUnderlyingType(type) is null : !type.IsInstanceOfType(arguments[i])) return false;
        }
        return true;
    }
}

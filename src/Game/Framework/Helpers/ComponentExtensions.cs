using System.Reflection;

public static class ComponentExtensions
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Copies <paramref name="other"/>'s data into <paramref name="component"/>: every writable property (one whose
    /// read or write fails is skipped), then every field, of the component's own types. The engine's bookkeeping in
    /// <see cref="Component"/> and its bases (object, switch, lifecycle and routine state) is not the component's
    /// data and is left alone. Components of different types are refused with an error line and null.
    /// </summary>
    public static T? GetCopyOf<T>(this T component, T other) where T : Component
    {
        var type = component.GetType();
        var otherType = other.GetType();
        if (type != otherType)
        {
            Log.Error($"The type \"{type.AssemblyQualifiedName}\" of \"{component}\" does not match the type \"{otherType.AssemblyQualifiedName}\" of \"{other}\"!");
            return null;
        }
        for (var at = type; at is not null && at != typeof(Component); at = at.BaseType)
        {
            foreach (var property in at.GetProperties(Members))
            {
                if (!property.CanWrite || !property.CanRead || property.GetIndexParameters().Length > 0) continue;
                try
                {
                    property.SetValue(component, property.GetValue(other));
                }
                catch (Exception exception) when (exception is TargetInvocationException or ArgumentException or MethodAccessException)
                {
                }
            }
        }
        for (var at = type; at is not null && at != typeof(Component); at = at.BaseType)
            foreach (var field in at.GetFields(Members)) field.SetValue(component, field.GetValue(other));
        return component;
    }

    /// <summary>Adds a new component of <paramref name="toAdd"/>'s type and gives it <paramref name="toAdd"/>'s data.</summary>
    public static T? AddComponent<T>(this GameObject gameObject, T toAdd) where T : Component =>
        ((T)gameObject.AddComponent(toAdd.GetType())).GetCopyOf(toAdd);
}

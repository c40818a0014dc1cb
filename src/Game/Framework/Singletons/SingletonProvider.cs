namespace Sizzle.Game.Framework.Singletons;

/// <summary>
/// The registry of service objects, looked up by a type they can be assigned to (usually an interface). It holds
/// references only; it never creates or destroys a service.
/// </summary>
public static class SingletonProvider
{
    static readonly List<object> services = new();

    /// <summary>Appends the service; registering one object twice gives two entries.</summary>
    public static void RegisterService(object service)
    {
        ArgumentNullException.ThrowIfNull(service);
        services.Add(service);
    }

    /// <summary>Removes the first entry of the service; an absent one is ignored.</summary>
    public static void DeregisterService(object service) => services.Remove(service);

    /// <summary>The first registered service that is a T (the type itself, a subclass or an implementation), or null.</summary>
    public static T? Get<T>() where T : class
    {
        foreach (var service in services)
            if (service is T match) return match;
        return null;
    }
}

namespace Sizzle.Game.Framework.Singletons;

/// <summary>Base of data assets of which one is used: the first asset of the type among all registered resources.</summary>
public abstract class SingletonDataAsset<T> : DataAsset where T : SingletonDataAsset<T>
{
    static T? instance;

    /// <summary>
    /// The asset, found among every resource on first use. When there is none, an error line with the stack trace is
    /// logged and the result is null; the next read looks again.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (!IsCurrent(instance))
            {
                var found = Resources.LoadAll<T>(string.Empty);
                instance = found.Length > 0 ? found[0] : null;
                if (instance is null) Log.Error($"no {typeof(T).Name} among the resources\n{Environment.StackTrace}");
            }
            return instance;
        }
    }

    // The same path in a later run (a test's fresh host) is a fresh instance.
    static bool IsCurrent(T? held) =>
        held is { IsAlive: true, ResourcePath: { } path } && Resources.IsRegistered(path) && ReferenceEquals(Resources.Load<T>(path), held);
}

namespace Sizzle.Game.Framework.Singletons;

/// <summary>
/// Base of scene components reached through a static <see cref="Instance"/>. By default every new instance
/// replaces the stored one; with <see cref="duplicateAllow"/> off a later one destroys its own object instead.
/// </summary>
public abstract class Singleton<T> : Component where T : Component
{
    static T? _instance;

    /// <summary>Log a line when a duplicate is destroyed.</summary>
    public bool verbose = true;

    /// <summary>Keep the instance's object across scene loads (only when duplicates are not allowed).</summary>
    public bool keepAlive;

    /// <summary>A later instance replaces the stored one instead of being destroyed.</summary>
    public bool duplicateAllow = true;

    /// <summary>The stored instance; when it is missing or destroyed, the first active T in the loaded scenes (or null).</summary>
    public static T? Instance
    {
        get
        {
            if (IsNullOrDead(_instance)) _instance = FindObjectOfType<T>();
            return _instance;
        }
    }

    /// <summary>Subclasses with their own creation step call this first.</summary>
    protected override void Awake()
    {
        // The stored instance may already be this one when another object's Awake read Instance first.
        if (!IsNullOrDead(_instance) && !ReferenceEquals(_instance, this) && !duplicateAllow)
        {
            if (verbose) Log.Info("Destroy duplicate singleton", this);
            Destroy(GameObject);
            return;
        }
        if (keepAlive && !duplicateAllow) DontDestroyOnLoad(GameObject);
        _instance = this as T ?? GetComponent<T>();
    }
}

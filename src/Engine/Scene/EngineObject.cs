namespace Sizzle.Engine;

/// <summary>
/// Base of everything the engine can name, destroy and copy: scene objects, components and assets
/// (meshes, materials, textures, data assets). A destroyed object stays a C# object; <see cref="IsAlive"/> tells.
/// </summary>
public abstract partial class EngineObject
{
    static int lastInstanceId;

    protected EngineObject(string name)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref lastInstanceId);
    }

    /// <summary>Unique for the whole run, never reused.</summary>
    public int InstanceId { get; private set; }

    public virtual string Name { get; set; }

    /// <summary>False once the object has been removed (at the end of the frame of a Destroy, or at once for an immediate destroy).</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True from the Destroy call until the removal at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>True when the reference is null or names a destroyed object.</summary>
    public static bool IsNullOrDead(EngineObject? candidate) => candidate is null || !candidate.IsAlive;

    /// <summary>Counts removals, so a cache of what depends on objects being alive can tell that none went.</summary>
    internal static int DeathCount { get; private set; }

    internal void MarkDead()
    {
        DeathCount++;
        IsAlive = false;
        IsDestroyPending = false;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

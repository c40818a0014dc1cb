namespace Sizzle.Engine;

public abstract partial class EngineObject
{
    /// <summary>
    /// Destroys an object, component or asset at the end of this frame, or after <paramref name="delay"/> scaled seconds.
    /// It stays alive (and its callbacks run) until then; an object destroyed before its first frame gets no Start.
    /// </summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || !target.IsAlive) return;
        var runtime = EngineRuntime.Current;
        runtime.Destroys.Schedule(target, delay, runtime.Time.ScaledTime);
    }

    /// <summary>Destroys at once: callbacks run inside this call and the alive test is false when it returns.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || !target.IsAlive) return;
        if (target is GameObject or Component) EngineRuntime.Current.Destroys.DestroyNow(target);
        else
        {
            target.MarkDead();
            DestroyQueue.NotifyAssetDestroyed(target);
        }
    }

    /// <summary>Keeps the object's whole tree alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var gameObject = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("only scene objects can be kept across scene loads", nameof(target)),
        };
        EngineRuntime.Current.Scenes.KeepAlive(gameObject);
    }
}

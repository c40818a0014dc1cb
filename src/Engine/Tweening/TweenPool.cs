namespace Sizzle.Engine;

/// <summary>Spare cores of one kind, shared by every host of the run (the engine runs on one thread).</summary>
internal static class TweenPool<TCore> where TCore : TweenCore, new()
{
    /// <summary>More spares than this are left to the collector: a burst of tweens should not pin memory for good.</summary>
    const int MaxSpares = 512;

    static readonly Stack<TCore> spares = new();

    public static TCore Rent() => spares.TryPop(out var core) ? core : new TCore();

    public static void Return(TCore core)
    {
        if (spares.Count < MaxSpares) spares.Push(core);
    }
}

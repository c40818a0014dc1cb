namespace Sizzle.Engine.Animation;

/// <summary>One layer's playback in one animator: the state it plays and, during a cross-fade, the state it fades to.</summary>
internal sealed class AnimatorLayerPlayback
{
    public AnimatorLayerPlayback(AnimatorControllerLayer layer, int index)
    {
        Layer = layer;
        Index = index;
        Weight = layer.DefaultWeight;
    }

    public AnimatorControllerLayer Layer { get; }

    public int Index { get; }

    public float Weight;

    public StatePlayback Current = new();

    public StatePlayback Next = new();

    public float FadeElapsed;

    /// <summary>Seconds the cross-fade to <see cref="Next"/> lasts.</summary>
    public float FadeDuration;

    /// <summary>Enter (true) and exit (false) calls owed to state behaviours, made at the layer's next update.</summary>
    public readonly List<(AnimatorState State, bool Enter, float Time)> Callbacks = new();

    public bool InTransition => Next.State is not null;

    /// <summary>0..1: how far the cross-fade has come.</summary>
    public float FadeWeight => FadeDuration > 0f ? Mathf.Clamp01(FadeElapsed / FadeDuration) : 1f;

    public void SwapToNext()
    {
        (Current, Next) = (Next, Current);
        Next.Clear();
        FadeElapsed = 0f;
        FadeDuration = 0f;
    }
}

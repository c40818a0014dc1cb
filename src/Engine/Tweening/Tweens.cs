namespace Sizzle.Engine;

/// <summary>
/// Tweens of the running host, reached by target. These act on tweens and sequences at the top level; a tween inside
/// a sequence is reached through its sequence.
/// </summary>
public static class Tweens
{
    /// <summary>Kills every tween of <paramref name="target"/> (completing each first when asked); returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.Existing?.ForEach(target, complete ? CompleteAndKill : KillOnly) ?? 0;
    }

    /// <summary>Jumps every tween of <paramref name="target"/> to its end, with its completion callbacks; returns how many.</summary>
    public static int Complete(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.Existing?.ForEach(target, CompleteOnly) ?? 0;
    }

    /// <summary>Kills every tween of the host; returns how many.</summary>
    public static int KillAll(bool complete = false) => TweenRunner.Existing?.ForEach(null, complete ? CompleteAndKill : KillOnly) ?? 0;

    /// <summary>True while a tween of <paramref name="target"/> is playing (in its delay counts; paused or complete does not).</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.Existing?.IsTweening(target) ?? false;
    }

    /// <summary>How many top-level tweens and sequences are playing.</summary>
    public static int PlayingCount => TweenRunner.Existing?.PlayingCount ?? 0;

    static readonly Action<TweenCore> KillOnly = static core => core.Kill();
    static readonly Action<TweenCore> CompleteOnly = static core => core.Complete();

    static readonly Action<TweenCore> CompleteAndKill = static core =>
    {
        core.Complete();
        core.Kill();
    };
}

namespace Sizzle.Engine;

/// <summary>One thing on a sequence's timeline: a nested tween that starts at a time, or a callback at a time.</summary>
internal struct SequenceEntry
{
    public double Start;
    public TweenCore? Tween;
    public TweenCallback Callback;

    public readonly double End => Tween is null ? Start : Start + Tween.TotalLength;
}

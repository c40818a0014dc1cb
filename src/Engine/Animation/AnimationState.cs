namespace Sizzle.Engine.Animation;

/// <summary>One clip of an <see cref="Animation"/> player and where its playback is.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Seconds played, unwrapped (a looping clip's time keeps growing).</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1f;

    public float Length => Clip.Length;

    /// <summary>How the clip goes on past its end; unless set, the player's wrap mode, else the clip's own.</summary>
    public WrapMode? WrapMode { get; set; }

    /// <summary>True while it plays.</summary>
    public bool Enabled { get; set; }

    internal float SampledTime;
    internal bool Fresh;
}

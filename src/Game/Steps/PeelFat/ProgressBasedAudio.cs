using Sizzle.Engine.Audio;

namespace Sizzle.Game.Steps.PeelFat;

/// <summary>A sound played once when the peeling reaches a share of its way.</summary>
[Serializable]
public sealed class ProgressBasedAudio
{
    public float percent;
    public AudioClip? clip;
}

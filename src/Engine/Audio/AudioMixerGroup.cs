namespace Sizzle.Engine.Audio;

/// <summary>
/// A channel of an <see cref="AudioMixer"/> that sources are routed to. Its level in decibels multiplies every
/// source routed to it and to the groups nested under it; an exposed parameter bound to it overrides that level.
/// </summary>
public sealed class AudioMixerGroup : EngineObject
{
    float volume;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent) : base(name)
    {
        AudioMixer = mixer;
        Parent = parent;
    }

    public AudioMixer AudioMixer { get; }

    /// <summary>The group this one is nested in; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own level in dB (0 at creation), used while no exposed parameter overrides it; kept within -80..20.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Level(value);
    }

    /// <summary>The level in force: the exposed parameter's value when one is set, else <see cref="Volume"/>.</summary>
    public float EffectiveVolume => ParameterValue ?? volume;

    /// <summary>The linear gain of this group and every group it is nested in.</summary>
    public float Gain
    {
        get
        {
            float gain = 1f;
            for (AudioMixerGroup? group = this; group is not null; group = group.Parent) gain *= Decibels.ToGain(group.EffectiveVolume);
            return gain;
        }
    }

    /// <summary>The value set through an exposed parameter, or null when it was never set or was cleared.</summary>
    internal float? ParameterValue { get; set; }

    internal static float Level(float decibels)
    {
        if (float.IsNaN(decibels)) throw new ArgumentException("a level in dB cannot be NaN", nameof(decibels));
        return Math.Clamp(decibels, Decibels.Silent, Decibels.Maximum);
    }
}

namespace Sizzle.Engine.Audio;

/// <summary>
/// A tree of <see cref="AudioMixerGroup"/>s under a master group, with named float parameters in decibels that
/// drive the levels of the groups they are exposed on. An asset: one instance shared by every source routed to it.
/// </summary>
public sealed class AudioMixer : EngineObject
{
    readonly List<AudioMixerGroup> groups = new();
    readonly Dictionary<string, AudioMixerGroup> parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name = "Mixer") : base(name)
    {
        Master = new AudioMixerGroup(this, "Master", null);
        groups.Add(Master);
    }

    /// <summary>The root group; every other group is nested in it.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the master first, in the order they were added.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Adds a group nested in <paramref name="parent"/> (the master when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        parent ??= Master;
        if (parent.AudioMixer != this) throw new ArgumentException($"group '{parent.Name}' belongs to another mixer", nameof(parent));
        if (FindGroup(name) is not null) throw new ArgumentException($"mixer '{Name}' already has a group named '{name}'", nameof(name));
        var group = new AudioMixerGroup(this, name, parent);
        groups.Add(group);
        return group;
    }

    /// <summary>The group with this exact name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in groups)
            if (group.Name == name) return group;
        return null;
    }

    /// <summary>Binds a parameter name to a group's level, so <see cref="SetFloat"/> with that name sets the group's level.</summary>
    public void ExposeParameter(string name, AudioMixerGroup group)
    {
        if (group.AudioMixer != this) throw new ArgumentException($"group '{group.Name}' belongs to another mixer", nameof(group));
        if (!parameters.TryAdd(name, group)) throw new ArgumentException($"mixer '{Name}' already exposes '{name}'", nameof(name));
    }

    /// <summary>Sets an exposed parameter in dB (kept within -80..20); false when no parameter has that name.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.TryGetValue(name, out var group)) return false;
        group.ParameterValue = AudioMixerGroup.Level(value);
        return true;
    }

    /// <summary>Reads an exposed parameter: the value set, or the group's own level when none is; false when no parameter has that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (!parameters.TryGetValue(name, out var group))
        {
            value = 0f;
            return false;
        }
        value = group.EffectiveVolume;
        return true;
    }

    /// <summary>Returns an exposed parameter to the group's own level; false when no parameter has that name.</summary>
    public bool ClearFloat(string name)
    {
        if (!parameters.TryGetValue(name, out var group)) return false;
        group.ParameterValue = null;
        return true;
    }
}

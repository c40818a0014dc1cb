using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Animation;

/// <summary>
/// Plays one clip at a time on this object and its descendants, without a state machine. It is advanced with the
/// animators (after Update and the routines, before LateUpdate) by the scaled frame time, and writes only the values
/// its playing clip drives. A clip that does not loop stops at its end (ClampForever holds its last pose and goes
/// on playing). Events of the clip are called as for an animator.
/// </summary>
public sealed class Animation : Component
{
    static readonly EnabledComponents<Animation> enabledPlayers = new();
    static readonly PerHostHook updateHook = new(FramePhase.AfterRoutines, UpdateAll);
    static Animation[] updating = [];
    static readonly float[] noParameters = [];

    readonly List<AnimationState> states = new();
    AnimationClip? clip;

    [NonSerialized] AnimationBindings? bindings;
    [NonSerialized] AnimationEventDispatcher? events;

    /// <summary>The clip <see cref="Play()"/> plays; it is added as a state named after it when set.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value is not null && this[value.Name] is null) AddClip(value, value.Name);
        }
    }

    /// <summary>Plays <see cref="Clip"/> when the player is enabled.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The wrap mode of every state without its own; null leaves it to each clip.</summary>
    public WrapMode? WrapMode { get; set; }

    /// <summary>True while a clip plays.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var state in states)
                if (state.Enabled) return true;
            return false;
        }
    }

    public IReadOnlyList<AnimationState> States => states;

    public AnimationState? this[string name]
    {
        get
        {
            foreach (var state in states)
                if (state.Name == name) return state;
            return null;
        }
    }

    /// <summary>Adds a clip under a name, replacing a state of that name.</summary>
    public AnimationState AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        RemoveClip(name);
        var state = new AnimationState(name, clip);
        states.Add(state);
        return state;
    }

    public void RemoveClip(string name) => states.RemoveAll(s => s.Name == name);

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => clip is not null && Play(clip.Name);

    /// <summary>
    /// Plays the named clip and stops the others. A clip that is already playing goes on from where it is; a stopped
    /// one starts from its beginning. False when there is no such clip.
    /// </summary>
    public bool Play(string name)
    {
        var chosen = this[name];
        if (chosen is null)
        {
            Log.Warning($"animation '{Name}' has no clip named '{name}'", this);
            return false;
        }
        foreach (var state in states)
        {
            if (ReferenceEquals(state, chosen) || !state.Enabled) continue;
            state.Enabled = false;
            state.Time = 0f;
        }
        if (!chosen.Enabled)
        {
            chosen.Enabled = true;
            chosen.Time = 0f;
            chosen.SampledTime = 0f;
            chosen.Fresh = true;
        }
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the pose stays where it was.</summary>
    public void Stop()
    {
        foreach (var state in states) StopState(state);
    }

    public void Stop(string name)
    {
        if (this[name] is { } state) StopState(state);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds and writes the pose now (the frame does this by itself).</summary>
    public void Evaluate(float deltaTime)
    {
        var playing = Playing();
        if (playing is null) return;
        bindings ??= new AnimationBindings(Transform, static _ => -1);
        events ??= new AnimationEventDispatcher(GameObject);
        var mode = playing.WrapMode ?? WrapMode ?? playing.Clip.WrapMode;
        float length = playing.Length;
        playing.Time += deltaTime * playing.Speed;
        bool loops = mode is Sizzle.Engine.WrapMode.Loop or Sizzle.Engine.WrapMode.PingPong;
        bool ended = !loops && mode != Sizzle.Engine.WrapMode.ClampForever && (playing.Time >= length || playing.Time < 0f);
        float seconds = length <= 0f ? 0f
            : mode == Sizzle.Engine.WrapMode.Loop ? Mathf.Repeat(playing.Time, length)
            : mode == Sizzle.Engine.WrapMode.PingPong ? Mathf.PingPong(playing.Time, length)
            : Mathf.Clamp(playing.Time, 0f, length);

        bindings.BeginFrame(fromDefaults: false, noParameters);
        bindings.BeginLayer();
        bindings.Sample(playing.Clip, seconds, 1f, noParameters);
        bindings.EndLayer(1f);
        bindings.Apply(onlyAnimated: true, skipRoot: false, noParameters);
        events.Collect(playing.Clip, playing.SampledTime, loops ? playing.Time : Mathf.Clamp(playing.Time, 0f, length), playing.Fresh, loops);
        playing.SampledTime = playing.Time;
        playing.Fresh = false;
        if (ended) StopState(playing);
        events.Dispatch();
    }

    protected internal override void OnEnable()
    {
        enabledPlayers.Add(this);
        updateHook.EnsureAdded();
        if (PlayAutomatically && clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        enabledPlayers.Remove(this);
        events?.Clear();
    }

    AnimationState? Playing()
    {
        foreach (var state in states)
            if (state.Enabled) return state;
        return null;
    }

    static void StopState(AnimationState state)
    {
        state.Enabled = false;
        state.Time = 0f;
        state.SampledTime = 0f;
    }

    static void UpdateAll()
    {
        var list = enabledPlayers.Current;
        int count = list.Count;
        if (updating.Length < count) updating = new Animation[Math.Max(count, updating.Length * 2)];
        list.CopyTo(updating);
        float delta = Time.DeltaTime;
        for (int i = 0; i < count; i++)
        {
            var player = updating[i];
            updating[i] = null!;
            if (player.IsActiveAndEnabled) player.Evaluate(delta);
        }
    }
}

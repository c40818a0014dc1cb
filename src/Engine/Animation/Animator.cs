using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object and its descendants. Every frame, after Update and the
/// routines and before LateUpdate (so constraints and IK in LateUpdate see the pose), each enabled animator in the
/// order animators were enabled advances by the scaled frame time: state times move on, transitions are tested and
/// cross-fades progress, the layers' clips are blended and written to the scene (values nothing animates go back
/// to what they were when the animator bound), then state behaviours and clip events are called.
/// Enabling the animator starts every layer in its default state with the parameters at their defaults.
/// </summary>
public sealed partial class Animator : Component
{
    static readonly EnabledComponents<Animator> enabledAnimators = new();
    static readonly PerHostHook updateHook = new(FramePhase.AfterRoutines, UpdateAll);
    static Animator[] updating = [];

    AnimatorController? controller;

    [NonSerialized] AnimationBindings? bindings;
    [NonSerialized] AnimatorLayerPlayback[] layers = [];
    [NonSerialized] AnimationEventDispatcher? events;
    [NonSerialized] Dictionary<AnimatorState, StateMachineBehaviour[]>? behaviours;
    [NonSerialized] Dictionary<AnimatorState, int>? fullPathHashes;
    [NonSerialized] Dictionary<string, Transform>? bones;
    [NonSerialized] int boundVersion = -1;

    /// <summary>What the animator plays; assigning one binds it at once when the animator is enabled.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            boundVersion = -1;
            if (IsActiveAndEnabled) Rebind();
        }
    }

    /// <summary>
    /// When set, the position and rotation curves of the animated object itself move it by how much they change
    /// each frame, relative to the way it faces, instead of setting it.
    /// </summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Playback speed of every layer and cross-fade.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True once bound to a controller.</summary>
    public bool IsInitialized => bindings is not null;

    public int LayerCount => layers.Length;

    /// <summary>The stable hash animators use for parameter and state names.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // FNV-1a over the UTF-16 code units: the same name gives the same hash in every run.
        uint hash = 2166136261u;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return (int)hash;
    }

    /// <summary>
    /// Binds again: finds the animated objects anew, takes their current values as the defaults, and puts every
    /// layer back in its default state. Parameters keep their values.
    /// </summary>
    public void Rebind()
    {
        if (controller is null)
        {
            Unbind();
            return;
        }
        var keep = floats.Length == controller.Parameters.Count && boundVersion == controller.Version;
        Bind(resetParameters: !keep);
    }

    /// <summary>
    /// Advances by <paramref name="deltaTime"/> seconds and writes the pose now. The frame does this by itself;
    /// call it to pose an animator outside the frame (a preview, a disabled animator).
    /// </summary>
    public void Evaluate(float deltaTime)
    {
        if (controller is null) return;
        if (bindings is null || boundVersion != controller.Version) Bind(resetParameters: bindings is null);
        var pose = bindings!;
        pose.BeginFrame(fromDefaults: true, floats);
        float step = deltaTime * Speed;
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            AdvanceLayer(layer, step);
            RunCallbacks(layer);
            pose.BeginLayer();
            SampleLayer(layer, pose);
            pose.EndLayer(i == 0 ? 1f : layer.Weight);
        }
        pose.Apply(onlyAnimated: false, skipRoot: ApplyRootMotion, floats);
        if (ApplyRootMotion) MoveRoot(pose);
        for (int i = 0; i < layers.Length; i++) UpdateBehaviours(layers[i]);
        events!.Dispatch();
    }

    /// <summary>The transform named <paramref name="boneName"/> on this object or below it (nearest first), or null.</summary>
    public Transform? GetBoneTransform(string boneName)
    {
        bones ??= new Dictionary<string, Transform>(StringComparer.Ordinal);
        if (bones.TryGetValue(boneName, out var bone) && bone.IsAlive && bone.IsChildOf(Transform)) return bone;
        var found = Transform.FindDeep(boneName);
        if (found is null) bones.Remove(boneName);
        else bones[boneName] = found;
        return found;
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> on any state, made for this animator.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        if (behaviours is null) return null;
        foreach (var list in behaviours.Values)
            foreach (var behaviour in list)
                if (behaviour is T match) return match;
        return null;
    }

    protected internal override void OnEnable()
    {
        enabledAnimators.Add(this);
        updateHook.EnsureAdded();
        if (controller is not null) Bind(resetParameters: true);
    }

    protected internal override void OnDisable()
    {
        enabledAnimators.Remove(this);
        events?.Clear();
    }

    static void UpdateAll()
    {
        var list = enabledAnimators.Current;
        int count = list.Count;
        // A copy, so an event that enables or disables an animator does not shift the others.
        if (updating.Length < count) updating = new Animator[Math.Max(count, updating.Length * 2)];
        list.CopyTo(updating);
        float delta = Time.DeltaTime;
        for (int i = 0; i < count; i++)
        {
            var animator = updating[i];
            updating[i] = null!;
            if (animator.IsActiveAndEnabled) animator.Evaluate(delta);
        }
    }

    void Bind(bool resetParameters)
    {
        var source = controller!;
        if (resetParameters || floats.Length != source.Parameters.Count) ResetParameters(source);
        else IndexParameters(source);
        var pose = new AnimationBindings(Transform, FindFloatParameter);
        behaviours = new Dictionary<AnimatorState, StateMachineBehaviour[]>(ReferenceEqualityComparer.Instance);
        fullPathHashes = new Dictionary<AnimatorState, int>(ReferenceEqualityComparer.Instance);
        layers = new AnimatorLayerPlayback[source.Layers.Count];
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = source.Layers[i];
            layers[i] = new AnimatorLayerPlayback(layer, i);
            foreach (var state in layer.StateMachine.States)
            {
                fullPathHashes[state] = StringToHash(layer.Name + "." + state.Name);
                var factories = state.BehaviourFactories;
                var made = new StateMachineBehaviour[factories.Count];
                for (int b = 0; b < made.Length; b++) made[b] = factories[b]();
                behaviours[state] = made;
                BindMotion(pose, state.Motion);
            }
            var start = layer.StateMachine.DefaultState;
            if (start is not null) StartState(layers[i], start, 0f);
        }
        bindings = pose;
        events = new AnimationEventDispatcher(GameObject);
        bones?.Clear();
        boundVersion = source.Version;
    }

    void BindMotion(AnimationBindings pose, Motion? motion)
    {
        switch (motion)
        {
            case AnimationClip clip:
                pose.Bind(clip, floats);
                break;
            case BlendTree tree:
                foreach (var child in tree.Children) pose.Bind(child.Clip, floats);
                break;
        }
    }

    void Unbind()
    {
        bindings = null;
        layers = [];
        behaviours = null;
        fullPathHashes = null;
        events = null;
        boundVersion = -1;
        ClearParameters();
    }

    void MoveRoot(AnimationBindings pose)
    {
        var turn = pose.RootDeltaRotation;
        var move = pose.RootDeltaPosition;
        if (move.SqrMagnitude == 0f && turn == Quaternion.Identity) return;
        var transform = Transform;
        var facing = transform.LocalRotation;
        transform.LocalPosition += facing * move;
        transform.LocalRotation = Quaternion.Normalize(facing * turn);
    }
}

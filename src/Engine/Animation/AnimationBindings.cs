using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Animation;

/// <summary>
/// The values clips drive below one animated object, and their blending each frame: every channel starts from its
/// default (or its current value), each layer sums the weighted samples of its clips, and the layer then overrides
/// what lies below by its weight. A layer whose clips cover only part of a channel's weight keeps the rest from
/// below, so a fade from a clip that animates a bone to one that does not returns the bone to its default.
/// </summary>
internal sealed class AnimationBindings
{
    readonly Transform root;
    readonly Func<string, int> findFloatParameter;
    readonly List<AnimationChannel> channels = new();
    readonly Dictionary<AnimationClip, ClipBinding> clips = new(ReferenceEqualityComparer.Instance);

    /// <param name="findFloatParameter">The index of a float parameter by name, or -1.</param>
    public AnimationBindings(Transform root, Func<string, int> findFloatParameter)
    {
        this.root = root;
        this.findFloatParameter = findFloatParameter;
    }

    public IReadOnlyList<AnimationChannel> Channels => channels;

    /// <summary>Root motion gathered by <see cref="SampleRootMotion"/> since the last <see cref="BeginFrame"/>, in the root's own frame.</summary>
    public Vector3 RootDeltaPosition { get; private set; }

    public Quaternion RootDeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The channels a clip drives, bound (and defaults taken) the first time and again after the clip changed.</summary>
    public ClipBinding Bind(AnimationClip clip, float[] parameters)
    {
        if (clips.TryGetValue(clip, out var bound) && bound.Version == clip.Version) return bound;
        var transformCurves = clip.TransformCurves;
        var transformChannels = new int[transformCurves.Count];
        for (int i = 0; i < transformCurves.Count; i++)
        {
            var curve = transformCurves[i];
            var kind = curve.Property switch
            {
                TransformProperty.LocalPosition => AnimationChannelKind.Position,
                TransformProperty.LocalScale => AnimationChannelKind.Scale,
                _ => AnimationChannelKind.Rotation,
            };
            transformChannels[i] = FindOrAdd(kind, curve.Path, string.Empty, parameters);
        }
        var floatCurves = clip.FloatCurves;
        var floatChannels = new int[floatCurves.Count];
        for (int i = 0; i < floatCurves.Count; i++)
        {
            var curve = floatCurves[i];
            var kind = curve.Target switch
            {
                FloatCurveTarget.BlendShapeWeight => AnimationChannelKind.BlendShape,
                FloatCurveTarget.MaterialFloat => AnimationChannelKind.MaterialFloat,
                _ => AnimationChannelKind.Parameter,
            };
            floatChannels[i] = FindOrAdd(kind, curve.Path, curve.Name, parameters);
        }
        bound = new ClipBinding(clip.Version, transformChannels, floatChannels);
        clips[clip] = bound;
        return bound;
    }

    /// <summary>
    /// Starts a frame. With <paramref name="fromDefaults"/> every channel starts at its default, so what nothing
    /// animates returns there; without, at its target's current value.
    /// </summary>
    public void BeginFrame(bool fromDefaults, float[] parameters)
    {
        for (int i = 0; i < channels.Count; i++)
        {
            var channel = channels[i];
            channel.FrameWeight = 0f;
            if (!channel.IsTargetAlive) continue;
            channel.Value = fromDefaults ? channel.Default : channel.Read(parameters);
        }
        RootDeltaPosition = Vector3.Zero;
        RootDeltaRotation = Quaternion.Identity;
    }

    public void BeginLayer()
    {
        for (int i = 0; i < channels.Count; i++)
        {
            channels[i].LayerSum = Vector4.Zero;
            channels[i].LayerWeight = 0f;
        }
    }

    /// <summary>Adds the clip's pose at <paramref name="seconds"/> (the clip's own time, 0..length) with <paramref name="weight"/>.</summary>
    public void Sample(AnimationClip clip, float seconds, float weight, float[] parameters)
    {
        if (weight <= 0f) return;
        var binding = Bind(clip, parameters);
        var transformCurves = clip.TransformCurves;
        for (int i = 0; i < transformCurves.Count; i++)
        {
            int index = binding.TransformChannels[i];
            if (index < 0) continue;
            var channel = channels[index];
            var value = Evaluate(transformCurves[i], channel, seconds);
            // Quaternions q and -q are the same turn: keep each sample on the side of what it is blended with.
            if (channel.IsRotation && Vector4.Dot(value, channel.LayerWeight > 0f ? channel.LayerSum : channel.Value) < 0f) value = -value;
            channel.LayerSum += value * weight;
            channel.LayerWeight += weight;
        }
        var floatCurves = clip.FloatCurves;
        for (int i = 0; i < floatCurves.Count; i++)
        {
            int index = binding.FloatChannels[i];
            if (index < 0) continue;
            var channel = channels[index];
            channel.LayerSum.X += floatCurves[i].Curve.Evaluate(seconds) * weight;
            channel.LayerWeight += weight;
        }
    }

    /// <summary>Lays the layer's blend over what lies below it, by <paramref name="layerWeight"/>.</summary>
    public void EndLayer(float layerWeight)
    {
        if (layerWeight <= 0f) return;
        for (int i = 0; i < channels.Count; i++)
        {
            var channel = channels[i];
            float weight = channel.LayerWeight;
            if (weight <= 0f) continue;
            var below = channel.Value;
            var full = weight >= 1f ? channel.LayerSum / weight : channel.LayerSum + below * (1f - weight);
            if (channel.IsRotation && Vector4.Dot(full, below) < 0f) full = -full;
            channel.Value = Vector4.LerpUnclamped(below, full, Mathf.Clamp01(layerWeight));
            channel.FrameWeight = MathF.Max(channel.FrameWeight, weight * layerWeight);
        }
    }

    /// <summary>
    /// Writes the frame's values to the scene: every channel, or only the ones some clip drove this frame. Root
    /// position and rotation are left to root motion when <paramref name="skipRoot"/>.
    /// </summary>
    public void Apply(bool onlyAnimated, bool skipRoot, float[] parameters)
    {
        for (int i = 0; i < channels.Count; i++)
        {
            var channel = channels[i];
            if (onlyAnimated && channel.FrameWeight <= 0f) continue;
            if (skipRoot && channel.IsRoot) continue;
            if (!channel.IsTargetAlive) continue;
            channel.Write(channel.Value, parameters);
        }
    }

    /// <summary>
    /// Adds how far a clip moves the root between two unwrapped playback times (seconds), loops counted, with
    /// <paramref name="weight"/>, for root motion.
    /// </summary>
    public void SampleRootMotion(AnimationClip clip, float fromSeconds, float toSeconds, float weight, float[] parameters)
    {
        if (weight <= 0f) return;
        var binding = Bind(clip, parameters);
        TransformCurve? position = null, rotation = null;
        AnimationChannel? positionChannel = null, rotationChannel = null;
        var curves = clip.TransformCurves;
        for (int i = 0; i < curves.Count; i++)
        {
            int index = binding.TransformChannels[i];
            if (index < 0 || !channels[index].IsRoot) continue;
            if (channels[index].Kind == AnimationChannelKind.Position)
            {
                position = curves[i];
                positionChannel = channels[index];
            }
            else
            {
                rotation = curves[i];
                rotationChannel = channels[index];
            }
        }
        if (position is null && rotation is null) return;

        var move = Vector3.Zero;
        var turn = Quaternion.Identity;
        bool backwards = toSeconds < fromSeconds;
        float from = backwards ? toSeconds : fromSeconds, to = backwards ? fromSeconds : toSeconds;
        float length = clip.Length;
        if (clip.WrapMode != WrapMode.Loop || length <= 0f)
        {
            AddPiece(position, positionChannel, rotation, rotationChannel, clip.LocalTime(from), clip.LocalTime(to), ref move, ref turn);
        }
        else
        {
            // Pass by pass: the rest of the first, any whole ones, the start of the last.
            float pass = MathF.Floor(from / length), lastPass = MathF.Floor(to / length);
            float start = from - pass * length;
            for (; pass < lastPass; pass++)
            {
                AddPiece(position, positionChannel, rotation, rotationChannel, start, length, ref move, ref turn);
                start = 0f;
            }
            AddPiece(position, positionChannel, rotation, rotationChannel, start, to - lastPass * length, ref move, ref turn);
        }
        if (backwards)
        {
            // The same stretch walked the other way: undo the turn, then the move as seen from the far end.
            turn = Quaternion.Inverse(turn);
            move = -(turn * move);
        }
        RootDeltaPosition += move * weight;
        RootDeltaRotation = Quaternion.Normalize(Quaternion.SlerpUnclamped(Quaternion.Identity, turn, weight) * RootDeltaRotation);
    }

    /// <summary>Adds the root's move and turn from clip time <paramref name="from"/> to <paramref name="to"/>, after what was added before.</summary>
    void AddPiece(TransformCurve? position, AnimationChannel? positionChannel, TransformCurve? rotation, AnimationChannel? rotationChannel,
        float from, float to, ref Vector3 move, ref Quaternion turn)
    {
        var startTurn = rotation is null ? Quaternion.Identity : ToQuaternion(Evaluate(rotation, rotationChannel!, from));
        var endTurn = rotation is null ? Quaternion.Identity : ToQuaternion(Evaluate(rotation, rotationChannel!, to));
        if (position is not null)
        {
            Vector3 step = (Vector3)Evaluate(position, positionChannel!, to) - (Vector3)Evaluate(position, positionChannel!, from);
            // In the frame the root faced at the start of the piece.
            move += turn * (Quaternion.Inverse(startTurn) * step);
        }
        turn = Quaternion.Normalize(turn * (Quaternion.Inverse(startTurn) * endTurn));
    }

    int FindOrAdd(AnimationChannelKind kind, string path, string name, float[] parameters)
    {
        for (int i = 0; i < channels.Count; i++)
            if (channels[i].Kind == kind && channels[i].Path == path && channels[i].Name == name) return i;
        var channel = new AnimationChannel(kind, path, name);
        if (!Resolve(channel)) return -1;
        channel.Default = channel.Read(parameters);
        channel.Value = channel.Default;
        if (channel.IsRotation) channel.DefaultEuler = channel.Transform!.LocalEulerAngles;
        channels.Add(channel);
        return channels.Count - 1;
    }

    bool Resolve(AnimationChannel channel)
    {
        if (channel.Kind == AnimationChannelKind.Parameter)
        {
            channel.Index = findFloatParameter(channel.Name);
            return channel.Index >= 0;
        }
        var target = channel.Path.Length == 0 ? root : root.Find(channel.Path);
        if (target is null) return false;
        switch (channel.Kind)
        {
            case AnimationChannelKind.BlendShape:
                channel.SkinnedRenderer = target.GetComponent<SkinnedMeshRenderer>();
                channel.Index = channel.SkinnedRenderer?.SharedMesh?.GetBlendShapeIndex(channel.Name) ?? -1;
                return channel.Index >= 0;
            case AnimationChannelKind.MaterialFloat:
                channel.Renderer = target.GetComponent<Renderer>();
                return channel.Renderer is not null;
            default:
                channel.Transform = target;
                return true;
        }
    }

    static Vector4 Evaluate(TransformCurve curve, AnimationChannel channel, float seconds)
    {
        var components = curve.Components;
        var fallback = channel.Default;
        switch (curve.Property)
        {
            case TransformProperty.LocalEulerAngles:
            {
                var euler = channel.DefaultEuler;
                var q = Quaternion.Euler(
                    components[0]?.Evaluate(seconds) ?? euler.X,
                    components[1]?.Evaluate(seconds) ?? euler.Y,
                    components[2]?.Evaluate(seconds) ?? euler.Z);
                return new Vector4(q.X, q.Y, q.Z, q.W);
            }
            case TransformProperty.LocalRotation:
            {
                var q = Quaternion.Normalize(new Quaternion(
                    components[0]?.Evaluate(seconds) ?? fallback.X,
                    components[1]?.Evaluate(seconds) ?? fallback.Y,
                    components[2]?.Evaluate(seconds) ?? fallback.Z,
                    components[3]?.Evaluate(seconds) ?? fallback.W));
                return new Vector4(q.X, q.Y, q.Z, q.W);
            }
            default:
                return new Vector4(
                    components[0]?.Evaluate(seconds) ?? fallback.X,
                    components[1]?.Evaluate(seconds) ?? fallback.Y,
                    components[2]?.Evaluate(seconds) ?? fallback.Z,
                    0f);
        }
    }

    static Quaternion ToQuaternion(Vector4 value) => Quaternion.Normalize(new Quaternion(value.X, value.Y, value.Z, value.W));
}

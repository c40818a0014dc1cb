namespace Sizzle.Engine.Animation;

/// <summary>
/// Keyframed curves over time, made in code: local position, rotation (quaternion or Euler) and scale of the
/// animated object's descendants by path, blend-shape weights and material floats of renderers by path, and float
/// parameters of the animator that plays it; plus events that call methods by name at set times. Setting curves for
/// a path and property that already has some replaces them.
/// </summary>
public sealed class AnimationClip : Motion
{
    readonly List<TransformCurve> transformCurves = new();
    readonly List<FloatCurve> floatCurves = new();
    readonly List<AnimationEvent> events = new();
    float? length;

    public AnimationClip(string name = "Clip") : base(name)
    {
    }

    /// <summary>How playback past the end goes on: Loop and PingPong repeat, Clamp and ClampForever hold the last pose.</summary>
    public WrapMode WrapMode { get; set; }

    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>Seconds; unless set, the time of the latest key or event.</summary>
    public float Length
    {
        get => length ?? KeyedLength();
        set => length = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a clip cannot be shorter than 0 s");
    }

    public IReadOnlyList<TransformCurve> TransformCurves => transformCurves;

    public IReadOnlyList<FloatCurve> FloatCurves => floatCurves;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Bumped when curves are added or replaced, so animators bind again.</summary>
    internal int Version { get; private set; }

    public void SetLocalPosition(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z) =>
        SetTransformCurves(path, TransformProperty.LocalPosition, [x, y, z]);

    public void SetLocalRotation(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z, AnimationCurve? w) =>
        SetTransformCurves(path, TransformProperty.LocalRotation, [x, y, z, w]);

    /// <summary>Euler angles in degrees; a clip animates a transform's rotation either this way or by quaternion, not both.</summary>
    public void SetLocalEulerAngles(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z) =>
        SetTransformCurves(path, TransformProperty.LocalEulerAngles, [x, y, z]);

    public void SetLocalScale(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z) =>
        SetTransformCurves(path, TransformProperty.LocalScale, [x, y, z]);

    public void SetBlendShapeWeight(string rendererPath, string shapeName, AnimationCurve curve) =>
        SetFloatCurve(rendererPath, FloatCurveTarget.BlendShapeWeight, shapeName, curve);

    public void SetMaterialFloat(string rendererPath, string propertyName, AnimationCurve curve) =>
        SetFloatCurve(rendererPath, FloatCurveTarget.MaterialFloat, propertyName, curve);

    /// <summary>Drives the animator's float parameter of that name while the clip plays.</summary>
    public void SetParameter(string parameterName, AnimationCurve curve) =>
        SetFloatCurve(string.Empty, FloatCurveTarget.AnimatorParameter, parameterName, curve);

    /// <summary>Adds an event, keeping the list in time order (events at the same time keep the order they were added in).</summary>
    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        int index = events.Count;
        while (index > 0 && events[index - 1].Time > animationEvent.Time) index--;
        events.Insert(index, animationEvent);
    }

    /// <summary>Adds an event calling <paramref name="functionName"/> at <paramref name="time"/> seconds.</summary>
    public AnimationEvent AddEvent(float time, string functionName)
    {
        var added = new AnimationEvent(time, functionName);
        AddEvent(added);
        return added;
    }

    public void ClearCurves()
    {
        transformCurves.Clear();
        floatCurves.Clear();
        Version++;
    }

    /// <summary>The time in the clip's own 0..<see cref="Length"/> that playback reaches after <paramref name="seconds"/>.</summary>
    public float LocalTime(float seconds)
    {
        float span = Length;
        if (span <= 0f) return 0f;
        return WrapMode switch
        {
            WrapMode.Loop => Mathf.Repeat(seconds, span),
            WrapMode.PingPong => Mathf.PingPong(seconds, span),
            _ => Mathf.Clamp(seconds, 0f, span),
        };
    }

    void SetTransformCurves(string path, TransformProperty property, AnimationCurve?[] components)
    {
        ArgumentNullException.ThrowIfNull(path);
        bool rotation = property is TransformProperty.LocalRotation or TransformProperty.LocalEulerAngles;
        transformCurves.RemoveAll(c => c.Path == path && (c.Property == property || (rotation && c.Property is TransformProperty.LocalRotation or TransformProperty.LocalEulerAngles)));
        transformCurves.Add(new TransformCurve(path, property, components));
        Version++;
    }

    void SetFloatCurve(string path, FloatCurveTarget target, string name, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(curve);
        floatCurves.RemoveAll(c => c.Path == path && c.Target == target && c.Name == name);
        floatCurves.Add(new FloatCurve(path, target, name, curve));
        Version++;
    }

    float KeyedLength()
    {
        float latest = 0f;
        foreach (var curve in transformCurves)
            foreach (var component in curve.Components)
                if (component is { Length: > 0 }) latest = MathF.Max(latest, component[component.Length - 1].Time);
        foreach (var curve in floatCurves)
            if (curve.Curve.Length > 0) latest = MathF.Max(latest, curve.Curve[curve.Curve.Length - 1].Time);
        foreach (var animationEvent in events) latest = MathF.Max(latest, animationEvent.Time);
        return latest;
    }
}

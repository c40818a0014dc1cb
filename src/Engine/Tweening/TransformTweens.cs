namespace Sizzle.Engine;

/// <summary>
/// Tweens of a transform's pose. The transform is the target, so <see cref="Tweens.Kill"/> on it stops them, and
/// destroying its object stops them quietly. Start values are read when a tween begins (after any delay).
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween<Vector3> MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tween.Create(Vector3Math.Instance, transform, static t => t.Position, static (t, v) => t.Position = v, position, duration, transform);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tween<Vector3> MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tween.Create(Vector3Math.Instance, transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, localPosition, duration, transform);

    /// <summary>
    /// Moves by <paramref name="offset"/> from wherever it is when the tween begins: along the world axes, or with
    /// <see cref="Space.Self"/> along its own axes as they point at that moment.
    /// </summary>
    public static Tween<Vector3> MoveBy(this Transform transform, Vector3 offset, float duration, Space space = Space.World) =>
        Tween.Create(Vector3Math.Instance, transform, static t => t.Position, static (t, v) => t.Position = v, offset, duration, transform,
            space == Space.Self ? AlongOwnAxes : AlongWorldAxes);

    /// <summary>Moves along world x only.</summary>
    public static Tween<float> MoveXTo(this Transform transform, float x, float duration) =>
        Axis(transform, x, duration, static t => t.Position.X, static (t, v) => t.Position = With(t.Position, 0, v));

    /// <summary>Moves along world y only.</summary>
    public static Tween<float> MoveYTo(this Transform transform, float y, float duration) =>
        Axis(transform, y, duration, static t => t.Position.Y, static (t, v) => t.Position = With(t.Position, 1, v));

    /// <summary>Moves along world z only.</summary>
    public static Tween<float> MoveZTo(this Transform transform, float z, float duration) =>
        Axis(transform, z, duration, static t => t.Position.Z, static (t, v) => t.Position = With(t.Position, 2, v));

    /// <summary>Moves along the parent's x only.</summary>
    public static Tween<float> MoveLocalXTo(this Transform transform, float x, float duration) =>
        Axis(transform, x, duration, static t => t.LocalPosition.X, static (t, v) => t.LocalPosition = With(t.LocalPosition, 0, v));

    /// <summary>Moves along the parent's y only.</summary>
    public static Tween<float> MoveLocalYTo(this Transform transform, float y, float duration) =>
        Axis(transform, y, duration, static t => t.LocalPosition.Y, static (t, v) => t.LocalPosition = With(t.LocalPosition, 1, v));

    /// <summary>Moves along the parent's z only.</summary>
    public static Tween<float> MoveLocalZTo(this Transform transform, float z, float duration) =>
        Axis(transform, z, duration, static t => t.LocalPosition.Z, static (t, v) => t.LocalPosition = With(t.LocalPosition, 2, v));

    /// <summary>Turns to a world rotation the shortest way.</summary>
    public static Tween<Quaternion> RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        Tween.Create(QuaternionMath.Instance, transform, static t => t.Rotation, static (t, v) => t.Rotation = v, rotation, duration, transform);

    /// <summary>Turns to a rotation in the parent's space the shortest way.</summary>
    public static Tween<Quaternion> RotateLocalTo(this Transform transform, Quaternion localRotation, float duration) =>
        Tween.Create(QuaternionMath.Instance, transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, localRotation, duration, transform);

    /// <summary>
    /// Turns to world Euler angles: the shortest way, or with <see cref="RotationPath.EulerAngles"/> angle by angle
    /// from the angles it reads (0..360) when the tween begins, so 0 to (0, 360, 0) is a full turn.
    /// </summary>
    public static Tween<Vector3> RotateTo(this Transform transform, Vector3 eulerAngles, float duration, RotationPath path = RotationPath.Shortest) =>
        Tween.Create(PathMath(path), transform, static t => t.EulerAngles, static (t, v) => t.EulerAngles = v, eulerAngles, duration, transform);

    /// <summary>As <see cref="RotateTo(Transform, Vector3, float, RotationPath)"/>, in the parent's space.</summary>
    public static Tween<Vector3> RotateLocalTo(this Transform transform, Vector3 localEulerAngles, float duration, RotationPath path = RotationPath.Shortest) =>
        Tween.Create(PathMath(path), transform, static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v, localEulerAngles, duration, transform);

    /// <summary>Scales to a local scale.</summary>
    public static Tween<Vector3> ScaleTo(this Transform transform, Vector3 localScale, float duration) =>
        Tween.Create(Vector3Math.Instance, transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, localScale, duration, transform);

    /// <summary>Scales to the same local scale on every axis.</summary>
    public static Tween<Vector3> ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale, scale, scale), duration);

    static readonly Func<Transform, Vector3, Vector3, Vector3> AlongWorldAxes = static (_, start, offset) => start + offset;
    static readonly Func<Transform, Vector3, Vector3, Vector3> AlongOwnAxes = static (t, start, offset) => start + t.Rotation * offset;

    static ValueMath<Vector3> PathMath(RotationPath path) => path == RotationPath.EulerAngles ? Vector3Math.Instance : ShortestEulerMath.Instance;

    static Tween<float> Axis(Transform transform, float end, float duration, Func<Transform, float> getter, Action<Transform, float> setter) =>
        Tween.Create(FloatMath.Instance, transform, getter, setter, end, duration, transform);

    static Vector3 With(Vector3 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }
}

namespace Sizzle.Engine;

/// <summary>
/// The arithmetic a value tween needs of its value type: an unclamped blend (eases overshoot, incremental loops go
/// past 1) and the sum that makes an end value relative to the start.
/// </summary>
internal abstract class ValueMath<T>
{
    public abstract T Lerp(T from, T to, float t);

    public abstract T Add(T start, T change);
}

internal sealed class FloatMath : ValueMath<float>
{
    public static readonly FloatMath Instance = new();
    public override float Lerp(float from, float to, float t) => from + (to - from) * t;
    public override float Add(float start, float change) => start + change;
}

internal sealed class Vector2Math : ValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();
    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.LerpUnclamped(from, to, t);
    public override Vector2 Add(Vector2 start, Vector2 change) => start + change;
}

internal sealed class Vector3Math : ValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();
    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.LerpUnclamped(from, to, t);
    public override Vector3 Add(Vector3 start, Vector3 change) => start + change;
}

internal sealed class Vector4Math : ValueMath<Vector4>
{
    public static readonly Vector4Math Instance = new();
    public override Vector4 Lerp(Vector4 from, Vector4 to, float t) => Vector4.LerpUnclamped(from, to, t);
    public override Vector4 Add(Vector4 start, Vector4 change) => start + change;
}

internal sealed class ColorMath : ValueMath<Color>
{
    public static readonly ColorMath Instance = new();
    public override Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
    public override Color Add(Color start, Color change) => start + change;
}

/// <summary>Rotations the short way round; a relative change turns about the start's own axes (start * change).</summary>
internal sealed class QuaternionMath : ValueMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();
    public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.SlerpUnclamped(from, to, t);
    public override Quaternion Add(Quaternion start, Quaternion change) => start * change;
}

/// <summary>Euler angles blended as orientations, the short way round, so 350 to 10 degrees turns 20 degrees.</summary>
internal sealed class ShortestEulerMath : ValueMath<Vector3>
{
    public static readonly ShortestEulerMath Instance = new();

    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) =>
        Quaternion.SlerpUnclamped(Quaternion.Euler(from), Quaternion.Euler(to), t).EulerAngles;

    public override Vector3 Add(Vector3 start, Vector3 change) => start + change;
}

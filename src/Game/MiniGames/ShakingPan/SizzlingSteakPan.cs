using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// The pan of the shake-the-pan dish: under the finger it turns toward the commanded tilt within its clamp range,
/// its position following the tilt (lifted when tipped back, lowered and pushed forward when tipped toward the
/// player); let go, it springs back to level along its curve.
/// </summary>
public class SizzlingSteakPan : Component
{
    /// <summary>The pan's bowl, for whoever lays out its corner of the kitchen; no rule reads it.</summary>
    public readonly record struct BoundingSphere(float radius, Transform? centerPoint);

    public BoundingSphere m_BoundingSphere;
    /// <summary>Degrees per second of tilt per unit of drag command.</summary>
    public FloatVariable? rotationSpeed;
    /// <summary>Spring-back progress per second (the curve's time runs from 0 to 1 at this rate).</summary>
    public FloatVariable? springRotationSpeedMultiplier;
    /// <summary>Minimum and maximum world Euler angle per axis, in degrees between -180 and 180.</summary>
    public RangeVector3Variable? eulerAnglesClampRange;
    /// <summary>Maps spring time (0..1) to the blend from the release orientation to level.</summary>
    public AnimationCurve springRotationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public bool isControlling;
    public float rotationSpringTime = 1f;
    public Vector3 originLocalPosition;
    public Vector3 currentVelocity;
    public Quaternion orientationWhenReleaseControl = new(0f, 0f, 0f, 0f);

    public BoundingSphere boundingSphere => m_BoundingSphere;

    protected override void Start() => originLocalPosition = Transform.LocalPosition;

    public void BeginControl() => isControlling = true;

    public void ReleaseControl()
    {
        isControlling = false;
        rotationSpringTime = 0f;
        orientationWhenReleaseControl = Transform.Rotation;
    }

    /// <summary>One frame of tilt toward the command, each axis held inside the clamp range.</summary>
    public void MoveRotation(Vector3 deltaEulerAngles)
    {
        if (deltaEulerAngles.Magnitude <= 0f) return;
        var current = Positive(Transform.EulerAngles);
        var offset = new Vector3(current.X > 180f ? 360f : 0f, current.Y > 180f ? 360f : 0f, current.Z > 180f ? 360f : 0f);
        var (min, max) = ClampRange();
        float speed = rotationSpeed?.Value ?? 0f;
        var target = offset + ClampEulerAngles(min, max, current - offset + deltaEulerAngles * (speed * Time.DeltaTime));
        var next = Vector3.SmoothDamp(current, target, ref currentVelocity, 0.02f, float.PositiveInfinity, Time.DeltaTime);
        Transform.Rotation = Quaternion.Euler(next);
        FollowTilt();
    }

    /// <summary>For x and for z, the signed world angle's place inside the clamp range, 0..1; 0 on an axis of no range.</summary>
    public Vector3 CalculateInverseLerpEulerAngles()
    {
        var angles = Transform.EulerAngles;
        var (min, max) = ClampRange();
        return new Vector3(Fraction(Signed(angles.X), min.X, max.X), 0f, Fraction(Signed(angles.Z), min.Z, max.Z));
    }

    public static Vector3 ClampEulerAngles(Vector3 min, Vector3 max, Vector3 value) =>
        new(Mathf.Clamp(value.X, min.X, max.X), Mathf.Clamp(value.Y, min.Y, max.Y), Mathf.Clamp(value.Z, min.Z, max.Z));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    protected override void Update()
    {
        if (isControlling) return;
        rotationSpringTime = Mathf.Clamp01(rotationSpringTime + Time.DeltaTime * (springRotationSpeedMultiplier?.Value ?? 1f));
        // Before the first release the blend starts from nothing at its end, so the pan rests level.
        Transform.Rotation = Quaternion.Normalize(Quaternion.LerpUnclamped(orientationWhenReleaseControl, Quaternion.Identity, springRotationCurve.Evaluate(rotationSpringTime)));
        FollowTilt();
    }

    void FollowTilt()
    {
        float u = 2f * (CalculateInverseLerpEulerAngles().X - 0.5f);
        Transform.LocalPosition = originLocalPosition + new Vector3(0f, -u / 2f, Mathf.Clamp01(u));
    }

    (Vector3 Min, Vector3 Max) ClampRange() =>
        eulerAnglesClampRange is { } range ? (range.minValue, range.maxValue) : (Vector3.Zero, Vector3.Zero);

    static float Fraction(float angle, float min, float max) => min == max ? 0f : Mathf.Clamp01((angle - min) / (max - min));

    static float Signed(float angle) => angle > 180f ? angle - 360f : angle;

    static Vector3 Positive(Vector3 angles) => new(Positive(angles.X), Positive(angles.Y), Positive(angles.Z));

    static float Positive(float angle) => (angle % 360f + 360f) % 360f;
}

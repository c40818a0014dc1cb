namespace Sizzle.Game.Core.Anchoring;

/// <summary>
/// Moves its object toward position, rotation and scale targets a little every frame, so dock slots slide to their
/// places instead of jumping. Each frame covers the fraction frame time / <see cref="delayTime"/> of what remains, with
/// a small minimum step so the approach ends. A local target follows the parent; a world target holds its place.
/// </summary>
public partial class LazyTransform : Component
{
    const float MinimumStep = 0.001f;
    const float MinimumDegrees = 10f;
    const float ArrivedSqrDistance = 1e-10f;
    const float SameRotationDot = 0.999999f;

    public Vector3 lPosition;
    public Quaternion lRotation;
    public Vector3 lScale;
    public Vector3 wPosition;
    public Quaternion wRotation;
    public Vector3 wScale;
    public bool keepWPositionTarget = true;
    public bool keepWRotationTarget = true;
    public bool keepWScaleTarget = true;
    public bool positionDirty;
    public bool rotationDirty;
    public bool scaleDirty;
    public float delayTime = 0.5f;
    public UpdateMode updateMode = UpdateMode.Lazy;

    /// <summary>The local position target (not the object's current one).</summary>
    public Vector3 LocalPosition
    {
        get => lPosition;
        set
        {
            lPosition = value;
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.LocalPosition = value;
                return;
            }
            keepWPositionTarget = false;
            positionDirty = true;
            wPosition = Transform.Parent is { } parent ? parent.TransformPoint(value) : value;
        }
    }

    /// <summary>The world position target.</summary>
    public Vector3 Position
    {
        get => wPosition;
        set
        {
            wPosition = value;
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.Position = value;
                return;
            }
            keepWPositionTarget = true;
            positionDirty = true;
            lPosition = Transform.Parent is { } parent ? parent.InverseTransformPoint(value) : value;
        }
    }

    /// <summary>The local rotation target.</summary>
    public Quaternion LocalRotation
    {
        get => lRotation;
        set
        {
            lRotation = value;
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.LocalRotation = value;
                return;
            }
            keepWRotationTarget = false;
            rotationDirty = true;
            var parent = Transform.Parent;
            wRotation = parent is null
                ? value
                : Quaternion.LookRotation(parent.TransformDirection(value * Vector3.Forward), parent.TransformDirection(value * Vector3.Up));
        }
    }

    /// <summary>The world rotation target.</summary>
    public Quaternion Rotation
    {
        get => wRotation;
        set
        {
            wRotation = value;
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.Rotation = value;
                return;
            }
            keepWRotationTarget = true;
            rotationDirty = true;
            var parent = Transform.Parent;
            lRotation = parent is null
                ? value
                : Quaternion.LookRotation(parent.InverseTransformDirection(value * Vector3.Forward), parent.InverseTransformDirection(value * Vector3.Up));
        }
    }

    /// <summary>The local scale target.</summary>
    public Vector3 LocalScale
    {
        get => lScale;
        set
        {
            lScale = value;
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.LocalScale = value;
                return;
            }
            keepWScaleTarget = false;
            scaleDirty = true;
        }
    }

    /// <summary>The world scale target, held as a local scale under the parent's current transform.</summary>
    public Vector3 Scale
    {
        get => wScale;
        set
        {
            wScale = value;
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.LocalScale = World2LocalScale(value);
                return;
            }
            lScale = World2LocalScale(value);
            keepWScaleTarget = true;
            scaleDirty = true;
        }
    }

    /// <summary>The local scale that gives the object the world scale <paramref name="worldScale"/> along its own axes.</summary>
    public Vector3 World2LocalScale(Vector3 worldScale)
    {
        var transform = Transform;
        if (transform.Parent is not { } parent) return worldScale;
        return new Vector3(
            parent.InverseTransformVector(transform.Right * worldScale.X).Magnitude,
            parent.InverseTransformVector(transform.Up * worldScale.Y).Magnitude,
            parent.InverseTransformVector(transform.Forward * worldScale.Z).Magnitude);
    }

    // Scaled frame time on purpose: the slots stand still while the game is paused (an ad covering it), as the rest
    // of the animated interface does. The minimum step only applies to frames that move, so nothing creeps at time
    // scale 0.
    protected override void LateUpdate()
    {
        float deltaTime = Time.DeltaTime;
        if (deltaTime <= 0f) return;
        var transform = Transform;
        if (positionDirty)
        {
            var current = keepWPositionTarget ? transform.Position : transform.LocalPosition;
            var target = keepWPositionTarget ? wPosition : lPosition;
            var next = Vector3.MoveTowards(current, target, Step(deltaTime, (target - current).Magnitude, MinimumStep));
            if (keepWPositionTarget) transform.Position = next;
            else transform.LocalPosition = next;
            if ((next - target).SqrMagnitude <= ArrivedSqrDistance) positionDirty = false;
        }
        if (rotationDirty)
        {
            var current = keepWRotationTarget ? transform.Rotation : transform.LocalRotation;
            var target = keepWRotationTarget ? wRotation : lRotation;
            var next = Quaternion.RotateTowards(current, target, Step(deltaTime, Quaternion.Angle(current, target), MinimumDegrees));
            if (keepWRotationTarget) transform.Rotation = next;
            else transform.LocalRotation = next;
            // q and -q are one rotation; a signed test would keep a target given with the other sign pending forever.
            if (MathF.Abs(Quaternion.Dot(next, target)) > SameRotationDot) rotationDirty = false;
        }
        if (scaleDirty)
        {
            var current = transform.LocalScale;
            var target = keepWScaleTarget ? World2LocalScale(wScale) : lScale;
            var next = Vector3.MoveTowards(current, target, Step(deltaTime, (target - current).Magnitude, MinimumStep));
            transform.LocalScale = next;
            if ((next - target).SqrMagnitude <= ArrivedSqrDistance) scaleDirty = false;
        }
    }

    // A delay of 0 means "arrive now" rather than a step of 0 / 0.
    float Step(float deltaTime, float remaining, float minimum) =>
        delayTime > 0f ? MathF.Max(deltaTime * remaining / delayTime, minimum) : float.PositiveInfinity;
}

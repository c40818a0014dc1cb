namespace Sizzle.Engine.Animation;

/// <summary>
/// Turns its object so that its <see cref="AimVector"/> points at the weighted mean of its sources, with its
/// <see cref="UpVector"/> as near the world up as that allows, then by <see cref="RotationOffset"/>, on the chosen
/// axes. Axes left free keep <see cref="RotationAtRest"/>, the local rotation when the constraint was added.
/// </summary>
public sealed class AimConstraint : TransformConstraint
{
    /// <summary>The object's own axis that points at the target.</summary>
    public Vector3 AimVector { get; set; } = Vector3.Forward;

    /// <summary>The object's own axis kept toward the world up.</summary>
    public Vector3 UpVector { get; set; } = Vector3.Up;

    public WorldUpType WorldUpType { get; set; } = WorldUpType.SceneUp;

    public Vector3 WorldUpVector { get; set; } = Vector3.Up;

    public Transform? WorldUpObject { get; set; }

    /// <summary>Euler angles applied in the object's space after aiming.</summary>
    public Vector3 RotationOffset { get; set; }

    public Vector3 RotationAtRest { get; set; }

    public Axis RotationAxis { get; set; } = Axis.All;

    protected internal override void Awake() => RotationAtRest = Transform.LocalEulerAngles;

    protected override void Apply()
    {
        if (!TryAim(out var aimed)) return;
        Transform.LocalRotation = PickAxes(Quaternion.Euler(RotationAtRest), ToParentSpace(aimed * Quaternion.Euler(RotationOffset)), RotationAxis, Weight);
    }

    protected override void Follow()
    {
        var transform = Transform;
        RotationAtRest = transform.LocalEulerAngles;
        if (TryAim(out var aimed)) RotationOffset = (Quaternion.Inverse(aimed) * transform.Rotation).EulerAngles;
    }

    /// <summary>The world rotation that aims, before the offset.</summary>
    bool TryAim(out Quaternion aimed)
    {
        aimed = Quaternion.Identity;
        float total = TotalWeight();
        if (total <= 0f) return false;
        var target = Vector3.Zero;
        for (int i = 0; i < SourceCount; i++)
            if (IsLive(i)) target += SourceTransformAt(i).Position * (SourceWeightAt(i) / total);
        var direction = target - Transform.Position;
        if (direction.SqrMagnitude < 1e-12f) return false;
        if (WorldUpType == WorldUpType.None)
        {
            var rest = ToWorld(Quaternion.Euler(RotationAtRest));
            aimed = Quaternion.FromToRotation(rest * AimVector, direction) * rest;
            return true;
        }
        var up = WorldUpType switch
        {
            WorldUpType.ObjectUp when WorldUpObject is { IsAlive: true } upObject => upObject.Position - Transform.Position,
            WorldUpType.ObjectRotationUp when WorldUpObject is { IsAlive: true } upObject => upObject.Rotation * WorldUpVector,
            WorldUpType.Vector => WorldUpVector,
            _ => Vector3.Up,
        };
        // Take the object's aim and up axes to forward and up, then forward and up to the direction and the world up.
        aimed = Quaternion.LookRotation(direction, up) * Quaternion.Inverse(Quaternion.LookRotation(AimVector, UpVector));
        return true;
    }

    Quaternion ToWorld(Quaternion local) => Transform.Parent is { } parent ? parent.Rotation * local : local;
}

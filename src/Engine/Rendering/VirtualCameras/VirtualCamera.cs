namespace Sizzle.Engine.Rendering;

/// <summary>
/// A camera pose the <see cref="CameraBrain"/> can hand to the real camera: live while enabled in an active
/// object, and the live one with the highest <see cref="Priority"/> wins (the most recently enabled among equals).
/// With a <see cref="Follow"/> target it sits at the target plus <see cref="FollowOffset"/> (world space); with a
/// <see cref="LookAt"/> target it turns to face it; otherwise its own transform is the pose. The brain writes the
/// pose into the transform each frame, so the transform always shows where it is.
/// </summary>
public sealed class VirtualCamera : Component
{
    static readonly EnabledComponents<VirtualCamera> enabledCameras = new();

    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    public LensSettings Lens { get; set; } = LensSettings.Default;

    /// <summary>Where it sits relative to <see cref="Follow"/>, in world space.</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 0f, -10f);

    /// <summary>True while the brain may pick it: enabled in an active object.</summary>
    public bool IsLive => IsActiveAndEnabled;

    /// <summary>The pose as of its last update.</summary>
    public CameraState State { get; private set; }

    /// <summary>Virtual cameras currently live, in the order they were enabled.</summary>
    public static IReadOnlyList<VirtualCamera> AllLive => enabledCameras.Current;

    /// <summary>
    /// Puts it at this pose now. With a follow target the offset changes to keep the position; with a look-at
    /// target the aim wins again on the next update.
    /// </summary>
    public void ForceCameraPosition(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (Follow is { IsAlive: true } target) FollowOffset = position - target.Position;
        State = new CameraState(position, rotation, Lens);
    }

    /// <summary>Moves to the follow target and turns to the look-at target, then records the pose.</summary>
    internal void UpdateState()
    {
        Transform pose = Transform;
        if (Follow is { IsAlive: true } follow) pose.Position = follow.Position + FollowOffset;
        if (LookAt is { IsAlive: true } lookAt)
        {
            Vector3 towards = lookAt.Position - pose.Position;
            if (towards.SqrMagnitude > 1e-10f) pose.Rotation = Quaternion.LookRotation(towards, Vector3.Up);
        }
        State = new CameraState(pose.Position, pose.Rotation, Lens);
    }

    protected internal override void Awake() => State = new CameraState(Transform.Position, Transform.Rotation, Lens);

    protected internal override void OnEnable() => enabledCameras.Add(this);

    protected internal override void OnDisable() => enabledCameras.Remove(this);
}

namespace Sizzle.Game.Core.Cameras;

/// <summary>What a virtual camera follows and looks at when focused, and with which configuration.</summary>
public interface ICameraTargetProvider
{
    bool forceFollowImmediately { get; }

    Vector3 followOffset { get; }

    /// <summary>Euler angles in degrees of the forced rotation.</summary>
    Vector3 lookAtOffset { get; }

    Transform? targetFollow { get; }

    Transform? targetLookAt { get; }

    CameraConfig cameraConfig { get; }
}

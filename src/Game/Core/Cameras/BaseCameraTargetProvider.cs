/*
 * Passes scene-set fields to VirtualCameraManager through virtual properties, so a subclass can
 * compute a value instead.
 */
namespace Sizzle.Game.Core.Cameras;

/// <summary>A camera target set up in the scene.</summary>
public class BaseCameraTargetProvider : Component, ICameraTargetProvider
{
    public bool m_ForceFollowImmediately = true;
    public Vector3 m_FollowOffset;
    /// <summary>
    /// Euler degrees, applied only when the camera is forced into place and m_TargetFollow is set.
    /// </summary>
    public Vector3 m_LookAtOffset;
    public Transform? m_TargetFollow;
    public Transform? m_TargetLookAt;
    /// <summary>
    /// Must not be null: read at focus and again at release for the blend wait.
    /// </summary>
    public CameraConfig m_CameraConfig = new();

    public virtual bool forceFollowImmediately => m_ForceFollowImmediately;

    public virtual Vector3 followOffset => m_FollowOffset;

    public virtual Vector3 lookAtOffset => m_LookAtOffset;

    public virtual Transform? targetFollow => m_TargetFollow;

    public virtual Transform? targetLookAt => m_TargetLookAt;

    public virtual CameraConfig cameraConfig => m_CameraConfig;
}

using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cameras;

namespace Sizzle.Game.Core.Anchoring;

/// <summary>
/// Keeps a world-space panel in front of the camera at <see cref="planeDistance"/>, upright (the camera's pitch
/// taken out) and scaled so that <see cref="refWidth"/> panel units span the view, and publishes where the view's
/// lower-left and upper-right corners lie on that plane. It runs just before every render, after the cameras have
/// settled for the frame, so whatever hangs off it never lags the view.
/// </summary>
public class WorldSpaceFloatingUI : Component
{
    public Camera? eventCam;
    public float planeDistance = 5f;
    public float refWidth = 10f;

    /// <summary>The view's lower-left corner on the panel's plane, as of the last placement.</summary>
    public Vector3 minWorldPos;

    /// <summary>The view's upper-right corner on the panel's plane, as of the last placement.</summary>
    public Vector3 maxWorldPos;

    Action? beforeRender;

    /// <summary>The camera the panel faces: the one set, or else the camera manager's main camera.</summary>
    public Camera? EventCamera
    {
        get
        {
            if (eventCam is { IsAlive: true }) return eventCam;
            eventCam = VirtualCameraManager.Instance?.mainCamera ?? Camera.Main;
            return eventCam;
        }
        set => eventCam = value;
    }

    protected override void Awake()
    {
        beforeRender = Place;
        EngineHooks.Add(FramePhase.BeforeRender, beforeRender);
    }

    protected override void OnDestroy()
    {
        if (beforeRender is not null) EngineHooks.Remove(FramePhase.BeforeRender, beforeRender);
    }

    /// <summary>Puts the panel in front of the camera and refreshes the corner points.</summary>
    public void Place()
    {
        if (EventCamera is not { IsAlive: true } camera) return;
        var eye = camera.Transform;
        var offset = eye.Forward * planeDistance;
        minWorldPos = CornerPoint(camera, 0f, offset);
        maxWorldPos = CornerPoint(camera, 1f, offset);

        var transform = Transform;
        transform.Position = eye.Position + offset;
        var euler = eye.EulerAngles;
        transform.Rotation = Quaternion.Euler(0f, euler.Y, euler.Z);

        // Measured along the right axis the panel has now, not the one it had before this turn: otherwise the
        // width lags a frame behind every turn of the camera, and the first frame is measured against no turn at all.
        var right = transform.Right;
        var width = Vector3.Dot(maxWorldPos - minWorldPos, right) * right;
        if (transform.Parent is { } parent) width = parent.InverseTransformVector(width);
        if (refWidth > 0f)
        {
            float scale = width.Magnitude / refWidth;
            transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    static Vector3 CornerPoint(Camera camera, float viewport, Vector3 offset)
    {
        var ray = camera.ViewportPointToRay(new Vector3(viewport, viewport, 0f));
        return ray.Origin + ray.Direction * Vector3.Dot(offset, ray.Direction);
    }
}

namespace Sizzle.Engine.Rendering;

/// <summary>Where a camera is, where it looks and through what lens: what a virtual camera hands the brain.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, LensSettings Lens)
{
    /// <summary>Position and lens straight between the two, rotation along the shorter arc.</summary>
    public static CameraState Lerp(in CameraState a, in CameraState b, float t) => new(
        Vector3.LerpUnclamped(a.Position, b.Position, t),
        Quaternion.SlerpUnclamped(a.Rotation, b.Rotation, t),
        LensSettings.Lerp(a.Lens, b.Lens, t));
}

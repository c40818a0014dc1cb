namespace Sizzle.Engine.Rendering;

/// <summary>
/// What a virtual camera sees through: the field of view (perspective cameras) or half-height (orthographic
/// ones), and the clip planes. Which of the first two applies is the real camera's own choice.
/// Change one part with <c>lens with { FieldOfView = 40f }</c>.
/// </summary>
public readonly record struct LensSettings(float FieldOfView, float OrthographicSize, float NearClipPlane, float FarClipPlane)
{
    /// <summary>The same as a new camera's: 60°, size 5, planes at 0.3 and 1000.</summary>
    public static LensSettings Default => new(60f, 5f, 0.3f, 1000f);

    /// <summary>Each part blended by <paramref name="t"/> (0 is <paramref name="a"/>, 1 is <paramref name="b"/>).</summary>
    public static LensSettings Lerp(LensSettings a, LensSettings b, float t) => new(
        Mathf.LerpUnclamped(a.FieldOfView, b.FieldOfView, t),
        Mathf.LerpUnclamped(a.OrthographicSize, b.OrthographicSize, t),
        Mathf.LerpUnclamped(a.NearClipPlane, b.NearClipPlane, t),
        Mathf.LerpUnclamped(a.FarClipPlane, b.FarClipPlane, t));
}

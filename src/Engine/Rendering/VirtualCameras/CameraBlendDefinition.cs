namespace Sizzle.Engine.Rendering;

/// <summary>A blend's style and its time in seconds; a time of 0 (or <see cref="CameraBlendStyle.Cut"/>) is a cut.</summary>
public readonly record struct CameraBlendDefinition(CameraBlendStyle Style, float Time)
{
    public static CameraBlendDefinition Cut => new(CameraBlendStyle.Cut, 0f);

    public bool IsCut => Style == CameraBlendStyle.Cut || Time <= 0f;

    /// <summary>How far along the blend is (0..1) when <paramref name="progress"/> of its time has passed.</summary>
    public float Weight(float progress)
    {
        float t = Mathf.Clamp01(progress);
        return Style switch
        {
            CameraBlendStyle.Linear => t,
            CameraBlendStyle.EaseInOut => t * t * (3f - 2f * t),
            _ => 1f,
        };
    }
}

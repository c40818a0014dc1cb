namespace Sizzle.Engine.Animation;

/// <summary>What a clip's single float curve drives.</summary>
public enum FloatCurveTarget
{
    /// <summary>A blend-shape weight (0..100) of the skinned mesh renderer at the curve's path, by shape name.</summary>
    BlendShapeWeight,
    /// <summary>A float property of the material of the renderer at the curve's path.</summary>
    MaterialFloat,
    /// <summary>A float parameter of the animator that plays the clip, which the game may then read.</summary>
    AnimatorParameter,
}

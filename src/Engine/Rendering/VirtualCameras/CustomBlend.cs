namespace Sizzle.Engine.Rendering;

/// <summary>
/// One entry of a <see cref="CameraBlendTable"/>: the blend to use going from the virtual camera named
/// <see cref="From"/> to the one named <see cref="To"/>; either name may be <see cref="CameraBlendTable.AnyCamera"/>.
/// </summary>
public readonly record struct CustomBlend(string From, string To, CameraBlendDefinition Blend);

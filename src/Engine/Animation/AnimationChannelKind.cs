/*
 * Selects how a channel binds, reads and writes.
 */
namespace Sizzle.Engine.Animation;

internal enum AnimationChannelKind
{
    Position,
    Rotation,
    Scale,
    BlendShape,
    MaterialFloat,
    /// <summary>
    /// Lives in the parameters array, not the scene.
    /// </summary>
    Parameter,
}

using Sizzle.Engine.UI;

namespace Orvantis.Helpers;

public static class TransformHelper
{
    /// <summary>Local position zero, local rotation identity, local scale one.</summary>
    public static void ResetTransform(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Gives <paramref name="transform"/> the parts of <paramref name="target"/>'s pose that
    /// <paramref name="constraint"/> names: position and rotation as local values in <see cref="Space.Self"/>,
    /// as world values otherwise; scale always as local scale.
    /// </summary>
    public static void CloneTransform(Transform transform, Transform target, TransformationConstraint constraint, Space space)
    {
        bool local = space == Space.Self;
        if ((constraint & TransformationConstraint.Position) != 0)
        {
            if (local) transform.LocalPosition = target.LocalPosition;
            else transform.Position = target.Position;
        }
        if ((constraint & TransformationConstraint.Rotation) != 0)
        {
            if (local) transform.LocalRotation = target.LocalRotation;
            else transform.Rotation = target.Rotation;
        }
        if ((constraint & TransformationConstraint.Scale) != 0) transform.LocalScale = target.LocalScale;
    }

    /// <summary>
    /// Gives <paramref name="transform"/> <paramref name="target"/>'s rectangle: pivot, size, anchors, offsets and
    /// the anchored position with its depth. The offsets follow the anchors because they are measured from them.
    /// </summary>
    public static void CloneRectTransform(RectTransform transform, RectTransform target)
    {
        transform.Pivot = target.Pivot;
        transform.SizeDelta = target.SizeDelta;
        transform.AnchorMin = target.AnchorMin;
        transform.AnchorMax = target.AnchorMax;
        transform.OffsetMin = target.OffsetMin;
        transform.OffsetMax = target.OffsetMax;
        transform.AnchoredPosition3D = target.AnchoredPosition3D;
    }
}

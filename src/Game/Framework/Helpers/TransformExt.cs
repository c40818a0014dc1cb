using Orvantis.Helpers;

namespace Cindervale.Utils;

public static partial class TransformExt
{
    /// <summary>Local position zero, local rotation identity, local scale one.</summary>
    public static void ResetTransform(this Transform transform) => TransformHelper.ResetTransform(transform);

    /// <summary>
    /// Takes <paramref name="other"/>'s world position and rotation, and a local scale that gives it
    /// <paramref name="other"/>'s world scale (through the parent's inverse transform when there is a parent).
    /// </summary>
    public static void CopyTransfrom(this Transform transform, Transform other)
    {
        transform.SetPositionAndRotation(other.Position, other.Rotation);
        var worldScale = other.LossyScale;
        transform.LocalScale = transform.Parent is { } parent ? parent.InverseTransformVector(worldScale) : worldScale;
    }

    /// <summary>
    /// Copies the transform, then its children paired by index (up to the smaller count), recursively, so that every
    /// paired object ends at its partner's world pose. Parents go first: a parent moved after its children would
    /// carry them away from the poses they were given.
    /// </summary>
    public static void CopyTransfromRecursive(this Transform transform, Transform other)
    {
        transform.CopyTransfrom(other);
        int pairs = Math.Min(transform.ChildCount, other.ChildCount);
        for (int i = 0; i < pairs; i++) transform.GetChild(i).CopyTransfromRecursive(other.GetChild(i));
    }

    /// <summary>Destroys every child, last first, at the end of the frame.</summary>
    public static void DestroyChildren(this Transform transform)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(transform.GetChild(i).GameObject);
    }

    /// <summary>A new list of the direct children, in order.</summary>
    public static List<Transform> GetChildren(this Transform transform)
    {
        var children = new List<Transform>(transform.ChildCount);
        for (int i = 0; i < transform.ChildCount; i++) children.Add(transform.GetChild(i));
        return children;
    }
}

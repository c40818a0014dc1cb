using Sizzle.Engine.Animation;

namespace Cindervale.Utils;

public static partial class TransformExt
{
    /// <summary>
    /// Moves the transform and every descendant directly under <paramref name="container"/>, each keeping its world
    /// pose. With <paramref name="addParentConstraint"/>, each moved object is then held by a parent constraint to its
    /// former parent where it stands now, so the flattened nodes still move as the hierarchy did.
    /// </summary>
    public static void Flattern(this Transform transform, bool addParentConstraint, Transform container)
    {
        if (container.IsChildOf(transform))
        {
            Log.Error($"Cannot flatten '{transform.Name}' into '{container.Name}', which lies inside it", transform);
            return;
        }
        // Taken before anything moves: moving a child under the container changes the lists being walked.
        var moved = new List<(Transform node, Transform? formerParent)>();
        Collect(transform, moved);
        foreach (var (node, _) in moved) node.SetParent(container, worldPositionStays: true);
        if (!addParentConstraint) return;
        // Parents first, so that each constraint is enabled (and runs) before those of the nodes that follow it.
        foreach (var (node, formerParent) in moved)
        {
            // A node that was already in the container follows it as a child still.
            if (formerParent is null || ReferenceEquals(formerParent, container)) continue;
            HoldTo(node, formerParent);
        }
    }

    static void Collect(Transform transform, List<(Transform, Transform?)> into)
    {
        into.Add((transform, transform.Parent));
        for (int i = 0; i < transform.ChildCount; i++) Collect(transform.GetChild(i), into);
    }

    /// <summary>A live constraint whose offsets are the node's present pose in the source's space, so it does not jump.</summary>
    static void HoldTo(Transform node, Transform source)
    {
        var constraint = node.GameObject.AddComponent<ParentConstraint>();
        constraint.AddSource(new ConstraintSource(source, 1f));
        constraint.SetTranslationOffset(0, source.InverseTransformPoint(node.Position));
        constraint.SetRotationOffset(0, (Quaternion.Inverse(source.Rotation) * node.Rotation).EulerAngles);
        constraint.TranslationAtRest = node.LocalPosition;
        constraint.RotationAtRest = node.LocalEulerAngles;
        constraint.ConstraintActive = true;
    }
}

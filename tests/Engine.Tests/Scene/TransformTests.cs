/*
 * Checks the Transform hierarchy: poses under a parent, conversion between local and world space,
 * rotation, sibling order and lookup by path. Objects are created under an open HeadlessHost, and
 * no test steps it, so results must be right as soon as a setter or method returns. Expected
 * vectors are worked out by hand and compared through Near, while names and indices are compared
 * exactly.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Compares by the length of the difference, an absolute tolerance that absorbs float rounding
    /// at the small coordinates used here.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Magnitude < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_values_as_asked()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Quaternion.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var kept = new GameObject("kept").Transform;
        kept.Position = new Vector3(1, 2, 3);
        // The local values must absorb the parent's pose: under a scale of 2 the local scale
        // becomes 0.5, which brings LossyScale back to one.
        kept.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), kept.Position);
        Near(Vector3.One, kept.LossyScale);

        var local = new GameObject("local").Transform;
        local.LocalPosition = new Vector3(0, 0, 1);
        local.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(0, 0, 1), local.LocalPosition);
        // +z under a parent turned 90° about y and scaled 2 lands 2 along world +x from the parent.
        Near(new Vector3(12, 0, 0), local.Position);
        Near(new Vector3(2, 2, 2), local.LossyScale);
    }

    [Fact]
    public void Points_directions_and_vectors_transform_both_ways()
    {
        using var host = new HeadlessHost();
        var transform = new GameObject("t").Transform;
        transform.Position = new Vector3(1, 0, 0);
        transform.Rotation = Quaternion.Euler(0, 0, 90);
        transform.LocalScale = new Vector3(3, 3, 3);

        // A point takes scale, rotation and position: (1,0,0) becomes (3,0,0), then (0,3,0), then
        // (1,3,0). A direction takes the rotation only, and a vector takes rotation and scale but
        // no position.
        Near(new Vector3(1, 3, 0), transform.TransformPoint(Vector3.Right));
        Near(Vector3.Up, transform.TransformDirection(Vector3.Right));
        Near(new Vector3(0, 3, 0), transform.TransformVector(Vector3.Right));
        Near(Vector3.Right, transform.InverseTransformPoint(new Vector3(1, 3, 0)));
        Near(Vector3.Right, transform.InverseTransformDirection(Vector3.Up));
        Near(Vector3.Up, transform.Right);
        var roundTrip = transform.WorldToLocalMatrix * transform.LocalToWorldMatrix;
        // Rounding can keep the product from being an exact identity, so mapping a sample point
        // back onto itself is accepted too.
        Assert.True(roundTrip.IsIdentity || (roundTrip.MultiplyPoint3x4(new Vector3(5, 6, 7)) - new Vector3(5, 6, 7)).Magnitude < 1e-4f);
    }

    [Fact]
    public void Rotate_in_self_and_world_space_and_look_at()
    {
        using var host = new HeadlessHost();
        var transform = new GameObject("t").Transform;
        transform.Rotation = Quaternion.Euler(90, 0, 0); // forward now points down
        // Forward lies on the world y axis, so a world turn about y leaves it alone. Taken about
        // the object's own y axis, the same turn would swing it to the horizontal. The Self turn
        // that follows is about forward itself, so it changes nothing either.
        transform.Rotate(0, 90, 0, Space.World);
        Near(Vector3.Down, transform.Forward);
        transform.Rotate(0, 0, 90, Space.Self);
        Near(Vector3.Down, transform.Forward);

        transform.Position = Vector3.Zero;
        transform.LookAt(new Vector3(0, 0, -5));
        Near(Vector3.Back, transform.Forward);
        // Near compares the components, so the equal rotation (180, 0, 180) would not pass.
        Near(new Vector3(0, 180, 0), transform.EulerAngles);
    }

    [Fact]
    public void Children_keep_order_and_sibling_index_moves_them()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        foreach (var child in new[] { a, b, c }) child.SetParent(parent);

        c.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name));
        // The order goes from c, a, b to c, b, a, and then, with b moved to 0, to b, c, a.
        a.SetAsLastSibling();
        Assert.Equal(2, a.GetSiblingIndex());
        b.SetSiblingIndex(0);
        Assert.Equal(["b", "c", "a"], Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name));
    }

    [Fact]
    public void Find_by_path_includes_inactive_children_and_rejects_cycles()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").Transform;
        var panel = new GameObject("Panel").Transform;
        panel.SetParent(root);
        var button = new GameObject("Button").Transform;
        button.SetParent(panel);
        // Button becomes inactive through its parent. The Transform searches still reach it, but
        // GameObject.Find does not.
        panel.GameObject.SetActive(false);

        Assert.Same(button, root.Find("Panel/Button"));
        Assert.Same(button, root.FindDeep("Button"));
        Assert.Null(root.Find("Panel/Missing"));
        Assert.Null(GameObject.Find("Button"));
        // Button is a grandchild of root, so this would close a loop through Panel.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(button));
    }
}

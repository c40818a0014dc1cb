/*
 * Tests the transform helpers: copying poses, cloning chosen parts, cloning rectangles, destroying
 * children, and setting layers and tags. Each test builds a small hierarchy with `Make`, calls a
 * helper and compares the result in world or local space, whichever the helper promises. The host
 * must be alive while objects exist, and it also drives the end of the frame on which delayed
 * destruction depends. `DestroyNote` records the order in which objects are destroyed.
 */
using Cindervale.Utils;
using Orvantis.Helpers;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.Framework.Helpers;

public sealed class TransformHelperTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static Transform Make(string name, Transform? parent = null)
    {
        var transform = new GameObject(name).Transform;
        // The child keeps its default local pose, so it starts exactly at its parent's position.
        if (parent is not null) transform.SetParent(parent, false);
        return transform;
    }

    /// <summary>
    /// Compares each axis to four decimals, as world values pass through parent transforms and may
    /// carry rounding errors.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Fact]
    public void Copying_a_transform_gives_the_world_pose_and_world_scale_of_the_other()
    {
        var other = Make("other");
        other.Position = new Vector3(1f, 2f, 3f);
        other.Rotation = Quaternion.Euler(0f, 90f, 0f);
        other.LocalScale = new Vector3(4f, 2f, 1f);
        var parent = Make("parent");
        parent.Position = new Vector3(-5f, 0f, 0f);
        // A scaled and shifted parent makes world and local values differ, so assigning the
        // other's values as local ones would fail.
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var copy = Make("copy", parent);

        copy.CopyTransfrom(other);

        AssertNear(other.Position, copy.Position);
        // The local scale is the wanted world scale divided by the parent's: (4, 2, 1) by 2 gives
        // (2, 1, 0.5).
        AssertNear(new Vector3(2f, 1f, 0.5f), copy.LocalScale);
        AssertNear(other.LossyScale, copy.LossyScale);
        Assert.True(Quaternion.Angle(other.Rotation, copy.Rotation) < 0.01f);
    }

    [Fact]
    public void Copying_recursively_puts_every_paired_child_at_its_partners_world_pose()
    {
        var source = Make("source");
        var sourceChildren = new[] { Make("s0", source), Make("s1", source) };
        sourceChildren[0].Position = new Vector3(1f, 0f, 0f);
        sourceChildren[1].Position = new Vector3(0f, 1f, 0f);
        // Moving the source after placing its children carries them along, so s0 goes from (1, 0,
        // 0) to (1, 0, 9). Those final world poses are what the targets must reach.
        source.Position = new Vector3(0f, 0f, 9f);
        var target = Make("target");
        // One child more than the source has, to show that unequal counts are accepted and
        // children are paired by index.
        var targetChildren = new[] { Make("t0", target), Make("t1", target), Make("t2", target) };

        // A parent has to be placed before its children; moving it afterwards would shift the
        // children already put in position.
        target.CopyTransfromRecursive(source);

        AssertNear(new Vector3(0f, 0f, 9f), target.Position);
        AssertNear(new Vector3(1f, 0f, 9f), targetChildren[0].Position);
        AssertNear(new Vector3(0f, 1f, 9f), targetChildren[1].Position);
        // The unpaired child keeps its local pose and so moves with its parent.
        AssertNear(new Vector3(0f, 0f, 9f), targetChildren[2].Position);
    }

    [Fact]
    public void Reset_and_constrained_clone_touch_only_what_they_name()
    {
        var source = Make("source");
        source.LocalPosition = new Vector3(1f, 2f, 3f);
        source.LocalScale = new Vector3(2f, 2f, 2f);
        var target = Make("target");
        target.LocalPosition = new Vector3(7f, 7f, 7f);

        // Only the scale is named, so the position must remain at 7 although the source stands at
        // (1, 2, 3).
        TransformHelper.CloneTransform(target, source, TransformationConstraint.Scale, Space.Self);
        AssertNear(new Vector3(7f, 7f, 7f), target.LocalPosition);
        AssertNear(new Vector3(2f, 2f, 2f), target.LocalScale);

        TransformHelper.CloneTransform(target, source, TransformationConstraint.All, Space.World);
        AssertNear(source.Position, target.Position);

        target.ResetTransform();
        // The reset brings back the local defaults, a zero position and a scale of one.
        AssertNear(Vector3.Zero, target.LocalPosition);
        AssertNear(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void Cloning_a_rectangle_gives_the_same_anchors_pivot_size_offsets_and_depth()
    {
        var panel = new GameObject("panel").AddComponent<RectTransform>();
        // Anchors are fractions of the parent's rectangle, so the panel needs a size. Source and
        // copy share it, which makes their rectangles comparable.
        panel.SizeDelta = new Vector2(400f, 300f);
        var source = new GameObject("source").AddComponent<RectTransform>();
        source.SetParent(panel, false);
        source.AnchorMin = new Vector2(0.1f, 0.2f);
        source.AnchorMax = new Vector2(0.9f, 0.5f);
        source.Pivot = new Vector2(0f, 1f);
        source.OffsetMin = new Vector2(5f, 6f);
        source.OffsetMax = new Vector2(-7f, 8f);
        // The offsets are two-dimensional, so the depth of 4 can only reach the copy through the
        // three-dimensional anchored position.
        source.AnchoredPosition3D = new Vector3(12f, -3f, 4f);
        var copy = new GameObject("copy").AddComponent<RectTransform>();
        copy.SetParent(panel, false);

        TransformHelper.CloneRectTransform(copy, source);

        Assert.Equal(source.AnchorMin, copy.AnchorMin);
        Assert.Equal(source.AnchorMax, copy.AnchorMax);
        Assert.Equal(source.Pivot, copy.Pivot);
        Assert.Equal(source.SizeDelta, copy.SizeDelta);
        Assert.Equal(source.OffsetMin, copy.OffsetMin);
        Assert.Equal(source.OffsetMax, copy.OffsetMax);
        Assert.Equal(source.AnchoredPosition3D, copy.AnchoredPosition3D);
        Assert.Equal(source.Rect, copy.Rect);
    }

    [Fact]
    public void Destroying_children_removes_them_at_the_end_of_the_frame_last_first()
    {
        var parent = Make("parent");
        var order = new List<string>();
        // The children share one list, so the entries show the order across objects and not just
        // that each was destroyed.
        for (int i = 0; i < 3; i++) Make("child" + i, parent).GameObject.AddComponent<DestroyNote>().Journal = order;
        // Taken before the destruction, because the parent no longer lists the children
        // afterwards.
        var children = parent.GetChildren();

        parent.DestroyChildren();
        // Destruction is delayed: all three children still count until the frame ends, so code
        // that runs in the same frame must not expect an empty parent.
        Assert.Equal(3, parent.ChildCount);
        host.Step();

        Assert.Equal(0, parent.ChildCount);
        // Children are destroyed from the last to the first.
        Assert.Equal(["child2", "child1", "child0"], order);
        Assert.All(children, child => Assert.False(child.IsAlive));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Layer_and_tag_reach_the_descendants_only_when_asked(bool setChildren)
    {
        var root = Make("root");
        // The check looks two levels down, so a helper that stopped at direct children would fail.
        var grandchild = Make("grandchild", Make("child", root));
        int ground = Layers.NameToIndex("Ground");

        root.GameObject.SetLayer(ground, setChildren);
        root.GameObject.SetTag("Player", setChildren);

        Assert.Equal(ground, root.GameObject.Layer);
        // Without the flag the grandchild keeps the default layer, while the root changes in both
        // cases.
        Assert.Equal(setChildren ? ground : Layers.Default, grandchild.GameObject.Layer);
        Assert.Equal(setChildren ? "Player" : "Untagged", grandchild.GameObject.Tag);
    }

    sealed class DestroyNote : Component
    {
        /// <summary>
        /// Starts with a list of its own so that `OnDestroy` has somewhere to write even when no
        /// shared one is assigned.
        /// </summary>
        public List<string> Journal = new();

        protected override void OnDestroy() => Journal.Add(Name);
    }
}

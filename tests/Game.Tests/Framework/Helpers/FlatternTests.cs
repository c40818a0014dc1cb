/*
 * Checks that `Flattern` moves a root and its descendants directly under one container while their
 * world poses stay the same. The constructor builds a fresh tree for each test: an outer holder,
 * the root below it, three children, and two grandchildren under the middle child. A test records
 * poses with `Poses`, flattens, runs the host where frames matter, and compares through
 * `AssertPoses`, which relies on both arrays having the order of `All`.
 */
using Cindervale.Utils;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Helpers;

public sealed class FlatternTests : IDisposable
{
    /// <summary>
    /// Field initializers run in declaration order, so the host exists before the container object
    /// is created.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Transform container = new GameObject("container").Transform;
    readonly Transform root;
    readonly Transform[] children = new Transform[3];
    readonly Transform[] grandchildren = new Transform[2];

    public FlatternTests()
    {
        var holder = Make("holder", null, new Vector3(0f, 3f, 0f), 0f);
        root = Make("root", holder, new Vector3(1f, 0f, 0f), 90f);
        // The doubled scale and the yaw make local and world poses differ: child1, at local (1, 1,
        // 0), stands two units out and two up from the root. Keeping local values while
        // reparenting would therefore fail the pose checks.
        root.LocalScale = new Vector3(2f, 2f, 2f);
        for (int i = 0; i < children.Length; i++) children[i] = Make("child" + i, root, new Vector3(i, 1f, 0f), 30f * i);
        grandchildren[0] = Make("grandchild0", children[1], new Vector3(0f, 0f, 1f), 45f);
        grandchildren[1] = Make("grandchild1", children[1], new Vector3(1f, 0f, 1f), 0f);
    }

    public void Dispose() => host.Dispose();

    Transform[] All => [root, .. children, .. grandchildren];

    static Transform Make(string name, Transform? parent, Vector3 localPosition, float yaw)
    {
        var transform = new GameObject(name).Transform;
        // Parenting comes first, so the local values set below are relative to the parent.
        if (parent is not null) transform.SetParent(parent, false);
        transform.LocalPosition = localPosition;
        transform.LocalRotation = Quaternion.Euler(0f, yaw, 0f);
        return transform;
    }

    static (Vector3, Quaternion)[] Poses(Transform[] transforms) => Array.ConvertAll(transforms, t => (t.Position, t.Rotation));

    static void AssertPoses((Vector3 position, Quaternion rotation)[] expected, Transform[] actual)
    {
        for (int i = 0; i < actual.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i].position, actual[i].Position) < 1e-3f, actual[i].Name + " moved");
            Assert.True(Quaternion.Angle(expected[i].rotation, actual[i].Rotation) < 0.05f, actual[i].Name + " turned");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_object_lands_directly_in_the_container_where_it_stood(bool addParentConstraint)
    {
        var before = Poses(All);

        root.Flattern(addParentConstraint, container);
        // The frames give added constraints a chance to act; one with a wrong offset would pull
        // its object away from the recorded pose.
        host.Step(2);

        Assert.Equal(6, container.ChildCount);
        Assert.All(All, node => Assert.Same(container, node.Parent));
        AssertPoses(before, All);
        int constrained = Array.FindAll(All, node => node.GetComponent<ParentConstraint>() is not null).Length;
        Assert.Equal(addParentConstraint ? 6 : 0, constrained);
    }

    [Fact]
    public void Constrained_objects_still_follow_their_former_parents_down_the_chain()
    {
        var holder = root.Parent!;
        var turn = Quaternion.Euler(0f, 90f, 0f);
        // A rigid move about the world origin: a quarter turn, then four units along z. The holder
        // at (0, 3, 0) lies on the turning axis and so ends at (0, 3, 4).
        var move = Matrix4x4.TRS(new Vector3(0f, 0f, 4f), turn, Vector3.One);
        var expected = Array.ConvertAll(All, t => (move.MultiplyPoint3x4(t.Position), turn * t.Rotation));

        root.Flattern(true, container);
        // The source must be the former parent, not the root, or the chain from child to
        // grandchild would be lost.
        var constraint = grandchildren[0].GetComponent<ParentConstraint>()!;
        Assert.Same(children[1], constraint.GetSource(0).SourceTransform);
        Assert.Equal(1f, constraint.GetSource(0).Weight);
        // The holder stays outside the container; moving it must carry the whole flattened tree as before.
        holder.SetPositionAndRotation(move.MultiplyPoint3x4(holder.Position), turn * holder.Rotation);
        // A single step has to carry the move through three links: holder to root, root to child1,
        // child1 to grandchild.
        host.Step();

        AssertPoses(expected, All);
    }

    [Fact]
    public void Flattening_into_a_container_inside_the_moved_tree_is_refused()
    {
        var before = Poses(All);
        using var log = new LogCapture();

        // The container is itself a child of the root, so the call must log one error and leave
        // parents and poses unchanged.
        root.Flattern(true, children[2]);

        Assert.Single(log.Errors);
        Assert.Same(root, children[1].Parent);
        Assert.Same(children[1], grandchildren[0].Parent);
        AssertPoses(before, All);
    }
}

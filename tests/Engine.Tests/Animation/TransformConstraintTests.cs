/*
 * Checks position, parent and aim constraints by stepping a HeadlessHost and comparing the
 * transforms it leaves with values worked out by hand. Every test creates its host first, then
 * places the sources and adds a constraint to the object that should follow them. A source only
 * drives its object once ConstraintActive is set and a frame has been stepped, so each change to a
 * source, weight or offset is followed by Step before the next pose is read. The tests share
 * nothing but the At helper, and disposing the host ends each one.
 */
using Sizzle.Engine.Animation;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Animation;

public class TransformConstraintTests
{
    /// <summary>
    /// Sets the world position of a new unparented object and returns its Transform, so a caller
    /// can keep it as a source or go through GameObject to add a constraint.
    /// </summary>
    static Transform At(string name, Vector3 position)
    {
        var transform = new GameObject(name).Transform;
        transform.Position = position;
        return transform;
    }

    /// <summary>
    /// The weights are divided by their sum, so they need not add up to 1. With weights 3 and 1,
    /// the sources (0, 0, 0) and (4, 8, 0) average to (1, 2, 0), and the offset lowers that to (1,
    /// 1.5, 0). The follower's starting place at (-1, -1, -1) must leave no trace in the result.
    /// </summary>
    [Fact]
    public void A_position_constraint_follows_the_weighted_mean_of_its_sources_plus_its_offset()
    {
        using var host = new HeadlessHost();
        var a = At("A", new Vector3(0f, 0f, 0f));
        var b = At("B", new Vector3(4f, 8f, 0f));
        var follower = At("Follower", new Vector3(-1f, -1f, -1f)).GameObject.AddComponent<PositionConstraint>();
        follower.AddSource(new ConstraintSource(a, 3f));
        follower.AddSource(new ConstraintSource(b, 1f));
        follower.TranslationOffset = new Vector3(0f, -0.5f, 0f);
        follower.ConstraintActive = true;
        host.Step();
        MathAssert.Close(new Vector3(1f, 1.5f, 0f), follower.Transform.Position);
        // Moving one source shows that the mean is taken afresh each frame: a quarter of (8, 0, 4)
        // is (2, 0, 1), and the offset brings y to -0.5.
        b.Position = new Vector3(8f, 0f, 4f);
        host.Step();
        MathAssert.Close(new Vector3(2f, -0.5f, 1f), follower.Transform.Position);
    }

    [Fact]
    public void Axes_left_free_keep_the_rest_position_and_the_weight_blends_from_rest()
    {
        using var host = new HeadlessHost();
        var meat = At("Meat", new Vector3(2f, 5f, 4f));
        var oil = At("Oil", new Vector3(0f, 0.1f, 0f)).GameObject.AddComponent<PositionConstraint>();
        oil.AddSource(new ConstraintSource(meat, 1f));
        // Only x and z are driven, so y stays at the 0.1 the oil had at rest although the meat is
        // at height 5.
        oil.TranslationAxis = Axis.X | Axis.Z;
        oil.ConstraintActive = true;
        host.Step();
        MathAssert.Close(new Vector3(2f, 0.1f, 4f), oil.Transform.Position);
        // The blend must start from the rest position (0, 0.1, 0), not from where the last frame
        // left the oil. A quarter of the way from 0 to 2 and from 0 to 4 gives 0.5 and 1; blending
        // from the last result would stay at 2 and 4.
        oil.Weight = 0.25f;
        host.Step();
        MathAssert.Close(new Vector3(0.5f, 0.1f, 1f), oil.Transform.Position);
    }

    [Fact]
    public void An_inactive_constraint_moves_nothing_and_an_unlocked_one_takes_its_offset_from_where_the_object_is()
    {
        using var host = new HeadlessHost();
        var steak = At("Steak", new Vector3(1f, 1f, 1f));
        var smoke = At("Smoke", new Vector3(1f, 0.5f, 3f)).GameObject.AddComponent<PositionConstraint>();
        smoke.AddSource(new ConstraintSource(steak, 1f));
        // The source is already attached here, so this step shows that attaching one is not enough
        // to move the object while ConstraintActive is still false.
        host.Step();
        MathAssert.Close(new Vector3(1f, 0.5f, 3f), smoke.Transform.Position);

        smoke.ConstraintActive = true;
        // While unlocked, the step works the other way round: it leaves the object alone and
        // writes the offset as object minus source, (1, 0.5, 3) - (1, 1, 1) = (0, -0.5, 2).
        smoke.Locked = false;
        host.Step();
        MathAssert.Close(new Vector3(0f, -0.5f, 2f), smoke.TranslationOffset);
        // Locking freezes the recorded offset, so the object follows again: (5, 1, 1) plus (0,
        // -0.5, 2) is (5, 0.5, 3). Locking has to come before the source moves, or the step would
        // record a new offset instead.
        smoke.Locked = true;
        steak.Position = new Vector3(5f, 1f, 1f);
        host.Step();
        MathAssert.Close(new Vector3(5f, 0.5f, 3f), smoke.Transform.Position);
    }

    /// <summary>
    /// The parent is shifted, turned and scaled at once, so a result written as a local position
    /// without undoing all three would miss the source. The wider tolerance leaves room for
    /// rounding on the way through the parent's space.
    /// </summary>
    [Fact]
    public void A_position_constraint_under_a_moved_parent_still_lands_on_its_source_in_world_space()
    {
        using var host = new HeadlessHost();
        var parent = At("Parent", new Vector3(10f, 0f, 0f));
        parent.Rotation = Quaternion.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("Child").AddComponent<PositionConstraint>();
        child.Transform.SetParent(parent, false);
        var source = At("Source", new Vector3(3f, 4f, 5f));
        child.AddSource(new ConstraintSource(source, 1f));
        child.ConstraintActive = true;
        host.Step();
        MathAssert.Close(source.Position, child.Transform.Position, 1e-4f);
    }

    [Fact]
    public void A_parent_constraint_carries_its_object_like_a_child_at_its_offsets()
    {
        using var host = new HeadlessHost();
        var body = At("Body", new Vector3(1f, 0f, 0f));
        var character = new GameObject("Character").AddComponent<ParentConstraint>();
        // Offsets belong to a single source, and AddSource returns the index by which they are set
        // and read back.
        int index = character.AddSource(new ConstraintSource(body, 1f));
        character.SetTranslationOffset(index, new Vector3(0f, 0f, 2f));
        character.SetRotationOffset(index, new Vector3(0f, 45f, 0f));
        character.ConstraintActive = true;
        host.Step();
        MathAssert.Close(new Vector3(1f, 0f, 2f), character.Transform.Position);
        MathAssert.SameRotation(Quaternion.Euler(0f, 45f, 0f), character.Transform.Rotation);

        // The translation offset turns with the source: a 90 degree turn about y carries (0, 0, 2)
        // to (2, 0, 0), which lands at x = 3 from a body at x = 1. The rotations add up to 90 + 45
        // = 135 degrees.
        body.Rotation = Quaternion.Euler(0f, 90f, 0f);
        host.Step();
        MathAssert.Close(new Vector3(3f, 0f, 0f), character.Transform.Position, 1e-4f);
        MathAssert.SameRotation(Quaternion.Euler(0f, 135f, 0f), character.Transform.Rotation, 0.01f);
        // Compared exactly, because solving must leave the stored angles as they were set.
        Assert.Equal(new Vector3(0f, 45f, 0f), character.GetRotationOffset(0));
    }

    /// <summary>
    /// With zero offsets and equal weights the object is drawn from (0, 3, 0) to the midpoint of
    /// the sources and turned halfway between 0 and 90 degrees. The second half then records a
    /// separate offset for each source, since the two differ in both position and rotation.
    /// </summary>
    [Fact]
    public void A_parent_constraint_blends_two_sources_by_weight_and_an_unlocked_one_keeps_the_relation_it_finds()
    {
        using var host = new HeadlessHost();
        var left = At("Left", new Vector3(-2f, 0f, 0f));
        var right = At("Right", new Vector3(2f, 0f, 0f));
        right.Rotation = Quaternion.Euler(0f, 90f, 0f);
        var held = At("Held", new Vector3(0f, 3f, 0f)).GameObject.AddComponent<ParentConstraint>();
        held.AddSource(new ConstraintSource(left, 1f));
        held.AddSource(new ConstraintSource(right, 1f));
        held.ConstraintActive = true;
        host.Step();
        MathAssert.Close(Vector3.Zero, held.Transform.Position);
        MathAssert.SameRotation(Quaternion.Euler(0f, 45f, 0f), held.Transform.Rotation, 0.01f);

        // Unlocked: moved by hand, it keeps where it is relative to the sources once locked again.
        held.Locked = false;
        held.Transform.Position = new Vector3(0f, 1f, 0f);
        held.Transform.Rotation = Quaternion.Identity;
        // This step has to run while the constraint is unlocked, because it records the relation
        // to both sources. Without it, the offsets would still be zero and the object would snap
        // back to the midpoint.
        host.Step();
        held.Locked = true;
        // Both sources rise by 2, so either recorded relation leads to the same place, (0, 3, 0),
        // with no rotation.
        left.Position += new Vector3(0f, 2f, 0f);
        right.Position += new Vector3(0f, 2f, 0f);
        host.Step();
        MathAssert.Close(new Vector3(0f, 3f, 0f), held.Transform.Position, 1e-4f);
        MathAssert.SameRotation(Quaternion.Identity, held.Transform.Rotation, 0.01f);
    }

    [Fact]
    public void Parent_constraint_rotation_axes_left_free_keep_the_rest_rotation()
    {
        using var host = new HeadlessHost();
        var source = At("Source", Vector3.Zero);
        source.Rotation = Quaternion.Euler(30f, 60f, 0f);
        var follower = new GameObject("Follower").AddComponent<ParentConstraint>();
        follower.AddSource(new ConstraintSource(source, 1f));
        // Only the 60 degrees about y pass through; the source's 30 degrees about x are dropped in
        // favour of the follower's rest angle of 0.
        follower.RotationAxis = Axis.Y;
        follower.ConstraintActive = true;
        host.Step();
        MathAssert.SameRotation(Quaternion.Euler(0f, 60f, 0f), follower.Transform.Rotation, 0.01f);
    }

    [Fact]
    public void An_aim_constraint_points_its_aim_axis_at_the_source_with_its_up_axis_upward()
    {
        using var host = new HeadlessHost();
        var target = At("Target", new Vector3(3f, 0f, 3f));
        var head = At("Head", Vector3.Zero).GameObject.AddComponent<AimConstraint>();
        head.AddSource(new ConstraintSource(target, 1f));
        head.ConstraintActive = true;
        host.Step();
        MathAssert.Close(new Vector3(1f, 0f, 1f).Normalized, head.Transform.Forward);
        MathAssert.Close(Vector3.Up, head.Transform.Up);

        // With the aim axis changed from its default, forward, to right, it is the object's right
        // side that must face the source, here straight back along -z. Up must still point upward,
        // which fixes the roll around the aim axis.
        head.AimVector = Vector3.Right;
        target.Position = new Vector3(0f, 0f, -2f);
        host.Step();
        MathAssert.Close(Vector3.Back, head.Transform.Right, 1e-4f);
        MathAssert.Close(Vector3.Up, head.Transform.Up, 1e-4f);
    }

    [Fact]
    public void A_constraint_whose_sources_are_gone_leaves_its_object_where_it_is()
    {
        using var host = new HeadlessHost();
        var source = At("Source", new Vector3(1f, 2f, 3f));
        var follower = At("Follower", new Vector3(5f, 5f, 5f)).GameObject.AddComponent<PositionConstraint>();
        follower.AddSource(new ConstraintSource(source, 1f));
        follower.ConstraintActive = true;
        // The source is destroyed after activation but before the first step, so the constraint
        // meets a dead source and has no earlier result to hold on to. Falling back to the origin
        // would show up at once against (5, 5, 5).
        EngineObject.DestroyImmediate(source.GameObject);
        host.Step();
        MathAssert.Close(new Vector3(5f, 5f, 5f), follower.Transform.Position);
        // The entry of the destroyed source can still be removed by its index.
        follower.RemoveSource(0);
        Assert.Equal(0, follower.SourceCount);
    }

    [Fact]
    public void Constraints_run_after_the_animator_has_posed_their_sources_this_frame()
    {
        using var host = new HeadlessHost(frameTime: 0.125f);
        var rig = new GameObject("Rig");
        var hand = new GameObject("Hand").Transform;
        hand.SetParent(rig.Transform);
        var clip = new AnimationClip("wave") { WrapMode = WrapMode.Loop };
        // The path is looked up below the object that holds the Animator, so it must match the
        // name of the hand parented to the rig. The x curve rises by 8 units a second.
        clip.SetLocalPosition("Hand", AnimationCurve.Linear(0f, 0f, 1f, 8f), null, null);
        var controller = new AnimatorController();
        controller.Layers[0].StateMachine.AddState("Wave", clip);
        // The constraint is enabled before the animator, and still sees this frame's pose.
        var cup = new GameObject("Cup").AddComponent<PositionConstraint>();
        cup.AddSource(new ConstraintSource(hand, 1f));
        cup.ConstraintActive = true;
        rig.AddComponent<Animator>().Controller = controller;
        // Three frames of 0.125 s reach 0.375 s, and 0.375 * 8 = 3. A constraint that ran before
        // the animator would lag one frame and read 2.
        host.Step(3);
        MathAssert.Close(3f, cup.Transform.Position.X, 1e-5f);
    }

    [Fact]
    public void A_parent_constraint_whose_source_holds_still_leaves_its_object_unmoved()
    {
        using var host = new HeadlessHost();
        var source = At("Source", new Vector3(1f, 2f, 3f));
        var follower = new GameObject("Follower").AddComponent<ParentConstraint>();
        var child = new GameObject("Child").Transform;
        child.SetParent(follower.Transform, false);
        follower.AddSource(new ConstraintSource(source, 1f));
        follower.ConstraintActive = true;
        host.Step();
        MathAssert.Close(new Vector3(1f, 2f, 3f), follower.Transform.Position);
        // The first step moved the follower and with it the child, so both flags are cleared
        // before the quiet frames. They stay false only if the constraint skips writing a pose
        // that has not changed; the child's flag would also reveal a write to its parent.
        child.HasChanged = false;
        follower.Transform.HasChanged = false;
        host.Step(3);
        Assert.False(follower.Transform.HasChanged);
        Assert.False(child.HasChanged);
        // A half-unit move must still get through, so skipping unchanged poses does not stop the
        // constraint from following.
        source.Position = new Vector3(1f, 2.5f, 3f);
        host.Step();
        MathAssert.Close(new Vector3(1f, 2.5f, 3f), follower.Transform.Position);
    }
}

/*
 * Tests LazyTransform, which slides a transform towards a written target over several frames
 * instead of jumping there. Each test writes a position, rotation or scale through the component,
 * advances the host, and compares the real Transform with the target. The dirty flags tell whether
 * a slide is still pending. Tests share one host per instance, which is disposed after each test,
 * and Slot makes the object under test.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Anchoring;

namespace Sizzle.Game.Tests.Core.Anchoring;

public sealed class LazyTransformTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The parent is set before the component is added and without keeping the world position, so
    /// the slot starts at the parent's origin with a local position of zero.
    /// </summary>
    static LazyTransform Slot(float delayTime = 0.1f, Transform? parent = null)
    {
        var slot = new GameObject("slot");
        if (parent is not null) slot.Transform.SetParent(parent, false);
        var lazy = slot.AddComponent<LazyTransform>();
        lazy.delayTime = delayTime;
        return lazy;
    }

    [Fact]
    public void A_slot_covers_a_sixth_of_the_way_each_frame_and_snaps_once_closer_than_the_least_step()
    {
        var lazy = Slot();
        lazy.LocalPosition = new Vector3(1f, 0f, 0f);
        host.Step();
        // The step is a share of what remains, not of the whole way. From 0 to 1 the first frame
        // covers 1/6 and leaves 5/6, and the second leaves 5/6 of that, about 0.694.
        Assert.Equal(1f / 6f, lazy.Transform.LocalPosition.X, 4);
        float previousGap = 1f - lazy.Transform.LocalPosition.X;
        host.Step();
        Assert.Equal(previousGap * 5f / 6f, 1f - lazy.Transform.LocalPosition.X, 4);

        int frames = host.RunUntil(() => !lazy.positionDirty, maxFrames: 120);
        // The comparison is exact: shrinking steps alone would only come close, so the final snap
        // must have happened.
        Assert.Equal(new Vector3(1f, 0f, 0f), lazy.Transform.LocalPosition);
        // 1/6 of what remains until the remainder's sixth falls under 0.001, then 0.001 a frame: about 50 frames.
        Assert.InRange(frames, 20, 60);
    }

    /// <summary>
    /// For 90° the angle left runs 75, 62.5, 52.1, 42.1, 32.1, 22.1, 12.1, 2.1, 0, which is nine
    /// frames. A 5° turn is smaller than the least step and lands in one.
    /// </summary>
    [Theory]
    [InlineData(5f, 1)]      // the least turn is 10° a frame
    [InlineData(-5f, 1)]     // the same target written with the other sign still settles
    [InlineData(90f, 9)]      // 15°, 12.5°, 10.4°, then 10° a frame
    public void A_rotation_target_is_reached_within_its_frames(float degrees, int frames)
    {
        var lazy = Slot();
        var target = Quaternion.Euler(0f, Math.Abs(degrees), 0f);
        // Negating all four components gives the same orientation, so the slot must measure the
        // angle between rotations and not compare the components.
        if (degrees < 0f) target = new Quaternion(-target.X, -target.Y, -target.Z, -target.W);
        lazy.Rotation = target;
        host.Step(frames - 1);
        // When one frame is expected, no frame has run yet, so there is no halfway state to check.
        if (frames > 1) Assert.True(lazy.rotationDirty);
        host.Step();
        Assert.False(lazy.rotationDirty);
        Assert.Equal(0f, Quaternion.Angle(lazy.Transform.Rotation, target), 3);
    }

    [Fact]
    public void In_immediate_mode_a_write_lands_at_once_and_leaves_the_pending_flag_alone()
    {
        // No frame is stepped in this test, so the setters themselves must move the transform.
        var lazy = Slot();
        lazy.updateMode = LazyTransform.UpdateMode.Immediately;
        lazy.Position = new Vector3(3f, 2f, 1f);
        lazy.LocalScale = new Vector3(2f, 2f, 2f);
        Assert.Equal(new Vector3(3f, 2f, 1f), lazy.Transform.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), lazy.Transform.LocalScale);
        Assert.False(lazy.positionDirty);
        Assert.False(lazy.scaleDirty);
    }

    [Fact]
    public void A_local_target_rides_along_with_its_scrolling_parent_and_a_world_target_holds_its_place()
    {
        var container = new GameObject("container").Transform;
        var local = Slot(parent: container);
        var world = Slot(parent: container);
        local.LocalPosition = new Vector3(0.5f, 0f, 0f);
        world.Position = new Vector3(2f, 0f, 0f);
        host.Wait(1f);
        Assert.False(local.positionDirty);
        // The local slot has settled at 0.5, so it goes with its parent to -3 + 0.5 = -2.5.
        container.Position = new Vector3(-3f, 0f, 0f);
        Assert.Equal(new Vector3(-2.5f, 0f, 0f), local.Transform.Position);

        // The parent's move carried the world slot from 2 to -1, so its target is written again.
        // The parent then moves once more in mid-slide, and the slot must still end at world x =
        // 2.
        world.Position = new Vector3(2f, 0f, 0f);
        host.Step();
        container.Position = new Vector3(-6f, 0f, 0f);
        host.Wait(1f);
        Assert.Equal(new Vector3(-5.5f, 0f, 0f), local.Transform.Position);
        Assert.Equal(new Vector3(2f, 0f, 0f), world.Transform.Position);
    }

    [Fact]
    public void A_world_scale_target_is_reached_through_a_scaled_parent()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalScale = new Vector3(4f, 2f, 1f);
        var lazy = Slot(parent: parent);
        lazy.Scale = new Vector3(2f, 2f, 2f);
        host.Wait(1f);
        Assert.False(lazy.scaleDirty);
        // The world target is divided by the parent's scale on each axis: 2/4, 2/2 and 2/1.
        Assert.Equal(new Vector3(0.5f, 1f, 2f), lazy.Transform.LocalScale);
        Assert.Equal(new Vector3(2f, 2f, 2f), lazy.Transform.LossyScale);
    }

    [Fact]
    public void Nothing_creeps_while_the_game_is_paused_and_the_slide_resumes_after()
    {
        var lazy = Slot();
        lazy.LocalPosition = new Vector3(1f, 0f, 0f);
        lazy.LocalRotation = Quaternion.Euler(0f, 90f, 0f);
        Time.TimeScale = 0f;
        host.Step(30);
        // Exact equality shows that not even the least step is taken while scaled time stands
        // still.
        Assert.Equal(Vector3.Zero, lazy.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, lazy.Transform.LocalRotation);
        Time.TimeScale = 1f;
        host.Wait(1f);
        Assert.Equal(new Vector3(1f, 0f, 0f), lazy.Transform.LocalPosition);
        Assert.False(lazy.rotationDirty);
    }

    /// <summary>
    /// With the default delay the first frame would cover about 1.17 of the 7 units. With zero it
    /// must cover them all and clear the flag.
    /// </summary>
    [Fact]
    public void A_delay_of_zero_arrives_in_one_frame()
    {
        var lazy = Slot(delayTime: 0f);
        lazy.LocalPosition = new Vector3(7f, 0f, 0f);
        host.Step();
        Assert.Equal(new Vector3(7f, 0f, 0f), lazy.Transform.LocalPosition);
        Assert.False(lazy.positionDirty);
    }
}

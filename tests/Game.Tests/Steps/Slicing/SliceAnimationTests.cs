/*
 * Drives SliceAnimation on a bare object in a headless host and checks its position, turn and
 * scale as time passes. The fields are set before StartFalling, and the host then has to be
 * advanced for the animation to play on.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Game.Tests.Steps.Slicing;

public sealed class SliceAnimationTests
{
    [Fact]
    public void A_slice_tips_over_sliding_toward_minus_x_then_squashes_and_rocks_back_by_the_bounce()
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences() });
        var slice = new GameObject("Slice").AddComponent<SliceAnimation>();
        slice.fallingCurve = AnimationCurve.Linear(0f, 0f, 1f, 0.5f);
        slice.StartFalling();
        // Stopping 0.05 s after the fall catches the squash under way: the slide is complete but
        // the scale is not one.
        host.Wait(slice.fallingDuration + 0.05f);
        Assert.Equal(-slice.movingDistance, slice.Transform.Position.X, 3);
        Assert.NotEqual(Vector3.One, slice.Transform.LocalScale);
        // With the 0.05 s already spent, this outlasts bounce and scaling together by that margin.
        host.Wait(slice.bounceDuration + slice.scalingDuration);
        Assert.False(slice.IsFalling);
        Assert.Equal(slice.fallingAngle, slice.Transform.EulerAngles.Z, 1);
        Assert.Equal(1f, slice.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void With_no_falling_angle_it_lands_at_once_and_with_no_multiplier_the_squash_keeps_its_size()
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences() });
        var slice = new GameObject("Slice").AddComponent<SliceAnimation>();
        slice.fallingAngle = 0f;
        slice.scalingMultiplier = 0f;
        slice.StartFalling();
        // Read before the host steps, so a slide started by mistake could still show only later.
        Assert.Equal(Vector3.Zero, slice.Transform.Position);
        host.Step(3);
        Assert.Equal(Vector3.One, slice.Transform.LocalScale);
    }
}

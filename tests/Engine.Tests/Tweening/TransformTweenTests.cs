/*
 * Checks the tweens that move, turn and scale a Transform by comparing its state with values
 * worked out by hand after a set number of frames. A test sets the starting pose, starts a tween,
 * advances the inherited Host and then compares. Frames last 1/60 s, so 30 steps are half of a
 * one-second tween, and a linear ease makes the halfway value a plain average. Where a second
 * tween drives the same property, the first has been killed or has run out, so two writers don't
 * compete.
 */
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Tweening;

public class TransformTweenTests : TweenTestBase
{
    [Fact]
    public void World_and_local_moves_under_a_moved_parent()
    {
        // The child keeps its local zero under the parent, so it starts at world x 100 and is at
        // 105 halfway to 110. Killing the tween there leaves a local position of (5, 0, 0), the
        // start of the local move: halfway to (0, 4, 0) is (2.5, 2, 0).
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(100f, 0f, 0f);
        Transform.SetParent(parent, false);
        Transform.MoveTo(new Vector3(110f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Host.Step(30);
        MathAssert.Close(new Vector3(105f, 0f, 0f), Transform.Position, 1e-3f);
        Tweens.Kill(Transform);

        Transform.MoveLocalTo(new Vector3(0f, 4f, 0f), 1f).SetEase(Ease.Linear);
        Host.Step(30);
        MathAssert.Close(new Vector3(2.5f, 2f, 0f), Transform.LocalPosition, 1e-3f);
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_free()
    {
        // There is no parent, so local and world axes agree and both kinds of move can be checked
        // together. Two tweens write the same position in the same frames; a tween that wrote back
        // a whole vector would undo the other's axis.
        Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        Transform.MoveLocalYTo(0.55f, 0.1f);
        Transform.MoveXTo(5f, 0.1f).SetEase(Ease.Linear);
        Host.Step(6);
        MathAssert.Close(new Vector3(5f, 0.55f, 3f), Transform.LocalPosition, 1e-4f);

        Transform.MoveZTo(-1f, 0.1f);
        Transform.MoveLocalXTo(0f, 0.1f);
        Host.Step(6);
        MathAssert.Close(new Vector3(0f, 0.55f, -1f), Transform.Position, 1e-4f);
    }

    [Fact]
    public void Moving_by_an_offset_along_its_own_axes_uses_its_rotation_when_it_begins()
    {
        Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        // Read before the turn begins, because the expected path uses the axis as it was at the
        // start. The turn ends after 0.1 s and the move after 0.25 s, so an offset converted anew
        // each frame would end elsewhere.
        var right = Transform.Right;
        Transform.Position = new Vector3(1f, 1f, 1f);
        Transform.MoveBy(new Vector3(-3f, 0f, 0f), 0.25f, Space.Self);
        Transform.RotateTo(Quaternion.Identity, 0.1f); // turning meanwhile does not bend the path
        Host.Step(15);
        MathAssert.Close(new Vector3(1f, 1f, 1f) - 3f * right, Transform.Position, 1e-3f);

        Transform.MoveBy(new Vector3(0f, 2f, 0f), 0.25f);
        Host.Step(15);
        MathAssert.Close(new Vector3(1f, 3f, 1f) - 3f * right, Transform.Position, 1e-3f);
    }

    [Theory]
    [InlineData(RotationPath.Shortest, 0f)]       // 350 to 10 the short way passes 0
    [InlineData(RotationPath.EulerAngles, 180f)]  // angle by angle: 350 down to 10 passes 180
    public void Rotating_by_euler_angles_takes_the_chosen_path(RotationPath path, float halfwayYaw)
    {
        Transform.EulerAngles = new Vector3(0f, 350f, 0f);
        Transform.RotateTo(new Vector3(0f, 10f, 0f), 1f, path).SetEase(Ease.Linear);
        Host.Step(30);
        MathAssert.SameRotation(Quaternion.Euler(0f, halfwayYaw, 0f), Transform.Rotation, 0.05f);
        // Both paths end at the same rotation; only the halfway check tells them apart.
        Host.Step(30);
        MathAssert.SameRotation(Quaternion.Euler(0f, 10f, 0f), Transform.Rotation, 0.05f);
    }

    [Fact]
    public void Local_rotation_from_euler_angles_and_full_turns()
    {
        var parent = new GameObject("parent").Transform;
        parent.Rotation = Quaternion.Euler(0f, 0f, 45f);
        Transform.SetParent(parent, false);
        // From applies its value at once, so the angle is 90 before any frame runs. The parent's
        // tilt of 45 would make the world angle 90 at the halfway point, which keeps a mix-up of
        // local and world from passing.
        Transform.RotateLocalTo(Vector3.Zero, 0.5f).SetEase(Ease.Linear).From(new Vector3(0f, 0f, 90f));
        MathAssert.SameAngles(new Vector3(0f, 0f, 90f), Transform.LocalEulerAngles);
        Host.Step(15);
        MathAssert.SameAngles(new Vector3(0f, 0f, 45f), Transform.LocalEulerAngles, 0.05f);

        Tweens.Kill(Transform);
        Transform.LocalRotation = Quaternion.Identity;
        // 0 and 360 degrees are the same rotation, so the shortest path would have nothing to turn
        // through; going angle by angle makes the full turn.
        Transform.RotateLocalTo(new Vector3(0f, 360f, 0f), 1f, RotationPath.EulerAngles).SetEase(Ease.Linear);
        Host.Step(15);
        MathAssert.SameAngles(new Vector3(0f, 90f, 0f), Transform.LocalEulerAngles, 0.05f); // a quarter of a full turn
        Host.Step(30);
        MathAssert.SameAngles(new Vector3(0f, 270f, 0f), Transform.LocalEulerAngles, 0.05f);
    }

    [Fact]
    public void Rotating_to_a_quaternion_slerps()
    {
        // 15 of 60 frames give a fraction of 0.25, which is 30 of the 120 degrees.
        var end = Quaternion.Euler(0f, 0f, 120f);
        Transform.RotateTo(end, 1f).SetEase(Ease.Linear);
        Host.Step(15);
        MathAssert.SameRotation(Quaternion.Slerp(Quaternion.Identity, end, 0.25f), Transform.Rotation);
    }

    [Fact]
    public void Scale_uniformly_or_per_axis_with_overshoot()
    {
        Transform.ScaleTo(1f, 1f).SetEase(Ease.OutBack).From(0.5f * Vector3.One);
        Host.Step(30);
        // OutBack is past its end at half time, at 1.087697, so the scale is about 1.044 on its
        // way from 0.5 to 1.
        MathAssert.Close(Vector3.One * (0.5f + 0.5f * 1.087697f), Transform.LocalScale, 1e-4f);
        Host.Step(30);
        Transform.ScaleTo(new Vector3(2f, 1f, 0f), 0.1f);
        Host.Step(6);
        MathAssert.Close(new Vector3(2f, 1f, 0f), Transform.LocalScale);
    }
}

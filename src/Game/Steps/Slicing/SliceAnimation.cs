/*
 * StartFalling runs one coroutine that writes the transform's world position and rotation each
 * frame until the tip reaches its full angle. It then starts the squash as a second routine, which
 * touches only the scale, and plays the bounce alongside it. Both routine handles are kept so that
 * a repeated fall stops its predecessor instead of competing with it for the transform.
 */
using Cindervale;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// The fall of a solid slice, on the slice's parent: it tips over about the world's forward axis while it slides
/// away toward -x, squashes as it lands and rocks on in a short bounce.
/// </summary>
public class SliceAnimation : Component
{
    public AnimationCurve fallingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 0.5f);
    public AnimationCurve scalingCurve = new(new Keyframe(0f, 0f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0f));
    public AnimationCurve movingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve bounceCurve = new(new Keyframe(0f, 0f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0f));
    public float fallingAngle = 90f;
    public float fallingDuration = 0.35f;
    public float scalingDuration = 0.25f;
    public float scalingMultiplier = 0.15f;
    public float movingDistance = 0.1f;
    public float bounceDuration = 0.3f;
    public float bounceAngle = -8f;

    Routine? falling;
    Routine? squashing;

    public bool IsFalling => falling is { IsRunning: true };

    public void StartFalling()
    {
        if (falling is not null) StopRoutine(falling);
        falling = StartRoutine(CR_Falling());
    }

    IEnumerator<object?> CR_Falling()
    {
        var start = Transform.Position;
        float angle = 0f, t = 0f;
        while (MathF.Abs(angle) < fallingAngle)
        {
            t += Time.DeltaTime / fallingDuration;
            // The curve gives a share of a half turn: its default end value 0.5 makes 180 * 0.5 =
            // 90 degrees. The loop ends on the angle, not on t, so a replacement curve must reach
            // fallingAngle / 180.
            angle = MathF.Min(180f * Math.Clamp(fallingCurve.Evaluate(t), 0f, 1f), fallingAngle);
            Transform.Position = start + new Vector3(-movingDistance, 0f, 0f) * Math.Clamp(movingCurve.Evaluate(t), 0f, 1f);
            Transform.Rotation = Quaternion.AngleAxis(angle, Vector3.Forward);
            yield return null;
        }
        if (squashing is not null) StopRoutine(squashing);
        squashing = StartRoutine(CommonCoroutine.LerpFactor(scalingDuration, Squash));
        // With the defaults the slice rocks from 90 to 82 degrees at t = 0.4, then back to 90 as
        // bounceCurve returns to 0.
        float target = angle + bounceAngle;
        t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / bounceDuration;
            Transform.Rotation = Quaternion.AngleAxis(angle + (target - angle) * Math.Clamp(bounceCurve.Evaluate(t), 0f, 1f), Vector3.Forward);
            if (t < 1f) yield return null;
        }
    }

    void Squash(float factor)
    {
        // At the curve's peak s is 0.15, giving a scale of (0.85, 1.15, 1.15); its closing 0 means
        // unit scale again.
        float s = scalingCurve.Evaluate(factor) * scalingMultiplier;
        Transform.LocalScale = new Vector3(1f - s, 1f + s, 1f + s);
    }
}

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// A kitchen prop that sways by itself about the rotation it had when it was switched on: every two to four seconds
/// it picks a new lean of up to 30 degrees on each axis and turns towards it, easing in from rest and never faster
/// than <see cref="MaxStep"/> degrees a frame. Each switch-on starts over from the rotation it then has; while the
/// game is paused (time scale 0) it holds still.
/// </summary>
public class Wiggled : Component
{
    public const float StepGrowth = 0.05f;
    public const float MaxStep = 0.3f;
    public const float MaxLean = 30f;

    /// <summary>The local rotation, in Euler degrees, the prop rests at and leans about.</summary>
    public Vector3 originalEuler;

    protected override void OnEnable()
    {
        originalEuler = Transform.LocalEulerAngles;
        StartRoutine(CR_Wiggle());
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator<object?> CR_Wiggle()
    {
        while (true)
        {
            var lean = new Vector3(Random.Range(-MaxLean, MaxLean), Random.Range(-MaxLean, MaxLean), Random.Range(-MaxLean, MaxLean));
            var target = Quaternion.Euler(originalEuler + lean);
            float duration = Random.Range(2, 5), start = Time.TimeSinceStart, step = 0f;
            while (Time.TimeSinceStart - start < duration)
            {
                // The sway turns by the frame, not by the second: while the game is paused it holds still.
                if (Time.DeltaTime <= 0f)
                {
                    yield return null;
                    continue;
                }
                step = MathF.Min(step + StepGrowth, MaxStep);
                Transform.LocalRotation = Quaternion.RotateTowards(Transform.LocalRotation, target, step);
                yield return null;
            }
        }
    }
}

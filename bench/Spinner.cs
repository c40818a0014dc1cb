namespace Sizzle.Bench;

/// <summary>A typical small per-frame component: turns its object and bobs it, reading the frame clock.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 45f;
    float phase;

    protected internal override void Update()
    {
        phase += Time.DeltaTime;
        Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f);
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, Mathf.Sin(phase), Transform.LocalPosition.Z);
    }
}

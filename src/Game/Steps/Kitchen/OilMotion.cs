using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// Keeps the oil film moving: each of its first four blend shapes drifts towards a random weight, picking a new one
/// every two to four seconds (shortened by <see cref="sensitivity"/>), speeding up gently from rest each time.
/// </summary>
public class OilMotion : Component
{
    public const int RippleCount = 4;

    public SkinnedMeshRenderer? render;
    public float sensitivity = 1f;

    protected override void OnEnable()
    {
        render = GetComponent<SkinnedMeshRenderer>();
        StopAllRoutines();
        if (render?.SharedMesh is not { } mesh || mesh.BlendShapeCount < RippleCount)
        {
            Log.Warning($"oil film '{Name}' needs a skinned mesh with {RippleCount} blend shapes to ripple", this);
            return;
        }
        if (!(sensitivity > 0f))
        {
            Log.Warning($"oil film '{Name}' has sensitivity {sensitivity}; it must be above 0 to ripple", this);
            return;
        }
        for (int shape = 0; shape < RippleCount; shape++) StartRoutine(CR_Ripple(shape));
    }

    IEnumerator<object?> CR_Ripple(int shape)
    {
        float topSpeed = sensitivity * 0.5f;
        float speedStep = sensitivity * 0.1f;
        float speed = 0f, target = 0f, stamp = 0f, duration = 0f;
        Pick();
        while (true)
        {
            while (Time.TimeSinceStart - stamp >= duration) Pick();
            speed = MathF.Min(speed + speedStep, topSpeed);
            if (render is { IsAlive: true } renderer)
            {
                float weight = renderer.GetBlendShapeWeight(shape);
                float gap = target - weight;
                renderer.SetBlendShapeWeight(shape, MathF.Abs(gap) <= speed ? target : weight + MathF.CopySign(speed, gap));
            }
            yield return null;
        }

        void Pick()
        {
            target = Random.Range(0f, 100f);
            stamp = Time.TimeSinceStart;
            duration = Random.Range(2, 5) / sensitivity;
            speed = 0f;
        }
    }
}

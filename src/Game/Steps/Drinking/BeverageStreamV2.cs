using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Drinking;

/// <summary>The poured stream's mesh, narrowing and widening as it falls so it reads as running liquid.</summary>
public class BeverageStreamV2 : Component
{
    public float scaleSpeed = 9f;

    Material? material;

    protected override void Awake() => material = GetComponent<MeshRenderer>()?.Material;

    protected override void Update() =>
        material?.SetFloat("_DownScaleInterpolation", Mathf.Clamp01((MathF.Sin(Time.TimeSinceStart * scaleSpeed) + 1f) * 0.5f) * 0.6f);
}

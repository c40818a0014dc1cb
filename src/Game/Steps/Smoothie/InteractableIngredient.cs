using Sizzle.Engine.Physics;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// A piece of ingredient in the blender. While the blade spins, each contact with it has an even chance to toss
/// the piece up at random; past a quarter of the blending the tosses count, and a piece tossed more often than it
/// can take is shot down and vanishes. Every piece is gone once the blending is past 0.6.
/// </summary>
public class InteractableIngredient : Component, ITriggerStayHandler
{
    public const string BladeTag = "BlenderBlade";

    /// <summary>Blending progress at which the pieces have turned to liquid.</summary>
    public const float GoneAtProgress = 0.6f;

    public Rigidbody? rb;
    public bool isBlendingBladeRotating;
    public float blendingProgress;
    public int durability;
    public int bladeHitCounted;

    BlenderMachine? blender;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody>();
        bladeHitCounted = 0;
        durability = Random.Range(1, 3);
        blender = FindObjectOfType<BlenderMachine>();
        if (blender is null) return;
        blender.OnBlending += OnBlending;
        blender.Progressvalue += OnProgress;
    }

    protected override void OnDestroy()
    {
        if (blender is null) return;
        blender.OnBlending -= OnBlending;
        blender.Progressvalue -= OnProgress;
    }

    void OnBlending(bool rotating) => isBlendingBladeRotating = rotating;

    void OnProgress(float progress)
    {
        blendingProgress = progress;
        if (progress >= GoneAtProgress) GameObject.SetActive(false);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!isBlendingBladeRotating || other.GameObject.Tag != BladeTag || rb is null) return;
        if (Random.Value < 0.5f) return;
        if (durability < bladeHitCounted)
        {
            rb.Velocity = Vector3.Down * 100f;
            GameObject.SetActive(false);
            return;
        }
        if (blendingProgress > 0.25f) bladeHitCounted++;
        float s = Random.Range(1f, 5f);
        rb.Velocity = new Vector3(Random.Range(-1f, 1f) * s, s, Random.Range(-1f, 1f) * s);
    }
}

/*
 * Emits sparks at random from a piece's soft-body bones while it is in contact. The collision
 * handlers set the flag that Update tests each frame, and Start supplies the bones and the bounds
 * whose bottom centre decides which bones are eligible.
 */
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Steps.Frying;

/// <summary>Sparks of hot fat from the low, near side of a piece while it touches the pan.</summary>
public class SizzleParticle : Component, ICollisionEnterHandler, ICollisionExitHandler
{
    public ParticleSystem? sizzleParticle;

    /// <summary>Share of the eligible bones that spark in a frame.</summary>
    public float sparkChance = 0.2f;

    bool steakOnPan;
    Bounds steakBounds;
    LiteSoftbody? liteSoftbody;

    public bool SteakOnPan => steakOnPan;

    protected override void Start()
    {
        liteSoftbody = GetComponent<LiteSoftbody>();
        if (GetComponent<Collider>() is { } collider) steakBounds = collider.Bounds;
    }

    public void OnCollisionEnter(Collision collision) => steakOnPan = true;

    public void OnCollisionExit(Collision collision) => steakOnPan = false;

    protected override void Update()
    {
        if (!steakOnPan || sizzleParticle is null || liteSoftbody is null) return;
        var bottom = steakBounds.Center - Vector3.Up * steakBounds.Extents.Y;
        var bones = liteSoftbody.bones;
        for (int i = 0; i < bones.Count; i++)
        {
            var d = bones[i].Position - bottom;
            // A bone almost at the bottom centre has no usable direction; its zero vector gives 0
            // in both dot tests below and so passes.
            d = d.Magnitude <= 1e-5f ? Vector3.Zero : d.Normalized;
            if (Vector3.Dot(d, Vector3.Back) < 0f || Vector3.Dot(d, Vector3.Down) < 0f) continue;
            // At 0.2 a draw under 0.8 skips the bone, so about one eligible bone in five sparks.
            if (Random.Value < 1f - sparkChance) continue;
            sizzleParticle.Emit(bones[i].Position + Random.InsideUnitSphere * 0.3f);
        }
    }
}

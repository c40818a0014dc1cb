using Cindervale;
using Orvantis.Const;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// One fry piece. It falls by its own gravity, which stops just above whatever lies under it so that a heap of fries
/// settles instead of jittering, and it wears a slippery material while it is poured, until the bowl takes it.
/// Triggers (the oil, the bowl's container) are no ground to stop above.
/// </summary>
public class SlicedPotato : Component, ITriggerEnterHandler
{
    /// <summary>Below this distance to the ground under it a fry gets no gravity of its own.</summary>
    public const float HoverHeight = 0.15f;

    public PhysicsMaterial? icePhysicMaterial;
    public FloatVariable? slicedPotatoGravityScaler;
    public Rigidbody? m_Rigidbody;
    public Collider? m_Collider;
    public Renderer? m_Renderer;

    public Rigidbody? rigidbody => m_Rigidbody;

    public Collider? collider => m_Collider;

    public Renderer? renderer => m_Renderer;

    /// <summary>The piece's own gravity switch; the rigid body's gravity flag is not used for it.</summary>
    public bool useGravity { get; set; }

    /// <summary>
    /// The fry pieces under <paramref name="root"/> that are switched on, also while the step that handed them over
    /// is off: pieces a potato never let go stay switched off.
    /// </summary>
    public static SlicedPotato[] ActiveUnder(GameObject root)
    {
        var found = root.GetComponentsInChildren<SlicedPotato>(includeInactive: true);
        found.RemoveAll(static piece => !piece.GameObject.ActiveSelf || piece.Transform.Parent is { GameObject.ActiveSelf: false });
        return found.ToArray();
    }

    protected override void Awake()
    {
        m_Rigidbody ??= GetComponent<Rigidbody>();
        m_Collider ??= GetComponentInChildren<Collider>(includeInactive: true);
        m_Renderer ??= GetComponentInChildren<Renderer>(includeInactive: true);
    }

    public void EnableKinematic() => SetKinematic(true);

    public void DisableKinematic() => SetKinematic(false);

    void SetKinematic(bool kinematic)
    {
        if (m_Rigidbody is null) return;
        m_Rigidbody.IsKinematic = kinematic;
        m_Rigidbody.CollisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
    }

    public void EnableIcePhysicMaterial()
    {
        if (m_Collider is not null) m_Collider.Material = icePhysicMaterial;
    }

    public void DisableIcePhysicMaterial()
    {
        if (m_Collider is not null) m_Collider.Material = null;
    }

    protected override void FixedUpdate()
    {
        if (!useGravity || m_Rigidbody is null || m_Rigidbody.IsKinematic) return;
        float factor = Physics.Raycast(m_Rigidbody.WorldCenterOfMass, Vector3.Down, out var hit, float.PositiveInfinity, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Ignore) && hit.Distance < HoverHeight ? 0f : 1f;
        if (factor == 0f) return;
        float scale = slicedPotatoGravityScaler?.Value ?? 1f;
        m_Rigidbody.AddForce(Physics.Gravity * scale * factor, ForceMode.Acceleration);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Const.EngineTag.FrenchFriesContainer)) StartRoutine(CommonCoroutine.Delay(1f, false, DisableIcePhysicMaterial));
    }
}

using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Cindervale;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// The cube steak of the shake-the-pan dish: a rigid body falling under strengthened gravity that rides the tilting
/// pan and flies when tossed; a soft surface of particles on springs that impacts dent; and six faces that each
/// cook while they lie on the pan, counted once each when cooked and shown by the steak's shader.
/// </summary>
public partial class SizzlingCookObject : Component, ICollisionEnterHandler, ICollisionStayHandler
{
    /// <summary>The name of the pan's cooking floor, where the steak lands, rests and cooks.</summary>
    public const string PanModelName = "pan_model";
    /// <summary>The name of the rest of the pan (its walls and cover), which the steak rides along with.</summary>
    public const string PanCoverName = "pan_cover";
    public const float GroundProbeRadius = 0.25f;
    /// <summary>Landing faster than this while falling plays the flip sound.</summary>
    public const float LoudLandingSpeed = 3.5f;
    /// <summary>How long after a toss the steak still rides the pan, so the throw leaves from its floor.</summary>
    public const float TossReleaseSeconds = 0.1f;

    static readonly CubeSide[] downCandidates = [CubeSide.Up, CubeSide.Down, CubeSide.Right, CubeSide.Left, CubeSide.Forward, CubeSide.Backward];

    public event Action? onBeginJuggled;
    public event Action<int>? onCookedSidesChanged;
    public event Action<CubeSide, float>? onCookedStateChanged;

    public bool onGround;
    public int cookedSides;
    public ParticleSystem? smokeDarkParticle;
    public ParticleSystem? sizzlingOilParticle;
    public SizzlingSteaksDataContext minigameDataContext = new();

    static int CookedStates_ID = -1;
    static int MaxCookState_ID = -1;

    bool juggled;
    float groundCheckMaxDistance;
    MeshCollider? m_Collider;
    Rigidbody? m_Rigidbody;
    SizzlingSoftMesh? softMesh;
    SizzlingSteakPan? sizzlingSteakPan;
    readonly Action endToss;

    public SizzlingCookObject() => endToss = EndToss;

    public float gravityScaler => minigameDataContext.gravityScaler;
    public float velocityForceY => minigameDataContext.velocityForceY;
    public float velocityForceXZ => minigameDataContext.velocityForceXZ;
    public float angularVelocityForce => minigameDataContext.angularVelocityForce;
    public float cookSpeed => minigameDataContext.cookSpeed;
    public float maxCookState => minigameDataContext.maxCookState;
    public float deformSpeed => minigameDataContext.deformSpeed;
    public float deformAmplitude => minigameDataContext.deformAmplitude;
    public float deformSpringForce => minigameDataContext.deformSpringForce;
    public float deformDamping => minigameDataContext.deformDamping;

    public SizzlingSoftMesh? SoftMesh => softMesh;
    public Rigidbody? Body => m_Rigidbody;
    public bool IsJuggled => juggled;

    /// <summary>The cook state of one face, 0 to 1.</summary>
    public float CookState(CubeSide side) => softMesh?.cookedStatesDictionary[side] ?? 0f;

    protected override void Awake()
    {
        if (CookedStates_ID < 0)
        {
            CookedStates_ID = Shader.PropertyToID("_CookedStates");
            MaxCookState_ID = Shader.PropertyToID("_MaxCookState");
        }
        sizzlingSteakPan = GetComponentInParent<SizzlingSteakPanController>()?.sizzlingSteakPan;
    }

    /// <summary>Builds the soft steak, its collider and its rigid body from what the step made for it.</summary>
    public void Init(JexSizzlingSteaksStep.SpawnCookObject spawned)
    {
        var blueprint = spawned.steakBlueprint ?? throw new InvalidOperationException($"'{Name}': the steak has no soft-body blueprint");
        var mesh = blueprint.InputMesh ?? throw new InvalidOperationException($"'{Name}': the steak's blueprint has no mesh");
        var controller = GetComponentInParent<SizzlingSteakPanController>();
        var soft = new GameObject("Softbody_Meat");
        soft.Transform.SetParent(controller?.Transform, false);
        soft.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        soft.Transform.LocalScale = Transform.LossyScale;

        var renderer = soft.AddComponent<SkinnedMeshRenderer>();
        renderer.ReceiveShadows = false;
        renderer.SharedMesh = mesh;
        renderer.SharedMaterials = spawned.steakInstanceMaterials.ToArray();
        if (sizzlingOilParticle is not null)
        {
            sizzlingOilParticle.Shape.ShapeType = ParticleShapeType.SkinnedMeshRenderer;
            sizzlingOilParticle.Shape.SkinnedMeshRenderer = renderer;
        }

        var skinner = soft.AddComponent<SizzlingCookObjectSkinner>();
        skinner.Source = blueprint;
        skinner.SourceTransform = Transform;
        skinner.m_SkinningMaxDistance = 1.25f;
        skinner.BindSkinNow();

        int count = blueprint.ParticleCount;
        var cookStates = new Vector4[6];
        var cooked = new Dictionary<CubeSide, float>(6);
        foreach (var side in downCandidates)
        {
            var direction = LocalDirection(side).Normalized;
            cookStates[(int)side] = new Vector4(direction.X, direction.Y, direction.Z, 0f);
            cooked[side] = 0f;
        }
        softMesh = new SizzlingSoftMesh
        {
            gameObject = soft, blueprint = blueprint, softbodySkinner = skinner, skinMeshRenderer = renderer,
            localRelativePositions = (Vector3[])blueprint.RestPositions.Clone(),
            deformableLocalRelativePositions = (Vector3[])blueprint.RestPositions.Clone(),
            externalVelocities = new Vector3[count],
            cookStates = cookStates, cookedStatesDictionary = cooked,
        };

        m_Collider = AddComponent<MeshCollider>();
        m_Collider.Convex = true;
        m_Collider.SharedMesh = spawned.steakCollisionMesh ?? mesh;
        groundCheckMaxDistance = Vector3.Scale(mesh.Bounds.Extents, Transform.LossyScale).Magnitude;
        // The probe starts inside the steak; it must see the pan under it, not the steak itself.
        GameObject.Layer = Layers.IgnoreRaycast;

        m_Rigidbody = AddComponent<Rigidbody>();
        m_Rigidbody.Drag = minigameDataContext.rbDrag;
        m_Rigidbody.AngularDrag = minigameDataContext.rbAngularDrag;
        m_Rigidbody.UseGravity = false;
        m_Rigidbody.CollisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
        UpdateMaterialProperties();
    }

    protected override void FixedUpdate()
    {
        if (m_Rigidbody is null) return;
        m_Rigidbody.AddForce(Physics.Gravity * gravityScaler, ForceMode.Acceleration);
    }

    protected override void Update()
    {
        if (softMesh is not { } soft) return;
        float dt = Time.DeltaTime;
        onGround = IsOnGround();
        var rest = soft.localRelativePositions;
        var dented = soft.deformableLocalRelativePositions;
        var velocities = soft.externalVelocities;
        for (int i = 0; i < rest.Length; i++)
        {
            velocities[i] = (velocities[i] + (rest[i] - dented[i]) * (deformSpringForce * dt)) * (1f - deformDamping * dt);
            dented[i] += velocities[i] * (dt * deformSpeed);
        }
        soft.gameObject.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        if (!juggled && onGround) soft.softbodySkinner.UpdateBones(dented);
        if (onGround)
        {
            CalculateCookStates(FindPlaneDownDirection(), dt);
            UpdateMaterialProperties();
        }
        SetEmitting(smokeDarkParticle, onGround);
        SetEmitting(sizzlingOilParticle, onGround);
    }

    /// <summary>The steak rests on the pan: a small sphere dropped from its centre lands on the pan's floor within its half-diagonal.</summary>
    public bool IsOnGround() =>
        Physics.SphereCast(Transform.Position, GroundProbeRadius, Vector3.Down, out var hit, groundCheckMaxDistance, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
        && hit.Collider is { } collider && collider.GameObject.Name == PanModelName;

    /// <summary>The face lying on the pan: the one whose axis points most nearly down; ties go to the earlier of Up, Down, Right, Left, Forward, Backward.</summary>
    public CubeSide FindPlaneDownDirection() => FaceDown(Transform.Rotation);

    public static CubeSide FaceDown(Quaternion rotation)
    {
        var best = CubeSide.Up;
        float bestScore = float.MinValue;
        foreach (var side in downCandidates)
        {
            float score = Vector3.Dot(Vector3.Down, rotation * LocalDirection(side));
            if (score > bestScore)
            {
                bestScore = score;
                best = side;
            }
        }
        return best;
    }

    /// <summary>Cooks one face for <paramref name="dt"/> seconds; a face counts once, the frame its state first reaches the threshold.</summary>
    public void CalculateCookStates(CubeSide side, float dt)
    {
        if (softMesh is not { } soft) return;
        float before = soft.cookedStatesDictionary[side];
        float after = Mathf.Clamp01(before + cookSpeed * dt);
        soft.cookedStatesDictionary[side] = after;
        if (after >= maxCookState && before < maxCookState)
        {
            cookedSides++;
            onCookedSidesChanged?.Invoke(cookedSides);
        }
        onCookedStateChanged?.Invoke(side, after);
    }

    void UpdateMaterialProperties()
    {
        if (softMesh is not { } soft || soft.rendererMaterial is not { } material) return;
        for (int side = 0; side < soft.cookStates.Length; side++)
        {
            ref var state = ref soft.cookStates[side];
            state.W = soft.cookedStatesDictionary[(CubeSide)side];
        }
        material.SetFloat(MaxCookState_ID, maxCookState);
        material.SetVectorArray(CookedStates_ID, soft.cookStates);
    }

    /// <summary>Tosses the steak off the pan with the release vector (length at most 1); ignored unless it rests on the pan.</summary>
    public void Juggle(Vector3 normalizedDragVector)
    {
        if (juggled || m_Rigidbody is null || !IsOnGround()) return;
        juggled = true;
        var v = normalizedDragVector;
        float k = MathF.Pow(v.Magnitude, 1.5f);
        var flat = new Vector3(v.X, 0f, v.Y);
        var h = flat.Magnitude > 0.00001f ? flat.Normalized : Vector3.Zero;
        m_Rigidbody.Velocity = new Vector3(k * velocityForceXZ * h.X, k * velocityForceY, k * velocityForceXZ * h.Z);
        m_Rigidbody.AngularVelocity = new Vector3(v.Y * angularVelocityForce, 0f, -v.X * angularVelocityForce);
        StartRoutine(CommonCoroutine.Delay(TossReleaseSeconds, false, endToss));
        softMesh?.softbodySkinner.ResetBones();
        onBeginJuggled?.Invoke();
    }

    void EndToss()
    {
        juggled = false;
        if (sizzlingSteakPan is not null) Transform.SetParent(sizzlingSteakPan.Transform.Parent, true);
    }

    // When a landing is reported the contact has already stopped the body; the speed the steak hit with is its
    // velocity against the pan before the step, which the collision carries. A lasting contact dents by how fast the
    // steak still moves, so a steak at rest is left to spring back.
    public void OnCollisionEnter(Collision collision)
    {
        string name = collision.Collider.GameObject.Name;
        if (name == PanModelName)
        {
            var velocity = -collision.RelativeVelocity;
            if (velocity.Magnitude > LoudLandingSpeed && velocity.Y < 0f) SFXManager.Instance?.PlayFlipSFX();
            RideThePan();
            if (collision.ContactCount > 0) AddDeformableForce(collision.GetContact(0).Point, -1f, velocity.Magnitude);
        }
        else if (name == PanCoverName)
        {
            RideThePan();
        }
    }

    public void OnCollisionStay(Collision collision)
    {
        string name = collision.Collider.GameObject.Name;
        if (name is PanModelName or PanCoverName) RideThePan();
        if (onGround && !juggled && collision.ContactCount > 0) AddDeformableForce(collision.GetContact(0).Point, -1f, m_Rigidbody?.Velocity.Magnitude ?? 0f);
    }

    void RideThePan()
    {
        if (sizzlingSteakPan is not null && Transform.Parent != sizzlingSteakPan.Transform) Transform.SetParent(sizzlingSteakPan.Transform, true);
    }

    /// <summary>Pushes every particle toward (multiplier below 0) or away from a world point, nearer ones more, as hard as the steak hit (its speed, capped at 10).</summary>
    public void AddDeformableForce(Vector3 hitPoint, float forceMultipler, float impactSpeed)
    {
        if (softMesh is not { } soft) return;
        var local = Transform.InverseTransformPoint(hitPoint);
        float speed = MathF.Min(impactSpeed, 10f);
        float dt = Time.DeltaTime;
        var dented = soft.deformableLocalRelativePositions;
        for (int i = 0; i < dented.Length; i++)
        {
            var d = dented[i] - local;
            float length = d.Magnitude;
            var n = length > 0.00001f ? d / length : Vector3.Zero;
            soft.externalVelocities[i] += n * (speed * 1f / (d.SqrMagnitude + 1f) * deformAmplitude * forceMultipler * dt);
        }
    }

    static void SetEmitting(ParticleSystem? particles, bool emitting)
    {
        if (particles is null || particles.Emission.Enabled == emitting) return;
        particles.Emission.Enabled = emitting;
    }
}

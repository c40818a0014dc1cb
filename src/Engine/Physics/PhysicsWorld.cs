using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Sizzle.Engine.Rendering.Particles;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Sizzle.Engine.Physics;

/// <summary>
/// The running host's simulation: the solver world, its bodies and colliders, the settings behind
/// <see cref="Physics"/>, and the fixed-step work (sync, step, callbacks). One per host, made when first needed.
/// </summary>
internal sealed partial class PhysicsWorld : INarrowPhaseFilter
{
    static readonly ConditionalWeakTable<EngineRuntime, PhysicsWorld> perHost = new();

    readonly World world;
    readonly List<PhysicsBody> bodies = new();
    readonly List<Collider> colliders = new();
    readonly Dictionary<ulong, Collider> shapeOwners = new();
    readonly int[] ignoredLayers = new int[Layers.Count];
    readonly HashSet<long> ignoredPairs = new(PairKeyComparer.Instance);
    readonly List<RigidBodyShape> shapeScratch = new();
    readonly List<Arbiter> arbiterScratch = new();
    bool stepping;

    PhysicsWorld(EngineRuntime runtime)
    {
        // Gravity is applied here before each step, not by the solver, which would only apply it a step late.
        world = new World { SolveMode = SolveMode.Deterministic, Gravity = JVector.Zero };
        world.NarrowPhaseFilter = this;
        rayPre = AcceptProxy;
        rayPost = AcceptRayHit;
        sweepPre = AcceptProxy;
        sweepPost = AcceptSweepHit;
        runtime.Hooks.Add(FramePhase.FixedStep, OnFixedStep);
        runtime.Hooks.Add(FramePhase.PointerEvents, new ColliderPointer(this).Dispatch);
        // Particles that collide with the world meet this world's colliders.
        ParticleCollisionModule.SetDefaultQuery(new PhysicsParticleQuery(this));
    }

    // The solver keeps its data in unmanaged memory; a host that ends takes its world with it.
    ~PhysicsWorld() => world.Dispose();

    /// <summary>The current host's world, made on first use.</summary>
    public static PhysicsWorld Current => perHost.GetValue(EngineRuntime.Current, static runtime => new PhysicsWorld(runtime));

    public bool AutoSimulation = true;

    public bool QueriesHitTriggers = true;

    public Vector3 Gravity = new(0f, -9.81f, 0f);

    public void AddRigidbody(Rigidbody rigidbody)
    {
        var jitter = CreateSolverBody();
        var body = new PhysicsBody(this, jitter, rigidbody, null);
        rigidbody.body = body;
        rigidbody.Configure(jitter);
        bodies.Add(body);
        PlaceAtPose(body);
        // Colliders below that were static, or belonged to a body further up, now belong here.
        var below = rigidbody.GetComponentsInChildren<Collider>();
        foreach (var collider in below)
            if (collider.body is not null) Reassign(collider);
    }

    public void RemoveRigidbody(Rigidbody rigidbody)
    {
        var body = rigidbody.body;
        if (body is null) return;
        rigidbody.RememberVelocities(body.Jitter);
        rigidbody.body = null;
        for (int i = body.Colliders.Count - 1; i >= 0; i--)
        {
            var collider = body.Colliders[i];
            Detach(collider);
            Attach(collider, FindOwner(collider));
        }
        DestroyBody(body);
    }

    public void AddCollider(Collider collider)
    {
        colliders.Add(collider);
        Attach(collider, FindOwner(collider));
    }

    public void RemoveCollider(Collider collider)
    {
        DropPairsOf(collider);
        Detach(collider);
        colliders.Remove(collider);
    }

    /// <summary>A collider switched between solid and trigger: its mass share changes, its contacts end silently.</summary>
    public void TriggerChanged(Collider collider)
    {
        DropPairsOf(collider);
        if (collider.body is { } body)
        {
            body.Dirty = true;
            RemoveArbitersOf(collider);
        }
    }

    JitterBody CreateSolverBody()
    {
        var jitter = world.CreateRigidBody();
        jitter.Friction = DefaultFriction;
        jitter.Restitution = 0f;
        return jitter;
    }

    /// <summary>The nearest enabled rigid body on the collider's object or its ancestors.</summary>
    static Rigidbody? FindOwner(Collider collider)
    {
        for (Transform? at = collider.Transform; at is not null; at = at.Parent)
        {
            var components = at.GameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { body: not null } rigidbody) return rigidbody;
        }
        return null;
    }

    /// <summary>Moves a collider to the body it belongs to now, when that changed.</summary>
    void Reassign(Collider collider)
    {
        var owner = FindOwner(collider);
        if (collider.body is { } current && ReferenceEquals(current.Rigidbody, owner)) return;
        Detach(collider);
        Attach(collider, owner);
    }

    void Attach(Collider collider, Rigidbody? owner)
    {
        PhysicsBody body;
        if (owner is not null)
        {
            body = owner.body!;
        }
        else
        {
            var jitter = CreateSolverBody();
            jitter.MotionType = MotionType.Static;
            body = new PhysicsBody(this, jitter, null, collider);
            bodies.Add(body);
        }
        collider.body = body;
        collider.shapesDirty = true;
        body.Colliders.Add(collider);
        body.Dirty = true;
    }

    void Detach(Collider collider)
    {
        var body = collider.body;
        if (body is null) return;
        RemoveShapes(collider);
        body.Colliders.Remove(collider);
        collider.body = null;
        if (body.Rigidbody is null) DestroyBody(body);
        else body.Dirty = true;
    }

    void DestroyBody(PhysicsBody body)
    {
        foreach (var collider in body.Colliders)
        {
            RemoveShapes(collider);
            collider.body = null;
        }
        body.Colliders.Clear();
        bodies.Remove(body);
        world.Remove(body.Jitter);
    }

    void RemoveShapes(Collider collider)
    {
        var shapes = collider.shapes;
        if (shapes.Count == 0) return;
        var jitter = collider.body!.Jitter;
        foreach (var shape in shapes)
        {
            shapeOwners.Remove(shape.ShapeId);
            jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        shapes.Clear();
        collider.shapesDirty = true;
    }

    /// <summary>The collider a solver shape was made for, or null for shapes that are not ours.</summary>
    static Collider? OwnerOf(IDynamicTreeProxy proxy) => proxy switch
    {
        ColliderShape shape => shape.Owner,
        ColliderTriangle triangle => triangle.Owner,
        _ => null,
    };

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore)
    {
        if ((uint)layerA >= Layers.Count || (uint)layerB >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(layerA), "layers are 0..31");
        if (ignore)
        {
            ignoredLayers[layerA] |= 1 << layerB;
            ignoredLayers[layerB] |= 1 << layerA;
        }
        else
        {
            ignoredLayers[layerA] &= ~(1 << layerB);
            ignoredLayers[layerB] &= ~(1 << layerA);
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (ignoredLayers[layerA] & (1 << layerB)) != 0;

    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        long key = PairKey(a, b);
        if (!ignore)
        {
            ignoredPairs.Remove(key);
            return;
        }
        if (!ignoredPairs.Add(key)) return;
        foreach (var shapeA in a.shapes)
            foreach (var shapeB in b.shapes)
                RemoveArbiter(shapeA.ShapeId, shapeB.ShapeId);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a, b));

    static long PairKey(Collider a, Collider b)
    {
        int low = Math.Min(a.InstanceId, b.InstanceId), high = Math.Max(a.InstanceId, b.InstanceId);
        return ((long)low << 32) | (uint)high;
    }

    /// <summary>Whether two colliders may touch at all: layers, ignored pairs, bodies that detect nothing.</summary>
    bool MayTouch(Collider a, Collider b)
    {
        if ((ignoredLayers[a.GameObject.Layer] & (1 << b.GameObject.Layer)) != 0) return false;
        if (a.body?.Rigidbody is { DetectCollisions: false } || b.body?.Rigidbody is { DetectCollisions: false }) return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(a, b));
    }

    /// <summary>Every contact the solver finds passes here: triggers and ignored pairs push nothing.</summary>
    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = OwnerOf(shapeA);
        var b = OwnerOf(shapeB);
        if (a is null || b is null) return true;
        if (a.IsTrigger || b.IsTrigger || !MayTouch(a, b)) return false;
        // Bodies carry the default surface, which the solver combines into new contacts by itself; a pair with a
        // material of its own takes its friction and bounce now, as the solver reads them when it first meets it.
        if (a.Material is null && b.Material is null) return true;
        bool aFirst = shapeA.ShapeId < shapeB.ShapeId;
        ulong first = aFirst ? shapeA.ShapeId : shapeB.ShapeId, second = aFirst ? shapeB.ShapeId : shapeA.ShapeId;
        if (!world.GetArbiter(first, second, out _))
        {
            world.GetOrCreateArbiter(first, second, aFirst ? shapeA.RigidBody : shapeB.RigidBody, aFirst ? shapeB.RigidBody : shapeA.RigidBody, out var arbiter);
            ApplyMaterials(ref arbiter.Handle.Data, aFirst ? a : b, aFirst ? b : a);
        }
        return true;
    }

    void RemoveArbiter(ulong idA, ulong idB)
    {
        if (world.GetArbiter(Math.Min(idA, idB), Math.Max(idA, idB), out var arbiter)) world.Remove(arbiter);
    }

    void RemoveArbitersOf(Collider collider)
    {
        var jitter = collider.body!.Jitter;
        var doomed = arbiterScratch;
        doomed.Clear();
        foreach (var arbiter in jitter.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if (Owns(collider, data.Key.Key1) || Owns(collider, data.Key.Key2)) doomed.Add(arbiter);
        }
        foreach (var arbiter in doomed) world.Remove(arbiter);
        doomed.Clear();
    }

    /// <summary>A body stopped detecting collisions: its contacts go, and its pairs end silently.</summary>
    public void DropContactsOf(PhysicsBody body)
    {
        foreach (var collider in body.Colliders)
        {
            DropPairsOf(collider);
            RemoveArbitersOf(collider);
        }
    }

    bool Owns(Collider collider, ulong shapeId) => shapeOwners.TryGetValue(shapeId, out var owner) && ReferenceEquals(owner, collider);
}

/*
 * Turns what touched during a physics step into enter, stay and exit callbacks on components, and
 * writes material values into live contacts. After the solve, CollectPairs stamps the touching
 * pairs with the step number: solver contacts come from CollectCollisions, trigger overlaps from
 * CollectTriggers, and both go through Touch. Comparing the stamps with the pairs kept from
 * earlier steps yields the events, which DeliverEvents then sends in sorted order. ContactPair
 * objects are pooled and events point straight at them, so an ended pair waits in endedPairs until
 * delivery is over.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Sizzle.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    enum PairEventKind
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Holds the pooled pair itself, not a snapshot, so the pair's colliders and records must stay
    /// intact until the event has been delivered.
    /// </summary>
    readonly record struct PairEvent(ContactPair Pair, PairEventKind Kind);

    /// <summary>
    /// Friction assumed for a collider that has no material.
    /// </summary>
    const float DefaultFriction = 0.6f;

    /// <summary>
    /// Triggers come before collisions, then lower keys first. A pair raises at most one event per
    /// step and keys are unique, so the callback order does not depend on how removals have
    /// shuffled pairList.
    /// </summary>
    static readonly Comparison<PairEvent> eventOrder = static (x, y) =>
        x.Pair.Trigger != y.Pair.Trigger ? (x.Pair.Trigger ? -1 : 1) : x.Pair.Key.CompareTo(y.Pair.Key);

    /// <summary>
    /// Holds the same pairs as pairList: this one finds a pair by key, the list allows walking by
    /// index while removing. Touch and RemovePairAt must change both together.
    /// </summary>
    readonly Dictionary<long, ContactPair> pairs = new(PairKeyComparer.Instance);
    readonly List<ContactPair> pairList = new();
    readonly Stack<ContactPair> sparePairs = new();
    /// <summary>
    /// Pairs already taken out of pairs and pairList but not yet recycled, because pending events
    /// may still refer to them.
    /// </summary>
    readonly List<ContactPair> endedPairs = new();
    readonly List<PairEvent> events = new();
    /// <summary>
    /// Scratch list for tree queries, shared with the overlap and ray queries of this class; each
    /// user clears it before filling it.
    /// </summary>
    readonly List<IDynamicTreeProxy> candidates = new();
    /// <summary>
    /// Stamp of the current step. It is raised before any pair is touched, so a SeenStep equal to
    /// it means the pair was found in this very step.
    /// </summary>
    int stepNumber;

    /// <summary>Finds this step's touching pairs and turns the differences from the last step into events.</summary>
    void CollectPairs()
    {
        stepNumber++;
        CollectCollisions();
        CollectTriggers();
        events.Clear();
        // Walks backward because RemovePairAt fills the gap with the last entry, which this loop
        // has already handled.
        for (int i = pairList.Count - 1; i >= 0; i--)
        {
            var pair = pairList[i];
            if (pair.SeenStep == stepNumber)
            {
                // Entered is false only on a pair that Touch has just set up, so the first step of
                // contact gives Enter and later ones Stay.
                if (!pair.Entered)
                {
                    pair.Entered = true;
                    events.Add(new PairEvent(pair, PairEventKind.Enter));
                }
                else if (pair.Trigger || pair.Awake)
                {
                    events.Add(new PairEvent(pair, PairEventKind.Stay));
                }
                continue;
            }
            if (!pair.Trigger)
            {
                // No contact filled these records this step, so they are given the current
                // velocities before the exit callback reads them.
                pair.ForA.Reset(pair.B, VelocityOf(pair.B) - VelocityOf(pair.A));
                pair.ForB.Reset(pair.A, VelocityOf(pair.A) - VelocityOf(pair.B));
            }
            events.Add(new PairEvent(pair, PairEventKind.Exit));
            // Removed from the lookup but still Alive, so DeliverEvents will send the exit.
            RemovePairAt(i);
            endedPairs.Add(pair);
        }
        events.Sort(eventOrder);
    }

    void CollectCollisions()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var jitter = bodies[i].Jitter;
            foreach (var arbiter in jitter.Contacts)
            {
                // An arbiter is listed by both of its bodies; taking it only from Body1's side
                // keeps its points from being added twice.
                if (!ReferenceEquals(arbiter.Body1, jitter)) continue;
                ref var data = ref arbiter.Handle.Data;
                // An arbiter can exist with none of its contact slots in use, which does not count
                // as touching.
                if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
                var first = ColliderOf(arbiter.Body1, data.Key.Key1, data.Key.Key2);
                var second = ColliderOf(arbiter.Body2, data.Key.Key1, data.Key.Key2);
                if (first is null || second is null) continue;
                var pair = Touch(first, second, trigger: false);
                // Colliders made of several shapes can share several arbiters. The first one in a
                // step resets the records, the later ones only add points and can only turn Awake
                // on.
                if (pair.FilledStep != stepNumber)
                {
                    pair.FilledStep = stepNumber;
                    pair.Awake = false;
                    // Decided once per pair and step, so a handler added afterwards is noticed on
                    // the next step.
                    pair.Listened = HearsCollisions(pair.A) || HearsCollisions(pair.B);
                    pair.ForA.Reset(pair.B, VelocityOf(pair.B) - VelocityOf(pair.A));
                    pair.ForB.Reset(pair.A, VelocityOf(pair.A) - VelocityOf(pair.B));
                }
                pair.Awake |= IsMoving(arbiter.Body1) || IsMoving(arbiter.Body2);
                // Nobody hears this pair: track it, but skip copying its contact points.
                if (pair.Listened) AddContacts(pair, first, second, ref data, arbiter.Body1, arbiter.Body2);
            }
        }
    }

    /// <summary>Which of a body's colliders owns one of the two shapes (a body of one collider needs no lookup).</summary>
    Collider? ColliderOf(JitterBody jitter, ulong shapeA, ulong shapeB)
    {
        // The two shape ids are not matched to a body beforehand, so both are tried and the one
        // whose owner sits on this body wins. Null means no collider could be named, and the
        // caller skips the contact.
        if (jitter.Tag is not PhysicsBody body || body.Colliders.Count == 0) return null;
        if (body.Colliders.Count == 1) return body.Colliders[0];
        if (shapeOwners.TryGetValue(shapeA, out var owner) && ReferenceEquals(owner.body, body)) return owner;
        return shapeOwners.TryGetValue(shapeB, out owner) && ReferenceEquals(owner.body, body) ? owner : null;
    }

    /// <summary>Whether a component on the collider's object or its body's object takes collision callbacks.</summary>
    static bool HearsCollisions(Collider collider)
    {
        var own = collider.GameObject;
        if (HasCollisionHandler(own)) return true;
        return collider.AttachedRigidbody is { } rigidbody && !ReferenceEquals(rigidbody.GameObject, own) && HasCollisionHandler(rigidbody.GameObject);
    }

    static bool HasCollisionHandler(GameObject target)
    {
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
            if ((PhysicsCallbackTypes.Of(components[i]) & PhysicsCallbacks.Collision) != 0) return true;
        return false;
    }

    static bool IsMoving(JitterBody body) => body.MotionType != MotionType.Static && body.IsActive;

    /// <summary>
    /// Uses the velocity saved before the solve, since the solver has by then changed the current
    /// one. If A falls at (0, -5, 0) onto a collider without a rigidbody, ForA receives (0, 5, 0)
    /// and ForB (0, -5, 0).
    /// </summary>
    static Vector3 VelocityOf(Collider collider) =>
        collider.body is { Rigidbody: not null } body ? body.VelocityBeforeStep : Vector3.Zero;

    /// <summary>Adds the arbiter's points to both sides' records; the solver's normal runs from the first shape to the second.</summary>
    static void AddContacts(ContactPair pair, Collider first, Collider second, ref ContactData data, JitterBody body1, JitterBody body2)
    {
        // The solver's first and second need not match A and B, which are ordered by InstanceId,
        // so the records are picked by identity.
        var firstRecord = ReferenceEquals(pair.A, first) ? pair.ForA : pair.ForB;
        var secondRecord = ReferenceEquals(pair.A, first) ? pair.ForB : pair.ForA;
        for (int index = 0; index < 4; index++)
        {
            // Each of the four slots has its own bit, starting at MaskContact0; an unset bit means
            // the slot's content must not be read.
            if ((data.UsageMask & (ContactData.MaskContact0 << index)) == 0) continue;
            ref var contact = ref ContactAt(ref data, index);
            var onFirst = body1.Position + contact.RelativePosition1;
            var onSecond = body2.Position + contact.RelativePosition2;
            var normal = JitterMath.ToEngine(contact.Normal);
            // Negative when the shapes overlap. With an upward normal, a first surface at height
            // 1.0 and a second at 0.9 give -0.1, and the reported point lies halfway at 0.95.
            float separation = JVector.Dot(onSecond - onFirst, contact.Normal);
            var point = JitterMath.ToEngine((onFirst + onSecond) * 0.5f);
            var push = normal * contact.Impulse;
            // Each side sees a normal pointing toward itself and the impulse it received. An
            // upward normal with impulse 2 gives the second collider (0, 2, 0) and the first (0,
            // -2, 0).
            firstRecord.AddContact(new ContactPoint(point, -normal, separation, -push, first, second));
            secondRecord.AddContact(new ContactPoint(point, normal, separation, push, second, first));
        }
    }

    /// <summary>
    /// The slots are separate fields rather than an array; returning by reference avoids copying a
    /// contact. Index must be 0 to 3.
    /// </summary>
    static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    /// <summary>Triggers push nothing, so the solver never pairs them: overlaps are found here, for every step.</summary>
    void CollectTriggers()
    {
        var tree = world.DynamicTree;
        for (int i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger || trigger.body is not { } body) continue;
            foreach (var shape in trigger.shapes)
            {
                candidates.Clear();
                var box = shape.WorldBoundingBox;
                // The tree compares bounding boxes only, so its candidates still need the exact
                // Overlaps test below.
                tree.Query(candidates, box);
                foreach (var proxy in candidates)
                {
                    var other = OwnerOf(proxy);
                    if (other is null || ReferenceEquals(other, trigger) || ReferenceEquals(other.body, body)) continue;
                    // Two colliders that both lack a rigidbody never form a trigger pair.
                    if (body.Rigidbody is null && other.body!.Rigidbody is null) continue;
                    if (!MayTouch(trigger, other)) continue;
                    // Another shape, or the other collider when it is a trigger too, may have
                    // found this pair already; the costly overlap test is then skipped.
                    if (pairs.TryGetValue(PairKey(trigger, other), out var known) && known.SeenStep == stepNumber) continue;
                    var otherShape = (RigidBodyShape)proxy;
                    if (!Overlaps(shape, otherShape)) continue;
                    Touch(trigger, other, trigger: true);
                }
            }
        }
        candidates.Clear();
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    /// <summary>
    /// Finds or creates the pair and stamps it as seen. A is the collider with the lower
    /// InstanceId, whichever way round the arguments come. Both steps are needed for reuse: a
    /// pooled pair still carries old state, and FilledStep -1 can never equal a step number, so its
    /// records are reset on first contact.
    /// </summary>
    ContactPair Touch(Collider a, Collider b, bool trigger)
    {
        long key = PairKey(a, b);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = sparePairs.Count > 0 ? sparePairs.Pop() : new ContactPair();
            bool aFirst = a.InstanceId < b.InstanceId;
            pair.A = aFirst ? a : b;
            pair.B = aFirst ? b : a;
            pair.Key = key;
            pair.Trigger = trigger;
            pair.Entered = false;
            pair.Alive = true;
            pair.FilledStep = -1;
            pairs.Add(key, pair);
            pairList.Add(pair);
        }
        pair.SeenStep = stepNumber;
        return pair;
    }

    /// <summary>
    /// Removes in constant time by moving the last entry into the gap: taking index 1 from a, b, c,
    /// d leaves a, d, c. The caller must pass the pair on to endedPairs, or it is lost to the pool.
    /// </summary>
    void RemovePairAt(int index)
    {
        var pair = pairList[index];
        pairs.Remove(pair.Key);
        pairList[index] = pairList[^1];
        pairList.RemoveAt(pairList.Count - 1);
    }

    /// <summary>A collider left the simulation: its pairs end without an exit callback.</summary>
    void DropPairsOf(Collider collider)
    {
        for (int i = pairList.Count - 1; i >= 0; i--)
        {
            var pair = pairList[i];
            if (!ReferenceEquals(pair.A, collider) && !ReferenceEquals(pair.B, collider)) continue;
            // Events already queued for this pair are skipped from here on, even when a callback
            // caused the removal in the middle of delivery.
            pair.Alive = false;
            RemovePairAt(i);
            endedPairs.Add(pair);
        }
    }

    void DeliverEvents()
    {
        // Makes Simulate refuse to run from inside a callback, where a nested step would rebuild
        // the event list being walked.
        stepping = true;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var (pair, kind) = events[i];
                if (!pair.Alive) continue;
                if (pair.Trigger)
                {
                    SendTrigger(pair.A, pair.B, kind);
                    // The first side's callback may have removed a collider, so the pair is
                    // checked again before the second side is told.
                    if (pair.Alive) SendTrigger(pair.B, pair.A, kind);
                }
                else
                {
                    SendCollision(pair.A, pair.ForA, kind);
                    if (pair.Alive) SendCollision(pair.B, pair.ForB, kind);
                }
            }
        }
        finally
        {
            stepping = false;
            events.Clear();
            // Recycling waits until every event is out. Records are cleared and later reused, so a
            // handler should copy what it wants to keep from a Collision.
            foreach (var pair in endedPairs)
            {
                pair.Alive = false;
                pair.A = pair.B = null!;
                pair.ForA.Clear();
                pair.ForB.Clear();
                sparePairs.Push(pair);
            }
            endedPairs.Clear();
        }
    }

    static void SendTrigger(Collider self, Collider other, PairEventKind kind) => Send<TriggerCalls, Collider>(self, other, kind);

    static void SendCollision(Collider self, Collision record, PairEventKind kind) => Send<CollisionCalls, Collision>(self, record, kind);

    /// <summary>Tells the collider's own object, then its rigidbody's object when that is another one.</summary>
    static void Send<TCalls, TPayload>(Collider self, TPayload payload, PairEventKind kind) where TCalls : IPairCalls<TPayload>
    {
        var own = self.GameObject;
        Deliver<TCalls, TPayload>(own, payload, kind);
        if (self.AttachedRigidbody is { } rigidbody && !ReferenceEquals(rigidbody.GameObject, own)) Deliver<TCalls, TPayload>(rigidbody.GameObject, payload, kind);
    }

    static void Deliver<TCalls, TPayload>(GameObject target, TPayload payload, PairEventKind kind) where TCalls : IPairCalls<TPayload>
    {
        var wanted = TCalls.Wanted(kind);
        var components = target.components;
        // Indexes and rereads Count on each pass, because a callback may add or remove components
        // on this very object.
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if ((PhysicsCallbackTypes.Of(component) & wanted) == 0 || !component.IsAlive) continue;
            try
            {
                TCalls.Call(component, payload, kind);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    /// <summary>One family of pair callbacks: which flag marks a component as wanting a kind, and how it is called.</summary>
    interface IPairCalls<TPayload>
    {
        static abstract PhysicsCallbacks Wanted(PairEventKind kind);
        static abstract void Call(Component component, TPayload payload, PairEventKind kind);
    }

    readonly struct TriggerCalls : IPairCalls<Collider>
    {
        public static PhysicsCallbacks Wanted(PairEventKind kind) => kind switch
        {
            PairEventKind.Enter => PhysicsCallbacks.TriggerEnter,
            PairEventKind.Stay => PhysicsCallbacks.TriggerStay,
            _ => PhysicsCallbacks.TriggerExit,
        };

        public static void Call(Component component, Collider other, PairEventKind kind)
        {
            switch (kind)
            {
                case PairEventKind.Enter when component is ITriggerEnterHandler handler:
                    handler.OnTriggerEnter(other);
                    break;
                case PairEventKind.Stay when component is ITriggerStayHandler handler:
                    handler.OnTriggerStay(other);
                    break;
                case PairEventKind.Exit when component is ITriggerExitHandler handler:
                    handler.OnTriggerExit(other);
                    break;
            }
        }
    }

    readonly struct CollisionCalls : IPairCalls<Collision>
    {
        public static PhysicsCallbacks Wanted(PairEventKind kind) => kind switch
        {
            PairEventKind.Enter => PhysicsCallbacks.CollisionEnter,
            PairEventKind.Stay => PhysicsCallbacks.CollisionStay,
            _ => PhysicsCallbacks.CollisionExit,
        };

        public static void Call(Component component, Collision record, PairEventKind kind)
        {
            switch (kind)
            {
                case PairEventKind.Enter when component is ICollisionEnterHandler handler:
                    handler.OnCollisionEnter(record);
                    break;
                case PairEventKind.Stay when component is ICollisionStayHandler handler:
                    handler.OnCollisionStay(record);
                    break;
                case PairEventKind.Exit when component is ICollisionExitHandler handler:
                    handler.OnCollisionExit(record);
                    break;
            }
        }
    }

    static void ApplyMaterials(ref ContactData data, Collider first, Collider second)
    {
        var a = first.Material;
        var b = second.Material;
        // A missing material counts as friction 0.6 and bounciness 0, with the default combine
        // mode, Average. The results go straight into the solver's contact data through the
        // reference.
        data.Friction = PhysicsMaterial.Combine(a?.SolverFriction ?? DefaultFriction, a?.FrictionCombine ?? default, b?.SolverFriction ?? DefaultFriction, b?.FrictionCombine ?? default);
        data.Restitution = PhysicsMaterial.Combine(a?.Bounciness ?? 0f, a?.BounceCombine ?? default, b?.Bounciness ?? 0f, b?.BounceCombine ?? default);
    }

    /// <summary>A collider's material was assigned, cleared or edited: contacts already touching take it too.</summary>
    void RefreshMaterial(Collider collider)
    {
        // Recorded before the early return, so a collider without a body also counts as up to
        // date. Version -1 stands for no material.
        collider.appliedMaterial = collider.Material;
        collider.appliedMaterialVersion = collider.Material?.Version ?? -1;
        if (collider.body is not { } body) return;
        foreach (var arbiter in body.Jitter.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            // The body's contacts include those of its other colliders, which this material does
            // not affect.
            if (!Owns(collider, data.Key.Key1) && !Owns(collider, data.Key.Key2)) continue;
            if (shapeOwners.TryGetValue(data.Key.Key1, out var first) && shapeOwners.TryGetValue(data.Key.Key2, out var second))
                ApplyMaterials(ref data, first, second);
        }
    }
}

/*
 * Answers ray casts, sphere and box sweeps and overlap tests against the solver's tree of shapes,
 * reporting engine colliders. A query first calls BeginQuery, which syncs transforms and stores
 * the layer mask and trigger choice in fields; the accept filters read those fields while the tree
 * is searched. Because these fields and the scratch collections are shared, one query must finish
 * before the next begins. Single casts let the tree pick the hit, while RaycastAll and the
 * overlaps gather candidates, test each exactly and sort the results.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sizzle.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    // Casts unlimited in length still need a finite bound for the solver's tree.
    const float Unlimited = 1e30f;

    /// <summary>
    /// Kept in fields so that casts pass the same delegates each time instead of allocating new
    /// ones.
    /// </summary>
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;
    /// <summary>
    /// Used by RaycastAll to find a collider's entry in the result list; its positions hold only
    /// until that list is sorted.
    /// </summary>
    readonly Dictionary<Collider, int> hitIndex = new();
    int queryMask;
    bool queryTriggers;

    void BeginQuery(int layerMask, QueryTriggerInteraction triggers)
    {
        // Transforms changed since the last step must reach the solver first, or the query would
        // test old poses.
        SyncTransforms();
        queryMask = layerMask;
        queryTriggers = triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => QueriesHitTriggers,
        };
    }

    bool AcceptProxy(IDynamicTreeProxy proxy) => OwnerOf(proxy) is { } collider && Accepts(collider);

    /// <summary>
    /// A layer is one bit of the mask: layer 3 needs bit value 8. Triggers pass only if this query
    /// allows them.
    /// </summary>
    bool Accepts(Collider collider) => (queryMask & (1 << collider.GameObject.Layer)) != 0 && (queryTriggers || !collider.IsTrigger);

    // A cast that starts inside a collider does not report it.
    static bool AcceptRayHit(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    /// <summary>
    /// The same rule for sweeps: a zero normal means there is no surface to report.
    /// </summary>
    static bool AcceptSweepHit(DynamicTree.SweepCastResult result) => result.Normal.LengthSquared() > 0f;

    /// <summary>
    /// Scales to length one, so that the solver's lambda is a distance in world units: (0, 0, 4)
    /// becomes (0, 0, 1). A zero, tiny or NaN direction returns false.
    /// </summary>
    static bool Direction(Vector3 direction, out JVector unit)
    {
        float length = direction.Magnitude;
        unit = length > 1e-12f ? JitterMath.ToJitter(direction / length) : default;
        return length > 1e-12f;
    }

    /// <summary>
    /// Infinity becomes the finite bound and NaN becomes 0.
    /// </summary>
    static float Limit(float maxDistance) => float.IsNaN(maxDistance) ? 0f : MathF.Min(maxDistance, Unlimited);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        // Written as a negated comparison so that NaN is refused along with negative distances;
        // zero is allowed.
        if (!Direction(direction, out var unit) || !(maxDistance >= 0f)) return false;
        BeginQuery(layerMask, triggers);
        var start = JitterMath.ToJitter(origin);
        if (!world.DynamicTree.RayCast(start, unit, Limit(maxDistance), rayPre, rayPost, out var proxy, out var normal, out float lambda)) return false;
        hit = new RaycastHit
        {
            Point = origin + JitterMath.ToEngine(unit) * lambda,
            Normal = JitterMath.ToEngine(normal),
            Distance = lambda,
            Collider = OwnerOf(proxy!),
        };
        return true;
    }

    /// <summary>Every collider the ray passes into, nearest first, one hit per collider.</summary>
    public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, List<RaycastHit> results)
    {
        results.Clear();
        if (!Direction(direction, out var unit) || !(maxDistance >= 0f)) return;
        BeginQuery(layerMask, triggers);
        var start = JitterMath.ToJitter(origin);
        float limit = Limit(maxDistance);
        candidates.Clear();
        // This tree query takes no maximum distance, so the limit is applied to each exact hit
        // below.
        world.DynamicTree.Query(candidates, start, unit);
        hitIndex.Clear();
        foreach (var proxy in candidates)
        {
            if (OwnerOf(proxy) is not { } collider || !Accepts(collider)) continue;
            // Drops shapes whose box was crossed but whose surface was missed, hits beyond the
            // limit, and rays starting inside.
            if (!((Shape)proxy).RayCast(start, unit, out var normal, out float lambda) || lambda > limit || normal.LengthSquared() == 0f) continue;
            var hit = new RaycastHit { Point = origin + JitterMath.ToEngine(unit) * lambda, Normal = JitterMath.ToEngine(normal), Distance = lambda, Collider = collider };
            if (hitIndex.TryGetValue(collider, out int index))
            {
                // A collider of several shapes keeps its nearest hit: 5 followed by 3 leaves one
                // entry at 3.
                if (lambda < results[index].Distance) results[index] = hit;
                continue;
            }
            hitIndex.Add(collider, results.Count);
            results.Add(hit);
        }
        candidates.Clear();
        hitIndex.Clear();
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Direction(direction, out var unit) || !(maxDistance >= 0f) || !(radius > 0f)) return false;
        BeginQuery(layerMask, triggers);
        var start = JitterMath.ToJitter(origin);
        if (!world.DynamicTree.SweepCastSphere(radius, start, unit, Limit(maxDistance), sweepPre, sweepPost, out var proxy, out _, out var onHit, out var normal, out float lambda))
            return false;
        hit = SweepHit(proxy!, onHit, normal, lambda);
        return true;
    }

    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Direction(direction, out var unit) || !(maxDistance >= 0f)) return false;
        BeginQuery(layerMask, triggers);
        var extents = JitterMath.ToJitter(Positive(halfExtents));
        // Normalized because a rotation of any other length would distort the box.
        var turn = JitterMath.ToJitter(orientation.Normalized);
        var start = JitterMath.ToJitter(center);
        if (!world.DynamicTree.SweepCastBox(extents, turn, start, unit, Limit(maxDistance), sweepPre, sweepPost, out var proxy, out _, out var onHit, out var normal, out float lambda))
            return false;
        hit = SweepHit(proxy!, onHit, normal, lambda);
        return true;
    }

    // The solver's sweep normal points along the travel; a hit's normal faces back toward the caster.
    static RaycastHit SweepHit(IDynamicTreeProxy proxy, in JVector point, in JVector normal, float lambda) => new()
    {
        Point = JitterMath.ToEngine(point),
        Normal = -JitterMath.ToEngine(normal).Normalized,
        Distance = lambda,
        Collider = OwnerOf(proxy),
    };

    /// <summary>
    /// Makes each half extent positive and at least 1e-5, so flat or mirrored boxes still have
    /// volume: (-2, 0, 1) becomes (2, 0.00001, 1).
    /// </summary>
    static Vector3 Positive(Vector3 value) => new(MathF.Max(MathF.Abs(value.X), 1e-5f), MathF.Max(MathF.Abs(value.Y), 1e-5f), MathF.Max(MathF.Abs(value.Z), 1e-5f));

    /// <summary>Colliders overlapping a sphere, in the order they were made; stops at <paramref name="limit"/>.</summary>
    public void OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers, List<Collider> results, int limit = int.MaxValue)
    {
        results.Clear();
        if (!(radius >= 0f)) return;
        BeginQuery(layerMask, triggers);
        // Radius 0 is accepted and tests a tiny sphere, in effect a point; negative or NaN radii
        // have already returned an empty list.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var center = JitterMath.ToJitter(position);
        var reach = new JVector(radius, radius, radius);
        Overlap(sphere, JQuaternion.Identity, center, new JBoundingBox(center - reach, center + reach), results, limit);
    }

    public void OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers, List<Collider> results, int limit = int.MaxValue)
    {
        results.Clear();
        BeginQuery(layerMask, triggers);
        var extents = Positive(halfExtents);
        var box = SupportPrimitives.CreateBox(JitterMath.ToJitter(extents));
        var turn = orientation.Normalized;
        var middle = JitterMath.ToJitter(center);
        // The oriented box's reach along each world axis.
        var reach = Vector3.Zero;
        // Adds up the absolute parts of the three turned half sides. Half extents (2, 1, 3) turned
        // 45 degrees about Z reach 1.414 + 0.707, about 2.12, along both X and Y, and still 3
        // along Z.
        for (int axis = 0; axis < 3; axis++)
        {
            var side = turn * (axis == 0 ? new Vector3(extents.X, 0f, 0f) : axis == 1 ? new Vector3(0f, extents.Y, 0f) : new Vector3(0f, 0f, extents.Z));
            reach += new Vector3(MathF.Abs(side.X), MathF.Abs(side.Y), MathF.Abs(side.Z));
        }
        var span = JitterMath.ToJitter(reach);
        Overlap(box, JitterMath.ToJitter(turn), middle, new JBoundingBox(middle - span, middle + span), results, limit);
    }

    /// <summary>
    /// The bounds must enclose the query shape, since the tree only offers shapes whose boxes meet
    /// them; the narrow phase then decides. A collider already in results is skipped, so one with
    /// several shapes appears once.
    /// </summary>
    void Overlap<TShape>(in TShape query, in JQuaternion orientation, in JVector position, in JBoundingBox bounds, List<Collider> results, int limit)
        where TShape : ISupportMappable
    {
        candidates.Clear();
        world.DynamicTree.Query(candidates, bounds);
        foreach (var proxy in candidates)
        {
            if (OwnerOf(proxy) is not { } collider || !Accepts(collider) || results.Contains(collider)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(query, shape, orientation, body.Orientation, position, body.Position)) results.Add(collider);
        }
        candidates.Clear();
        results.Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
        // Cut only after sorting, so the limit keeps the lowest ids rather than the first found:
        // 9, 4, 7 with limit 2 gives 4, 7. It shortens the list, not the search.
        if (results.Count > limit) results.RemoveRange(limit, results.Count - limit);
    }
}

namespace Sizzle.Engine.SoftBodies;

public sealed partial class SoftBodySolver
{
    const int MaxContactsPerParticle = 8;

    [NonSerialized] readonly SoftBodyContact[] contacts = new SoftBodyContact[MaxContactsPerParticle];
    [NonSerialized] Matrix4x4 toWorld;
    [NonSerialized] Matrix4x4 toSolver;
    [NonSerialized] bool worldIsSolverSpace;

    /// <summary>
    /// Advances every loaded body by <paramref name="deltaTime"/> seconds now. The fixed step calls this with the
    /// fixed delta time; call it yourself only to simulate outside the frame loop (a recording, a warm-up).
    /// Each substep: forces and gravity into velocities, predicted positions, cluster shape matching, collisions
    /// with friction, velocities from the moves, damping. Then orientations follow the clusters, renderable data
    /// is taken, and external forces and torques are cleared.
    /// </summary>
    public void Step(float deltaTime)
    {
        if (deltaTime <= 0f || count == 0) return;
        StepCount++;
        toWorld = Transform.LocalToWorldMatrix;
        toSolver = Transform.WorldToLocalMatrix;
        // A solver at the world's origin, unturned and unscaled, needs no conversion per particle.
        worldIsSolverSpace = toWorld.Equals(Matrix4x4.Identity);
        Vector3 gravity = toSolver.MultiplyVector(Gravity);
        float h = deltaTime / substeps;
        float velocityKept = MathF.Max(0f, 1f - Damping * h);
        for (int i = 0; i < count; i++) previousPositions[i] = positions[i];
        CollisionWorld?.BeginStep(this, WorldBounds());

        for (int step = 0; step < substeps; step++)
        {
            Integrate(gravity, h, velocityKept);
            MatchShapes(h);
            Collide();
            for (int i = 0; i < count; i++)
            {
                if (inverseMasses[i] <= 0f) continue;
                velocities[i] = (Vector4)(((Vector3)positions[i] - substepStart[i]) / h);
            }
            for (int b = 0; b < bodies.Count; b++)
            {
                var body = bodies[b];
                float share = SubstepShare(body.Damping);
                ShapeMatchingClusters.DampTowardRigidMotion(positions, velocities, inverseMasses, body.FirstIndex, body.ParticleCount, share);
            }
        }

        for (int b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            body.Clusters!.UpdateOrientations(orientations, angularVelocities, body.FirstIndex, body.ParticleCount, deltaTime);
        }
        Array.Copy(positions, renderablePositions, count);
        Array.Copy(orientations, renderableOrientations, count);
        Array.Clear(externalForces, 0, count);
        Array.Clear(externalTorques, 0, count);
    }

    /// <summary>A share meant per fixed step, spread over the substeps so the total does not depend on their number.</summary>
    float SubstepShare(float perStep)
    {
        if (perStep <= 0f) return 0f;
        if (perStep >= 1f) return 1f;
        return 1f - MathF.Pow(1f - perStep, 1f / substeps);
    }

    void Integrate(Vector3 gravity, float h, float velocityKept)
    {
        for (int b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            body.Clusters!.ApplyTorques(positions, velocities, inverseMasses, externalTorques, body.FirstIndex, body.ParticleCount, h);
        }
        for (int i = 0; i < count; i++)
        {
            var position = (Vector3)positions[i];
            substepStart[i] = position;
            float inverseMass = inverseMasses[i];
            if (inverseMass <= 0f)
            {
                velocities[i] = Vector4.Zero;
                continue;
            }
            var velocity = (Vector3)velocities[i] + (gravity + (Vector3)externalForces[i] * inverseMass) * h;
            velocity *= velocityKept;
            velocities[i] = (Vector4)velocity;
            positions[i] = (Vector4)(position + velocity * h);
        }
    }

    void MatchShapes(float h)
    {
        Array.Clear(delta, 0, count);
        Array.Clear(deltaCount, 0, count);
        for (int b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            var settings = new ClusterSettings(SubstepShare(body.Stiffness), Mathf.Clamp01(body.DeformationResistance),
                body.PlasticYield, body.PlasticCreep, body.PlasticRecovery, h);
            body.Clusters!.Solve(positions, body.FirstIndex, settings, delta, deltaCount);
        }
        for (int i = 0; i < count; i++)
        {
            if (deltaCount[i] == 0 || inverseMasses[i] <= 0f) continue;
            positions[i] = (Vector4)((Vector3)positions[i] + delta[i] / deltaCount[i]);
        }
    }

    void Collide()
    {
        var world = CollisionWorld;
        if (world is null && !CollideWithGround) return;
        for (int b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            var material = body.CollisionMaterial;
            float staticFriction = material?.StaticFriction ?? 0f;
            float dynamicFriction = material?.DynamicFriction ?? 0f;
            float stickiness = material?.Stickiness ?? 0f;
            float stickDistance = stickiness > 0f ? material!.StickDistance : 0f;
            for (int i = body.FirstIndex, end = body.FirstIndex + body.ParticleCount; i < end; i++)
            {
                if (inverseMasses[i] <= 0f) continue;
                var point = worldIsSolverSpace ? (Vector3)positions[i] : toWorld.MultiplyPoint3x4((Vector3)positions[i]);
                var start = worldIsSolverSpace ? substepStart[i] : toWorld.MultiplyPoint3x4(substepStart[i]);
                float radius = radii[i];
                var moved = point;
                if (CollideWithGround)
                    moved = Resolve(moved, start, new SoftBodyContact(Vector3.Up, point.Y - GroundHeight), radius, staticFriction, dynamicFriction, stickiness, stickDistance);
                if (world is not null)
                {
                    int found = world.Collide(point, radius, stickDistance, contacts);
                    for (int k = 0; k < found && k < contacts.Length; k++)
                    {
                        var contact = contacts[k];
                        // Earlier contacts of this particle already moved it; measure this one from where it is now.
                        contact.Distance += Vector3.Dot(contact.Normal, moved - point);
                        moved = Resolve(moved, start, contact, radius, staticFriction, dynamicFriction, stickiness, stickDistance);
                    }
                }
                if (!moved.Equals(point))
                    positions[i] = (Vector4)(worldIsSolverSpace ? moved : toSolver.MultiplyPoint3x4(moved));
            }
        }
    }

    /// <summary>
    /// Pushes a particle out along the contact normal, then takes away sliding as friction does: all of it while it
    /// is small against the push (static), else a share of it (dynamic). A particle just off the surface is drawn back
    /// by the stickiness.
    /// </summary>
    static Vector3 Resolve(Vector3 point, Vector3 start, SoftBodyContact contact, float radius,
        float staticFriction, float dynamicFriction, float stickiness, float stickDistance)
    {
        float gap = contact.Distance - radius;
        if (gap >= 0f)
        {
            if (stickiness > 0f && gap < stickDistance) point -= contact.Normal * (gap * stickiness);
            return point;
        }
        float penetration = -gap;
        point += contact.Normal * penetration;
        var displacement = point - start;
        var sliding = displacement - contact.Normal * Vector3.Dot(contact.Normal, displacement);
        float slide = sliding.Magnitude;
        if (slide <= 0f) return point;
        if (slide < staticFriction * penetration) return point - sliding;
        return point - sliding * MathF.Min(1f, dynamicFriction * penetration / slide);
    }

    Bounds WorldBounds()
    {
        var bounds = new Bounds(toWorld.MultiplyPoint3x4((Vector3)positions[0]), Vector3.Zero);
        float largest = 0f;
        for (int i = 0; i < count; i++)
        {
            bounds.Encapsulate(toWorld.MultiplyPoint3x4((Vector3)positions[i]));
            largest = MathF.Max(largest, radii[i]);
        }
        // Grow every side by the largest radius so the box holds each particle's whole sphere.
        bounds.Expand(largest * 2f);
        return bounds;
    }
}

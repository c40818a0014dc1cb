namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// The run-time state of one soft body's clusters in its solver: rest offsets about each cluster's centre of mass,
/// the plastic deformation each cluster has taken on, and the rotation it was last matched with. Particle indices
/// here are the soft body's own (0..n); the solver's index is the body's first index plus that.
/// </summary>
internal sealed class ShapeMatchingClusters
{
    /// <summary>The weight a pinned particle (inverse mass 0) carries in a cluster's centre of mass.</summary>
    const float PinnedMass = 1e4f;
    const int RotationIterations = 4;

    /// <summary>The most a rest shape may be deformed for good (size of its stretch), so creep cannot run away.</summary>
    const float MaxPlasticStrain = 0.6f;

    readonly int clusterCount;
    readonly int[] first;
    readonly int[] size;
    readonly int[] members;
    readonly Vector3[] restPositions;
    readonly Vector3[] originalOffsets;
    readonly Vector3[] offsets;
    readonly float[] weights;
    readonly Matrix3x3[] restInverse;
    readonly Matrix3x3[] plastic;
    readonly bool[] deformed;
    readonly Quaternion[] rotations;
    readonly int[] orientationCluster;
    readonly Quaternion[] restOrientations;

    /// <param name="restPositions">The body's particles at rest, in solver space.</param>
    /// <param name="restOrientations">The body's particle orientations at rest, in solver space.</param>
    public ShapeMatchingClusters(SoftBodyClusterList clusters, Vector3[] restPositions, Quaternion[] restOrientations)
    {
        int particles = restPositions.Length;
        clusterCount = Math.Min(clusters.ActiveCount, clusters.Count);
        first = clusters.FirstIndex;
        size = clusters.IndexCount;
        members = clusters.ParticleIndices;
        for (int c = 0; c < clusterCount; c++)
        {
            for (int k = first[c], end = first[c] + size[c]; k < end; k++)
            {
                if ((uint)members[k] >= (uint)particles)
                    throw new InvalidOperationException($"cluster {c} names particle {members[k]}, but the body has {particles}");
            }
        }
        this.restPositions = restPositions;
        this.restOrientations = restOrientations;
        originalOffsets = new Vector3[members.Length];
        offsets = new Vector3[members.Length];
        weights = new float[members.Length];
        restInverse = new Matrix3x3[clusterCount];
        plastic = new Matrix3x3[clusterCount];
        deformed = new bool[clusterCount];
        rotations = new Quaternion[clusterCount];
        orientationCluster = new int[particles];
        Array.Fill(orientationCluster, -1);
        for (int c = 0; c < clusterCount; c++)
        {
            plastic[c] = Matrix3x3.Identity;
            rotations[c] = Quaternion.Identity;
            if (size[c] > 0 && orientationCluster[members[first[c]]] < 0) orientationCluster[members[first[c]]] = c;
        }
        // A particle that no cluster is grown around turns with the first cluster that holds it.
        for (int c = 0; c < clusterCount; c++)
            for (int k = first[c], end = first[c] + size[c]; k < end; k++)
                if (orientationCluster[members[k]] < 0) orientationCluster[members[k]] = c;
    }

    /// <summary>Takes the particles' current inverse masses into every cluster's centre of mass and rest shape.</summary>
    public void UpdateMasses(float[] inverseMasses, int firstParticle)
    {
        for (int c = 0; c < clusterCount; c++)
        {
            Vector3 centre = Vector3.Zero;
            float mass = 0f;
            for (int k = first[c], end = first[c] + size[c]; k < end; k++)
            {
                float inverse = inverseMasses[firstParticle + members[k]];
                float weight = inverse > 0f ? 1f / inverse : PinnedMass;
                weights[k] = weight;
                centre += restPositions[members[k]] * weight;
                mass += weight;
            }
            if (mass > 0f) centre /= mass;
            for (int k = first[c], end = first[c] + size[c]; k < end; k++) originalOffsets[k] = restPositions[members[k]] - centre;
            RebuildRestShape(c);
        }
    }

    /// <summary>
    /// Pulls every particle toward where its clusters, matched to their current shape, would put it. Corrections
    /// are summed into <paramref name="delta"/> and counted, so the solver can apply their mean (independent of order).
    /// </summary>
    public void Solve(Vector4[] positions, int firstParticle, in ClusterSettings settings, Vector3[] delta, int[] deltaCount)
    {
        for (int c = 0; c < clusterCount; c++)
        {
            int start = first[c], end = first[c] + size[c];
            if (end - start < 2) continue;
            // The rest offsets sum to zero under the weights, so the moment needs no centre taken off the positions.
            Vector3 centre = Vector3.Zero;
            float mass = 0f;
            var moment = default(Matrix3x3);
            for (int k = start; k < end; k++)
            {
                var position = (Vector3)positions[firstParticle + members[k]];
                float weight = weights[k];
                centre += position * weight;
                mass += weight;
                moment.AddOuterProduct(position, offsets[k], weight);
            }
            centre /= mass;
            var rotation = moment.ExtractRotation(rotations[c], RotationIterations);
            rotations[c] = rotation;
            var rotationMatrix = Matrix3x3.FromRotation(rotation);
            var goal = rotationMatrix;
            bool needLinear = settings.DeformationResistance < 1f || settings.PlasticCreep > 0f;
            var linear = needLinear ? moment * restInverse[c] : rotationMatrix;
            if (settings.DeformationResistance < 1f)
            {
                var kept = linear;
                float determinant = kept.Determinant;
                // Keep the cluster's volume: a linear fit may stretch, but not grow or shrink.
                if (determinant > 1e-9f) kept = kept * (1f / MathF.Cbrt(determinant));
                else kept = rotationMatrix;
                goal = kept * (1f - settings.DeformationResistance) + rotationMatrix * settings.DeformationResistance;
            }

            for (int k = start; k < end; k++)
            {
                int particle = firstParticle + members[k];
                var target = goal.Multiply(offsets[k]) + centre;
                delta[particle] += (target - (Vector3)positions[particle]) * settings.Stiffness;
                deltaCount[particle]++;
            }

            if (settings.PlasticCreep > 0f || (deformed[c] && settings.PlasticRecovery > 0f)) Deform(c, rotationMatrix, linear, settings);
        }
    }

    void Deform(int cluster, Matrix3x3 rotation, Matrix3x3 linear, in ClusterSettings settings)
    {
        var identity = Matrix3x3.Identity;
        var current = plastic[cluster];
        if (settings.PlasticCreep > 0f)
        {
            // The stretch left once the cluster's rotation is taken out; past the yield it creeps into the rest shape.
            var strain = rotation.Transposed * linear - identity;
            if (strain.FrobeniusSquared > settings.PlasticYield * settings.PlasticYield)
                current = (identity + strain * MathF.Min(1f, settings.PlasticCreep * settings.StepTime)) * current;
        }
        if (settings.PlasticRecovery > 0f)
        {
            float share = MathF.Min(1f, settings.PlasticRecovery * settings.StepTime);
            current = current + (identity - current) * share;
        }
        // A permanent dent moves matter, it does not make or lose any.
        float determinant = current.Determinant;
        current = determinant > 1e-6f ? current * (1f / MathF.Cbrt(determinant)) : plastic[cluster];
        float strainSize = MathF.Sqrt((current - identity).FrobeniusSquared);
        if (strainSize > MaxPlasticStrain) current = identity + (current - identity) * (MaxPlasticStrain / strainSize);
        plastic[cluster] = current;
        deformed[cluster] = (current - identity).FrobeniusSquared > 1e-12f;
        RebuildRestShape(cluster);
    }

    void RebuildRestShape(int cluster)
    {
        var moment = default(Matrix3x3);
        var shape = plastic[cluster];
        for (int k = first[cluster], end = first[cluster] + size[cluster]; k < end; k++)
        {
            var offset = deformed[cluster] ? shape.Multiply(originalOffsets[k]) : originalOffsets[k];
            offsets[k] = offset;
            moment.AddOuterProduct(offset, offset, weights[k]);
        }
        restInverse[cluster] = moment.InverseOrIdentity();
    }

    /// <summary>
    /// Removes up to <paramref name="share"/> of each particle's velocity that is not part of the body's motion as one
    /// rigid piece (its mean velocity plus a spin about its centre of mass).
    /// </summary>
    public static void DampTowardRigidMotion(Vector4[] positions, Vector4[] velocities, float[] inverseMasses, int firstParticle, int count, float share)
    {
        if (share <= 0f || count < 2) return;
        Vector3 centre = Vector3.Zero, meanVelocity = Vector3.Zero;
        float mass = 0f;
        for (int i = firstParticle, end = firstParticle + count; i < end; i++)
        {
            if (inverseMasses[i] <= 0f) continue;
            float m = 1f / inverseMasses[i];
            centre += (Vector3)positions[i] * m;
            meanVelocity += (Vector3)velocities[i] * m;
            mass += m;
        }
        if (mass <= 0f) return;
        centre /= mass;
        meanVelocity /= mass;
        Vector3 momentum = Vector3.Zero;
        var inertia = default(Matrix3x3);
        for (int i = firstParticle, end = firstParticle + count; i < end; i++)
        {
            if (inverseMasses[i] <= 0f) continue;
            float m = 1f / inverseMasses[i];
            var r = (Vector3)positions[i] - centre;
            momentum += Vector3.Cross(r, (Vector3)velocities[i]) * m;
            float rr = r.SqrMagnitude * m;
            inertia.M00 += rr; inertia.M11 += rr; inertia.M22 += rr;
            inertia.AddOuterProduct(r, r, -m);
        }
        var spin = inertia.InverseOrIdentity().Multiply(momentum);
        for (int i = firstParticle, end = firstParticle + count; i < end; i++)
        {
            if (inverseMasses[i] <= 0f) continue;
            var r = (Vector3)positions[i] - centre;
            var v = (Vector3)velocities[i];
            var rigid = meanVelocity + Vector3.Cross(spin, r);
            velocities[i] = (Vector4)(v + (rigid - v) * share);
        }
    }

    /// <summary>Turns each particle's velocity by an external torque, spread over the cluster grown around it as a spin.</summary>
    public void ApplyTorques(Vector4[] positions, Vector4[] velocities, float[] inverseMasses, Vector4[] torques, int firstParticle, int particleCount, float stepTime)
    {
        for (int i = 0; i < particleCount; i++)
        {
            var torque = (Vector3)torques[firstParticle + i];
            if (torque.SqrMagnitude == 0f) continue;
            int c = orientationCluster[i];
            if (c < 0) continue;
            int start = first[c], end = first[c] + size[c];
            Vector3 centre = Vector3.Zero;
            float mass = 0f, inertia = 0f;
            for (int k = start; k < end; k++)
            {
                centre += (Vector3)positions[firstParticle + members[k]] * weights[k];
                mass += weights[k];
            }
            centre /= mass;
            for (int k = start; k < end; k++) inertia += ((Vector3)positions[firstParticle + members[k]] - centre).SqrMagnitude * weights[k];
            if (inertia <= 1e-12f) continue;
            var angularAcceleration = torque / inertia;
            for (int k = start; k < end; k++)
            {
                int particle = firstParticle + members[k];
                if (inverseMasses[particle] <= 0f) continue;
                var r = (Vector3)positions[particle] - centre;
                velocities[particle] = (Vector4)((Vector3)velocities[particle] + Vector3.Cross(angularAcceleration, r) * stepTime);
            }
        }
    }

    /// <summary>Turns each particle with the cluster it follows and derives its angular velocity from the turn.</summary>
    public void UpdateOrientations(Quaternion[] orientations, Vector4[] angularVelocities, int firstParticle, int particleCount, float stepTime)
    {
        for (int i = 0; i < particleCount; i++)
        {
            int c = orientationCluster[i];
            if (c < 0) continue;
            int particle = firstParticle + i;
            var next = rotations[c] * restOrientations[i];
            var turn = next * Quaternion.Inverse(orientations[particle]);
            if (turn.W < 0f) turn = new Quaternion(-turn.X, -turn.Y, -turn.Z, -turn.W);
            angularVelocities[particle] = stepTime > 0f ? new Vector4(turn.X, turn.Y, turn.Z, 0f) * (2f / stepTime) : Vector4.Zero;
            orientations[particle] = next;
        }
    }
}

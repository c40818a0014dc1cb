/*
 * Turns the live particles of each system into a mesh of quads sorted for blending. Build finds or
 * creates the renderer's entry, grows its arrays if needed, sorts the particles by distance from
 * the eye, writes four vertices per particle in that order and collapses the quads left over. The
 * entry's mesh is rewritten by the next Build for the same renderer, so it holds the view of one
 * eye at a time. FreeDestroyed drops entries whose renderer is gone, and Dispose drops the rest.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Mesh = Sizzle.Engine.Rendering.Mesh;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// A world-space quad mesh per particle system, rebuilt each frame from its live particles, far to near from the
/// eye. Camera-facing quads follow the particles shader's contract (four vertices at the centre, the corner offsets
/// in view-plane units in the second texture coordinates); flat and upright quads are placed on the CPU. The
/// arrays only grow: quads past the live count collapse to nothing, so a steady system costs no allocation.
/// </summary>
internal sealed class BillboardMeshes : IDisposable
{
    /// <summary>
    /// The vertex arrays hold four elements per quad, while Distances and Order hold one per
    /// particle. All are replaced together in EnsureCapacity, so the length of Order tells the
    /// capacity of the whole entry.
    /// </summary>
    sealed class Entry
    {
        public required ParticleSystemRenderer Owner;
        public readonly Mesh Mesh = new("Particles");
        public Vector3[] Positions = [];
        public Vector3[] Normals = [];
        public Vector2[] Corners = [];
        public Vector2[] Offsets = [];
        public Color[] Colors = [];
        public float[] Distances = [];
        public int[] Order = [];
    }

    static readonly Vector2[] cornerUVs = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
    /// <summary>
    /// Corners run in the same order as cornerUVs, half a unit either side of the centre, so a
    /// quad's edge is as long as the particle's size.
    /// </summary>
    static readonly Vector2[] cornerSigns = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    readonly Dictionary<int, Entry> entries = new();
    readonly List<int> dead = new();

    /// <summary>The system's quads seen from <paramref name="eye"/>, or null when it has no live particles.</summary>
    public Mesh? Build(ParticleSystemRenderer renderer, Camera eye)
    {
        // Past this point there is at least one particle, which the bounds below rely on: with
        // none, min and max would keep their inverted start values.
        if (renderer.System is not { IsAlive: true } system || system.ParticleCount == 0) return null;
        if (!entries.TryGetValue(renderer.InstanceId, out Entry? entry))
        {
            entry = new Entry { Owner = renderer };
            entry.Mesh.MarkDynamic();
            entries.Add(renderer.InstanceId, entry);
        }
        ReadOnlySpan<Particle> particles = system.LiveParticles;
        EnsureCapacity(entry, particles.Length);
        Matrix4x4 toWorld = system.SimulationToWorld;
        Vector3 eyePosition = eye.Transform.Position;
        for (int i = 0; i < particles.Length; i++)
        {
            // Negated so that the ascending sort puts the farthest first: particles 2 and 5 units
            // away get -4 and -25, and -25 sorts to the front. Squared distances give the same
            // order without a square root.
            entry.Distances[i] = -(toWorld.MultiplyPoint3x4(particles[i].Position) - eyePosition).SqrMagnitude;
            entry.Order[i] = i;
        }
        // Sorts Order along with the distances, so Order[slot] is the index of the particle to
        // draw in that slot; the particles themselves stay where they are.
        Array.Sort(entry.Distances, entry.Order, 0, particles.Length);

        // Upright quads turn with the eye only around the vertical axis, so the height is taken
        // out of its right vector. If almost nothing is left, as when the eye is rolled onto its
        // side, the world's right stands in, since a near-zero vector has no usable direction.
        Vector3 right = eye.Transform.Right;
        right.Y = 0f;
        right = right.SqrMagnitude > 1e-8f ? right.Normalized : Vector3.Right;
        Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue), max = -min;
        for (int slot = 0; slot < particles.Length; slot++)
        {
            ref readonly Particle particle = ref particles[entry.Order[slot]];
            Vector3 centre = toWorld.MultiplyPoint3x4(particle.Position);
            float size = particle.Size;
            float radians = particle.Rotation * Mathf.Deg2Rad;
            float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
            for (int corner = 0; corner < 4; corner++)
            {
                int vertex = slot * 4 + corner;
                Vector2 sign = cornerSigns[corner];
                // Rotates the corner, then scales it. With size 2 and a rotation of 90 degrees,
                // the corner (-0.5, -0.5) becomes (1, -1).
                var turned = new Vector2((sign.X * cos - sign.Y * sin) * size, (sign.X * sin + sign.Y * cos) * size);
                entry.Positions[vertex] = renderer.RenderMode switch
                {
                    ParticleRenderMode.HorizontalBillboard => centre + new Vector3(turned.X, 0f, turned.Y),
                    ParticleRenderMode.VerticalBillboard => centre + right * turned.X + Vector3.Up * turned.Y,
                    _ => centre,
                };
                entry.Offsets[vertex] = renderer.RenderMode == ParticleRenderMode.Billboard ? turned : Vector2.Zero;
                entry.Colors[vertex] = particle.Color;
            }
            // A corner lies at most about 0.71 times the size from the centre, so a full size
            // along each axis covers the quad at any rotation and in each render mode.
            Vector3 reach = new(size, size, size);
            min = Vector3.Min(min, centre - reach);
            max = Vector3.Max(max, centre + reach);
        }
        // These slots may still hold particles from an earlier, fuller frame. With four equal
        // positions and no offsets their triangles have no area, and using min keeps them inside
        // the bounds.
        for (int vertex = particles.Length * 4; vertex < entry.Positions.Length; vertex++)
        {
            entry.Positions[vertex] = min;
            entry.Offsets[vertex] = Vector2.Zero;
        }
        // The arrays were changed in place without assigning the mesh's properties again, so the
        // change has to be announced.
        entry.Mesh.MarkChanged();
        entry.Mesh.Bounds = Bounds.FromMinMax(min, max);
        return entry.Mesh;
    }

    /// <summary>Lets go of the meshes of destroyed systems.</summary>
    public void FreeDestroyed()
    {
        // Ids are gathered first and removed afterwards, so the dictionary is not changed while it
        // is being walked.
        foreach (var pair in entries)
            if (!pair.Value.Owner.IsAlive) dead.Add(pair.Key);
        foreach (int id in dead)
        {
            EngineObject.DestroyImmediate(entries[id].Mesh);
            entries.Remove(id);
        }
        dead.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) EngineObject.DestroyImmediate(entry.Mesh);
        entries.Clear();
    }

    static void EnsureCapacity(Entry entry, int particles)
    {
        if (entry.Order.Length >= particles) return;
        // Growing in powers of two from 16 keeps reallocations rare: 5 particles get room for 16
        // quads, 17 get room for 32. Old contents are not copied, as Build refills what it needs.
        int capacity = Math.Max(16, Mathf.NextPowerOfTwo(particles));
        entry.Positions = new Vector3[capacity * 4];
        entry.Normals = new Vector3[capacity * 4];
        entry.Offsets = new Vector2[capacity * 4];
        entry.Colors = new Color[capacity * 4];
        entry.Corners = new Vector2[capacity * 4];
        entry.Distances = new float[capacity];
        entry.Order = new int[capacity];
        var triangles = new int[capacity * 6];
        // Texture corners and indices depend only on the slot, so they are written once per
        // growth; sorting moves particles between slots and leaves the triangles alone.
        for (int quad = 0; quad < capacity; quad++)
        {
            for (int corner = 0; corner < 4; corner++) entry.Corners[quad * 4 + corner] = cornerUVs[corner];
            int first = quad * 4;
            triangles[quad * 6] = first;
            triangles[quad * 6 + 1] = first + 2;
            triangles[quad * 6 + 2] = first + 1;
            triangles[quad * 6 + 3] = first;
            triangles[quad * 6 + 4] = first + 3;
            triangles[quad * 6 + 5] = first + 2;
        }
        Mesh mesh = entry.Mesh;
        mesh.Vertices = entry.Positions;
        mesh.Normals = entry.Normals;
        mesh.UV = entry.Corners;
        mesh.UV2 = entry.Offsets;
        mesh.Colors = entry.Colors;
        mesh.Triangles = triangles;
    }
}

namespace Sizzle.Engine.Rendering.Particles;

/// <summary>
/// The mesh a particle renderer hands the cameras: four vertices a particle, far to near from the main camera.
/// A billboard's four vertices sit at its centre with each corner's offset in view-plane units in the second
/// texture coordinates (the particle shader adds it in view space, so the quad faces whichever camera draws it);
/// flat and upright quads carry their corners in their positions and no offset. The arrays only grow, in powers of
/// two: quads past the live particles are collapsed and clear.
/// </summary>
internal sealed class ParticleQuads
{
    static readonly Vector2[] cornerUV = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
    static readonly Vector2[] cornerSign = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];

    Vector3[] positions = [];
    Vector2[] offsets = [];
    Color[] colors = [];
    float[] depths = [];
    int[] order = [];

    public ParticleQuads(string name)
    {
        Mesh = new Mesh(name);
        Mesh.MarkDynamic();
    }

    public Mesh Mesh { get; }

    /// <summary>Rewrites the mesh from the system's live particles, in its simulation space.</summary>
    public void Build(ParticleSystem system, ParticleRenderMode mode, Camera? view)
    {
        ReadOnlySpan<Particle> live = system.LiveParticles;
        EnsureCapacity(live.Length);
        Matrix4x4 toWorld = system.SimulationToWorld, toSimulation = toWorld.Inverse;
        Vector3 eye = view is { IsAlive: true } ? view.Transform.Position : Vector3.Zero;
        Vector3 look = view is { IsAlive: true } ? view.Transform.Forward : Vector3.Forward;
        bool orthographic = view is { IsAlive: true, Orthographic: true };
        SortFarToNear(live, toWorld, eye, look, view is { IsAlive: true });

        Vector3 min = Vector3.Zero, max = Vector3.Zero;
        float reach = 0f;
        for (int k = 0; k < live.Length; k++)
        {
            ref readonly Particle particle = ref live[order[k]];
            float half = particle.Size * 0.5f;
            float radians = particle.Rotation * Mathf.Deg2Rad, cos = MathF.Cos(radians), sin = MathF.Sin(radians);
            Vector3 centre = particle.Position;
            Vector3 right = default, up = default;
            if (mode != ParticleRenderMode.Billboard)
            {
                Vector3 world = toWorld.MultiplyPoint3x4(centre);
                FlatAxes(mode, world, eye, look, orthographic, out Vector3 worldRight, out Vector3 worldUp);
                right = toSimulation.MultiplyVector(worldRight);
                up = toSimulation.MultiplyVector(worldUp);
            }
            int first = k * 4;
            for (int corner = 0; corner < 4; corner++)
            {
                Vector2 sign = cornerSign[corner];
                // Spin the corner about the quad's centre.
                var spun = new Vector2(sign.X * cos - sign.Y * sin, sign.X * sin + sign.Y * cos) * half;
                if (mode == ParticleRenderMode.Billboard)
                {
                    positions[first + corner] = centre;
                    offsets[first + corner] = spun;
                }
                else
                {
                    positions[first + corner] = centre + right * spun.X + up * spun.Y;
                    offsets[first + corner] = Vector2.Zero;
                }
                colors[first + corner] = particle.Color;
            }
            if (k == 0) min = max = centre;
            min = Vector3.Min(min, centre);
            max = Vector3.Max(max, centre);
            reach = MathF.Max(reach, half * 1.4143f);
        }
        for (int vertex = live.Length * 4; vertex < positions.Length; vertex++)
        {
            positions[vertex] = min;
            offsets[vertex] = Vector2.Zero;
            colors[vertex] = Color.Clear;
        }
        var spread = new Vector3(reach, reach, reach);
        Mesh.Bounds = Bounds.FromMinMax(min - spread, max + spread);
        Mesh.MarkChanged();
    }

    /// <summary>The world axes of a flat (facing up) or upright (turned about y to the eye) quad.</summary>
    static void FlatAxes(ParticleRenderMode mode, Vector3 world, Vector3 eye, Vector3 look, bool orthographic, out Vector3 right, out Vector3 up)
    {
        if (mode == ParticleRenderMode.HorizontalBillboard)
        {
            right = Vector3.Right;
            up = Vector3.Forward;
            return;
        }
        Vector3 toEye = orthographic ? -look : eye - world;
        toEye.Y = 0f;
        if (toEye.SqrMagnitude < 1e-10f) toEye = Vector3.Back;
        up = Vector3.Up;
        right = Vector3.Cross(Vector3.Up, toEye).Normalized;
    }

    void SortFarToNear(ReadOnlySpan<Particle> live, in Matrix4x4 toWorld, Vector3 eye, Vector3 look, bool sort)
    {
        for (int i = 0; i < live.Length; i++)
        {
            order[i] = i;
            // Farther first: the larger the depth along the view, the smaller the key.
            depths[i] = sort ? -Vector3.Dot(toWorld.MultiplyPoint3x4(live[i].Position) - eye, look) : 0f;
        }
        if (sort) Array.Sort(depths, order, 0, live.Length);
    }

    void EnsureCapacity(int particles)
    {
        int quads = positions.Length / 4;
        if (particles <= quads && quads > 0) return;
        int grown = Math.Max(quads, 16);
        while (grown < particles) grown *= 2;
        positions = new Vector3[grown * 4];
        offsets = new Vector2[grown * 4];
        colors = new Color[grown * 4];
        depths = new float[grown];
        order = new int[grown];
        var uv = new Vector2[grown * 4];
        var indices = new int[grown * 6];
        for (int quad = 0; quad < grown; quad++)
        {
            for (int corner = 0; corner < 4; corner++) uv[quad * 4 + corner] = cornerUV[corner];
            int v = quad * 4;
            indices[quad * 6] = v;
            indices[quad * 6 + 1] = v + 1;
            indices[quad * 6 + 2] = v + 2;
            indices[quad * 6 + 3] = v;
            indices[quad * 6 + 4] = v + 2;
            indices[quad * 6 + 5] = v + 3;
        }
        Mesh.Clear();
        Mesh.IndexFormat = positions.Length > Mesh.MaxUInt16Vertices ? IndexFormat.UInt32 : IndexFormat.UInt16;
        Mesh.Vertices = positions;
        Mesh.UV = uv;
        Mesh.UV2 = offsets;
        Mesh.Colors = colors;
        Mesh.SetIndices(indices, [new SubMeshDescriptor(0, indices.Length)]);
    }
}

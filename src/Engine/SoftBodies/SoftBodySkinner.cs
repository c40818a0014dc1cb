using System.Collections;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// Bends the <see cref="SkinnedMeshRenderer"/> on its object with a soft body: <see cref="Bind"/> gives every
/// particle a bone (a child object named "Particle i" that follows the particle's renderable position and
/// orientation each LateUpdate) and skins each vertex to the particles near it. The renderer then draws a copy of
/// its mesh with those weights and bind poses.
/// </summary>
public sealed class SoftBodySkinner : Component
{
    const int VerticesPerStep = 256;

    [NonSerialized] Transform[] bones = [];
    [NonSerialized] Mesh? skinnedMesh;
    [NonSerialized] Mesh? authoredMesh;
    [NonSerialized] SkinnedMeshRenderer? target;

    /// <summary>The soft body whose particles move the mesh; it must be loaded into its solver when binding.</summary>
    public SoftBody? Source { get; set; }

    /// <summary>Particles farther than this (metres) from a vertex do not move it.</summary>
    public float SkinningMaxDistance { get; set; } = 0.5f;

    /// <summary>Exponent of the fall of a particle's weight with distance: higher keeps a vertex to its nearest particles.</summary>
    public float SkinningFalloff { get; set; } = 1f;

    /// <summary>True once <see cref="Bind"/> ran to its end.</summary>
    public bool IsBound { get; private set; }

    /// <summary>One bone per particle of the source, in blueprint order, once bound.</summary>
    public IReadOnlyList<Transform> Bones => bones;

    /// <summary>The renderer on this object that the skin drives.</summary>
    public SkinnedMeshRenderer? Target
    {
        get
        {
            if (target is null || !target.IsAlive) target = GetComponent<SkinnedMeshRenderer>();
            return target;
        }
    }

    /// <summary>
    /// Computes the skin, a batch of vertices per step, and puts it on the renderer at the end. Step it to its end at
    /// once with <c>Routine.RunToEnd(skinner.Bind())</c>, or start it as a routine to spread it over frames. Binding
    /// again replaces the earlier skin and bones.
    /// </summary>
    public IEnumerator Bind()
    {
        IsBound = false;
        var renderer = Target;
        var mesh = renderer?.SharedMesh;
        var body = Source;
        if (renderer is null || mesh is null)
        {
            Log.Error($"soft-body skinner '{Name}' needs a skinned mesh renderer with a mesh on its object", this);
            yield break;
        }
        if (body is not { IsLoaded: true } || body.Solver is null)
        {
            Log.Error($"soft-body skinner '{Name}' needs a source soft body loaded into a solver", this);
            yield break;
        }
        // Bind against the mesh as authored, not an earlier skin of ours.
        if (ReferenceEquals(mesh, skinnedMesh) && authoredMesh is not null) mesh = authoredMesh;

        var solver = body.Solver;
        var indices = body.SolverIndices;
        var toWorld = solver.Transform.LocalToWorldMatrix;
        var solverRotation = solver.Transform.Rotation;
        var particles = new Vector3[indices.Length];
        var rotations = new Quaternion[indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            particles[i] = toWorld.MultiplyPoint3x4((Vector3)solver.RenderablePositions[indices[i]]);
            rotations[i] = solverRotation * solver.RenderableOrientations[indices[i]];
        }

        var meshToWorld = renderer.Transform.LocalToWorldMatrix;
        var vertices = mesh.Vertices;
        var weights = new BoneWeight[vertices.Length];
        for (int v = 0; v < vertices.Length; v++)
        {
            weights[v] = SkinWeights.Compute(meshToWorld.MultiplyPoint3x4(vertices[v]), particles, SkinningMaxDistance, SkinningFalloff);
            if ((v + 1) % VerticesPerStep == 0) yield return null;
        }

        var bindPoses = new Matrix4x4[particles.Length];
        for (int i = 0; i < particles.Length; i++) bindPoses[i] = Matrix4x4.TRS(particles[i], rotations[i], Vector3.One).Inverse * meshToWorld;

        DestroySkin();
        skinnedMesh = Instantiate(mesh);
        skinnedMesh.Name = mesh.Name + " (soft body skin)";
        skinnedMesh.BoneWeights = weights;
        skinnedMesh.BindPoses = bindPoses;
        authoredMesh = mesh;
        bones = new Transform[particles.Length];
        for (int i = 0; i < particles.Length; i++)
        {
            var bone = new GameObject("Particle " + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform;
            bone.SetParent(Transform, false);
            bone.SetPositionAndRotation(particles[i], rotations[i]);
            bones[i] = bone;
        }
        renderer.SharedMesh = skinnedMesh;
        renderer.Bones = bones;
        renderer.RootBone = Transform;
        IsBound = true;
    }

    /// <summary>Moves every bone to its particle's renderable pose.</summary>
    public void UpdateBones()
    {
        var body = Source;
        if (!IsBound || body is not { IsLoaded: true } || body.Solver is not { } solver) return;
        var indices = body.SolverIndices;
        int count = Math.Min(indices.Length, bones.Length);
        var toWorld = solver.Transform.LocalToWorldMatrix;
        var solverRotation = solver.Transform.Rotation;
        var positions = solver.RenderablePositions;
        var orientations = solver.RenderableOrientations;
        for (int i = 0; i < count; i++)
        {
            var bone = bones[i];
            if (!bone.IsAlive) continue;
            bone.SetPositionAndRotation(toWorld.MultiplyPoint3x4((Vector3)positions[indices[i]]), solverRotation * orientations[indices[i]]);
        }
    }

    protected internal override void LateUpdate() => UpdateBones();

    protected internal override void OnDestroy() => DestroySkin();

    void DestroySkin()
    {
        for (int i = 0; i < bones.Length; i++)
            if (bones[i].IsAlive) DestroyImmediate(bones[i].GameObject);
        bones = [];
        if (skinnedMesh is not null)
        {
            if (Target is { } renderer && ReferenceEquals(renderer.SharedMesh, skinnedMesh)) renderer.SharedMesh = authoredMesh;
            DestroyImmediate(skinnedMesh);
        }
        skinnedMesh = null;
        IsBound = false;
    }
}

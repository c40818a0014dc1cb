using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// Bends the cube steak's visible mesh after its soft particles: one bone per cluster, placed at the cluster's first
/// particle, every vertex weighed to the four clusters that weigh most on it, the way every meat's skin is weighed.
/// While the steak rests on the pan the bones follow the particles; tossed, they go back to the rest pose.
/// </summary>
public class SizzlingCookObjectSkinner : Component
{
    public float m_SkinningFalloff = 1f;
    public float m_SkinningMaxDistance = 0.5f;
    readonly List<Matrix4x4> m_Bindposes = new();
    BoneWeight[] m_BoneWeights = [];
    SkinnedMeshRenderer? m_Target;
    Mesh? m_SoftMesh;
    readonly List<Transform> m_Bones = new();
    bool m_Bound;
    int[] clusterParticles = [];

    /// <summary>The blueprint whose clusters and rest pose the bones follow.</summary>
    public SoftBodyBlueprint? Source { get; set; }

    /// <summary>The object whose space the blueprint's rest positions are in (the steak).</summary>
    public Transform? SourceTransform { get; set; }

    public bool IsBound => m_Bound;

    public IReadOnlyList<Transform> Bones => m_Bones;

    public IReadOnlyList<BoneWeight> BoneWeights => m_BoneWeights;

    protected override void Awake() => m_Target = GetComponent<SkinnedMeshRenderer>();

    protected override void OnDestroy() => DestroyBones();

    public const string BindPosesPhase = "Bind poses";
    public const string WeightsPhase = "Vertex weights";

    /// <summary>Computes the bind poses and the vertex weights, reporting the phase and the fraction done after each cluster and vertex.</summary>
    public IEnumerator<(string Phase, float Done)> BindSkin()
    {
        m_Bound = false;
        m_Target ??= GetComponent<SkinnedMeshRenderer>();
        var mesh = m_Target?.SharedMesh;
        if (Source is not { IsGenerated: true } blueprint || SourceTransform is not { } source || mesh is null) yield break;
        var clusters = blueprint.Clusters;
        int count = clusters.ActiveCount;
        clusterParticles = new int[count];
        var centres = new Vector3[count];
        var sourceMatrix = source.LocalToWorldMatrix;
        var sourceRotation = source.Rotation;
        var matrix = Transform.LocalToWorldMatrix;
        m_Bindposes.Clear();
        var vertices = mesh.Vertices;
        m_BoneWeights = new BoneWeight[vertices.Length];
        int steps = count + vertices.Length;
        for (int c = 0; c < count; c++)
        {
            int particle = clusters.ParticleIndices[clusters.FirstIndex[c]];
            clusterParticles[c] = particle;
            centres[c] = sourceMatrix.MultiplyPoint3x4(blueprint.RestPositions[particle]);
            var orientation = sourceRotation * blueprint.RestOrientations[particle];
            m_Bindposes.Add(Matrix4x4.TRS(centres[c], orientation, Vector3.One).Inverse * matrix);
            yield return (BindPosesPhase, (float)(c + 1) / steps);
        }
        for (int j = 0; j < vertices.Length; j++)
        {
            m_BoneWeights[j] = ClusterSkinWeights.FourHeaviest(matrix.MultiplyPoint3x4(vertices[j]), centres, m_SkinningMaxDistance, m_SkinningFalloff);
            yield return (WeightsPhase, (float)(count + j + 1) / steps);
        }
        m_Bound = true;
    }

    /// <summary>Runs the binding to its end at once.</summary>
    public void BindSkinNow()
    {
        using var binding = BindSkin();
        while (binding.MoveNext()) { }
    }

    /// <summary>Bones to the particles, given in the source's space (creates the bones first when there are none).</summary>
    public void UpdateBones(ReadOnlySpan<Vector3> localParticles)
    {
        if (!m_Bound || SourceTransform is not { } source) return;
        if (m_Bones.Count == 0)
        {
            CreateBones();
            return;
        }
        var matrix = source.LocalToWorldMatrix;
        var rotation = source.Rotation;
        for (int n = 0; n < m_Bones.Count; n++)
        {
            int particle = clusterParticles[n];
            m_Bones[n].SetPositionAndRotation(matrix.MultiplyPoint3x4(localParticles[particle]), rotation * Source!.RestOrientations[particle]);
        }
    }

    /// <summary>Bones back to the rest pose about the source as it stands now.</summary>
    public void ResetBones()
    {
        if (m_Bones.Count == 0 || SourceTransform is not { } source) return;
        var matrix = source.LocalToWorldMatrix;
        var rotation = source.Rotation;
        for (int n = 0; n < m_Bones.Count; n++)
        {
            int particle = clusterParticles[n];
            m_Bones[n].SetPositionAndRotation(matrix.MultiplyPoint3x4(Source!.RestPositions[particle]), rotation * Source.RestOrientations[particle]);
        }
    }

    void CreateBones()
    {
        if (m_SoftMesh is not null || m_Target is null) return;
        var blueprint = Source!;
        var matrix = SourceTransform!.LocalToWorldMatrix;
        var rotation = SourceTransform.Rotation;
        m_Bones.Clear();
        for (int c = 0; c < clusterParticles.Length; c++)
        {
            var bone = new GameObject("Cluster" + c.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform;
            bone.SetParent(Transform, false);
            int particle = clusterParticles[c];
            bone.SetPositionAndRotation(matrix.MultiplyPoint3x4(blueprint.RestPositions[particle]), rotation * blueprint.RestOrientations[particle]);
            m_Bones.Add(bone);
        }
        m_SoftMesh = ClusterSkin.AppendTo(m_Target, m_Bindposes, m_BoneWeights, m_Bones, SourceTransform);
    }

    void DestroyBones()
    {
        ClusterSkin.Destroy(m_Bones, m_SoftMesh);
        m_SoftMesh = null;
    }
}

using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Cooking;

/// <summary>
/// Makes a meat piece look like a soft body without a solver: every recorded particle becomes a bone, the mesh is
/// skinned to those bones, and a recorded motion is played by setting the bones one frame per physics step.
/// </summary>
public class LiteSoftbody : Component
{
    /// <summary>How long the bones take to settle back to rest after a motion.</summary>
    public const float SettleSeconds = 0.2f;

    public float m_SkinningFalloff = 1f;
    public float m_SkinningMaxDistance = 0.5f;
    public SoftbodyBonesBlueprint? m_SoftbodyBonesBlueprint;

    readonly List<Matrix4x4> m_Bindposes = new();
    BoneWeight[] m_BoneWeights = [];
    Routine? playback;
    SkinnedMeshRenderer? m_Target;
    Mesh? m_SoftMesh;
    readonly List<Transform> m_Bones = new();
    bool m_Bound;

    static readonly WaitForFixedUpdate fixedStep = new();

    public List<Transform> bones => m_Bones;

    public bool IsBound => m_Bound;

    protected override void Awake() => m_Target = GetComponent<SkinnedMeshRenderer>();

    protected override void Start() => StartRoutine(PlayFallOffWhenBound());

    protected override void OnDestroy() => DestroyBones();

    /// <summary>Computes the skin one vertex per step; run it to its end at once with <see cref="BindSkinNow"/>.</summary>
    public IEnumerator<float> BindSkin()
    {
        m_Bound = false;
        m_Target ??= GetComponent<SkinnedMeshRenderer>();
        var blueprint = m_SoftbodyBonesBlueprint ?? throw new InvalidOperationException($"'{GameObject.Name}' has no recording to bind");
        var mesh = m_Target?.SharedMesh;
        if (mesh is null) yield break;
        int count = blueprint.boneCount;
        var matrix = Transform.LocalToWorldMatrix;
        var rotation = Transform.Rotation;
        var centres = new Vector3[count];
        m_Bindposes.Clear();
        for (int i = 0; i < count; i++)
        {
            centres[i] = matrix.MultiplyPoint3x4(blueprint.restPositions[i]);
            var orientation = rotation * blueprint.restOrientations[i];
            m_Bindposes.Add(Matrix4x4.TRS(centres[i], orientation, Vector3.One).Inverse * matrix);
        }
        var vertices = mesh.Vertices;
        m_BoneWeights = new BoneWeight[vertices.Length];
        for (int j = 0; j < vertices.Length; j++)
        {
            m_BoneWeights[j] = CalculateBoneWeights(matrix.MultiplyPoint3x4(vertices[j]), centres);
            yield return (float)j / vertices.Length;
        }
        m_Bound = true;
        CreateBones();
    }

    public void BindSkinNow()
    {
        using var binding = BindSkin();
        while (binding.MoveNext()) { }
    }

    /// <summary>
    /// The four heaviest bones within reach, each weighed by (reach / distance)^falloff, heaviest first, then
    /// normalised. A heavier weight is inserted in order and pushes the lighter ones down, so no heavier bone is
    /// ever dropped for a lighter one.
    /// </summary>
    public BoneWeight CalculateBoneWeights(Vector3 position, Vector3[] centres)
    {
        Span<int> index = [-1, -1, -1, -1];
        Span<float> weight = [0f, 0f, 0f, 0f];
        for (int i = 0; i < centres.Length; i++)
        {
            float distance = Vector3.Distance(position, centres[i]);
            if (distance > m_SkinningMaxDistance) continue;
            float w = MathF.Pow(distance > 0f ? m_SkinningMaxDistance / distance : 100f, m_SkinningFalloff);
            for (int slot = 0; slot < 4; slot++)
            {
                if (weight[slot] >= w) continue;
                for (int lower = 3; lower > slot; lower--)
                {
                    weight[lower] = weight[lower - 1];
                    index[lower] = index[lower - 1];
                }
                weight[slot] = w;
                index[slot] = i;
                break;
            }
        }
        float sum = weight[0] + weight[1] + weight[2] + weight[3];
        if (sum > 0f)
            for (int slot = 0; slot < 4; slot++) weight[slot] /= sum;
        return new BoneWeight
        {
            BoneIndex0 = index[0], BoneIndex1 = index[1], BoneIndex2 = index[2], BoneIndex3 = index[3],
            Weight0 = weight[0], Weight1 = weight[1], Weight2 = weight[2], Weight3 = weight[3],
        };
    }

    void CreateBones()
    {
        var renderer = m_Target!;
        var blueprint = m_SoftbodyBonesBlueprint!;
        if (m_SoftMesh is not null) return;
        var source = renderer.SharedMesh!;
        m_SoftMesh = Instantiate(source);
        m_SoftMesh.Name = source.Name + " (soft)";
        int first = source.BindPoses.Length;
        var weights = source.BoneWeights.Length == m_BoneWeights.Length ? (BoneWeight[])source.BoneWeights.Clone() : new BoneWeight[m_BoneWeights.Length];
        for (int v = 0; v < m_BoneWeights.Length; v++)
        {
            var w = m_BoneWeights[v];
            if (w.BoneIndex0 < 0 && w.BoneIndex1 < 0 && w.BoneIndex2 < 0 && w.BoneIndex3 < 0) continue;
            weights[v] = new BoneWeight
            {
                BoneIndex0 = first + Math.Max(w.BoneIndex0, 0), BoneIndex1 = first + Math.Max(w.BoneIndex1, 0),
                BoneIndex2 = first + Math.Max(w.BoneIndex2, 0), BoneIndex3 = first + Math.Max(w.BoneIndex3, 0),
                Weight0 = w.Weight0, Weight1 = w.Weight1, Weight2 = w.Weight2, Weight3 = w.Weight3,
            };
        }
        m_SoftMesh.BoneWeights = weights;
        var bindPoses = new Matrix4x4[first + m_Bindposes.Count];
        source.BindPoses.CopyTo(bindPoses, 0);
        m_Bindposes.CopyTo(bindPoses, first);
        m_SoftMesh.BindPoses = bindPoses;

        m_Bones.Clear();
        var matrix = Transform.LocalToWorldMatrix;
        var rotation = Transform.Rotation;
        for (int i = 0; i < blueprint.boneCount; i++)
        {
            var bone = new GameObject("Cluster" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform;
            bone.SetParent(Transform, false);
            bone.Position = matrix.MultiplyPoint3x4(blueprint.restPositions[i]);
            bone.Rotation = rotation * blueprint.restOrientations[i];
            m_Bones.Add(bone);
        }
        var allBones = new Transform?[renderer.Bones.Length + m_Bones.Count];
        renderer.Bones.CopyTo(allBones, 0);
        for (int i = 0; i < m_Bones.Count; i++) allBones[renderer.Bones.Length + i] = m_Bones[i];
        m_SoftMesh.RecalculateBounds();
        renderer.SharedMesh = m_SoftMesh;
        renderer.Bones = allBones;
        renderer.RootBone = Transform;
    }

    /// <summary>Plays the flip motion, then settles back to rest.</summary>
    public void BeginUpdateSkin()
    {
        if (m_SoftbodyBonesBlueprint is null || !m_Bound) return;
        Play(m_SoftbodyBonesBlueprint.bonesTransformOverTime);
    }

    IEnumerator<object?> PlayFallOffWhenBound()
    {
        while (!m_Bound) yield return null;
        Play(m_SoftbodyBonesBlueprint!.fallOffBonesTransformOverTime);
    }

    void Play(List<SoftbodyBonesBlueprint.BoneTransformList> frames)
    {
        StopRoutine(playback);
        playback = StartRoutine(UpdateSkin_CR(frames));
    }

    IEnumerator<object?> UpdateSkin_CR(List<SoftbodyBonesBlueprint.BoneTransformList> frames)
    {
        for (int f = 0; f < frames.Count; f++)
        {
            var matrix = Transform.LocalToWorldMatrix;
            var rotation = Transform.Rotation;
            var poses = frames[f].bonesTransform;
            for (int i = 0; i < m_Bones.Count && i < poses.Count; i++)
            {
                m_Bones[i].Position = matrix.MultiplyPoint3x4(poses[i].position);
                m_Bones[i].Rotation = rotation * poses[i].rotation;
            }
            yield return fixedStep;
        }
        ResetBones(SettleSeconds);
    }

    /// <summary>Eases every bone to rest over <paramref name="duration"/> seconds of physics steps (0: at once).</summary>
    public void ResetBones(float duration)
    {
        if (MathF.Abs(duration) < 1e-6f)
        {
            ResetBones();
            return;
        }
        StartRoutine(Settle(duration));
    }

    public void ResetBones()
    {
        var blueprint = m_SoftbodyBonesBlueprint;
        if (blueprint is null) return;
        var matrix = Transform.LocalToWorldMatrix;
        var rotation = Transform.Rotation;
        for (int i = 0; i < m_Bones.Count; i++)
        {
            m_Bones[i].Position = matrix.MultiplyPoint3x4(blueprint.restPositions[i]);
            m_Bones[i].Rotation = rotation * blueprint.restOrientations[i];
        }
    }

    IEnumerator<object?> Settle(float duration)
    {
        var blueprint = m_SoftbodyBonesBlueprint!;
        int count = m_Bones.Count;
        var fromPositions = new Vector3[count];
        var fromRotations = new Quaternion[count];
        for (int i = 0; i < count; i++)
        {
            fromPositions[i] = m_Bones[i].Position;
            fromRotations[i] = m_Bones[i].Rotation;
        }
        float elapsed = 0f;
        while (true)
        {
            float t = Mathf.Clamp01(elapsed / duration);
            var matrix = Transform.LocalToWorldMatrix;
            var rotation = Transform.Rotation;
            for (int i = 0; i < count; i++)
            {
                m_Bones[i].Position = Vector3.Lerp(fromPositions[i], matrix.MultiplyPoint3x4(blueprint.restPositions[i]), t);
                m_Bones[i].Rotation = Quaternion.Lerp(fromRotations[i], rotation * blueprint.restOrientations[i], t);
            }
            if (t >= 1f) yield break;
            yield return fixedStep;
            elapsed += Time.DeltaTime;
        }
    }

    void DestroyBones()
    {
        foreach (var bone in m_Bones)
            if (bone.IsAlive) Destroy(bone.GameObject);
        m_Bones.Clear();
        if (m_SoftMesh is not null) DestroyImmediate(m_SoftMesh);
        m_SoftMesh = null;
    }
}

/*
 * Deforms a skinned meat piece by moving bones through recorded poses. BindSkin weighs each vertex
 * against the blueprint's rest positions, then raises m_Bound and creates the bones; it must run
 * to its end before any motion plays. Start queues the fall-off motion until that flag is up,
 * while BeginUpdateSkin plays the flip on request. Both go through Play, which replaces the
 * running playback, and each motion that reaches its last frame hands over to Settle. Recorded
 * poses are local to the piece, so they are converted with its current transform whenever they are
 * applied.
 */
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
    /// <summary>
    /// Reach of a bone in world units, because BindSkin passes both vertices and centres in world
    /// space; the piece's scale while binding therefore affects which bones reach a vertex.
    /// </summary>
    public float m_SkinningMaxDistance = 0.5f;
    public SoftbodyBonesBlueprint? m_SoftbodyBonesBlueprint;

    /// <summary>
    /// Entry i belongs to blueprint bone i, the same order as m_Bones and the centres given to the
    /// weighting.
    /// </summary>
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
        // Lowered first, so BeginUpdateSkin ignores requests and the fall-off keeps waiting while
        // weights are being computed.
        m_Bound = false;
        // Looks the renderer up again in case it was added after Awake ran.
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
            // Takes a vertex from mesh space to world, then into the bone's rest frame, which is
            // built with unit scale.
            m_Bindposes.Add(Matrix4x4.TRS(centres[i], orientation, Vector3.One).Inverse * matrix);
        }
        var vertices = mesh.Vertices;
        m_BoneWeights = new BoneWeight[vertices.Length];
        for (int j = 0; j < vertices.Length; j++)
        {
            m_BoneWeights[j] = CalculateBoneWeights(matrix.MultiplyPoint3x4(vertices[j]), centres);
            // Progress stays below 1: four vertices yield 0, 0.25, 0.5 and 0.75. Completion shows
            // in m_Bound, not in this value.
            yield return (float)j / vertices.Length;
        }
        // No yield separates the flag from the bones, so a routine polling m_Bound finds the bones
        // in place when it resumes.
        m_Bound = true;
        CreateBones();
    }

    public void BindSkinNow()
    {
        using var binding = BindSkin();
        while (binding.MoveNext()) { }
    }

    /// <summary>The vertex's four heaviest bones within reach (see <see cref="ClusterSkinWeights"/>).</summary>
    public BoneWeight CalculateBoneWeights(Vector3 position, Vector3[] centres) =>
        ClusterSkinWeights.FourHeaviest(position, centres, m_SkinningMaxDistance, m_SkinningFalloff);

    void CreateBones()
    {
        var blueprint = m_SoftbodyBonesBlueprint!;
        // An existing soft mesh means the bones are already made; DestroyBones clears the field.
        if (m_SoftMesh is not null) return;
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
        m_SoftMesh = ClusterSkin.AppendTo(m_Target!, m_Bindposes, m_BoneWeights, m_Bones, Transform);
    }

    /// <summary>Plays the flip motion, then settles back to rest.</summary>
    public void BeginUpdateSkin()
    {
        // Without a recording or a finished bind the request is dropped, not queued.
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
            // Read anew for each frame, since the piece may move during playback, as it does when
            // MeatFlipper tosses it.
            var matrix = Transform.LocalToWorldMatrix;
            var rotation = Transform.Rotation;
            var poses = frames[f].bonesTransform;
            // Stops at the shorter list, so a frame with fewer poses leaves the remaining bones as
            // they are.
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
        // A duration near zero snaps to rest and keeps Settle from dividing by it.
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

    /// <summary>
    /// Blends from the poses held at the start, not from the previous step, so progress is linear:
    /// 0.05 s into 0.2 s gives t = 0.25, a quarter of the way.
    /// </summary>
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
            // The start poses stay fixed in world space, but the target follows the piece, so the
            // bones end at rest relative to where it is now.
            var matrix = Transform.LocalToWorldMatrix;
            var rotation = Transform.Rotation;
            for (int i = 0; i < count; i++)
            {
                m_Bones[i].Position = Vector3.Lerp(fromPositions[i], matrix.MultiplyPoint3x4(blueprint.restPositions[i]), t);
                m_Bones[i].Rotation = Quaternion.Lerp(fromRotations[i], rotation * blueprint.restOrientations[i], t);
            }
            // Tested after the bones are written, so the last pass puts them at rest with t = 1.
            if (t >= 1f) yield break;
            yield return fixedStep;
            elapsed += Time.DeltaTime;
        }
    }

    void DestroyBones()
    {
        ClusterSkin.Destroy(m_Bones, m_SoftMesh);
        m_SoftMesh = null;
    }
}

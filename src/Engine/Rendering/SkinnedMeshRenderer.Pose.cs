using System.Runtime.CompilerServices;
using NumericsVector4 = System.Numerics.Vector4;

namespace Sizzle.Engine.Rendering;

public sealed partial class SkinnedMeshRenderer
{
    // The pose belongs to this renderer alone: a copy of the object makes its own.
    [NonSerialized] Mesh? pose;
    [NonSerialized] Mesh? posedFrom;
    [NonSerialized] int posedFromVersion;
    [NonSerialized] bool poseValid;
    [NonSerialized] Matrix4x4[] skin = [];
    [NonSerialized] float[] appliedWeights = [];
    [NonSerialized] Vector3[] positions = [];
    [NonSerialized] Vector3[] normals = [];
    [NonSerialized] Vector4[] tangents = [];
    // What the skin matrices were last worked out from; while none of it changed they cannot have changed either.
    [NonSerialized] int skinnedAtTransformChange = -1;
    [NonSerialized] int skinnedAtDeath = -1;
    [NonSerialized] Transform?[] skinnedBones = [];
    [NonSerialized] Transform?[]? skinnedBonesArray;

    /// <summary>
    /// Brings the pose up to date when the mesh, a bone, this renderer's transform or a weight changed since the
    /// last call. Cheap when nothing did, so painters and emitters may call it before reading the pose.
    /// </summary>
    internal void UpdatePose()
    {
        if (sharedMesh is not { IsAlive: true } source)
        {
            DropPose();
            return;
        }
        bool changed = !poseValid;
        if (!ReferenceEquals(source, posedFrom) || source.Version != posedFromVersion)
        {
            Rebuild(source);
            changed = true;
        }
        bool skinned = source.BoneWeights.Length == source.VertexCount && source.BindPoses.Length > 0;
        if (skinned && (changed || BonesMayHaveMoved())) changed |= UpdateSkinMatrices(source.BindPoses);
        changed |= UpdateWeights();
        if (!changed) return;

        Morph(source);
        if (skinned) Skin(source.BoneWeights);
        Mesh target = pose!;
        target.RecalculateBounds();
        target.MarkChanged();
        poseValid = true;
    }

    protected internal override void OnDestroy() => DropPose();

    void DropPose()
    {
        if (pose is not null) DestroyImmediate(pose);
        pose = null;
        posedFrom = null;
        poseValid = false;
    }

    /// <summary>Shapes the pose mesh after a new or edited shared mesh; the only step that allocates.</summary>
    void Rebuild(Mesh source)
    {
        if (pose is null)
        {
            pose = new Mesh(source.Name + " (pose)");
            pose.MarkDynamic();
        }
        int count = source.VertexCount;
        if (positions.Length != count) positions = new Vector3[count];
        int normalCount = source.Normals.Length == count ? count : 0;
        if (normals.Length != normalCount) normals = new Vector3[normalCount];
        int tangentCount = source.Tangents.Length == count ? count : 0;
        if (tangents.Length != tangentCount) tangents = new Vector4[tangentCount];

        pose.IndexFormat = source.IndexFormat;
        pose.Vertices = positions;
        pose.Normals = normals;
        pose.Tangents = tangents;
        // What skinning does not move is shared with the source rather than copied.
        for (int channel = 0; channel < 4; channel++) pose.SetUVs(channel, source.GetUVs(channel));
        pose.Colors = source.Colors;
        pose.SetIndices(source.Triangles, Layout(source));

        if (blendShapeWeights.Length != source.BlendShapeCount) Array.Resize(ref blendShapeWeights, source.BlendShapeCount);
        appliedWeights = new float[blendShapeWeights.Length];
        posedFrom = source;
        posedFromVersion = source.Version;
        poseValid = false;
    }

    /// <summary>
    /// False only when no transform moved and nothing was destroyed since the skin matrices were last worked out,
    /// and the bones are the same ones: then the matrices are what they were, and skinning readers several times a
    /// frame (an emitter per particle) costs nothing.
    /// </summary>
    bool BonesMayHaveMoved()
    {
        Transform?[] bones = Bones;
        if (skinnedAtTransformChange != Transform.ChangeCount || skinnedAtDeath != EngineObject.DeathCount
            || !ReferenceEquals(bones, skinnedBonesArray) || skinnedBones.Length != bones.Length) return true;
        for (int i = 0; i < bones.Length; i++)
            if (!ReferenceEquals(bones[i], skinnedBones[i])) return true;
        return false;
    }

    /// <summary>Each bone's matrix from the mesh's bind space into this renderer's local space; true when one moved.</summary>
    bool UpdateSkinMatrices(Matrix4x4[] bindPoses)
    {
        Transform?[] current = Bones;
        skinnedAtTransformChange = Transform.ChangeCount;
        skinnedAtDeath = EngineObject.DeathCount;
        skinnedBonesArray = current;
        if (skinnedBones.Length != current.Length) skinnedBones = new Transform?[current.Length];
        Array.Copy(current, skinnedBones, current.Length);
        bool changed = false;
        if (skin.Length != bindPoses.Length)
        {
            skin = new Matrix4x4[bindPoses.Length];
            changed = true;
        }
        Matrix4x4 worldToLocal = Transform.WorldToLocalMatrix;
        Transform?[] bones = Bones;
        for (int i = 0; i < bindPoses.Length; i++)
        {
            Transform? bone = i < bones.Length ? bones[i] : null;
            Matrix4x4 matrix = bone is { IsAlive: true } ? worldToLocal * bone.LocalToWorldMatrix * bindPoses[i] : Matrix4x4.Identity;
            if (skin[i].Equals(matrix)) continue;
            skin[i] = matrix;
            changed = true;
        }
        return changed;
    }

    bool UpdateWeights()
    {
        bool changed = false;
        for (int i = 0; i < blendShapeWeights.Length; i++)
        {
            if (appliedWeights[i] == blendShapeWeights[i]) continue;
            appliedWeights[i] = blendShapeWeights[i];
            changed = true;
        }
        return changed;
    }

    /// <summary>The rest shape plus every weighted blend shape's offsets, into the pose arrays.</summary>
    void Morph(Mesh source)
    {
        source.Vertices.AsSpan().CopyTo(positions);
        if (normals.Length > 0) source.Normals.AsSpan().CopyTo(normals);
        if (tangents.Length > 0) source.Tangents.AsSpan().CopyTo(tangents);
        bool normalsMoved = false;
        for (int shape = 0; shape < appliedWeights.Length; shape++)
        {
            float weight = appliedWeights[shape];
            if (weight == 0f) continue;
            BlendShape blend = source.GetBlendShape(shape);
            blend.Mix(weight, out int lower, out float lowerScale, out int upper, out float upperScale);
            if (lower >= 0) normalsMoved |= AddFrame(blend.Frames[lower], lowerScale);
            normalsMoved |= AddFrame(blend.Frames[upper], upperScale);
        }
        if (normalsMoved)
            for (int i = 0; i < normals.Length; i++) normals[i] = normals[i].Normalized;
    }

    bool AddFrame(BlendShapeFrame frame, float scale)
    {
        if (scale == 0f) return false;
        Vector3[] deltas = frame.DeltaVertices;
        for (int i = 0; i < positions.Length; i++) positions[i] += deltas[i] * scale;
        if (tangents.Length > 0 && frame.DeltaTangents.Length > 0)
        {
            Vector3[] tangentDeltas = frame.DeltaTangents;
            for (int i = 0; i < tangents.Length; i++)
            {
                Vector4 tangent = tangents[i];
                Vector3 moved = (Vector3)tangent + tangentDeltas[i] * scale;
                tangents[i] = new Vector4(moved.X, moved.Y, moved.Z, tangent.W);
            }
        }
        if (normals.Length == 0 || frame.DeltaNormals.Length == 0) return false;
        Vector3[] normalDeltas = frame.DeltaNormals;
        for (int i = 0; i < normals.Length; i++) normals[i] += normalDeltas[i] * scale;
        return true;
    }

    /// <summary>Moves every vertex by the weighted sum of its bones' matrices (linear blend skinning).</summary>
    void Skin(BoneWeight[] weights)
    {
        ReadOnlySpan<Matrix4x4> bones = skin;
        bool moveNormals = normals.Length > 0, moveTangents = tangents.Length > 0;
        for (int i = 0; i < positions.Length; i++)
        {
            ref readonly BoneWeight weight = ref weights[i];
            // The blend is summed a matrix row at a time: each lane does the same multiply and add as one float would.
            NumericsVector4 row0 = default, row1 = default, row2 = default;
            AddBone(ref row0, ref row1, ref row2, bones, weight.BoneIndex0, weight.Weight0);
            AddBone(ref row0, ref row1, ref row2, bones, weight.BoneIndex1, weight.Weight1);
            AddBone(ref row0, ref row1, ref row2, bones, weight.BoneIndex2, weight.Weight2);
            AddBone(ref row0, ref row1, ref row2, bones, weight.BoneIndex3, weight.Weight3);
            Matrix4x4 blended = default;
            Unsafe.As<float, NumericsVector4>(ref blended.M00) = row0;
            Unsafe.As<float, NumericsVector4>(ref blended.M10) = row1;
            Unsafe.As<float, NumericsVector4>(ref blended.M20) = row2;
            positions[i] = blended.MultiplyPoint3x4(positions[i]);
            if (moveNormals) normals[i] = blended.MultiplyVector(normals[i]).Normalized;
            if (moveTangents)
            {
                Vector4 tangent = tangents[i];
                Vector3 direction = blended.MultiplyVector((Vector3)tangent).Normalized;
                tangents[i] = new Vector4(direction.X, direction.Y, direction.Z, tangent.W);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void AddBone(ref NumericsVector4 row0, ref NumericsVector4 row1, ref NumericsVector4 row2, ReadOnlySpan<Matrix4x4> bones, int bone, float weight)
    {
        if (weight == 0f) return;
        // A bone index past the bind poses counts as a bone that never moved.
        if ((uint)bone >= (uint)bones.Length)
        {
            row0 += NumericsVector4.UnitX * weight;
            row1 += NumericsVector4.UnitY * weight;
            row2 += NumericsVector4.UnitZ * weight;
            return;
        }
        ref readonly Matrix4x4 matrix = ref bones[bone];
        row0 += Unsafe.As<float, NumericsVector4>(ref Unsafe.AsRef(in matrix.M00)) * weight;
        row1 += Unsafe.As<float, NumericsVector4>(ref Unsafe.AsRef(in matrix.M10)) * weight;
        row2 += Unsafe.As<float, NumericsVector4>(ref Unsafe.AsRef(in matrix.M20)) * weight;
    }
}

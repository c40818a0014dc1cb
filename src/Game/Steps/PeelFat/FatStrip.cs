using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.PeelFat;

/// <summary>
/// A strip of fat skinned to a chain of bones along local +x, each bone a child of the one before and the chain
/// closed by an end transform: rolling the bones rolls the strip up like a carpet.
/// </summary>
public static class FatStrip
{
    /// <summary>Rings of the strip's surface per bone: enough for the roll to bend smoothly.</summary>
    const int RingsPerBone = 4;

    public static Transform Build(Transform parent, int boneCount, float length, float width, float thickness, Material material)
    {
        var holder = new GameObject("Fat Strip").Transform;
        holder.SetParent(parent, false);
        float step = length / boneCount;
        var bones = new Transform[boneCount];
        var chainParent = holder;
        for (int k = 0; k <= boneCount; k++)
        {
            var bone = new GameObject(k < boneCount ? "Bone " + k : "Bone End").Transform;
            bone.SetParent(chainParent, false);
            bone.LocalPosition = k == 0 ? Vector3.Zero : new Vector3(step, 0f, 0f);
            if (k < boneCount) bones[k] = bone;
            chainParent = bone;
        }

        var path = new List<Vector3>();
        for (int i = 0; i <= boneCount * RingsPerBone; i++) path.Add(new Vector3(length * i / (boneCount * RingsPerBone), thickness * 0.5f, 0f));
        var mesh = MeshBuilder.Sweep(Section(width, thickness), path, capEnds: true, creaseAngle: 60f);
        var vertices = mesh.Vertices;
        var weights = new BoneWeight[vertices.Length];
        for (int v = 0; v < vertices.Length; v++) weights[v] = Weight(vertices[v].X / step, boneCount);
        mesh.BoneWeights = weights;
        var bindPoses = new Matrix4x4[boneCount];
        for (int k = 0; k < boneCount; k++) bindPoses[k] = bones[k].WorldToLocalMatrix * holder.LocalToWorldMatrix;
        mesh.BindPoses = bindPoses;

        var skin = new GameObject("Fat Strip Skin");
        skin.Transform.SetParent(holder, false);
        var renderer = skin.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Bones = bones;
        renderer.RootBone = holder;
        return holder;
    }

    /// <summary>A vertex at <paramref name="along"/> bone lengths from the root follows its bone, blending into the next near the joint.</summary>
    static BoneWeight Weight(float along, int boneCount)
    {
        int k = Math.Clamp((int)MathF.Floor(along), 0, boneCount - 1);
        float inBone = along - k;
        if (k + 1 >= boneCount || inBone < 0.7f) return BoneWeight.Single(k);
        float next = (inBone - 0.7f) / 0.3f * 0.5f;
        return new BoneWeight { BoneIndex0 = k, Weight0 = 1f - next, BoneIndex1 = k + 1, Weight1 = next };
    }

    /// <summary>A flat rounded cross-section: the strip's width across z, its thickness up.</summary>
    static List<Vector2> Section(float width, float thickness)
    {
        var points = new List<Vector2>();
        float r = thickness * 0.5f;
        float half = width * 0.5f - r;
        for (int i = 0; i <= 6; i++)
        {
            float a = -MathF.PI * 0.5f + MathF.PI * i / 6f;
            points.Add(new Vector2(half + MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        for (int i = 0; i <= 6; i++)
        {
            float a = MathF.PI * 0.5f + MathF.PI * i / 6f;
            points.Add(new Vector2(-half + MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        return points;
    }
}

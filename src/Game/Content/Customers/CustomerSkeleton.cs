using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// The customer's bones, in the order the skinned body meshes name them, and their bind poses: the inverse of each
/// bone's place in the customer at rest, which is where the meshes are built.
/// </summary>
internal sealed class CustomerSkeleton
{
    public const int Hips = 0, Spine = 1, Head = 2;

    /// <summary>The shoulder, elbow and hand of the right arm come first, then the left's.</summary>
    public const int RightShoulder = 3, LeftShoulder = 6;

    public CustomerSkeleton(Transform root, Transform[] bones)
    {
        Bones = bones;
        BindPoses = new Matrix4x4[bones.Length];
        for (int i = 0; i < bones.Length; i++) BindPoses[i] = bones[i].WorldToLocalMatrix * root.LocalToWorldMatrix;
    }

    public Transform[] Bones { get; }

    public Matrix4x4[] BindPoses { get; }

    /// <summary>Where a bone stands in the customer's space at rest.</summary>
    public Vector3 Position(int bone) => BindPoses[bone].Inverse.MultiplyPoint3x4(Vector3.Zero);

    /// <summary>A point given in a bone's own space, in the customer's space at rest.</summary>
    public Vector3 FromBone(int bone, Vector3 local) => BindPoses[bone].Inverse.MultiplyPoint3x4(local);

    /// <summary>A weight that follows <paramref name="from"/> and, by <paramref name="t"/>, <paramref name="to"/>.</summary>
    public static BoneWeight Blend(int from, int to, float t)
    {
        t = Mathf.Clamp01(t);
        if (t <= 0f || from == to) return BoneWeight.Single(from);
        if (t >= 1f) return BoneWeight.Single(to);
        return new BoneWeight { BoneIndex0 = from, Weight0 = 1f - t, BoneIndex1 = to, Weight1 = t };
    }

    /// <summary>A weight over three bones: <paramref name="a"/> giving way to <paramref name="b"/> by <paramref name="ab"/>, then to <paramref name="c"/> by <paramref name="bc"/>.</summary>
    public static BoneWeight Blend(int a, int b, int c, float ab, float bc)
    {
        ab = Mathf.Clamp01(ab);
        bc = Mathf.Clamp01(bc);
        if (bc >= 1f) return BoneWeight.Single(c);
        if (ab <= 0f) return Blend(a, c, bc);
        var weight = new BoneWeight { BoneIndex0 = a, Weight0 = (1f - ab) * (1f - bc), BoneIndex1 = b, Weight1 = ab * (1f - bc), BoneIndex2 = c, Weight2 = bc };
        if (weight.Weight0 <= 0f) return Blend(b, c, bc);
        return weight;
    }
}

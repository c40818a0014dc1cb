namespace Sizzle.Game.Core.Cooking;

/// <summary>
/// A recording of a soft-body meat piece: the rest pose of each of its particles and two motions played back on a
/// skin, the piece falling onto the pan and the piece being flipped. Poses are in the piece's local space.
/// </summary>
public class SoftbodyBonesBlueprint : DataAsset
{
    public int boneCount;
    public List<Vector3> restPositions = new();
    public List<Quaternion> restOrientations = new();

    /// <summary>The flip motion, one entry per recorded frame.</summary>
    public List<BoneTransformList> bonesTransformOverTime = new();

    /// <summary>The fall-off motion, one entry per recorded frame.</summary>
    public List<BoneTransformList> fallOffBonesTransformOverTime = new();

    public SoftbodyBonesBlueprint() : base("Softbody Bones Blueprint")
    {
    }

    public struct BoneTransform
    {
        public Vector3 position;
        public Quaternion rotation;
    }

    /// <summary>One recorded frame: a pose per bone, in bone order.</summary>
    [Serializable]
    public sealed class BoneTransformList
    {
        public List<BoneTransform> bonesTransform = new();
    }
}

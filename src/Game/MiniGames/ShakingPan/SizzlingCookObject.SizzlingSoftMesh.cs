using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;

namespace Sizzle.Game.MiniGames.ShakingPan;

public partial class SizzlingCookObject
{
    /// <summary>The steak's soft side: the visible skinned steak, its particles' springs and its six cook states.</summary>
    public sealed class SizzlingSoftMesh
    {
        /// <summary>The visible soft steak, "Softbody_Meat".</summary>
        public required GameObject gameObject;
        public required SoftBodyBlueprint blueprint;
        public required SizzlingCookObjectSkinner softbodySkinner;
        public required SkinnedMeshRenderer skinMeshRenderer;
        /// <summary>Each particle's rest position in the steak's own space.</summary>
        public required Vector3[] localRelativePositions;
        /// <summary>Each particle's dented position in the steak's own space.</summary>
        public required Vector3[] deformableLocalRelativePositions;
        /// <summary>How fast each particle's dent moves.</summary>
        public required Vector3[] externalVelocities;
        /// <summary>Per face (indexed by side): x, y, z its outward direction in the steak's space; w its cook state.</summary>
        public required Vector4[] cookStates;
        public required Dictionary<CubeSide, float> cookedStatesDictionary;

        public Material? rendererMaterial => skinMeshRenderer.SharedMaterials.Length > 0 ? skinMeshRenderer.SharedMaterials[0] : null;
    }
}

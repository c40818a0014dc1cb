/*
 * Captures local poses by value, so the picker can restore or tween back to them after the
 * transform has moved or changed parent.
 */
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Meta.Tools;

public partial class KnifePicker
{
    /// <summary>A local pose: position, Euler angles in degrees, scale.</summary>
    [Serializable]
    public struct TransformData
    {
        public Vector3 localPosition;
        public Vector3 localEulerAngles;
        public Vector3 localScale;

        /// <summary>
        /// A default struct has zero scale, which would collapse the model, so scale is set to one.
        /// </summary>
        public static TransformData Neutral => new() { localScale = Vector3.One };

        public static TransformData Of(Transform transform) => new()
        {
            localPosition = transform.LocalPosition,
            localEulerAngles = transform.LocalEulerAngles,
            localScale = transform.LocalScale,
        };

        /// <summary>
        /// Overwrites the pose at once; OnItemGenerated therefore reads the model's own pose first.
        /// </summary>
        public readonly void ApplyTo(Transform transform)
        {
            transform.LocalPosition = localPosition;
            transform.LocalEulerAngles = localEulerAngles;
            transform.LocalScale = localScale;
        }
    }

    /// <summary>How one item's model stands in its dock slot.</summary>
    [Serializable]
    public struct DockItemLayout
    {
        public TransformData originalTransformData;
        /// <summary>
        /// LayoutOf matches this by reference and takes the first hit, else Neutral.
        /// </summary>
        public PrefabBasedItemInfo? itemInfo;
    }
}

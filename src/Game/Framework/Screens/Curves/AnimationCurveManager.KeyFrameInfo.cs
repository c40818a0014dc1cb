/*
 * Holds a Keyframe's values as plain fields; the manager's GetCurve turns them back into Keyframes
 * whenever it rebuilds a curve.
 */
namespace Sizzle.Game.Framework.Screens;

public partial class AnimationCurveManager
{
    /// <summary>One stored key frame.</summary>
    public class KeyFrameInfo
    {
        public float Value;
        public float InTangent;
        public float InWeight;
        public float OutTangent;
        public float OutWeight;
        public float Time;
        public WeightedMode WeightedMode;

        public KeyFrameInfo()
        {
        }

        public KeyFrameInfo(Keyframe keyframe)
        {
            Value = keyframe.Value;
            InTangent = keyframe.InTangent;
            InWeight = keyframe.InWeight;
            OutTangent = keyframe.OutTangent;
            OutWeight = keyframe.OutWeight;
            Time = keyframe.Time;
            WeightedMode = keyframe.WeightedMode;
        }

        /// <summary>
        /// Arguments run time, value, tangents, weights, which differs from the field order above.
        /// The weighted mode is set separately in the initializer; without it the stored mode would
        /// be lost.
        /// </summary>
        public Keyframe ToKeyframe() =>
            new(Time, Value, InTangent, OutTangent, InWeight, OutWeight) { WeightedMode = WeightedMode };
    }
}

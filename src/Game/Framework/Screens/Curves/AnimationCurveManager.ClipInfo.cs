using Sizzle.Engine.Animation;

namespace Sizzle.Game.Framework.Screens;

public partial class AnimationCurveManager
{
    /// <summary>The stored curves of one clip, known by the clip's run-time identity.</summary>
    public class ClipInfo
    {
        public int ClipInstanceID;

        public List<CurveInfo> CurveInfos = new();

        public ClipInfo()
        {
        }

        public ClipInfo(AnimationClip clip, List<CurveInfo> curveInfos)
        {
            ClipInstanceID = clip.InstanceId;
            CurveInfos = curveInfos;
        }
    }
}

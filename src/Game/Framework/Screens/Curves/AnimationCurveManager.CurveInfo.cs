namespace Sizzle.Game.Framework.Screens;

public partial class AnimationCurveManager
{
    /// <summary>One stored curve: its key (see <see cref="CurveKey"/>), its key frames and its wrap modes.</summary>
    public class CurveInfo
    {
        public string PathKey = string.Empty;

        public List<KeyFrameInfo> Keys = new();

        public WrapMode PreWrapMode;

        public WrapMode PostWrapMode;

        public CurveInfo()
        {
        }

        public CurveInfo(string key, AnimationCurve curve)
        {
            PathKey = key;
            foreach (var keyframe in curve.Keys) Keys.Add(new KeyFrameInfo(keyframe));
            PreWrapMode = curve.PreWrapMode;
            PostWrapMode = curve.PostWrapMode;
        }
    }
}

using Sizzle.Engine.Animation;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// A store of curves taken out of animation clips, so code can read the curve of one animated property of a clip.
/// Curves are kept as plain data (clip, key, key frames, wrap modes) and rebuilt into a new curve on each request.
/// One manager serves the whole run; it is made on first use when the scene holds none.
/// </summary>
public partial class AnimationCurveManager : Component
{
    static AnimationCurveManager? _instance;

    public List<AnimationClip> clips = new();

    public List<ClipInfo> ClipCurves = new();

    public static AnimationCurveManager Instance
    {
        get
        {
            if (_instance is { IsAlive: true }) return _instance;
            _instance = FindObjectOfType<AnimationCurveManager>();
            if (_instance is null) new GameObject("AnimationCurveManager").AddComponent<AnimationCurveManager>();
            return _instance!;
        }
    }

    protected override void Awake()
    {
        if (_instance is { IsAlive: true } && !ReferenceEquals(_instance, this))
        {
            Log.Warning("Multiple Instances of AnimationCurveManager! Will ignore this one!", this);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(GameObject);
    }

    // The run is over: a later run in the same process (a test's next host) makes its own manager.
    protected override void OnApplicationQuit()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>The key a property's curve is stored under: the object's path, the animated type's full name and the property.</summary>
    public static string CurveKey(string pathToObject, Type type, string propertyName) =>
        pathToObject + ":" + type.FullName + ":" + propertyName;

    /// <summary>A new curve built from the stored data of the clip's property, or null (with an error line) when there is none.</summary>
    public AnimationCurve? GetCurve(AnimationClip clip, string pathToObject, Type type, string propertyName)
    {
        if (ClipCurves is null || ClipCurves.Count == 0)
        {
            Log.Error("Apparantly no clipCurves loaded!", this);
            return null;
        }
        var clipInfo = ClipCurves.Find(info => info.ClipInstanceID == clip.InstanceId);
        if (clipInfo is null)
        {
            Log.Error($"The clip \"{clip.Name}\" was not found in clipCurves!", this);
            return null;
        }
        string key = CurveKey(pathToObject, type, propertyName);
        var curveInfo = clipInfo.CurveInfos.Find(info => string.Equals(info.PathKey, key, StringComparison.Ordinal));
        if (curveInfo is null)
        {
            Log.Error($"The key \"{key}\" was not found for clip \"{clip.Name}\"", this);
            return null;
        }
        var keys = new Keyframe[curveInfo.Keys.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = curveInfo.Keys[i].ToKeyframe();
        var curve = new AnimationCurve(keys);
        curve.PostWrapMode = curveInfo.PostWrapMode;
        curve.PreWrapMode = curveInfo.PreWrapMode;
        return curve;
    }
}

/*
 * Checks AnimationCurveManager, a singleton component that stores animation curves per clip and
 * hands them back by path, component type and property. Stored() fills the manager with one clip
 * holding one curve, and GetCurve finds the clip first and then the key that CurveKey builds. A
 * miss at either stage logs an error and returns null. The manager is created when Instance is
 * first read, so tests need a host but no set-up of their own.
 */
using Sizzle.Engine.Animation;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Tests.Framework.Screens.Curves;

public sealed class AnimationCurveManagerTests : IDisposable
{
    const string Path = "Lid/Handle";
    const string Property = "m_LocalPosition.y";

    readonly HeadlessHost host = new();
    readonly AnimationClip clip = new("Open Lid");

    public void Dispose() => host.Dispose();

    static AnimationCurve Lift()
    {
        // One-sided weights, uneven tangents and two different wrap modes make any setting lost in
        // storage show up in the comparison.
        var curve = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 2f, 0f, 0.6f) { WeightedMode = WeightedMode.Out },
            new Keyframe(0.5f, 1.2f, 0.5f, -0.5f),
            new Keyframe(1f, 1f, 0f, 0f, 0.2f, 0f) { WeightedMode = WeightedMode.In });
        curve.PreWrapMode = WrapMode.PingPong;
        curve.PostWrapMode = WrapMode.Loop;
        return curve;
    }

    AnimationCurveManager Stored()
    {
        var manager = AnimationCurveManager.Instance;
        var key = AnimationCurveManager.CurveKey(Path, typeof(Transform), Property);
        manager.ClipCurves.Add(new AnimationCurveManager.ClipInfo(clip, [new AnimationCurveManager.CurveInfo(key, Lift())]));
        return manager;
    }

    [Fact]
    public void A_stored_curve_comes_back_as_a_new_curve_with_the_same_keys_and_wraps()
    {
        var manager = Stored();

        var first = manager.GetCurve(clip, Path, typeof(Transform), Property)!;
        var second = manager.GetCurve(clip, Path, typeof(Transform), Property)!;

        // Each call builds its own curve, so a caller can change the one it received without
        // affecting the next caller's.
        Assert.NotSame(first, second);
        Assert.Equal(Lift().Keys, first.Keys);
        Assert.Equal(WrapMode.PingPong, first.PreWrapMode);
        Assert.Equal(WrapMode.Loop, first.PostWrapMode);
        // Times -0.3 and 1.6 lie outside the keys and so exercise the wrap modes: ping-pong
        // mirrors the first to 0.3, and looping brings the second to 0.6.
        foreach (float time in new[] { -0.3f, 0.25f, 0.7f, 1.6f }) Assert.Equal(Lift().Evaluate(time), first.Evaluate(time), 5);
    }

    [Fact]
    public void The_key_names_the_path_the_full_type_name_and_the_property()
    {
        Assert.Equal("Lid/Handle:Sizzle.Engine.Transform:m_LocalPosition.y", AnimationCurveManager.CurveKey(Path, typeof(Transform), Property));
    }

    /// <summary>
    /// The cases fail at successive stages: nothing stored, clip unknown, key unknown. The last
    /// path differs only in letter case, so keys are case-sensitive. The messages are compared
    /// exactly, spelling included.
    /// </summary>
    [Theory]
    [InlineData(false, false, Path, "Apparantly no clipCurves loaded!")]
    [InlineData(true, true, Path, "The clip \"Close Lid\" was not found in clipCurves!")]
    [InlineData(true, false, "lid/handle", "The key \"lid/handle:Sizzle.Engine.Transform:m_LocalPosition.y\" was not found for clip \"Open Lid\"")]
    public void A_miss_is_reported_and_answered_with_nothing(bool stored, bool otherClip, string path, string error)
    {
        // Reading Instance alone creates a manager with no clips, which is the first case.
        var manager = stored ? Stored() : AnimationCurveManager.Instance;
        using var log = new LogCapture();

        var curve = manager.GetCurve(otherClip ? new AnimationClip("Close Lid") : clip, path, typeof(Transform), Property);

        Assert.Null(curve);
        Assert.Equal([error], log.Errors);
    }

    [Fact]
    public void The_manager_is_made_on_first_use_and_a_second_one_is_ignored()
    {
        var made = AnimationCurveManager.Instance;
        Assert.Equal("AnimationCurveManager", made.GameObject.Name);
        using var log = new LogCapture();

        // The extra component logs a warning when it is added and does not replace the instance
        // already in use.
        new GameObject("another").AddComponent<AnimationCurveManager>();

        Assert.Same(made, AnimationCurveManager.Instance);
        Assert.Contains(log.Lines, line => line is { Level: LogLevel.Warning, Message: "Multiple Instances of AnimationCurveManager! Will ignore this one!" });
    }
}

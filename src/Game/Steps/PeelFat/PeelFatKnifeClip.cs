/*
 * Builds a looping one-state controller that moves the knife's blade child and leaves the rig
 * itself free to follow the peel. The controller is built on first request and then kept in a
 * static field, so all callers share one instance.
 */
using Sizzle.Engine.Animation;

namespace Sizzle.Game.Steps.PeelFat;

/// <summary>The peeling knife's sawing: a short quick stroke back and forth along the blade, looped while the player peels.</summary>
public static class PeelFatKnifeClip
{
    /// <summary>
    /// Curves are bound by this path, so the child under the Animator must bear this exact name.
    /// </summary>
    public const string BladePath = "Blade Holder";
    const float Stroke = 0.05f;
    const float Length = 0.36f;

    static AnimatorController? controller;

    public static AnimatorController Controller() => controller ??= Build();

    static AnimatorController Build()
    {
        var built = new AnimatorController("Peel Knife");
        var clip = new AnimationClip("Saw") { WrapMode = WrapMode.Loop, Length = Length };
        // Out to 0.05 at 0.09 s, back through zero to -0.05 at 0.27 s, home at 0.36 s: equal end
        // values let the loop join without a jump.
        var along = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(Length * 0.25f, Stroke), new Keyframe(Length * 0.75f, -Stroke), new Keyframe(Length, 0f));
        var dip = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(Length * 0.5f, -0.01f), new Keyframe(Length, 0f));
        clip.SetLocalPosition(BladePath, along, dip, null);
        built.AddLayer("Base").StateMachine.AddState("Saw", clip);
        return built;
    }
}

using Sizzle.Engine.Animation;

namespace Sizzle.Game.Steps.FatRemoval;

/// <summary>
/// The fat knife's stroke, played at the speed "KnifeSpeed": down onto the fat, sawing through it to the board,
/// up a little, a push that slides the cut piece away, and back up to rest. Its events mark the blade entering
/// the fat, the stroke running on by itself, the lift, the push and the end.
/// </summary>
public static class FatRemovalKnifeClip
{
    public const string HolderPath = "Holder";
    public const float Length = 2.6f;

    /// <summary>The holder's pose at rest, above the cutting line.</summary>
    public static readonly Vector3 RestPosition = new(0f, 0.34f, 0f);

    /// <summary>How far the push carries a piece, along the rig's right.</summary>
    public const float PushDistance = 0.42f;

    // (time, push, height, along the blade): down, three saws, lift, push, back.
    static readonly (float Time, float X, float Y, float Z)[] keys =
    [
        (0f, 0f, RestPosition.Y, 0f),
        (0.35f, 0f, 0.15f, 0f),
        (0.6f, 0f, 0.11f, 0.07f),
        (0.85f, 0f, 0.07f, -0.07f),
        (1.1f, 0f, 0.035f, 0.07f),
        (1.35f, 0f, 0.004f, 0f),
        (1.6f, 0f, 0.03f, 0f),
        (2.1f, PushDistance, 0.03f, 0f),
        (Length, 0f, RestPosition.Y, 0f),
    ];

    static AnimatorController? controller;

    public static AnimatorController Controller() => controller ??= Build();

    static AnimatorController Build()
    {
        var built = new AnimatorController("Fat Knife");
        built.AddParameter(JexFatRemovalKnifeController.KnifeSpeedParameter, AnimatorControllerParameterType.Float);
        var clip = new AnimationClip("Cut Fat") { WrapMode = WrapMode.Loop, Length = Length };
        var x = new Keyframe[keys.Length];
        var y = new Keyframe[keys.Length];
        var z = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            x[i] = new Keyframe(keys[i].Time, keys[i].X);
            y[i] = new Keyframe(keys[i].Time, keys[i].Y);
            z[i] = new Keyframe(keys[i].Time, keys[i].Z);
        }
        clip.SetLocalPosition(HolderPath, new AnimationCurve(x), new AnimationCurve(y), new AnimationCurve(z));
        clip.AddEvent(0.35f, nameof(JexFatRemovalKnifeController.PlaySliceSound));
        clip.AddEvent(1.35f, nameof(JexFatRemovalKnifeController.OnMandatoryAnimationEntered));
        clip.AddEvent(1.55f, nameof(JexFatRemovalKnifeController.OnKnifeLiftedUp));
        clip.AddEvent(1.6f, nameof(JexFatRemovalKnifeController.OnStartPushing));
        clip.AddEvent(2.1f, nameof(JexFatRemovalKnifeController.OnStopPushing));
        clip.AddEvent(Length - 0.02f, nameof(JexFatRemovalKnifeController.OnMandatoryAnimationExit));
        var state = built.AddLayer("Base").StateMachine.AddState("Cut", clip);
        state.SpeedParameter = JexFatRemovalKnifeController.KnifeSpeedParameter;
        return built;
    }
}

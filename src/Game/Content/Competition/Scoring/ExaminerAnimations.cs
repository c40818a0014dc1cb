using Sizzle.Engine.Animation;
using Sizzle.Game.Customers.Competition.Scoring;
using static Sizzle.Game.Content.Customers.CustomerAnimations;

namespace Sizzle.Game.Content.Competition.Scoring;

/// <summary>
/// The examiner's two animators: the figure breathes at rest with its arms on the table and lifts its right arm
/// high while "RaiseHand" holds; the score board waits below the table's edge, in the examiner's lap, and comes up
/// over the examiner's shoulder, face to the room, while "RaiseBoard" holds.
/// </summary>
internal static class ExaminerAnimations
{
    public const string BoardPath = "Board";

    const string Spine = "Hips/Spine";
    const string Head = "Hips/Spine/Head";
    const string Shoulder = "Hips/Spine/RightShoulder";
    const string Elbow = "Hips/Spine/RightShoulder/RightElbow";
    const float RaiseSeconds = 0.35f;

    /// <summary>Where the board lies at rest and where it is held up, in the board rig's space.</summary>
    public static readonly Vector3 BoardDown = new(0.05f, -0.55f, 0f);
    public static readonly Vector3 BoardUp = new(0f, 0.66f, -0.04f);

    static AnimatorController? figure;
    static AnimatorController? board;

    public static AnimatorController Figure => figure ??= Raising("Examiner", ExaminerController.RaiseHandParameter, FigureRest(), FigureRaised());

    public static AnimatorController Board => board ??= Raising("Score Board", ExaminerController.RaiseBoardParameter, BoardRest(), BoardRaised());

    /// <summary>Two states, rest and raised, joined both ways by a quick blend on one flag.</summary>
    static AnimatorController Raising(string name, string flag, AnimationClip rest, AnimationClip raised)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter(flag, AnimatorControllerParameterType.Bool);
        var machine = controller.AddLayer("Base").StateMachine;
        var resting = machine.AddState("Rest", rest);
        machine.DefaultState = resting;
        var raising = machine.AddState("Raised", raised);
        var up = resting.AddTransition(raising);
        up.AddCondition(AnimatorConditionMode.If, 0f, flag);
        up.Duration = RaiseSeconds;
        var down = raising.AddTransition(resting);
        down.AddCondition(AnimatorConditionMode.IfNot, 0f, flag);
        down.Duration = RaiseSeconds;
        return controller;
    }

    static AnimationClip FigureRest()
    {
        var clip = new AnimationClip("Examiner Rest") { WrapMode = WrapMode.Loop };
        clip.SetLocalPosition(Spine, null, Curve((0f, 0.04f), (1.6f, 0.047f), (3.2f, 0.04f)), null);
        clip.SetLocalEulerAngles(Head, Curve((0f, 2f), (1.6f, 4f), (3.2f, 2f)), Curve((0f, -3f), (1.6f, 3f), (3.2f, -3f)), Curve((0f, 0f), (3.2f, 0f)));
        clip.SetLocalEulerAngles(Shoulder, Curve((0f, -20f), (3.2f, -20f)), Curve((0f, 0f), (3.2f, 0f)), Curve((0f, -8f), (3.2f, -8f)));
        clip.SetLocalEulerAngles(Elbow, Curve((0f, -70f), (3.2f, -70f)), Curve((0f, 0f), (3.2f, 0f)), Curve((0f, 0f), (3.2f, 0f)));
        return clip;
    }

    /// <summary>The right arm straight up and a little out, the head tipped proudly back, with a small wave of the hand.</summary>
    static AnimationClip FigureRaised()
    {
        var clip = new AnimationClip("Examiner Raise Hand") { WrapMode = WrapMode.Loop };
        clip.SetLocalPosition(Spine, null, Curve((0f, 0.06f), (0.8f, 0.065f), (1.6f, 0.06f)), null);
        clip.SetLocalEulerAngles(Head, Curve((0f, -6f), (1.6f, -6f)), Curve((0f, 0f), (0.8f, -5f), (1.6f, 0f)), Curve((0f, 3f), (1.6f, 3f)));
        clip.SetLocalEulerAngles(Shoulder, Curve((0f, -168f), (0.8f, -164f), (1.6f, -168f)), Curve((0f, 0f), (1.6f, 0f)), Curve((0f, -14f), (0.8f, -18f), (1.6f, -14f)));
        clip.SetLocalEulerAngles(Elbow, Curve((0f, -12f), (0.8f, -18f), (1.6f, -12f)), Curve((0f, 0f), (1.6f, 0f)), Curve((0f, 0f), (1.6f, 0f)));
        return clip;
    }

    static AnimationClip BoardRest()
    {
        var clip = new AnimationClip("Board Rest") { WrapMode = WrapMode.Loop };
        Pose(clip, BoardDown, 0f);
        return clip;
    }

    static AnimationClip BoardRaised()
    {
        var clip = new AnimationClip("Board Raised") { WrapMode = WrapMode.Loop };
        clip.SetLocalPosition(BoardPath, Curve((0f, BoardUp.X), (1.6f, BoardUp.X)), Curve((0f, BoardUp.Y), (0.8f, BoardUp.Y + 0.02f), (1.6f, BoardUp.Y)), Curve((0f, BoardUp.Z), (1.6f, BoardUp.Z)));
        clip.SetLocalEulerAngles(BoardPath, Curve((0f, 0f), (1.6f, 0f)), Curve((0f, 0f), (1.6f, 0f)), Curve((0f, -4f), (0.8f, 4f), (1.6f, -4f)));
        return clip;
    }

    static void Pose(AnimationClip clip, Vector3 position, float tilt)
    {
        clip.SetLocalPosition(BoardPath, Curve((0f, position.X), (1f, position.X)), Curve((0f, position.Y), (1f, position.Y)), Curve((0f, position.Z), (1f, position.Z)));
        clip.SetLocalEulerAngles(BoardPath, Curve((0f, tilt), (1f, tilt)), Curve((0f, 0f), (1f, 0f)), Curve((0f, 0f), (1f, 0f)));
    }
}

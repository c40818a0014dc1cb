/*
 * Builds the state machine and clips that move a customer, once, on first use of Controller; every
 * user then shares that instance. Idle leads to Eating or Drinking by a flag, a trigger leads on
 * to one reaction state, and each reaction runs out into Settled. Lose can be entered from any
 * state, and nothing leads out of it. The clips are keyed in code against bone paths, and their
 * events call methods by name, so bone names, parameter names and event names must match the code
 * that uses them.
 */
using Sizzle.Engine.Animation;
using Sizzle.Game.Customers.Judging;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// The customer's animator: breathing at rest; eating (fork to the plate, slice to the mouth, chewing) or drinking;
/// then the reaction its trigger asks for, whose clip starts the face sequence; and a slump once a bad dish has sunk in.
/// </summary>
internal static class CustomerAnimations
{
    /// <summary>
    /// Paths follow the skeleton's hierarchy, so turning the spine carries the head and arm along,
    /// and turning the shoulder carries the elbow.
    /// </summary>
    const string Spine = "Hips/Spine";
    const string Head = "Hips/Spine/Head";
    const string Shoulder = "Hips/Spine/RightShoulder";
    const string Elbow = "Hips/Spine/RightShoulder/RightElbow";

    static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Build();

    static AnimatorController Build()
    {
        var built = new AnimatorController("Customer");
        // These names are matched as strings: AddReaction uses the same text for the condition,
        // the state and the clip, so a renamed trigger must change in both places and wherever it
        // is set.
        foreach (var trigger in (string[])["Disgusting", "Vomit", "Spicy", "WIN_REACTION", "NEUTRAL_REACTION", "ThumbUp", "ThumbDown", "LOSE_REACTION"])
            built.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        built.AddParameter("Eating", AnimatorControllerParameterType.Bool);
        built.AddParameter("Drinking", AnimatorControllerParameterType.Bool);
        built.AddParameter("IdleBlend", AnimatorControllerParameterType.Float);
        // The hand's reach: how strongly it follows its IK target, and how far the target has gone from table to mouth.
        built.AddParameter("RightHandIK_Weight", AnimatorControllerParameterType.Float);
        built.AddParameter("Lerp_Target", AnimatorControllerParameterType.Float);
        var machine = built.AddLayer("Base").StateMachine;

        var idle = machine.AddState("Idle", Breathing("Idle", 0f));
        machine.DefaultState = idle;
        // The same breathing as Idle, with the spine 0.02 higher. Only Lose leads out of it, so a
        // customer who has reacted does not return to Idle.
        var settled = machine.AddState("Settled", Breathing("Settled", 0.02f));
        var eating = machine.AddState("Eating", Eating(drinking: false));
        var drinking = machine.AddState("Drinking", Eating(drinking: true));
        Enter(idle, eating, "Eating");
        Enter(idle, drinking, "Drinking");

        AddReaction(machine, idle, [eating, drinking], settled, "WIN_REACTION", CharacterReaction.Delicious, Bounce);
        AddReaction(machine, idle, [eating, drinking], settled, "NEUTRAL_REACTION", CharacterReaction.NotHappy, Shrug);
        AddReaction(machine, idle, [eating, drinking], settled, "Disgusting", CharacterReaction.Disgusting, Recoil);
        AddReaction(machine, idle, [eating, drinking], settled, "Vomit", CharacterReaction.Vomit, Retch);
        AddReaction(machine, idle, [eating, drinking], settled, "Spicy", CharacterReaction.Spicy, Fan);
        // The thumb gestures pass None, so their clips carry no face event and move only the arm.
        AddReaction(machine, idle, [eating, drinking], settled, "ThumbUp", CharacterReaction.None, clip => Thumb(clip, up: true));
        AddReaction(machine, idle, [eating, drinking], settled, "ThumbDown", CharacterReaction.None, clip => Thumb(clip, up: false));

        var lose = machine.AddState("Lose", Slump());
        // Without an exit time of its own, this can cut into a meal or a reaction. Barring the
        // transition to itself keeps a repeated trigger from restarting the slump.
        var toLose = machine.AddAnyStateTransition(lose);
        toLose.AddCondition(AnimatorConditionMode.If, 0f, "LOSE_REACTION");
        toLose.CanTransitionToSelf = false;
        toLose.Duration = 0.4f;
        return built;
    }

    static void Enter(AnimatorState idle, AnimatorState action, string flag)
    {
        var transition = idle.AddTransition(action);
        transition.AddCondition(AnimatorConditionMode.If, 0f, flag);
        transition.Duration = 0.2f;
    }

    /// <summary>A reaction state reached by its trigger, after the meal or straight from rest when there was none.</summary>
    static void AddReaction(AnimatorStateMachine machine, AnimatorState idle, AnimatorState[] meals, AnimatorState settled, string trigger,
        CharacterReaction face, Action<AnimationClip> motion)
    {
        var clip = new AnimationClip(trigger);
        motion(clip);
        // The face travels as the enum's integer value, so the event's receiver must read it as a
        // CharacterReaction.
        if (face != CharacterReaction.None) clip.AddEvent(0.05f, "BlendShapeReaction").IntParameter = (int)face;
        var state = machine.AddState(trigger, clip);
        foreach (var meal in meals)
        {
            var after = meal.AddTransition(state);
            after.AddCondition(AnimatorConditionMode.If, 0f, trigger);
            // The meal plays to its end before the reaction starts: a trigger set 1 second into
            // the 3.2-second clip waits for the remaining 2.2.
            after.HasExitTime = true;
            after.ExitTime = 1f;
            after.Duration = 0.2f;
        }
        var direct = idle.AddTransition(state);
        direct.AddCondition(AnimatorConditionMode.If, 0f, trigger);
        // With a meal flag set, the direct route is closed, so a trigger raised together with the
        // flag cannot skip the meal.
        direct.AddCondition(AnimatorConditionMode.IfNot, 0f, "Eating");
        direct.AddCondition(AnimatorConditionMode.IfNot, 0f, "Drinking");
        direct.Duration = 0.2f;
        // No condition here: the end of the clip alone moves the customer on to Settled.
        var rest = state.AddTransition(settled);
        rest.HasExitTime = true;
        rest.ExitTime = 1f;
        rest.Duration = 0.3f;
    }

    static AnimationClip Breathing(string name, float lift)
    {
        // The first and last keys of each curve are equal, so the three-second loop repeats
        // without a jump.
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop };
        clip.SetLocalPosition(Spine, null, Curve((0f, 0.04f + lift), (1.5f, 0.047f + lift), (3f, 0.04f + lift)), null);
        clip.SetLocalEulerAngles(Head, Curve((0f, 0f), (1.5f, 2f), (3f, 0f)), Curve((0f, 0f), (3f, 0f)), Curve((0f, -1.5f), (1.5f, 1.5f), (3f, -1.5f)));
        RestArm(clip, 3f);
        return clip;
    }

    /// <summary>Fork down to the plate, a slice up to the mouth, the arm back down and a good chew.</summary>
    static AnimationClip Eating(bool drinking)
    {
        var clip = new AnimationClip(drinking ? "Drinking" : "Eating");
        // The arm holds still at the plate from 0.4 to 0.65 and at the mouth from 1.1 to 1.3. The
        // events below fall inside these holds, the pick-up at 0.6 and the bite or sip at 1.15, so
        // moving a key means moving its event as well.
        clip.SetLocalEulerAngles(Shoulder, Curve((0f, 0f), (0.4f, -38f), (0.65f, -38f), (1.1f, -58f), (1.3f, -58f), (1.8f, 0f), (3.2f, 0f)),
            Curve((0f, 0f), (3.2f, 0f)), Curve((0f, -8f), (0.4f, -4f), (1.1f, -14f), (1.8f, -8f), (3.2f, -8f)));
        clip.SetLocalEulerAngles(Elbow, Curve((0f, -75f), (0.4f, -30f), (0.65f, -30f), (1.1f, -128f), (1.3f, -128f), (1.8f, -75f), (3.2f, -75f)),
            Curve((0f, 0f), (1.1f, 25f), (1.8f, 0f), (3.2f, 0f)), Curve((0f, 0f), (3.2f, 0f)));
        // The small nods from 1.6 on are the chewing, after the hand has left the mouth.
        clip.SetLocalEulerAngles(Head, Curve((0f, 0f), (0.5f, 8f), (1.1f, -4f), (1.6f, 3f), (2f, -1f), (2.4f, 3f), (2.8f, -1f), (3.2f, 0f)),
            Curve((0f, 0f), (3.2f, 0f)), Curve((0f, 0f), (3.2f, 0f)));
        clip.SetLocalPosition(Spine, null, Curve((0f, 0.04f), (3.2f, 0.04f)), Curve((0f, 0f), (0.4f, -0.04f), (1.1f, -0.02f), (1.8f, 0f), (3.2f, 0f)));
        // Both meals share the same motion and differ only in their events.
        if (drinking)
        {
            clip.AddEvent(0.6f, "SetBeverageToHand");
            clip.AddEvent(1.15f, "Drank");
            clip.AddEvent(1.75f, "ReturnGlassToParent");
        }
        else
        {
            clip.AddEvent(0.6f, "SetSteakSliceToFork");
            // The mouth opens while the fork is still rising and closes just after the bite.
            clip.AddEvent(0.9f, "MouthMotion").IntParameter = 1;
            clip.AddEvent(1.15f, "Ate");
            clip.AddEvent(1.25f, "MouthMotion").IntParameter = 0;
            clip.AddEvent(1.3f, "Chew").IntParameter = 1;
            // Chewing stops at 3.0, before the clip ends at 3.2, so it is over when a waiting
            // reaction takes over.
            clip.AddEvent(3.0f, "Chew").IntParameter = 0;
        }
        return clip;
    }

    static void Bounce(AnimationClip clip)
    {
        // The hops end at 0.06, the height at which Settled begins, so the blend into it has no
        // drop.
        clip.SetLocalPosition(Spine, null, Curve((0f, 0.04f), (0.25f, 0.11f), (0.5f, 0.04f), (0.75f, 0.09f), (1f, 0.04f), (1.8f, 0.06f)), null);
        clip.SetLocalEulerAngles(Head, Curve((0f, 0f), (0.3f, -10f), (1f, -6f), (1.8f, -2f)), Curve((0f, 0f), (1.8f, 0f)),
            Curve((0f, 0f), (0.4f, 8f), (0.8f, -8f), (1.2f, 6f), (1.8f, 0f)));
        clip.SetLocalEulerAngles(Shoulder, Curve((0f, 0f), (0.3f, -150f), (1.4f, -150f), (1.8f, 0f)), Curve((0f, 0f), (1.8f, 0f)), Curve((0f, -8f), (0.3f, -20f), (1.4f, -20f), (1.8f, -8f)));
        clip.SetLocalEulerAngles(Elbow, Curve((0f, -75f), (0.3f, -20f), (1.4f, -20f), (1.8f, -75f)), Curve((0f, 0f), (1.8f, 0f)), Curve((0f, 0f), (1.8f, 0f)));
    }

    static void Shrug(AnimationClip clip)
    {
        clip.SetLocalPosition(Spine, null, Curve((0f, 0.04f), (0.4f, 0.065f), (0.9f, 0.04f), (1.4f, 0.04f)), null);
        // The head shakes from side to side and ends slightly tilted; the blend into Settled
        // straightens it.
        clip.SetLocalEulerAngles(Head, Curve((0f, 0f), (1.4f, 4f)), Curve((0f, 0f), (0.3f, 12f), (0.6f, -12f), (0.9f, 8f), (1.2f, 0f), (1.4f, 0f)), Curve((0f, 0f), (1.4f, 6f)));
        RestArm(clip, 1.4f);
    }

    static void Recoil(AnimationClip clip)
    {
        // The spine leans the opposite way from Retch and is still leaning when the clip ends.
        clip.SetLocalEulerAngles(Spine, Curve((0f, 0f), (0.3f, -12f), (1.6f, -10f)), Curve((0f, 0f), (1.6f, 0f)), Curve((0f, 0f), (1.6f, 0f)));
        clip.SetLocalEulerAngles(Head, Curve((0f, 0f), (0.3f, -14f), (1.6f, -10f)), Curve((0f, 0f), (0.3f, 20f), (1.6f, 15f)), Curve((0f, 0f), (1.6f, 0f)));
        RestArm(clip, 1.6f);
    }

    static void Retch(AnimationClip clip)
    {
        // Two heaves, at 0.3 and 0.9, with a partial recovery between them, then a long hold up to
        // 2.8. The raised arm is held for the same time.
        clip.SetLocalEulerAngles(Spine, Curve((0f, 0f), (0.3f, 16f), (0.6f, 8f), (0.9f, 18f), (2.8f, 14f)), Curve((0f, 0f), (2.8f, 0f)), Curve((0f, 0f), (2.8f, 0f)));
        clip.SetLocalEulerAngles(Head, Curve((0f, 0f), (0.3f, 18f), (2.8f, 14f)), Curve((0f, 0f), (2.8f, 0f)), Curve((0f, 0f), (2.8f, 0f)));
        clip.SetLocalEulerAngles(Shoulder, Curve((0f, 0f), (0.4f, -70f), (2.8f, -70f)), Curve((0f, 0f), (2.8f, 0f)), Curve((0f, -8f), (0.4f, 20f), (2.8f, 20f)));
        clip.SetLocalEulerAngles(Elbow, Curve((0f, -75f), (0.4f, -110f), (2.8f, -110f)), Curve((0f, 0f), (2.8f, 0f)), Curve((0f, 0f), (2.8f, 0f)));
    }

    static void Fan(AnimationClip clip)
    {
        clip.SetLocalEulerAngles(Head, Curve((0f, 0f), (0.2f, -8f), (2f, -6f)), Curve((0f, 0f), (0.15f, 14f), (0.3f, -14f), (0.45f, 14f), (0.6f, -14f), (0.75f, 10f), (2f, 0f)), Curve((0f, 0f), (2f, 0f)));
        clip.SetLocalEulerAngles(Shoulder, Curve((0f, 0f), (0.3f, -90f), (2f, -90f)), Curve((0f, 0f), (2f, 0f)),
            Curve((0f, -8f), (0.4f, 10f), (0.6f, -20f), (0.8f, 10f), (1f, -20f), (1.2f, 10f), (1.4f, -20f), (2f, -8f)));
        clip.SetLocalEulerAngles(Elbow, Curve((0f, -75f), (0.3f, -60f), (2f, -60f)), Curve((0f, 0f), (2f, 0f)), Curve((0f, 0f), (2f, 0f)));
    }

    static void Thumb(AnimationClip clip, bool up)
    {
        // Both gestures share their timing; thumb down lifts the arm half as far and turns the
        // forearm by 180 degrees.
        float lift = up ? -120f : -60f;
        clip.SetLocalEulerAngles(Shoulder, Curve((0f, 0f), (0.3f, lift), (1.4f, lift), (1.8f, 0f)), Curve((0f, 0f), (1.8f, 0f)), Curve((0f, -8f), (1.8f, -8f)));
        clip.SetLocalEulerAngles(Elbow, Curve((0f, -75f), (0.3f, -40f), (1.4f, -40f), (1.8f, -75f)), Curve((0f, 0f), (1.8f, 0f)), Curve((0f, 0f), (0.3f, up ? 0f : 180f), (1.8f, 0f)));
    }

    static AnimationClip Slump()
    {
        // Clamping holds the last pose, since no transition leaves this state.
        var clip = new AnimationClip("Lose") { WrapMode = WrapMode.ClampForever };
        clip.SetLocalEulerAngles(Spine, Curve((0f, 0f), (0.6f, 10f)), Curve((0f, 0f), (0.6f, 0f)), Curve((0f, 0f), (0.6f, 0f)));
        clip.SetLocalEulerAngles(Head, Curve((0f, 0f), (0.6f, 14f)), Curve((0f, 0f), (0.6f, -8f)), Curve((0f, 0f), (0.6f, 4f)));
        clip.SetLocalPosition(Spine, null, Curve((0f, 0.04f), (0.6f, 0.02f)), null);
        RestArm(clip, 0.6f);
        return clip;
    }

    /// <summary>
    /// Keys the right arm at its resting angles for the whole clip, for motions that don't use it.
    /// The other clips start from these same angles, so the arm doesn't jump between states. Pass
    /// the clip's own length: a larger value would make the clip longer.
    /// </summary>
    static void RestArm(AnimationClip clip, float length)
    {
        clip.SetLocalEulerAngles(Shoulder, Curve((0f, 0f), (length, 0f)), Curve((0f, 0f), (length, 0f)), Curve((0f, -8f), (length, -8f)));
        clip.SetLocalEulerAngles(Elbow, Curve((0f, -75f), (length, -75f)), Curve((0f, 0f), (length, 0f)), Curve((0f, 0f), (length, 0f)));
    }

    /// <summary>
    /// Turns (time, value) pairs into a curve, keeping their order; callers list times in ascending
    /// order, starting at 0.
    /// </summary>
    internal static AnimationCurve Curve(params (float Time, float Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
        return new AnimationCurve(frames);
    }
}

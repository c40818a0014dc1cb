using Sizzle.Engine.Animation;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// The slicing knife's rig: the knife object that walks from cutting point to cutting point, with its animator and
/// controller; under it the blade that the cutting clip saws down through the steak and back up; under that the
/// holder the picked knife flies into, turned so a flat-lying knife model stands on its edge across the steak.
/// </summary>
public static class SlicingKnife
{
    public const string BladePath = "Blade";

    /// <summary>The cutting stroke: down through the meat with two saws, then back up.</summary>
    public const float StrokeSeconds = 0.7f;

    /// <summary>Where in the stroke the blade enters the meat and where it is through.</summary>
    public const float EntersAt = 0.15f;
    public const float ThroughAt = 0.5f;

    /// <summary>Height of the blade's edge over the board at the top of its stroke.</summary>
    const float Raised = 0.42f;

    static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= BuildController();

    public static JexCutIntoSlicesKnifeController Build(Transform parent, float boardTop, int cuts)
    {
        var points = new GameObject("Cutting Points");
        points.Transform.SetParent(parent, false);
        for (int i = 0; i < cuts; i++)
        {
            var point = new GameObject("Cutting Point " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            point.Transform.SetParent(points.Transform, false);
            point.Transform.Position = new Vector3(0f, boardTop, 0f);
        }
        var end = new GameObject("Knife Rest");
        end.Transform.SetParent(parent, false);
        end.Transform.Position = new Vector3(1.2f, boardTop + 0.1f, 0.2f);
        end.Transform.Rotation = Quaternion.Euler(0f, -30f, 0f);

        var knife = new GameObject("Slicing Knife");
        knife.Transform.SetParent(parent, false);
        var blade = new GameObject(BladePath);
        blade.Transform.SetParent(knife.Transform, false);
        blade.Transform.LocalPosition = new Vector3(0f, Raised, 0f);
        var holder = new GameObject("Knife Holder");
        holder.Transform.SetParent(blade.Transform, false);
        // A knife model lies flat, blade along +x, spine toward +z: stand it on its edge, its length across the
        // steak and its handle out to the side.
        holder.Transform.LocalRotation = Quaternion.LookRotation(Vector3.Up, Vector3.Right);
        holder.Transform.LocalPosition = new Vector3(0f, 0.32f, -0.1f);
        holder.Transform.LocalScale = Vector3.One * 1.5f;
        holder.AddComponent<UnlockableManager>().unlockableType = ShopDataInfo.ShopItemType.Knife;

        var animator = knife.AddComponent<Animator>();
        animator.Controller = Controller;
        var control = knife.AddComponent<JexCutIntoSlicesKnifeController>();
        control.cuttingPointsHolder = points;
        control.endingPoint = end;
        control.knifeSpeed = new FloatVariable { Value = 1f };
        control.audioSource = GameSounds.AddSource(knife, GameSounds.KnifeSlice, loop: false);
        var haptics = knife.AddComponent<HapticResponse>();
        haptics.hapticNotifierComponent = control;
        haptics.hapticTypes = HapticTypes.LightImpact;
        return control;
    }

    static AnimatorController BuildController()
    {
        var built = new AnimatorController("Slicing Knife");
        built.AddParameter(JexCutIntoSlicesKnifeController.KnifeSpeedParameter, AnimatorControllerParameterType.Float);
        var machine = built.AddLayer("Base").StateMachine;
        var clip = new AnimationClip("Cut") { WrapMode = WrapMode.Loop };
        float bottom = -0.02f;
        clip.SetLocalPosition(BladePath,
            Curve((0f, 0f), (StrokeSeconds, 0f)),
            Curve((0f, Raised), (EntersAt, 0.2f), (ThroughAt, bottom), (0.55f, bottom), (StrokeSeconds, Raised)),
            Curve((0f, 0f), (0.2f, 0.1f), (0.3f, -0.1f), (0.4f, 0.1f), (ThroughAt, 0f), (StrokeSeconds, 0f)));
        clip.AddEvent(EntersAt, "PlaySliceSound");
        clip.AddEvent(ThroughAt, "OnCuttingDone");
        var cut = machine.AddState("Cut", clip);
        cut.SpeedParameter = JexCutIntoSlicesKnifeController.KnifeSpeedParameter;
        cut.Loop = true;
        machine.DefaultState = cut;
        return built;
    }

    static AnimationCurve Curve(params (float Time, float Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
        return new AnimationCurve(frames);
    }
}

using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.PeelFat;

/// <summary>
/// The fat-peeling step's object tree: the ordered cut on the chopping board in use with a strip of fat along its
/// near edge on a chain of bones, the pinning's reference, the knife rig that follows the peel along its path with
/// the holder the knife picked from the knife dock flies to, the peel's sounds, the step's camera, its first-time
/// swipe hint and its autoplay player.
/// </summary>
public static class PeelFatTemplate
{
    public const string Address = "Steps/PeelFat";
    public const string StepName = "Peel the fat";

    const int BoneCount = 12;
    const float StripLength = 0.9f;
    const float StripWidth = 0.2f;
    const float StripThickness = 0.05f;
    static readonly Color fatColour = new(0.96f, 0.88f, 0.8f);

    /// <summary>The peel's sounds: a tear as it starts, then the knife working along, and a last rip.</summary>
    static readonly float[] soundAt = [0.02f, 0.25f, 0.5f, 0.75f, 0.97f];

    public static GameObject Build()
    {
        var root = new GameObject("Peel Fat");
        var step = root.AddComponent<JexPeelFat>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.None;
        BoardInUse.OnCounter(root.Transform);
        var camera = StepCamera.Add(root.Transform, "Peel Fat Camera", BoardInUse.CameraPosition, BoardInUse.CameraTarget, BoardInUse.CameraFieldOfView);

        var meatRoot = new GameObject("Meat Root").Transform;
        meatRoot.SetParent(root.Transform, false);
        meatRoot.LocalPosition = new Vector3(0f, BoardInUse.CounterTop, 0f);
        var meatObject = new GameObject("Meat");
        meatObject.Transform.SetParent(meatRoot, false);
        var meat = root.AddComponent<PeelFatMeat>();
        meat.meatFilter = meatObject.AddComponent<MeshFilter>();
        meat.meatRenderer = meatObject.AddComponent<MeshRenderer>();
        meat.stripLength = StripLength;
        meat.stripWidth = StripWidth;
        step.meat = meat;
        step.nonFatMeat = meat.meatFilter;

        var material = new Material(ShaderNames.Standard, "Fat Strip") { Color = fatColour };
        material.SetFloat("_Glossiness", 0.55f);
        var strip = FatStrip.Build(meatRoot, BoneCount, StripLength, StripWidth, StripThickness, material);
        meat.strip = strip;
        step.root = strip.GetChild(0);
        var reference = Marker(meatRoot, "Fat Edge");
        meat.reference = reference;
        step.checkDistanceObj = reference;
        step.linkableDistanceThreshold = StripWidth * 0.5f;
        step.linkedWidthThreshold = 0.06f;

        var rolling = Marker(root.Transform, "Rolling Axis");
        var peeling = new GameObject("Peel");
        peeling.SetActive(false);
        peeling.Transform.SetParent(root.Transform, false);
        var peel = peeling.AddComponent<PeelFatAnimationController>();
        peel.boneRoot = strip.GetChild(0);
        peel.rollingObject = rolling;
        peeling.SetActive(true);

        BuildSounds(root, peel);
        BuildKnife(meatRoot, meat, peel);

        // The peel answers swipes, and its hint shows, once a knife from the dock is in hand.
        KnifeDock.Build(root.Transform, BoardInUse.FrontDockAt, camera.Transform.Rotation, Quaternion.Identity);
        HeldUntilKnifePicked.Hold(root, peel);
        var hint = root.AddComponent<PeelTutorial>();
        hint.startPos = new Vector2(260f, -120f);
        hint.endPos = new Vector2(-260f, -120f);
        HeldUntilKnifePicked.Hold(root, hint);
        TutorialOverlayTemplate.Build(CookingHud.StepCanvas(root.Transform, "Peel Fat HUD"));
        root.AddComponent<PeelFatPlayer>();
        return root;
    }

    static Transform Marker(Transform parent, string name)
    {
        var marker = new GameObject(name).Transform;
        marker.SetParent(parent, false);
        return marker;
    }

    static void BuildSounds(GameObject root, PeelFatAnimationController peel)
    {
        var holder = new GameObject("Peel Sounds");
        holder.SetActive(false);
        holder.Transform.SetParent(root.Transform, false);
        var source = GameSounds.AddSource(holder, GameSounds.KnifeSlice);
        var player = holder.AddComponent<ProgressBasedAudioPlayer>();
        player.audioSource = source;
        player.peelFatAnimationController = peel;
        foreach (float at in soundAt)
            player.progressBasedAudios.Add(new ProgressBasedAudio { percent = at, clip = GameSounds.Get(at >= 0.9f ? GameSounds.Whoosh : GameSounds.KnifeSlice) });
        holder.SetActive(true);
    }

    /// <summary>The knife lies under the strip's edge, blade across it, and saws from the far end to the root as the strip comes up.</summary>
    static void BuildKnife(Transform meatRoot, PeelFatMeat meat, PeelFatAnimationController peel)
    {
        meat.knifeStart = Marker(meatRoot, "Knife Path Start");
        meat.knifeEnd = Marker(meatRoot, "Knife Path End");
        var rig = new GameObject("Peel Knife");
        rig.SetActive(false);
        rig.Transform.SetParent(meatRoot, false);
        rig.Transform.LocalRotation = Quaternion.Euler(0f, -60f, -12f);
        var blade = new GameObject(PeelFatKnifeClip.BladePath);
        blade.Transform.SetParent(rig.Transform, false);
        // The picked knife's blade mostly behind the rig's point, so its tip saws at the strip's root.
        KnifeHolder.Add(blade.Transform, new Vector3(-0.36f, 0f, 0f));
        rig.AddComponent<Animator>().Controller = PeelFatKnifeClip.Controller();
        var knife = rig.AddComponent<LambCuttingFatKnife>();
        knife.startPos = meat.knifeStart;
        knife.endPos = meat.knifeEnd;
        knife.peelFatAnimationController = peel;
        knife.delayToStopCutting = 0.25f;
        knife.cuttingPathCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        rig.SetActive(true);
        meat.knife = rig.Transform;
    }
}

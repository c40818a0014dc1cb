using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Emojis;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Seasoning;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The sauce step's object tree: the counter with the pastry sheet on it, the sauce's place on the pastry and the
/// point it drops from, the spoon on its carrier (moved by dragging), the sauce dock in front of the sheet, the
/// customer's emoji, the camera over the sheet and the HUD (the sauce wished for with the coverage bar, and Done).
/// </summary>
public static class SauceSpreadingTemplate
{
    public const string Address = "MiniGames/Wellington/SpreadSauce";
    public const string StepName = "Spread the sauce";
    public const string DoneButtonName = "Sauce Done Button";

    /// <summary>Where the sauce list is registered for the dock to offer.</summary>
    public const string SauceListPath = "Wellington/Sauces";

    public static readonly Vector3 DoughCentre = new(0f, KitchenBuilder.WorktopTop + 0.02f, 0.3f);
    public const float SpreadRadius = 0.72f;
    public static readonly Vector3 CameraPosition = new(0f, 4.6f, -2.9f);
    public static readonly Vector3 CameraTarget = new(0f, -0.3f, 0.1f);
    public const float CameraFieldOfView = 42f;

    /// <summary>Seconds a press takes to lower the spoon fully into the sauce.</summary>
    public const float HoldSeconds = 0.3f;

    static readonly Vector3 doughSize = new(2.2f, 0.04f, 1.6f);
    static readonly Vector3 dockAt = new(0f, KitchenBuilder.WorktopTop + 0.02f, -0.85f);
    static readonly SheetRect doneButtonAt = new(340f, 1290f, 400f, 150f);

    public static GameObject Build()
    {
        var root = new GameObject("Sauce Spreading");
        root.SetActive(false);
        var step = root.AddComponent<JexSpreadSauceDough>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.SpreadingSauce;
        step.CTAContent = "Pick a sauce";
        step.transitionDelayBetweenStep = new FloatVariable { Name = "Sauce Transition", initialValue = 0.5f };
        var coverage = new RangeFloatVariableReference { Name = "Sauce Coverage", rangeVariable = Range("Sauce Coverage Range", 0f, 1f) };
        step.sauceProgressReference = coverage;

        var kitchen = new GameObject("Kitchen");
        kitchen.Transform.SetParent(root.Transform, false);
        KitchenBuilder.BuildCounter(kitchen.Transform);
        var pastry = WellingtonModels.Solid(root.Transform, "Pastry Sheet", MeshBuilder.RoundedBox(doughSize, 0.015f, 2), Color.White, 0.15f,
            DoughCentre - new Vector3(0f, doughSize.Y / 2f, 0f), WellingtonLooks.Dough());
        pastry.GameObject.Layer = Layers.NameToIndex("Ground");
        pastry.AddComponent<BoxCollider>().Size = doughSize + new Vector3(1.2f, 0f, 1.2f);

        var sauces = Sauces();
        step.sauceList = sauces;
        var surface = BuildSurface(root.Transform, coverage);
        var controller = BuildSpoon(root, surface);

        var camera = StepCamera.Add(root.Transform, "Sauce Camera", CameraPosition, CameraTarget, CameraFieldOfView);
        var picker = ToolDockBuilder.Build(root.Transform, sauces.items, StoredMoney.Create(), dockAt, camera.Transform.Rotation);
        picker.GetComponentInChildren<ShopItemDockManager>(includeInactive: true)!.rewardedAdsLocation = Jexmoor.Locations.SpreadItemDock;
        picker.AddComponent<SauceManager>();

        step.doneButton = BuildHud(root.Transform);
        var emoji = new GameObject("Sauce Emoji");
        emoji.Transform.SetParent(root.Transform, false);
        var response = emoji.AddComponent<EmojiResponse>();
        response.emojiParticle = EmojiParticles.Build(emoji.Transform, "Spoon Emoji", DoughCentre + new Vector3(0.9f, 0.4f, 0.7f), burst: false).GetComponent<ParticleSystem>();
        response.emojiNotifierMono = controller;
        root.AddComponent<SauceSpreadingPlayer>();
        return root;
    }

    /// <summary>The sauces registered by the content, or an empty list (a bare step offers none).</summary>
    static PrefabBasedItemList Sauces() =>
        (Resources.IsRegistered(SauceListPath) ? Resources.Load<PrefabBasedItemList>(SauceListPath) : null) ?? new PrefabBasedItemList { Name = "No Sauces" };

    public static RangeFloatVariable Range(string name, float min, float max) => new() { Name = name, m_MinValue = min, m_MaxValue = max, minValue = min, maxValue = max };

    static RangeVector3Variable Range(string name, Vector3 min, Vector3 max) => new() { Name = name, m_MinValue = min, m_MaxValue = max, minValue = min, maxValue = max };

    /// <summary>The sauce's place on the sheet, with its template: a flat disc, and as its blend shape the round blob it lands as.</summary>
    static SauceSpreadableObject BuildSurface(Transform parent, RangeFloatVariableReference coverage)
    {
        var holder = new GameObject("Sauce Spreadable");
        holder.Transform.SetParent(parent, false);
        holder.Transform.LocalPosition = DoughCentre + new Vector3(0f, 0.012f, 0f);
        var surface = holder.AddComponent<SauceSpreadableObject>();
        surface.sauceProgressReference = coverage;
        surface.sauceSurfaceSkinMesh = SurfaceTemplate();
        surface.sauceSurfaceAnchored = holder.Transform;
        var spawn = new GameObject("Sauce Spawn Point").Transform;
        spawn.SetParent(parent, false);
        spawn.LocalPosition = DoughCentre + new Vector3(0f, 1.4f, 0f);
        surface.sauceSpawnPoint = spawn;
        var gloss = new Material(ShaderNames.Standard, "Sauce") { Color = Color.White };
        gloss.SetFloat("_Glossiness", 0.85f);
        surface.sauceSurfaceMaterials = [gloss];
        surface.deformationConfig.radius = 0.5f;
        // Far from the spoon the sauce still creeps, so a careless spread still finishes.
        surface.deformationConfig.deformDistanceCurve = AnimationCurve.Linear(0f, 0.15f, 1f, 2.5f);
        holder.AddComponent<SauceProgressEvaluation>().sauceProgressReference = coverage;
        return surface;
    }

    /// <summary>A disc of the spread's size; its blend shape gathers every vertex into a dome a third as wide.</summary>
    public static Mesh SurfaceTemplate()
    {
        var mesh = MeshBuilder.Disc(SpreadRadius, 40, 10);
        var vertices = mesh.Vertices;
        var offsets = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var flat = vertices[i];
            float r = new Vector2(flat.X, flat.Z).Magnitude / SpreadRadius;
            var blob = new Vector3(flat.X * 0.3f, 0.16f * MathF.Sqrt(MathF.Max(0f, 1f - r * r)) + 0.005f, flat.Z * 0.3f);
            offsets[i] = blob - flat;
        }
        mesh.AddBlendShapeFrame("Blob", 100f, offsets);
        return mesh;
    }

    /// <summary>The spoon's carrier over the sheet, which the drag moves, and the spoon under it, lowered by holding.</summary>
    static SauceSpoonController BuildSpoon(GameObject root, SauceSpreadableObject surface)
    {
        var carrier = new GameObject("Spoon Carrier").Transform;
        carrier.SetParent(root.Transform, false);
        carrier.LocalPosition = DoughCentre + new Vector3(0.45f, 0f, -0.25f);
        var centre = new GameObject("Dough Centre").Transform;
        centre.SetParent(root.Transform, false);
        centre.LocalPosition = DoughCentre;
        var controllerObject = new GameObject("Spoon Controller");
        controllerObject.Transform.SetParent(carrier, false);
        var controller = controllerObject.AddComponent<SauceSpoonController>();
        controller.centerPoint = centre;
        controller.spoonMovementRange = Range("Spoon Height", new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.09f, 0f));
        controller.spoonRotationRange = Range("Spoon Tilt", new Vector3(-25f, 0f, 0f), Vector3.Zero);
        controller.holdingProgressReference = new RangeFloatVariableReference { Name = "Spoon Hold", rangeVariable = Range("Spoon Hold Range", 0f, HoldSeconds) };
        var (_, point) = WellingtonModels.Spoon(controllerObject.Transform);
        controllerObject.AddComponent<HapticResponse>().hapticNotifierComponent = controller;
        surface.deformationConfig.deformSource = point;
        var drag = root.AddComponent<HoldDragWorldControl>();
        drag.targetMoveObject = carrier;
        drag.boundary = new DragBoundary(DoughCentre.X - 0.85f, DoughCentre.X + 0.85f, DoughCentre.Z - 0.6f, DoughCentre.Z + 0.6f);
        drag.SWIPE_TIME = 0f;
        return controller;
    }

    static Button BuildHud(Transform parent)
    {
        var screen = CookingHud.StepCanvas(parent, "Sauce HUD");
        SeasoningPanelTemplate.Wishes(screen, "Sauce Wishes", "SPREAD IT WITH");
        var done = HudWidgets.BigButton(screen, DoneButtonName, "DONE", "check", KitchenPalette.Green, doneButtonAt);
        // Over the dock's place: it shows once the dock has gone and there is sauce to stop spreading.
        done.GameObject.SetActive(false);
        TutorialOverlayTemplate.Build(screen);
        return done;
    }
}

using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// The shake-the-pan dish's own object tree: the step, the pan on its drag rig, where the raw cube steak appears,
/// the serving dish, the sizzle and its reaction, the circling oil, the first-time hint and the autoplay player.
/// The kitchen around it, its camera, the smoke and the HUD's widgets are the content's, which fits them to the
/// fields of the step and of its HUD.
/// </summary>
public static class ShakingPanTemplate
{
    public const string Address = "MiniGames/ShakingPan";
    public const string StepName = "Shake it";
    public const string DoneButtonName = "Done Button";
    /// <summary>The cube steak's edge.</summary>
    public const float SteakSize = 0.7f;
    /// <summary>Degrees the pan tips each way, and how fast it follows the finger and springs back.</summary>
    public const float TiltLimit = 22f;
    public const float TiltSpeed = 160f;
    public const float SpringBackPerSecond = 2.5f;
    /// <summary>The pan's height in the step, so that its floor is at the step's origin, where a stove top meets it.</summary>
    public const float PanStand = -ShakingPanModel.FloorTop;

    static readonly Color rawSteak = new Color32(0xB8, 0x32, 0x3A, 0xFF);
    static readonly Color stoneColour = new Color32(0x3A, 0x3B, 0x42, 0xFF);
    /// <summary>The dish's scale: the served cube about 12 cm on the customer's table.</summary>
    const float DishScale = 0.11f;

    public static GameObject Build()
    {
        var root = new GameObject("Shaking Pan");
        var step = root.AddComponent<JexSizzlingSteaksStep>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.ShakingPan;
        step.transitionDelayBetweenStep = new FloatVariable { initialValue = 1f, Value = 1f };
        var tunables = new SizzlingSteaksDataContext();
        step.minigameDataContext = tunables;

        var rig = new GameObject("Pan Rig");
        rig.Transform.SetParent(root.Transform, false);
        rig.Transform.LocalPosition = new Vector3(0f, PanStand, 0f);
        var stick = rig.AddComponent<VirtualJoystickControl>();
        stick.m_DragSize = 260f;
        var pan = ShakingPanModel.Build(rig.Transform);
        pan.rotationSpeed = new FloatVariable { initialValue = TiltSpeed, Value = TiltSpeed };
        pan.springRotationSpeedMultiplier = new FloatVariable { initialValue = SpringBackPerSecond, Value = SpringBackPerSecond };
        pan.eulerAnglesClampRange = new RangeVector3Variable
        {
            m_MinValue = new Vector3(-TiltLimit, 0f, -TiltLimit), m_MaxValue = new Vector3(TiltLimit, 0f, TiltLimit),
            minValue = new Vector3(-TiltLimit, 0f, -TiltLimit), maxValue = new Vector3(TiltLimit, 0f, TiltLimit),
        };
        var controller = rig.AddComponent<SizzlingSteakPanController>();
        controller.jugglingThreshold = new FloatVariable { initialValue = 0.3f, Value = 0.3f };
        controller.virtualJoystickControl = stick;
        step.sizzlingSteakPanController = controller;

        var spawn = new GameObject("Steak Spawn");
        spawn.Transform.SetParent(root.Transform, false);
        spawn.Transform.LocalPosition = new Vector3(0f, PanStand + ShakingPanModel.FloorTop + SteakSize * 0.5f + 0.4f, 0f);
        spawn.Transform.LocalRotation = Quaternion.Euler(0f, 20f, 0f);
        step.steakSpawnPosition = spawn.Transform;
        step.steakMesh = MeshBuilder.RoundedBox(new Vector3(SteakSize, SteakSize, SteakSize), 0.09f, 3);
        step.steakMesh.Name = "Cube Steak";
        step.steakCollisionMesh = MeshBuilder.RoundedBox(new Vector3(SteakSize, SteakSize, SteakSize), 0.09f, 1);
        var look = new Material(ShaderNames.CubeDoneness, "Cube Steak") { Color = rawSteak };
        look.SetFloat("_Glossiness", 0.55f);
        step.steakSharedMaterials = [look];
        step.softBodyBluePrintPrefab = new SoftBodyBlueprint { Resolution = 4, ClusterRadius = 1.8f };
        step.collisionMaterialPrefab = new SoftBodyCollisionMaterial();
        step.dishSteak = BuildDish(root.Transform);

        var reaction = root.AddComponent<SizzlingCookObjectProgressReaction>();
        reaction.sizzlingAudioSource = GameSounds.AddChildSource(root.Transform, "Sizzle Sound", GameSounds.Sizzle, loop: true);
        BuildOil(pan.Transform);

        var hud = root.AddComponent<JexSizzlingSteaksUI>();
        hud.minigameDataContext = tunables;
        hud.cookedStateProgressRange = new RangeFloatVariable();
        root.AddComponent<SizzlingSteaksTutorial>();
        root.AddComponent<ShakingPanPlayer>();
        return root;
    }

    /// <summary>
    /// The serving dish, hidden until the steak is served on it: a hot stone slab whose top meets the served cube
    /// where the step puts it, scaled to a table's dish.
    /// </summary>
    static GameObject BuildDish(Transform parent)
    {
        var dish = new GameObject("Dish");
        dish.Transform.SetParent(parent, false);
        dish.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        dish.Transform.LocalScale = new Vector3(DishScale, DishScale, DishScale);
        // Served, the cube's middle stands at 1.3 and it is 1.5 steaks tall; the stone rises by 0.8 with it.
        float stoneTop = 1.3f - SteakSize * 1.5f * 0.5f;
        var stone = new GameObject("Hot Stone");
        stone.Transform.SetParent(dish.Transform, false);
        stone.Transform.LocalPosition = new Vector3(0f, stoneTop * 0.5f - 0.8f, 0f);
        stone.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.RoundedBox(new Vector3(1.7f, stoneTop, 1.4f), 0.12f, 3);
        var slate = new Material(ShaderNames.Standard, "Hot Stone") { Color = stoneColour };
        slate.SetFloat("_Glossiness", 0.35f);
        stone.AddComponent<MeshRenderer>().SharedMaterial = slate;
        dish.SetActive(false);
        return dish;
    }

    /// <summary>A thin golden pool of oil on the pan's floor that circles about.</summary>
    static void BuildOil(Transform pan)
    {
        var oil = new GameObject("Sizzling Oil");
        oil.Transform.SetParent(pan, false);
        oil.Transform.LocalPosition = new Vector3(0f, ShakingPanModel.FloorTop + 0.016f, 0f);
        oil.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Disc(0.55f, 32, 2);
        var gloss = new Material(ShaderNames.Transparent, "Oil Pool") { Color = new Color(0.91f, 0.6f, 0.23f, 0.35f) };
        oil.AddComponent<MeshRenderer>().SharedMaterial = gloss;
        var circling = oil.AddComponent<SizzlingOil>();
        circling.offsetLocalPosition = new Vector3(0.45f, 0f, 0f);
        circling.rotateSpeed = 60f;
    }
}

using Orvantis.Const;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Content.MiniGames.Fries;

/// <summary>
/// The pouring step's object tree: the worktop, the serving bowl with its walls and its "FrenchFriesContainer"
/// trigger, the points the basket is carried through (up, over the bowl, tipped, shaken, back) and the step's
/// camera. Nobody plays it, so it has no autoplay player.
/// </summary>
public static class PourFriesTemplate
{
    public const string Address = "MiniGames/Fries/Pouring";
    public const string StepName = "Pour the fries";
    public const string BowlName = "French Fries Bowl";

    public static readonly Vector3 BowlAt = new(2.2f, KitchenBuilder.WorktopTop, 0.2f);
    public const float BowlRadius = 1.15f;
    public const float BowlHeight = 0.75f;
    public static readonly Vector3 CameraPosition = new(1.2f, 8.8f, -8.8f);
    public static readonly Vector3 CameraTarget = new(1.4f, 0.4f, 0.6f);

    static readonly Color glaze = new Color32(0xE5, 0x48, 0x4D, 0xFF);

    /// <summary>
    /// Each leg: where the basket goes, turned how (degrees about z tips it toward the bowl), over how long. The tip is
    /// slow and over the bowl's middle: the fries are loose by then, and a quick flick batted a fifth of them over the rim.
    /// </summary>
    static readonly (Vector3 At, float Tip, float Seconds, Ease Ease)[] path =
    [
        (new Vector3(0.8f, 2.4f, 0.1f), 0f, 0.35f, Ease.OutSine),
        (new Vector3(1.5f, 2.3f, 0.2f), -40f, 0.3f, Ease.InOutSine),
        (new Vector3(2.1f, 2.1f, 0.2f), -120f, 0.7f, Ease.InOutSine),
        (new Vector3(2.15f, 2.0f, 0.2f), -112f, 0.8f, Ease.InOutSine),
        (new Vector3(0.6f, 2.4f, 0f), 0f, 0.6f, Ease.InOutSine),
    ];

    /// <summary>The leg after which the basket is empty and swings back.</summary>
    const int EmptiedAt = 3;

    public static GameObject Build()
    {
        var root = new GameObject("Pour Fries");
        var step = root.AddComponent<JexPourFrenchFries>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.FrenchFries;
        step.transitionDelayBetweenStep = new FloatVariable { Name = "Pouring Delay", Value = 1.5f };
        KitchenBuilder.BuildCounter(root.Transform);
        CutPotatoTemplate.WorktopFloor(root.Transform);
        step.frenchFriesBowl = BuildBowl(root.Transform, BowlAt);
        for (int i = 0; i < path.Length; i++)
        {
            var point = new GameObject("Key Point " + i).Transform;
            point.SetParent(root.Transform, false);
            point.LocalPosition = path[i].At;
            point.LocalRotation = Quaternion.Euler(0f, 0f, path[i].Tip);
            var key = new TweeningAnimationKeyPoint { duration = path[i].Seconds, ease = path[i].Ease, point = point };
            if (i == EmptiedAt) key.onCompleted.AddListener(step.ReleaseBasket);
            step.animationKeyPoints.Add(key);
        }
        StepCamera.Add(root.Transform, "Pouring Camera", CameraPosition, CameraTarget, CutPotatoTemplate.CameraFieldOfView);
        return root;
    }

    /// <summary>A glazed bowl with a solid floor and a ring of wall pieces, the whole inside a container trigger.</summary>
    public static GameObject BuildBowl(Transform parent, Vector3 at)
    {
        var bowl = new GameObject(BowlName);
        bowl.Transform.SetParent(parent, false);
        bowl.Transform.LocalPosition = at;
        var material = KitchenBuilder.Material(ShaderNames.Standard, "Bowl Glaze", glaze, 0.7f);
        var inside = KitchenBuilder.Material(ShaderNames.Standard, "Bowl Inside", KitchenPalette.Cream, 0.6f);
        KitchenBuilder.Solid(bowl.Transform, "Bowl", MeshBuilder.Lathe(Profile(), 40), material, Vector3.Zero);
        KitchenBuilder.Solid(bowl.Transform, "Bowl Inside", MeshBuilder.Cylinder(BowlRadius * 0.72f, 0.02f, 40), inside, new Vector3(0f, 0.16f, 0f));
        var floor = new GameObject("Bowl Floor");
        floor.Transform.SetParent(bowl.Transform, false);
        floor.Transform.LocalPosition = new Vector3(0f, -0.16f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(BowlRadius * 1.9f, 0.6f, BowlRadius * 1.9f);
        const int pieces = 12;
        for (int i = 0; i < pieces; i++)
        {
            float angle = i * 360f / pieces;
            var wall = new GameObject("Bowl Wall " + i);
            wall.Transform.SetParent(bowl.Transform, false);
            wall.Transform.LocalRotation = Quaternion.Euler(0f, angle, 0f);
            wall.Transform.LocalPosition = wall.Transform.LocalRotation * new Vector3(0f, BowlHeight * 0.5f + 0.15f, BowlRadius + 0.1f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(BowlRadius * 0.62f, BowlHeight + 0.3f, 0.4f);
        }
        var container = new GameObject("Bowl Container") { Tag = Const.EngineTag.FrenchFriesContainer };
        container.Transform.SetParent(bowl.Transform, false);
        container.Transform.LocalPosition = new Vector3(0f, BowlHeight * 0.5f, 0f);
        var trigger = container.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(BowlRadius * 1.7f, BowlHeight, BowlRadius * 1.7f);
        trigger.IsTrigger = true;
        return bowl;
    }

    static List<Vector2> Profile() =>
    [
        new(0f, 0f), new(BowlRadius * 0.7f, 0f), new(BowlRadius * 0.75f, 0.05f), new(BowlRadius * 0.95f, BowlHeight * 0.6f),
        new(BowlRadius, BowlHeight), new(BowlRadius - 0.06f, BowlHeight + 0.02f), new(BowlRadius * 0.9f, BowlHeight * 0.6f),
        new(BowlRadius * 0.7f, 0.14f), new(0f, 0.14f),
    ];
}

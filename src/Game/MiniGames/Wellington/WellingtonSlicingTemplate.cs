using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The Wellington slicing step's object tree: the slicing station (board, knife and its dock, HUD, emojis), the
/// baked loaf on the board as a row of slices each on its own falling hinge, and the served dish (a plate with
/// three slices, the eaten one second to last) kept out of sight until it is served.
/// </summary>
public static class WellingtonSlicingTemplate
{
    public const string Address = "MiniGames/Wellington/Slice";
    public const string StepName = "Slice the Wellington";
    public const int Slices = 6;
    public const float SliceWidth = 0.17f;

    /// <summary>The loaf's left end on the board, toward the camera, where the knife starts.</summary>
    static readonly Vector3 loafStart = new(-0.3f, 0f, 0.25f);

    public static GameObject Build()
    {
        var root = new GameObject("Wellington Slicing");
        root.SetActive(false);
        var step = root.AddComponent<JexCutIntoSlicesBeefWellington>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.Cutting;
        step.cuttingType = CuttingType.SolidBody;
        step.notSetMatAtAll = true;
        step.CTAContent = "PICK YOUR KNIFE";
        var knife = SlicingTemplate.BuildStation(root, Slices - 1);
        step.steakSlicesHolder = BuildLoaf(root.Transform, knife);
        step.beefWellingtonDish = BuildDish(root.Transform);
        return root;
    }

    /// <summary>The loaf's slices, each hinged at its lower left edge so it tips toward the camera; the knife's cuts between them.</summary>
    static GameObject BuildLoaf(Transform parent, JexCutIntoSlicesKnifeController knife)
    {
        var holder = new GameObject("Wellington Slices");
        holder.Transform.SetParent(parent, false);
        float top = SlicingTemplate.BoardTop;
        var mesh = WellingtonSliceMesh.Build(SliceWidth);
        var crust = KitchenBuilder.Material(ShaderNames.Standard, "Crust", WellingtonLooks.Baked, 0.4f);
        var face = KitchenBuilder.Material(ShaderNames.Standard, "Cut Face", WellingtonLooks.Beef(Core.Doneness.DonenessLevel.MediumRare), 0.2f);
        for (int i = 0; i < Slices; i++)
        {
            var hinge = new GameObject("Slice " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            hinge.Transform.SetParent(holder.Transform, false);
            hinge.Transform.LocalPosition = new Vector3(loafStart.X + i * SliceWidth, top, loafStart.Z);
            hinge.AddComponent<SliceAnimation>();
            var slice = new GameObject("Slice Piece");
            slice.Transform.SetParent(hinge.Transform, false);
            slice.Transform.LocalPosition = new Vector3(SliceWidth / 2f, WellingtonSliceMesh.Radius * WellingtonSliceMesh.Flatten, 0f);
            slice.AddComponent<MeshFilter>().SharedMesh = mesh;
            slice.AddComponent<MeshRenderer>().SharedMaterials = [crust, face];
        }
        var points = knife.cuttingPointsHolder!.Transform;
        for (int i = 0; i < points.ChildCount; i++)
            points.GetChild(i).Position = new Vector3(loafStart.X + (i + 1) * SliceWidth, top, loafStart.Z);
        knife.Transform.Position = points.GetChild(0).Position;
        return holder;
    }

    /// <summary>A plate with three slices fanned on it, switched off until served.</summary>
    static GameObject BuildDish(Transform parent)
    {
        var dish = new GameObject("Wellington Dish");
        dish.Transform.SetParent(parent, false);
        dish.Transform.LocalPosition = new Vector3(0f, -5f, 0f);
        WellingtonModels.Solid(dish.Transform, "Plate", MeshBuilder.Cylinder(0.42f, 0.03f, 32), Color.White, 0.6f, Vector3.Zero);
        var mesh = WellingtonSliceMesh.Build(SliceWidth * 0.8f);
        for (int i = 0; i < 3; i++)
        {
            var slice = new GameObject("Served Slice " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            slice.Transform.SetParent(dish.Transform, false);
            slice.Transform.LocalPosition = new Vector3((i - 1) * 0.2f, 0.1f, 0f);
            slice.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 70f);
            slice.AddComponent<MeshFilter>().SharedMesh = mesh;
            slice.AddComponent<MeshRenderer>();
        }
        dish.SetActive(false);
        return dish;
    }
}

using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.Hammering;

/// <summary>
/// The step's own meat mallet: a chunky steel head with a ridged striking face on a rounded wooden handle that runs
/// back toward the cook. It swings about the handle's end; its head's collider is what a blow measures.
/// </summary>
public static class MalletModel
{
    const float HandleLength = 0.95f;
    static readonly Vector3 headSize = new(0.38f, 0.2f, 0.22f);

    /// <summary>Builds the mallet under <paramref name="hover"/>, its head's bottom at the hover point's height minus half the head.</summary>
    public static GameObject Build(Transform hover)
    {
        var hammer = new GameObject("Step Hammer");
        hammer.Transform.SetParent(hover, false);
        // The handle comes in from the lower right, where the cook's hand is.
        hammer.Transform.LocalRotation = Quaternion.Euler(0f, -40f, 0f);
        var pivot = new GameObject("Swing");
        pivot.Transform.SetParent(hammer.Transform, false);
        pivot.Transform.LocalPosition = new Vector3(0.15f, 0.05f, -HandleLength);

        var steel = KitchenBuilder.Material(ShaderNames.Standard, "Mallet Steel", new Color(0.56f, 0.59f, 0.64f), 0.8f);
        var wood = KitchenBuilder.Material(ShaderNames.Standard, "Mallet Handle", KitchenPalette.DarkWood, 0.35f, KitchenBuilder.WoodGrain());
        var handle = KitchenBuilder.Solid(pivot.Transform, "Handle", MeshBuilder.Cylinder(0.04f, HandleLength, 20), wood, new Vector3(-0.15f * 0.5f, 0f, HandleLength * 0.5f));
        handle.Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
        var head = KitchenBuilder.Solid(pivot.Transform, "Head", MeshBuilder.RoundedBox(headSize, 0.04f, 3), steel, new Vector3(-0.15f, -0.05f, HandleLength));
        head.AddComponent<BoxCollider>().Size = headSize;
        // The striking face's ridges, in a darker steel.
        var ridges = KitchenBuilder.Material(ShaderNames.Standard, "Mallet Ridges", new Color(0.36f, 0.38f, 0.42f), 0.7f);
        for (int i = 0; i < 4; i++)
            KitchenBuilder.Solid(head.Transform, "Ridge " + i, MeshBuilder.RoundedBox(new Vector3(0.03f, 0.03f, headSize.Z * 0.9f), 0.01f, 2), ridges,
                new Vector3(-0.12f + i * 0.08f, -headSize.Y * 0.5f, 0f));
        var brush = new GameObject("Hole Brush");
        brush.Transform.SetParent(head.Transform, false);
        brush.Transform.LocalPosition = new Vector3(0f, -headSize.Y * 0.5f, 0f);

        var controller = hammer.AddComponent<HammerController>();
        controller.swingPivot = pivot.Transform;
        controller.holeBrush = brush;
        return hammer;
    }
}

using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Steps.Hammering;

namespace Sizzle.Game.Content.Shop;

/// <summary>
/// What makes a shop hammer's model strike in the hammering step: a swing pivot at the grip that the pieces turn
/// about, a trigger box over the striking head (what a blow measures), the dent brush under the head and a
/// <see cref="HammerController"/>, switched off until the step hands the hammer to the player, so the models in
/// the shop and in the dock lie still.
/// </summary>
public static class StrikingHammer
{
    /// <summary>How far the swing lifts the head, about the pivot's z axis (across the handle, which lies along x).</summary>
    const float LiftDegrees = 22f;

    public static bool IsHammer(ShopToolStyle style) => style is ShopToolStyle.Mallet or ShopToolStyle.Tenderiser or ShopToolStyle.Pounder;

    /// <summary>The piece that meets the meat.</summary>
    static string HeadOf(ShopToolStyle style) => style == ShopToolStyle.Pounder ? "Plate" : "Head";

    /// <summary>Where the cook's hand holds it: the end of the handle, or the pounder's grip.</summary>
    static Vector3 GripOf(ShopToolStyle style) => style switch
    {
        ShopToolStyle.Pounder => new Vector3(0f, 0.3f, 0f),
        _ => new Vector3(-0.26f, 0.045f, 0f),
    };

    public static void Fit(GameObject root, Transform model, ShopToolStyle style)
    {
        var swing = new GameObject("Swing");
        swing.Transform.SetParent(model, false);
        swing.Transform.LocalPosition = GripOf(style);
        var pieces = new List<Transform>();
        for (int i = 0; i < model.ChildCount; i++)
            if (model.GetChild(i) != swing.Transform) pieces.Add(model.GetChild(i));
        foreach (var piece in pieces) piece.SetParent(swing.Transform, true);

        var head = swing.Transform.Find(HeadOf(style)) ?? throw new InvalidOperationException($"hammer '{root.Name}' has no '{HeadOf(style)}' piece");
        var bounds = head.GetComponent<MeshFilter>()?.Mesh?.Bounds ?? new Bounds(Vector3.Zero, Vector3.One * 0.2f);
        var box = head.GameObject.AddComponent<BoxCollider>();
        box.Center = bounds.Center;
        box.Size = bounds.Size;
        var brush = new GameObject("Hole Brush");
        brush.Transform.SetParent(head, false);
        brush.Transform.LocalPosition = bounds.Center - Vector3.Up * bounds.Extents.Y;

        var controller = root.AddComponent<HammerController>();
        controller.swingPivot = swing.Transform;
        controller.swingAxis = Vector3.Forward;
        controller.liftDegrees = LiftDegrees;
        controller.holeBrush = brush;
        controller.Enabled = false;
    }
}

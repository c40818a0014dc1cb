using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Hammering;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Content.Steps;

/// <summary>
/// Gives the hammering step the shop's hammer dock along the front of the board, the hammer in use first: the
/// picked hammer flies to the step's drag handle, head over the hover point and handle toward the cook, and is
/// the one that strikes. The step's own mallet goes; without a shop (a bare step) the step keeps it.
/// </summary>
public static class HammerDock
{
    /// <summary>The handle comes in from the lower right, where the cook's hand is.</summary>
    static readonly Quaternion handleToCook = Quaternion.Euler(0f, -130f, 0f);

    /// <summary>A shop hammer's striking head, from its own origin: the hover point is where the head hangs.</summary>
    static readonly Vector3 headFromOrigin = new(0.36f, 0.1f, 0f);

    public static GameObject Fit(GameObject root)
    {
        var step = root.GetComponent<JexHammer>() ?? throw new InvalidOperationException($"'{root.Name}' is no hammering step");
        if (ShopManager.Instance?.shopData.hammerItemList is not { Count: > 0 } hammers || step.holdDragWorldControl?.targetMoveObject is not { } hover)
            return root;
        var anchor = new GameObject("Hammer Anchor");
        anchor.Transform.SetParent(hover, false);
        anchor.Transform.LocalRotation = handleToCook;
        anchor.Transform.LocalPosition = -(handleToCook * headFromOrigin);
        EngineObject.DestroyImmediate(step.ownHammer);
        step.ownHammer = null;
        var facing = Quaternion.LookRotation(HammerTemplate.CameraTarget - HammerTemplate.CameraPosition);
        var picker = ToolDockBuilder.Build(root.Transform, hammers, StoredMoney.Create(), BoardInUse.FrontDockAt, facing).AddComponent<HammerPicker>();
        picker.destinationHammerAnchored = anchor.Transform;
        picker.cameraTransitionSettings = new(0.4f, CameraBlendStyle.EaseInOut, null!, null!);
        return root;
    }
}

using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// A cutting step's knife dock: the shop's knives on the tool dock's shelf with a <see cref="KnifePicker"/> over
/// them, which flies the picked knife to the step's knife holder. Without a shop there is nothing to pick from, and
/// the knife in use (if any) is taken at once.
/// </summary>
public static class KnifeDock
{
    /// <summary>
    /// Builds the dock under <paramref name="parent"/>, its shelf at world <paramref name="dockAt"/> and its row
    /// turned by <paramref name="rowTurn"/>, its plates facing a camera turned <paramref name="facing"/>.
    /// </summary>
    public static KnifePicker Build(Transform parent, Vector3 dockAt, Quaternion facing, Quaternion rowTurn)
    {
        var knives = ShopManager.Instance?.shopData.knifeItemList ?? [];
        var wallet = IncomeUI.Instance?.moneyStorage;
        // The plates sit in the turned row, so they are turned back to face the camera.
        var pickerObject = ToolDockBuilder.Build(parent, knives, wallet, dockAt, Quaternion.Inverse(rowTurn) * facing);
        pickerObject.GetComponentInChildren<Dock>(includeInactive: true)!.Transform.Rotation = rowTurn;
        var picker = pickerObject.AddComponent<KnifePicker>();
        picker.forcePickCurrentUsingKnife = knives.Count == 0;
        picker.cameraTransitionSettings = new(0.4f, CameraBlendStyle.EaseInOut, null!, null!);
        return picker;
    }
}

using System.Globalization;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Shop;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.App.Galleries;

/// <summary>
/// The tool docks as a cutting or hammering step offers them, until those steps exist: a knife dock along the
/// front of a worktop, the board in use behind it. Tap a knife (or drag it up) to pick it: an owned one flies to the
/// holder over the board, one for sale is paid from the wallet, one sold for ads asks for them. The dock then slides
/// away; a moment later the hammer dock comes in its place, and so on in turn, each with the tool in use first.
/// </summary>
internal static class ToolsGallery
{
    static readonly Vector3 CameraPosition = new(0f, 3.3f, -3f);
    static readonly Vector3 CameraTarget = new(0f, 0f, 0.2f);
    const float DockDepth = -1.05f;

    public static void Build()
    {
        var camera = GalleryStage.MainCamera(40f, CameraPosition, CameraTarget);
        GalleryStage.Lights();
        GalleryStage.Solid("Worktop", MeshBuilder.RoundedBox(new Vector3(7f, 0.3f, 6f), 0.08f, 3), GalleryStage.Cream, 0.3f, new Vector3(0f, -0.15f, 0.5f));
        var data = ShopContent.Build(ShopContent.LoadCatalogue(), studio: null);
        var keeper = new GameObject("Shop Manager");
        keeper.SetActive(false);
        keeper.AddComponent<ShopManager>().shopData = data;
        keeper.SetActive(true);
        new GameObject("Ads").AddComponent<AdsManager>();
        // The board in use, as every board step stands on it.
        BoardInUseStand.Build(data, new GameObject("Worktop Top").Transform, new Vector3(0f, 0f, 0.6f));

        var wallet = new PPrefInt { key = "ToolsGalleryWallet" };
        wallet.Set(400);
        var driver = new GameObject("Tools Gallery").AddComponent<ToolsGalleryDriver>();
        driver.build = hammer => Station(data, wallet, hammer, camera.Transform.Rotation);
        driver.wallet = wallet;
        driver.amount = WalletLabel();
    }

    /// <summary>One step's worth of dock: the step, the tool's holder over the board, the picker, the dock and its labels.</summary>
    static KnifePicker Station(JEX.ShopData data, PPrefInt wallet, bool hammer, Quaternion facing)
    {
        var root = new GameObject(hammer ? "Hammer Station" : "Knife Station");
        root.SetActive(false);
        root.AddComponent<Sizzle.Game.Core.Steps.JexStep>().stepName = hammer ? "HAMMER" : "SLICE";
        var holder = new GameObject(hammer ? "Hammer Holder" : "Knife Holder");
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.Position = new Vector3(0f, 0.35f, 0.55f);
        holder.Transform.Rotation = Quaternion.Euler(0f, -25f, 0f);
        if (!hammer) holder.AddComponent<UnlockableManager>();

        var tools = hammer ? data.hammerItemList : data.knifeItemList;
        var pickerObject = ToolDockBuilder.Build(root.Transform, tools, wallet, new Vector3(0f, 0.02f, DockDepth), facing);

        KnifePicker picker;
        if (hammer)
        {
            var hammerPicker = pickerObject.AddComponent<HammerPicker>();
            hammerPicker.destinationHammerAnchored = holder.Transform;
            picker = hammerPicker;
        }
        else picker = pickerObject.AddComponent<KnifePicker>();
        picker.cameraTransitionSettings = new(0.4f, CameraBlendStyle.EaseInOut, null!, null!);
        root.SetActive(true);
        return picker;
    }

    static Text WalletLabel()
    {
        var overlay = new GameObject("Wallet Overlay").AddComponent<Canvas>();
        var pill = UiBuilder.Picture(overlay.Transform, "Wallet", "bar", new Color(0.35f, 0.2f, 0.1f, 0.85f), 0f, 0f, 300f, 96f, sliced: true);
        var rect = pill.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 1f);
        rect.AnchoredPosition = new Vector2(-36f, -60f);
        UiBuilder.Picture(rect, "Coin", "coin", Color.White, 6f, 4f, 88f, 88f);
        var amount = UiBuilder.Label(UiBuilder.Place(rect, "Amount", 96f, 0f, 180f, 96f), "0", 52f, GalleryStage.Gold, bold: true, TextAnchor.MiddleRight);
        amount.Value = 400.ToString(CultureInfo.InvariantCulture);
        return amount;
    }
}

using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// The knife picker of a step's knife dock: it lays the dock's knives out, puts the knife in use at the front, flies
/// the picked knife to the step's knife anchor (sending a knife picked before back to its slot), makes it the knife
/// in use, and switches to the step's camera when control begins. In forced mode the dock is skipped: the knife in
/// use goes straight into the step and control begins at start.
/// </summary>
public partial class KnifePicker : StepCameraDockPicker
{
    public const float FLIP_OUT_DURATION = 0.4f;
    public const float FLIP_IN_DURATION = 0.4f;
    public const string IS_AVAILABLE_EXTRA = "IS_AVAILABLE_EXTRA";
    public const string UNIT_HOLDER_EXTRA = "UNIT_HOLDER_EXTRA";
    public const string KNIFE_OBJECT_EXTRA = "KNIFE_OBJECT_EXTRA";
    public const string MODEL_OBJECT_EXTRA = "MODEL_OBJECT_EXTRA";
    public const string ORIGINAL_KNIFE_TRANSFORM_DATA_EXTRA = "ORIGINAL_KNIFE_TRANSFORM_DATA_EXTRA";
    public const string ORIGINAL_MODEL_TRANSFORM_DATA_EXTRA = "ORIGINAL_MODEL_TRANSFORM_DATA_EXTRA";
    public const string DESTINATION_MODEL_TRANSFORM_DATA_EXTRA = "DESTINATION_MODEL_TRANSFORM_DATA_EXTRA";

    public bool forcePickCurrentUsingKnife;
    public Color textColorNotEnoughMoney = new(1f, 74f / 255f, 74f / 255f, 1f);
    public Color backGroundColorNotEnoughMoney = new(0.45f, 0.4f, 0.38f, 1f);
    public List<DockItemLayout> dockItemLayoutList = new();
    public Transform? destinationInstrumentAnchored;
    public ShopItemDockGenerator.ShopItemDockLink? previousItemDockLink;

    /// <summary>Control of the step has begun: the tool is in hand.</summary>
    public bool HasControl { get; private set; }

    /// <summary>The tool object the latest pick put in the step's holder.</summary>
    protected GameObject? PickedTool { get; private set; }

    /// <summary>The tool in use that this picker hands out.</summary>
    protected virtual ShopDataInfo? CurrentUsingInstrument
    {
        get => ShopManager.Instance?.UsingKnife;
        set
        {
            if (ShopManager.Instance is { } keeper) keeper.UsingKnife = value;
        }
    }

    /// <summary>
    /// Where the picked knife goes: the knife holder the step's knife controller carries, which is the first knife
    /// <see cref="UnlockableManager"/> among the step's objects.
    /// </summary>
    protected virtual Transform? GetTargetInstrumentAnchored()
    {
        var root = currentStep is not null ? currentStep.Transform : Transform;
        foreach (var holder in root.GetComponentsInChildren<UnlockableManager>(includeInactive: true))
            if (holder.unlockableType == ShopDataInfo.ShopItemType.Knife) return holder.Transform;
        return null;
    }

    protected override void Awake()
    {
        base.Awake();
        currentStep = GetComponentInParent<JexStep>(includeInactive: true);
        destinationInstrumentAnchored ??= GetTargetInstrumentAnchored();
    }

    protected override void Start()
    {
        if (!forcePickCurrentUsingKnife || shopItemDockManager is not { } manager) return;
        // A fresh dock begins control with this very pick; asking again would switch cameras and announce the
        // last pick twice.
        bool beginsControl = manager.firstPicked;
        manager.PickItem(null, CurrentUsingInstrument, PurchaseType.Free);
        if (beginsControl) manager.HideDockImmediately();
        else manager.ForceBeginControl();
    }

    protected override void OnItemGenerated(UnitHolder unitHolder, PrefabBasedItemInfo itemInfo)
    {
        if (forcePickCurrentUsingKnife) return;
        if (!itemInfo.hasPurchased && itemInfo is ShopDataInfo tool) ShowOffer(LinkOf(unitHolder), tool);
        if (unitHolder.Transform.ChildCount == 0) return;
        var toolObject = unitHolder.Transform.GetChild(0);
        var model = toolObject.ChildCount > 0 ? toolObject.GetChild(0) : toolObject;
        var layout = LayoutOf(itemInfo);
        if (LinkOf(unitHolder)?.bundleData is { } bundle)
        {
            bundle.Add(IS_AVAILABLE_EXTRA, true);
            bundle.Add(MODEL_OBJECT_EXTRA, model.GameObject);
            bundle.Add(KNIFE_OBJECT_EXTRA, toolObject.GameObject);
            bundle.Add(UNIT_HOLDER_EXTRA, unitHolder);
            bundle.Add(ORIGINAL_KNIFE_TRANSFORM_DATA_EXTRA, TransformData.Of(toolObject));
            bundle.Add(ORIGINAL_MODEL_TRANSFORM_DATA_EXTRA, layout);
            bundle.Add(DESTINATION_MODEL_TRANSFORM_DATA_EXTRA, TransformData.Of(model));
        }
        layout.ApplyTo(model);
    }

    /// <summary>The tool in use first; the former first slot goes to the end, the rest keep their order.</summary>
    protected override void OnGenerateItemCompleted(List<UnitHolder> unitHolders)
    {
        if (forcePickCurrentUsingKnife || CurrentUsingInstrument is not { } inUse) return;
        int index = unitHolders.FindIndex(holder => ReferenceEquals(LinkOf(holder)?.itemInfo, inUse));
        if (index <= 0) return;
        var chosen = unitHolders[index];
        var first = unitHolders[0];
        unitHolders.RemoveAt(index);
        unitHolders.RemoveAt(0);
        unitHolders.Add(first);
        unitHolders.Insert(0, chosen);
    }

    protected override void OnItemPicked(UnitHolder? unitHolder, PrefabBasedItemInfo? itemInfo, PurchaseType purchaseType)
    {
        base.OnItemPicked(unitHolder, itemInfo, purchaseType);
        if (forcePickCurrentUsingKnife)
        {
            if (itemInfo?.GetModelPrefab() is { } template && destinationInstrumentAnchored is { } anchor)
            {
                var placed = Instantiate(template, anchor);
                placed.Transform.LocalPosition = Vector3.Zero;
                placed.Transform.LocalRotation = Quaternion.Identity;
                placed.Transform.LocalScale = Vector3.One;
                PickedTool = placed;
            }
            return;
        }
        if (unitHolder is null || LinkOf(unitHolder) is not { } link || destinationInstrumentAnchored is not { } destination) return;
        var bundle = link.bundleData;
        if (!bundle.TryGet(IS_AVAILABLE_EXTRA, out bool available) || !available) return;
        bundle.Add(IS_AVAILABLE_EXTRA, false);
        SendPreviousBack();
        var toolObject = bundle.Get<GameObject>(KNIFE_OBJECT_EXTRA).Transform;
        var model = bundle.Get<GameObject>(MODEL_OBJECT_EXTRA).Transform;
        var pose = bundle.Get<TransformData>(DESTINATION_MODEL_TRANSFORM_DATA_EXTRA);
        Tweens.Kill(toolObject);
        toolObject.SetParent(destination, true);
        toolObject.MoveTo(destination.Position, FLIP_IN_DURATION).SetEase(Ease.OutQuad);
        toolObject.RotateTo(destination.Rotation, FLIP_IN_DURATION).SetEase(Ease.OutQuad);
        toolObject.ScaleTo(Vector3.One, FLIP_IN_DURATION);
        TweenModel(model, pose);
        previousItemDockLink = link;
        PickedTool = toolObject.GameObject;
    }

    void SendPreviousBack()
    {
        if (previousItemDockLink is not { } previous) return;
        var bundle = previous.bundleData;
        var toolObject = bundle.Get<GameObject>(KNIFE_OBJECT_EXTRA).Transform;
        var holder = bundle.Get<UnitHolder>(UNIT_HOLDER_EXTRA);
        var home = bundle.Get<TransformData>(ORIGINAL_KNIFE_TRANSFORM_DATA_EXTRA);
        Tweens.Kill(toolObject);
        toolObject.SetParent(holder.Transform, true);
        toolObject.MoveLocalTo(home.localPosition, FLIP_OUT_DURATION).SetEase(Ease.OutQuad)
            .OnComplete(bundle, static returned => returned.Add(IS_AVAILABLE_EXTRA, true));
        toolObject.RotateLocalTo(home.localEulerAngles, FLIP_OUT_DURATION);
        toolObject.ScaleTo(home.localScale, FLIP_OUT_DURATION);
        TweenModel(bundle.Get<GameObject>(MODEL_OBJECT_EXTRA).Transform, bundle.Get<TransformData>(ORIGINAL_MODEL_TRANSFORM_DATA_EXTRA));
        previousItemDockLink = null;
    }

    static void TweenModel(Transform model, TransformData pose)
    {
        Tweens.Kill(model);
        model.MoveLocalTo(pose.localPosition, FLIP_IN_DURATION).SetEase(Ease.OutQuad);
        model.RotateLocalTo(pose.localEulerAngles, FLIP_IN_DURATION);
        model.ScaleTo(pose.localScale, FLIP_IN_DURATION);
    }

    protected override void OnControlBegin()
    {
        base.OnControlBegin();
        if (forcePickCurrentUsingKnife) cameraTransitionSettings = cameraTransitionSettings with { transitionTime = 0f };
        MoveCameraThen(() =>
        {
            HasControl = true;
            onControlBegin.Invoke();
        });
    }

    protected override void OnLastItemPicked(UnitHolder? unitHolder, PrefabBasedItemInfo? itemInfo, PurchaseType purchaseType)
    {
        base.OnLastItemPicked(unitHolder, itemInfo, purchaseType);
        CurrentUsingInstrument = itemInfo as ShopDataInfo;
    }

    /// <summary>As the base, but a tool shows the offer of its own purchase mode and the short-of-money colours.</summary>
    protected override void OnUpdateDockItemUI(UnitHolder? pickedUnitHolder, PrefabBasedItemInfo? pickedItem, PurchaseType purchaseType)
    {
        if (forcePickCurrentUsingKnife || dock?.Holders is not { } holders) return;
        foreach (var holder in holders)
        {
            if (LinkOf(holder) is not { } link) continue;
            if (ReferenceEquals(link.itemInfo, pickedItem))
            {
                link.priceTag?.SetActive(false);
                link.adIcon?.SetActive(false);
            }
            else if (purchaseType == PurchaseType.GameCurrency && link.itemInfo is ShopDataInfo { hasPurchased: false } tool)
            {
                ShowOffer(link, tool);
            }
        }
    }

    // Colours once set stay: money coming back later does not restore them.
    void ShowOffer(ShopItemDockGenerator.ShopItemDockLink? link, ShopDataInfo tool)
    {
        if (link is null) return;
        link.priceTag?.SetActive(!tool.acquiredByRewardedAds);
        link.adIcon?.SetActive(tool.acquiredByRewardedAds);
        if ((shopItemDockManager?.MoneyStorage?.Get() ?? 0) >= tool.itemPrice || link.priceTag is not { } tag) return;
        if (tag.GetComponent<Image>() is { } background) background.Color = backGroundColorNotEnoughMoney;
        if (tag.GetComponentInChildren<Text>(includeInactive: true) is { } price) price.Color = textColorNotEnoughMoney;
    }

    TransformData LayoutOf(PrefabBasedItemInfo item)
    {
        foreach (var layout in dockItemLayoutList)
            if (ReferenceEquals(layout.itemInfo, item)) return layout.originalTransformData;
        return TransformData.Neutral;
    }
}

using System.Collections;
using Jexmoor;
using Orvantis.Events;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Settings;
using Sizzle.Game.Framework.Variables;

namespace MG_RestaurantRenovation;

/// <summary>
/// One upgradable piece of furniture: it shows its current level's model at its anchor with the upgrade panel over
/// it, takes the payment (money, or a rewarded ad when the money is short), and plays the upgrade show: the camera
/// flies to it, the effect plays, the new model arrives halfway through, and the camera flies back. While a payment
/// or a show is under way further requests are ignored, so a second tap never pays twice.
/// </summary>
public partial class RenovatedFurniture : Component
{
    public event Action<RenovatedFurniture>? OnLoadFurnitureCompleted;
    public UIEvent onRenovateFurnitureBegin = new();
    public UIEvent onRenovateFurnitureCompleted = new();
    public FloatVariable renovateDelayDuration = new() { initialValue = 0.6f, Value = 0.6f };
    public PPrefInt playerBudget = new();
    public RenovatedFurnitureDataContext furnitureDataContext = new();
    public Transform? modelAnchoredTransform;
    public ParticleSystem? renovateParticleEffect;
    public GameObject? model;
    public RenovatedFurnitureUI? m_RenovatedFurnitureUI;
    public RestaurantController? restaurantController;
    public ICameraTargetProvider? m_CameraTargetProvider;
    public RenovatedItem? currentRenovatedItem;
    public readonly Dictionary<Renderer, (ShadowCastingMode Casting, bool Receives)> shadowStateRenderers = new();

    readonly RendererDissolve dissolve = new();
    Action? enter;
    Action? exit;
    Action<PPref<int>.ValueChangedData>? moneyChanged;
    Action? upgradeRequested;
    Routine? loading;
    int shownMoney = -1;
    bool focused;
    bool panelShownBeforeShow;

    /// <summary>True from an accepted upgrade request (paid or waiting for its ad) until the show has ended.</summary>
    public bool IsRenovating { get; private set; }

    public RenovatedFurnitureUI? renovatedFurnitureUI => m_RenovatedFurnitureUI ??= GetComponentInChildren<RenovatedFurnitureUI>(true);

    public RestaurantController? m_RestaurantController => restaurantController ??= FindObjectOfType<RestaurantController>(true);

    public ICameraTargetProvider? cameraTargetProvider => m_CameraTargetProvider ??= GetComponentInChildren<ICameraTargetProvider>(true);

    protected override void Awake()
    {
        enter = OnEnterRestaurant;
        exit = OnExitRestaurant;
        moneyChanged = OnMoneyChanged;
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EnterRestaurant, enter);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.ExitRestaurant, exit);
        playerBudget.ValueChanged += moneyChanged;
    }

    protected override void OnDestroy()
    {
        if (enter is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EnterRestaurant, enter);
        if (exit is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.ExitRestaurant, exit);
        if (moneyChanged is not null) playerBudget.ValueChanged -= moneyChanged;
    }

    protected override void OnEnable()
    {
        upgradeRequested ??= OnUpgradeFurniture;
        if (renovatedFurnitureUI is { } panel) panel.onUpgradeFurniture += upgradeRequested;
    }

    protected override void OnDisable()
    {
        if (upgradeRequested is not null && renovatedFurnitureUI is { } panel) panel.onUpgradeFurniture -= upgradeRequested;
        // Hiding the restaurant stops the show's routine; what the show took must not stay taken.
        if (IsRenovating) AbandonShow();
    }

    public bool IsPurchaseable() =>
        !furnitureDataContext.TryGetNextRenovatedItem(out var next) || playerBudget.Get() >= next!.price;

    /// <summary>Places the current level's model, loading its template first when it is not the one shown.</summary>
    public void InstantiateCurrentModel()
    {
        var target = furnitureDataContext.GetCurrentRenovatedItem();
        if (ReferenceEquals(currentRenovatedItem, target))
        {
            // A load of this very level still under way reports when it lands.
            if (loading is not { IsRunning: true }) OnLoadFurnitureCompleted?.Invoke(this);
            return;
        }
        if (loading is { IsRunning: true }) StopRoutine(loading);
        DestroyPreviousModel();
        currentRenovatedItem = target;
        loading = StartRoutine(PlaceModel(target, target.LoadModelPrefab()));
    }

    IEnumerator PlaceModel(RenovatedItem target, Sizzle.Engine.Assets.IAsyncTask<Template> task)
    {
        while (!task.IsCompleted) yield return null;
        if (task.Result is { } template && modelAnchoredTransform is not null)
        {
            model = Instantiate(template, modelAnchoredTransform, false);
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalRotation = Quaternion.Identity;
            model.Transform.LocalScale = Vector3.One;
        }
        else Log.Warning($"The model of '{furnitureDataContext.productName}' could not be loaded", this);
        dissolve.Collect(model);
        RefreshPanel();
        OnLoadFurnitureCompleted?.Invoke(this);
    }

    public void DestroyPreviousModel()
    {
        if (currentRenovatedItem is null || modelAnchoredTransform is null) return;
        for (int i = modelAnchoredTransform.ChildCount - 1; i >= 0; i--)
            DestroyImmediate(modelAnchoredTransform.GetChild(i).GameObject);
        model = null;
        dissolve.Collect(null);
        currentRenovatedItem.ReleaseModelPrefab();
    }

    /// <summary>Pays for the next level from the money, or through a rewarded ad when the money is short, and starts the show.</summary>
    public void OnUpgradeFurniture()
    {
        if (IsRenovating || !furnitureDataContext.TryGetNextRenovatedItem(out var next)) return;
        IsRenovating = true;
        renovatedFurnitureUI?.EnableButtons(false);
        int money = playerBudget.Get();
        if (money < next!.price)
        {
            if (AdsManager.Instance is not { } ads)
            {
                EndRequest();
                return;
            }
            ads.ShowRewardedAds(Locations.ResRevItemUpgrade, RVType.CanGetManyTimes, () =>
            {
                RestaurantAnalytics.Upgraded(this, paidWithAd: true);
                furnitureDataContext.UpgradeRenovatedItem();
                RenovateFurnitureItem();
            }, EndRequest, null);
            return;
        }
        playerBudget.Set(money - next.price);
        RestaurantAnalytics.Upgraded(this, paidWithAd: false);
        furnitureDataContext.UpgradeRenovatedItem();
        RenovateFurnitureItem();
    }

    // A refused or skipped ad leaves everything as it was, and the piece can be asked again.
    void EndRequest()
    {
        IsRenovating = false;
        renovatedFurnitureUI?.EnableButtons(true);
    }
}

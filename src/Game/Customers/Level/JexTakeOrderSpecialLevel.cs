using System.Collections;
using System.Globalization;
using Cindervale;
using Jexmoor;
using Sizzle.Engine.Assets;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.OnDemand;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// The VIP customer's order: the order rolled anew from what the player has unlocked, the day's VIP customer seated
/// at the table, and a bonus. Taking it plays a rewarded ad and pays the bonus before the cooking starts; No thanks,
/// offered after a delay, passes the VIP level over and the road map goes on.
/// </summary>
public class JexTakeOrderSpecialLevel : JexTakeOrder
{
    public const string NoThanksButtonName = "No Thanks";
    const int AnalyticsTarget = 4;

    public Text? extraAmountText;
    public Button? noThanksButton;
    public PPrefFloat delayToShowNoThanksButton = new() { key = "DELAY_TO_SHOW_NO_THANKS_VIP", defaultValue = 2f };
    public List<CustomerManager> customerManagers = new();
    public EdibleDonenessList? edibleDonenessList;
    public ItemInfoList? spiceInfoList;
    public ItemInfoList? decorInfoList;
    public SpecialLevelManager? specialLevelManager;
    public List<GameObject> vipCustomerPrefabs = new();
    public OnDemandAssetResources? vipCustomerAssetResources;

    Routine? delayToShowSkipTipsBtnCoroutine;
    IAsyncTask<Template>? vipLoad;
    bool declined;
    bool paying;

    public JexTakeOrderSpecialLevel() => isSetAdsLevel = true;

    protected override void Awake()
    {
        isSetAdsLevel = false;
        base.Awake();
        specialLevelManager ??= FindObjectOfType<SpecialLevelManager>();
        noThanksButton?.OnClick.AddListener(OnNoThankButtonClicked);
    }

    // The order is rolled once the level stands whole: the rolled order then starts the level's one step loop.
    protected override void Start()
    {
        RandomMatchRequirement();
        LoadVipCustomerPrefab();
    }

    public void RandomMatchRequirement()
    {
        if (GetComponentInParent<JexLevelController>() is not { } level)
        {
            Log.Warning("The VIP order has no level to roll an order for", this);
            return;
        }
        bool gilded = level.Steps.Exists(static step => step.ratingKind == RatingKind.Gilding);
        var order = VipOrderRoll.Roll(level.GetRequirement(), gilded, edibleDonenessList?.list ?? new List<DonenessInfo>(),
            spiceInfoList?.list.OfType<SeasonJarInfo>() ?? [], decorInfoList?.list.OfType<DecorationItemInfo>() ?? []);
        level.SetRequirement(order);
        level.InitLevelLoop();
    }

    public void LoadVipCustomerPrefab()
    {
        vipCustomerAssetResources = specialLevelManager?.GetVIPCustomerAssetResources();
        if (vipCustomerAssetResources is null) return;
        vipLoad = vipCustomerAssetResources.LoadAsset<Template>();
        if (vipLoad.IsCompleted) PlaceVipCustomer(vipLoad);
        else vipLoad.OnCompleted += PlaceVipCustomer;
    }

    void PlaceVipCustomer(IAsyncTask<Template> load)
    {
        // A level released before its customer arrived takes the load back rather than seating a guest in a gone level.
        if (!IsAlive)
        {
            vipCustomerAssetResources?.ReleaseAsset();
            return;
        }
        if (load.Status != AsyncTaskStatus.Succeeded || load.Result is not { } template)
        {
            Log.Warning($"The VIP customer '{vipCustomerAssetResources?.Name}' did not load; the regular customer stays", this);
            return;
        }
        customerManagers.Clear();
        if (FindObjectOfType<DiningRoom>() is { } room) room.GameObject.GetComponentsInChildren(true, customerManagers);
        // The regular customer leaves the seats to the VIP; the next level seats a new one.
        FindObjectOfType<LoadRandomCustomer>()?.RemoveCopies();
        foreach (var seat in customerManagers)
        {
            var copy = Instantiate(template, seat.Transform);
            copy.Transform.LocalRotation = Quaternion.Identity;
            seat.currentCustomerController = copy.GetComponent<CustomerReactionController>();
            vipCustomerPrefabs.Add(copy);
        }
        VipCustomer?.ShowMoney(true);
    }

    CustomerReactionController? VipCustomer => vipCustomerPrefabs.Count == 0 ? null : vipCustomerPrefabs[0].GetComponent<CustomerReactionController>();

    public override void Setup()
    {
        declined = false;
        paying = false;
        base.Setup();
        AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.VIPLevelStart);
        int bonus = Bonus;
        if (extraAmountText is not null) extraAmountText.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", bonus);
        noThanksButton?.GameObject.SetActive(false);
        if (delayToShowSkipTipsBtnCoroutine is not null) StopRoutine(delayToShowSkipTipsBtnCoroutine);
        delayToShowSkipTipsBtnCoroutine = StartRoutine(CR_ShowNoThanks());
    }

    int Bonus => RequireCookData().GetData(Core.CookData.CookDataConst.SPECICAL_LV_EXTRA_BONUS, out int bonus) ? bonus : 0;

    IEnumerator CR_ShowNoThanks()
    {
        yield return new WaitForSeconds(delayToShowNoThanksButton.Get());
        delayToShowSkipTipsBtnCoroutine = null;
        if (noThanksButton is null || declined || paying) yield break;
        noThanksButton.GameObject.SetActive(true);
        noThanksButton.Interactable = true;
    }

    public override void OnNextButtonClicked()
    {
        if (isCompleted || declined || paying) return;
        if (AdsManager.Instance is { } ads) ads.ShowRewardedAds(Locations.VIPLevelStart, RVType.CanGetOneTime, PayBonus, null, null);
        else Log.Warning("No ads to accept the VIP order with", this);
    }

    void PayBonus()
    {
        if (!IsAlive || paying || declined) return;
        paying = true;
        if (nextButton is not null) nextButton.Interactable = false;
        noThanksButton?.GameObject.SetActive(false);
        // The order is taken: a shop or road map opened from its bar while the coins fly would stay open over the
        // cooking and, once closed, bring the order's bars back over it.
        TakeOrderMenuUI.Instance?.HideImmediately(true);
        var customer = VipCustomer;
        var from = Vector2.Zero;
        if (customer?.MoneyObj is { } money && VirtualCameraManager.Instance?.mainCamera is { } camera)
        {
            var point = camera.WorldToScreenPoint(money.Transform.Position);
            from = new Vector2(point.X, point.Y);
        }
        customer?.ShowMoney(false);
        // A bonus too small for a coin still ends the payment: the coins call back once they have all landed, or at once.
        if (FindObjectOfType<ICoinPayment>() is { } coins) coins.PayWithCoins(Bonus, from, OnEndIncomeMoneyEffect);
        else
        {
            Core.Money.StoredMoney.Add(Core.Money.StoredMoney.Create(), Bonus);
            OnEndIncomeMoneyEffect();
        }
    }

    public void OnEndIncomeMoneyEffect()
    {
        if (!IsAlive) return;
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, "optionalMissionStarted", OptionalLevelParameters(specialLevelManager?.GetVIPCustomerName() ?? string.Empty));
        FindObjectOfType<IStepProgressRow>()?.Init();
        isCompleted = true;
    }

    /// <summary>The parameters of the optional-level analytics lines of a VIP level.</summary>
    public static Dictionary<string, object?> OptionalLevelParameters(string vipName) => new()
    {
        ["lastMissionID"] = AdsManager.Instance?.CurrentLevel ?? 0,
        ["optionalLevelName"] = "VIPLevel" + vipName,
        ["optionalLevelType"] = "VIP Level",
    };

    /// <summary>Passes the VIP level over; a second press while the road map comes up does nothing.</summary>
    public void OnNoThankButtonClicked()
    {
        if (declined || paying || isCompleted) return;
        declined = true;
        if (noThanksButton is not null) noThanksButton.Interactable = false;
        if (nextButton is not null) nextButton.Interactable = false;
        specialLevelManager?.PassCurrentLevel(false);
        if (FindObjectOfType<IRoadMap>() is { } roadMap) roadMap.RunSequences();
        else Log.Warning("No road map to go on from the declined VIP level", this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        noThanksButton?.OnClick.RemoveListener(OnNoThankButtonClicked);
        // The ads keep the last offer's callbacks; a gone level must not be kept alive by them.
        if (AdsManager.Instance is { } ads && ads.OnRewardedAdsWatched?.Target == this) ads.OnRewardedAdsWatched = null;
        if (vipLoad is not null) vipLoad.OnCompleted -= PlaceVipCustomer;
        foreach (var seat in customerManagers)
            if (seat.IsAlive) seat.currentCustomerController = null;
        if (vipCustomerPrefabs.Count == 0)
        {
            // Still loading: the load is taken back so the asset is not held for a level that is gone.
            if (vipLoad is { IsCompleted: false }) vipCustomerAssetResources?.ReleaseAsset();
            return;
        }
        foreach (var copy in vipCustomerPrefabs)
            if (copy.IsAlive) DestroyImmediate(copy);
        vipCustomerPrefabs.Clear();
        vipCustomerAssetResources?.ReleaseAsset();
    }
}

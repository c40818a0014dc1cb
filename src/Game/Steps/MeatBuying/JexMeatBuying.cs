using Cindervale;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Steps.MeatBuying;

/// <summary>
/// The market counter: the player taps the meats on the customer's shopping list. A right meat flies into its
/// list slot with a sparkle and a tick; a wrong one (not listed, or bought already) shakes toward the list with a
/// cross, at most once a cool-down per meat. One second after a landing finds the whole list bought, the step is
/// complete. It writes nothing but its rating flag.
/// </summary>
public class JexMeatBuying : JexStep, IHapticNotifier, IPreparedForOrder, IStockedFromMenu, IOrderTextStep
{
    public OrderStepKind OrderStepKind => OrderStepKind.MeatBuying;

    public string OrderText => takeOrderContent;

    public event Action? onBeginHaptic;
    public event Action? onStopHaptic;

    event Action IHapticNotifier.onBeginHaptic { add => onBeginHaptic += value; remove => onBeginHaptic -= value; }
    event Action IHapticNotifier.onStopHaptic { add => onStopHaptic += value; remove => onStopHaptic -= value; }

    public string takeOrderContent = string.Empty;
    public JexMeatBuyingRequirement shoppingRequirement = new();
    public MeatBuyingUI? meatBuyingUI;
    public XSignImageManager? xSignImageManager;
    public List<MeatContainer> meatContainers = new();
    public readonly List<MeatInfo> purchasedMeatList = new();
    public readonly Dictionary<MeatInfo, float> showingXSignTimeStampDic = new();
    public float showingXSignCoolDown = 1f;
    public float delayToWinGame = 1f;
    public string CTAContent = "TAP TO CHOOSE";
    public Vector2? CTAPos;

    /// <summary>Builds the counter's meats, one per menu meat, when the level is stocked.</summary>
    public Action<JexMeatBuying, IReadOnlyList<MeatInfo>>? stockCounter;

    bool isCompleted;
    bool subscribed;

    public override bool IsCompleted() => isCompleted;

    /// <summary>The customer's list is the meat they ordered, unless the level gave one.</summary>
    public void PrepareFor(JexCookRequirement requirement)
    {
        if (shoppingRequirement.requiredMeatList.Count == 0 && requirement.MeatInfo is { } ordered)
            shoppingRequirement.requiredMeatList.Add(ordered);
        if (string.IsNullOrEmpty(takeOrderContent) && shoppingRequirement.requiredMeatList.Count > 0)
            takeOrderContent = "Could you fetch me\\na fine " + shoppingRequirement.requiredMeatList[0].DisplayName + " from the market?";
    }

    public void StockFrom(IReadOnlyList<MeatInfo> menu)
    {
        if (meatContainers.Count > 0) return;
        stockCounter?.Invoke(this, menu);
    }

    public override void Setup()
    {
        base.Setup();
        CTAController.Instance?.Show(CTAContent, CTAPos);
        meatBuyingUI?.Init(shoppingRequirement.requiredMeatList);
        if (subscribed) return;
        subscribed = true;
        foreach (var container in meatContainers) container.OnClickedDown += OnClickedDown;
    }

    public bool IsPurchasedRequiredMeat(MeatInfo meat) => purchasedMeatList.Contains(meat);

    public void OnClickedDown(MeatContainer container, MeatInfo meat)
    {
        float now = Time.TimeSinceStart;
        var centre = container.centerPoint?.Position ?? container.Transform.Position;
        if (shoppingRequirement.requiredMeatList.Contains(meat) && !IsPurchasedRequiredMeat(meat))
        {
            SFXManager.Instance?.PlayCorrectSFX();
            SingletonProvider.Get<IHapticService>()?.PlayFlashHaptic(HapticTypes.MediumImpact);
            var slot = meatBuyingUI?.GetCorrespondingElementPosition(meat) ?? container.Transform.Position;
            container.PurchaseThisMeat(slot, () =>
            {
                meatBuyingUI?.SetHasPurchasedToMeat(meat);
                CheckWinCondition();
            });
            showingXSignTimeStampDic[meat] = now;
            xSignImageManager?.PlayXEffect(centre, true, null);
            purchasedMeatList.Add(meat);
            return;
        }
        if (!showingXSignTimeStampDic.TryGetValue(meat, out float last)) showingXSignTimeStampDic[meat] = last = 0f;
        if (now - last <= showingXSignCoolDown) return;
        SFXManager.Instance?.PlayIncorrectSFX();
        container.FlyToUI(meatBuyingUI?.GetFirstElementPosition() ?? container.Transform.Position, null, true);
        onBeginHaptic?.Invoke();
        showingXSignTimeStampDic[meat] = now;
        xSignImageManager?.PlayXEffect(centre, false, () => onStopHaptic?.Invoke());
    }

    public void CheckWinCondition()
    {
        foreach (var meat in shoppingRequirement.requiredMeatList)
            if (!IsPurchasedRequiredMeat(meat)) return;
        StartRoutine(CommonCoroutine.Delay(delayToWinGame, false, () => isCompleted = true));
    }
}

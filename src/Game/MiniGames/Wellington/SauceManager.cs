/*
 * Sits between the sauce dock and the spreading. A generated item is written onto the Sauce in its
 * holder; when one is picked, that Sauce is read back, put in the bundle and passed on, and
 * SauceSpreadableObject and SauceSpoonController both act on onSaucePicked. Once control begins,
 * the pick handlers come off. Awake has to find the dock's two parts before OnEnable subscribes to
 * them.
 */
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Orvantis.Const;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The sauce dock's glue: it tells each jar which sauce it is, and turns the dock's picks into sauce picks, stored
/// in the bundle. Once control begins it stops listening, so exactly one sauce is taken per step.
/// </summary>
public class SauceManager : Component
{
    public event Action? onControlBegin;
    public event Action<Sauce>? onSaucePicked;
    public event Action<Sauce>? onFirstSaucePicked;

    public HashtableBundleVariableReference minigameDataBundle = WellingtonBundle.Shared;
    public ShopItemDockGenerator? shopItemDockGenerator;
    public ShopItemDockManager? shopItemDockManager;

    readonly Action controlBegin;
    readonly Action<UnitHolder?, PrefabBasedItemInfo?, PurchaseType> picked;
    readonly Action<UnitHolder?, PrefabBasedItemInfo?, PurchaseType> firstPicked;
    readonly Action<UnitHolder, PrefabBasedItemInfo> generated;
    /// <summary>
    /// True while picked and firstPicked are both attached to the dock; the two are added and
    /// removed as a pair.
    /// </summary>
    bool listeningToPicks;

    public SauceManager()
    {
        controlBegin = OnControlBegin;
        picked = OnPickSauce;
        firstPicked = OnFirstSaucePicked;
        generated = OnItemGenerated;
    }

    protected override void Awake()
    {
        shopItemDockGenerator ??= GetComponentInChildren<ShopItemDockGenerator>(includeInactive: true);
        shopItemDockManager ??= GetComponentInChildren<ShopItemDockManager>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        if (shopItemDockManager is { } dock)
        {
            dock.onControlBegin += controlBegin;
            // Picks are listened to only if the dock's firstPicked is set at this moment. The flag
            // keeps the handlers from being attached twice, which would store and announce one
            // pick twice.
            if (!listeningToPicks && dock.firstPicked)
            {
                dock.onItemPicked += picked;
                dock.onFirstItemPicked += firstPicked;
                listeningToPicks = true;
            }
        }
        if (shopItemDockGenerator is not null) shopItemDockGenerator.onItemGenerated += generated;
    }

    protected override void OnDisable()
    {
        if (shopItemDockManager is { } dock)
        {
            dock.onControlBegin -= controlBegin;
            StopListeningToPicks(dock);
        }
        if (shopItemDockGenerator is not null) shopItemDockGenerator.onItemGenerated -= generated;
    }

    void OnItemGenerated(UnitHolder holder, PrefabBasedItemInfo item)
    {
        // An item that is not a SauceItemInfo leaves null here, and a holder without a Sauce is
        // passed over.
        if (holder.GetComponentInChildren<Sauce>(includeInactive: true) is { } sauce) sauce.sauceItemInfo = item as SauceItemInfo;
    }

    void OnPickSauce(UnitHolder? holder, PrefabBasedItemInfo? item, PurchaseType purchase)
    {
        if (Store(holder) is { } sauce) onSaucePicked?.Invoke(sauce);
    }

    void OnFirstSaucePicked(UnitHolder? holder, PrefabBasedItemInfo? item, PurchaseType purchase)
    {
        if (Store(holder) is { } sauce) onFirstSaucePicked?.Invoke(sauce);
    }

    Sauce? Store(UnitHolder? holder)
    {
        if (holder?.GetComponentInChildren<Sauce>(includeInactive: true) is not { } sauce) return null;
        // Stored before the caller raises its event, so a listener that looks in the bundle
        // already finds this sauce.
        minigameDataBundle.AddData(Const.BundleExtras.CURRENT_SAUCE_EXTRA, sauce);
        return sauce;
    }

    void OnControlBegin()
    {
        onControlBegin?.Invoke();
        if (shopItemDockManager is { } dock) StopListeningToPicks(dock);
    }

    void StopListeningToPicks(ShopItemDockManager dock)
    {
        // OnControlBegin and OnDisable both come here, so a second call has to do nothing.
        if (!listeningToPicks) return;
        dock.onItemPicked -= picked;
        dock.onFirstItemPicked -= firstPicked;
        listeningToPicks = false;
    }
}

/*
 * Builds the chain of nodes on the first change to the playing state, then waits for RunSequences,
 * which picks between a restaurant visit, a cursor run and starting the next level directly. The
 * routines wait on two flags that callbacks flip: isInUnlockingProcess holds the cursor at a node
 * until its handler is done, and isExitRestaurant holds the road until the visit ends. A cursor
 * run finishes at the first node that is not an item, and the paths that finish the road meet in
 * StartNextLevel, which clears IsRunning.
 */
using System.Collections;
using Cindervale;
using Jexmoor;
using Orvantis.Events;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.OnDemand;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>
/// The road between levels. It builds the chain of nodes once, when the game first plays, and when the result
/// screen has paid (or a VIP level is declined) it runs the sequence that leads to the next level: at the end of a
/// day the restaurant visit with the tips screen, then the cursor over the items the finished level unlocked, with
/// the unlock pop-up for each item that has a price, up to the next level's node, where it starts that level. Nothing
/// of it is saved: the chain and the current node follow from the level lists and the level counter.
/// </summary>
public class RoadMapManager : Component, IRoadMap
{
    const string SequenceLog = "[Road map system] run road map sequences";

    static RoadMapManager? instance;

    public StateGameController? gameController;
    public float delayBeforeRunSequences = 0.5f;
    public float delayBeforeRunNewResSequences = 0.3f;
    public float delayAfterFromNewRes = 0.3f;
    public float delayAfterSequence = 0.8f;
    public DayModule? dayModule;
    public PPrefInt specialLevelIndexOrder = new() { key = SpecialLevelManager.SpecialSlotKey, defaultValue = SpecialLevelManager.DefaultSpecialSlot };
    public LevelStorage? levelStorage;
    public LevelStorage? specialLevelStorage;
    public OnDemandAssetResourcesList? vipCustomerList;
    public List<LevelAsset> fullLevelAssets = new();
    public List<RoadMapNodeData> roadMapNodeData = new();
    public int currentLevelDataIndex;
    public bool isExitRestaurant;
    /// <summary>
    /// True from just before a cursor move until the reached node has been dealt with; RunCursor
    /// does not move on while it is set, so a node handler has to lead to its release.
    /// </summary>
    public bool isInUnlockingProcess;
    public SpecialLevelManager? specialLevelManager;

    /// <summary>
    /// One delegate per handler for the component's lifetime, so each removal names the same
    /// delegate that was added.
    /// </summary>
    readonly Action onEndEnterRestaurant;
    readonly Action onEndExitRestaurant;
    bool stopSequence;
    /// <summary>
    /// True while the StateChanged subscription is in place, so OnDestroy does not remove one that
    /// OnStateChanged has already dropped.
    /// </summary>
    bool listening;

    public RoadMapManager()
    {
        onEndEnterRestaurant = OnEndEnterRestaurant;
        onEndExitRestaurant = OnEndExitRestaurant;
    }

    public static RoadMapManager? Instance => NewestInstance.Live(instance);

    /// <summary>The road map is between levels: from the result screen's hand-over until the next level is asked for.</summary>
    public bool IsRunning { get; private set; }

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        specialLevelManager ??= FindObjectOfType<SpecialLevelManager>();
        gameController ??= FindObjectOfType<StateGameController>();
        if (gameController is null) return;
        gameController.StateChanged += OnStateChanged;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening && gameController is not null) gameController.StateChanged -= OnStateChanged;
        LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndEnterRestaurant, onEndEnterRestaurant);
        LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndExitRestaurant, onEndExitRestaurant);
        NewestInstance.Release(ref instance, this);
    }

    void OnStateChanged()
    {
        if (gameController is null || gameController.CurrentState != State.Playing) return;
        // Dropped at the first playing state, so later levels do not rebuild the chain through
        // this handler.
        gameController.StateChanged -= OnStateChanged;
        listening = false;
        GenerateLevelList();
        GenerateRoadMapNode(SetUpMap);
    }

    public void GenerateLevelList()
    {
        // This component's own list wins, then the game controller's, then an empty one;
        // RegularLevels repeats the same order so that the level numbers match this list.
        var regular = levelStorage?.levelAssets ?? gameController?.levelStorage?.levelAssets ?? new List<LevelAsset>();
        var special = specialLevelStorage?.levelAssets ?? new List<LevelAsset>();
        fullLevelAssets = RoadMapChain.BuildLevelList(regular, special, dayModule ?? new DayModule(), specialLevelIndexOrder.Get());
    }

    public void GenerateRoadMapNode(Action? callback)
    {
        // With no levels the existing chain stays and the callback is not run, so SetUpMap does
        // not touch the screen.
        if (fullLevelAssets.Count == 0) return;
        roadMapNodeData = RoadMapChain.BuildNodes(fullLevelAssets, RegularLevels, specialLevelStorage?.levelAssets ?? new List<LevelAsset>(),
            vipCustomerList?.list ?? new List<OnDemandAssetResources>());
        callback?.Invoke();
    }

    List<LevelAsset> RegularLevels => levelStorage?.levelAssets ?? gameController?.levelStorage?.levelAssets ?? new List<LevelAsset>();

    void SetUpMap()
    {
        // The index has to come first: the statuses are split around it, and the screen is
        // initialised with both.
        currentLevelDataIndex = CurrentNode();
        AssignNodeStatus();
        RoadMapUI.Instance?.Initialization(currentLevelDataIndex);
    }

    int CurrentNode()
    {
        // The counter sits two below the number of the node looked for: 3 leads to regular level
        // 5, and the fallback of -1 leads to level 1. The special-level test asks about the
        // counter plus one, here 4. The present index is passed along as the answer when no node
        // matches.
        int achieved = gameController?.playerAchievedLevel.Get() ?? -1;
        bool special = specialLevelManager is not null && specialLevelManager.IsSpecialLevel(achieved + 1);
        return RoadMapChain.FindCurrentNode(roadMapNodeData, achieved, RegularLevels.Count, special, currentLevelDataIndex);
    }

    public void AssignNodeStatus() => RoadMapChain.AssignStatus(roadMapNodeData, currentLevelDataIndex);

    public void UpdateNodeStatus(int nodeIndex, RoadMapNodeData.NodeStatus status)
    {
        if (nodeIndex >= 0 && nodeIndex < roadMapNodeData.Count) roadMapNodeData[nodeIndex].nodeStatus = status;
    }

    public void UpdateCurrentLevelDataIndex()
    {
        // Outside the playing state the index keeps its last value.
        if (gameController is null || gameController.CurrentState != State.Playing) return;
        currentLevelDataIndex = CurrentNode();
        Log.Info(currentLevelDataIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void SaveNodeIndex()
    {
    }

    /// <summary>
    /// Looks at the level of the current session; without a session or with an empty unlock list it
    /// returns false and items is null.
    /// </summary>
    public bool TryGetCurrentUnlockableItem(out IReadOnlyList<ItemInfo>? items)
    {
        gameController ??= FindObjectOfType<StateGameController>();
        var unlocks = gameController?.CurrentSession?.LevelAsset.itemsUnlockedOnFinish;
        items = unlocks is { Count: > 0 } ? unlocks : null;
        return items is not null;
    }

    public bool IsEndOfDay => LevelProgressionUI.Instance?.IsEndOfDay() ?? false;

    /// <summary>
    /// The chain closes with an unknown node, so the last real one is second from the end: 10 nodes
    /// give 8. An empty chain gives -2, which no index is below, so the road goes straight to the
    /// next level.
    /// </summary>
    int LastRealNode => roadMapNodeData.Count - 2;

    public void RunSequences()
    {
        IsRunning = true;
        if (IsEndOfDay)
        {
            // When the day's last level unlocks a restaurant, the cursor runs first and the visit
            // starts from that item's pop-up; on other day ends the visit comes first and the
            // cursor after it.
            if (TryGetCurrentUnlockableItem(out var items) && items!.Any(static item => item is RestaurantInfo))
            {
                StartRoutine(CR_RunNewRestaurantSequence());
                UpdateCurrentLevelDataIndex();
                return;
            }
            EnterRestaurant();
            // This routine compares the index only after the visit, by which time the update at
            // the end of this method has been made.
            StartRoutine(CR_AfterRestaurant());
        }
        else if (currentLevelDataIndex < LastRealNode) StartRoutine(CR_RunNormalSequence());
        else StartNextLevel();
        UpdateCurrentLevelDataIndex();
    }

    void EnterRestaurant()
    {
        // The enter event goes out before the end handlers are added and the flag is reset, so
        // whoever answers it has to report the end of entering or leaving after this method
        // returns, as RestaurantStandIn does by waiting a frame.
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
        // Removing before adding keeps a handler left from an earlier visit from being registered
        // twice.
        LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndExitRestaurant, onEndExitRestaurant);
        LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndEnterRestaurant, onEndEnterRestaurant);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndExitRestaurant, onEndExitRestaurant);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndEnterRestaurant, onEndEnterRestaurant);
        isExitRestaurant = false;
    }

    IEnumerator CR_AfterRestaurant()
    {
        while (!isExitRestaurant) yield return null;
        if (currentLevelDataIndex < LastRealNode) StartRoutine(CR_RunNormalSequence());
        else StartNextLevel();
    }

    public void OnEndEnterRestaurant()
    {
        AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.EndofDayTipReward);
        // One call per visit: EnterRestaurant adds the handler again for the next one.
        LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndEnterRestaurant, onEndEnterRestaurant);
        int tips = FindObjectOfType<ILevelEndTips>()?.currentTips ?? 0;
        if (FindObjectOfType<IEndDayTipsScreen>() is { } screen) screen.PrepareOnShow(tips);
        else Log.Warning("No end-of-day tips screen to open in the restaurant", this);
    }

    public void OnEndExitRestaurant()
    {
        LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndExitRestaurant, onEndExitRestaurant);
        // Releases whichever routine is waiting for the visit to end, CR_AfterRestaurant or
        // CR_VisitNewRestaurant.
        isExitRestaurant = true;
    }

    public IEnumerator CR_RunNormalSequence() => RunCursor(OnNormalNode);

    public IEnumerator CR_RunNewRestaurantSequence() => RunCursor(OnNewRestaurantNode);

    /// <summary>
    /// Steps the cursor node by node and lets onNode decide what happens at each. For a level that
    /// unlocks a priced and a free item, the first pass waits for the pop-up, the second is
    /// released at once, and the third reaches the level node, which sets stopSequence and ends the
    /// loop.
    /// </summary>
    IEnumerator RunCursor(Action<RoadMapNodeData> onNode)
    {
        var screen = RoadMapUI.Instance;
        screen?.Show();
        stopSequence = false;
        // Scrolling by the player is off during the run; CR_StartAfterSequence turns it on again.
        if (screen is not null) screen.viewPortControllable = false;
        yield return new WaitForSeconds(delayBeforeRunSequences);
        if (screen is null)
        {
            Log.Warning("No road-map screen to run the sequence on; starting the next level", this);
            StartNextLevel();
            yield break;
        }
        while (!isInUnlockingProcess && !stopSequence)
        {
            Log.Info(SequenceLog);
            // Set before the move, because onNode may lower it; set afterwards, it could overwrite
            // that release and leave the wait below without an end.
            isInUnlockingProcess = true;
            screen.MoveCursorToNextNode(onNode);
            while (isInUnlockingProcess) yield return null;
        }
    }

    void OnNormalNode(RoadMapNodeData node)
    {
        // An item node without item info counts as the end of the run, like a level node.
        // Accepting and declining a priced item both release the cursor, and a free item releases
        // it without a pop-up.
        if (node.nodeType != RoadMapNodeData.Type.Item || node.itemInfo is not { } item) EndAtLevelNode();
        else if (item.price != 0) OpenPopup(item, Release, Release);
        else Release();
    }

    /// <summary>
    /// Differs from OnNormalNode for a free restaurant: its pop-up leads to a visit when accepted
    /// and just moves the road on when declined. A restaurant with a price is handled like any
    /// other priced item.
    /// </summary>
    void OnNewRestaurantNode(RoadMapNodeData node)
    {
        if (node.nodeType != RoadMapNodeData.Type.Item || node.itemInfo is not { } item)
        {
            EndAtLevelNode();
            return;
        }
        if (item.price != 0)
        {
            Log.Info("not free item: " + item.itemName);
            OpenPopup(item, Release, Release);
        }
        else if (item is not RestaurantInfo restaurant)
        {
            Log.Info("Free item: " + item.itemName);
            Release();
        }
        else OpenPopup(item, () => StartRoutine(CR_VisitNewRestaurant(restaurant)), Release);
    }

    /// <summary>
    /// The cursor run stays held by isInUnlockingProcess throughout the visit. The switch to the
    /// new restaurant is requested before the enter event, and the cursor is released only after
    /// the visit and a short delay.
    /// </summary>
    IEnumerator CR_VisitNewRestaurant(RestaurantInfo restaurant)
    {
        RoadMapUI.Instance?.Hide(null);
        yield return new WaitForSeconds(delayBeforeRunNewResSequences);
        if (FindObjectOfType<IRestaurantChanger>() is { } changer) changer.EffectChangeRestaurant(restaurant, true);
        else Log.Warning($"No restaurant renovation to switch to '{restaurant.itemName}'", this);
        EnterRestaurant();
        while (!isExitRestaurant) yield return null;
        yield return new WaitForSeconds(delayAfterFromNewRes);
        isInUnlockingProcess = false;
        RoadMapUI.Instance?.Show();
    }

    void OpenPopup(ItemInfo item, Action unlocked, Action declined)
    {
        if (FindObjectOfType<IItemUnlockPopup>() is { } popup) popup.ProcessUnlocking(item, unlocked, declined);
        else
        {
            Log.Warning($"No item-unlock pop-up for '{item.itemName}'; the road goes on", this);
            // Without a pop-up neither callback runs, so a new restaurant is not visited either;
            // the release keeps RunCursor from waiting on an answer.
            Release();
        }
    }

    void Release() => isInUnlockingProcess = false;

    void EndAtLevelNode()
    {
        // Both flags are needed: this one ends the inner wait of RunCursor, and stopSequence keeps
        // its outer loop from moving the cursor past the level node.
        isInUnlockingProcess = false;
        stopSequence = true;
        StartRoutine(CR_StartAfterSequence());
    }

    IEnumerator CR_StartAfterSequence()
    {
        yield return new WaitForSeconds(delayAfterSequence);
        RoadMapUI.Instance?.Hide(null);
        StartNextLevel();
        if (RoadMapUI.Instance is { } screen) screen.viewPortControllable = true;
    }

    /// <summary>
    /// Makes closing the road map start the next level, once per subscription, since
    /// OnClosingRoadMap removes itself when it runs.
    /// </summary>
    public void SubscriptOnCloseRoadMapUI()
    {
        if (RoadMapUI.Instance is { } screen) screen.onClosing += OnClosingRoadMap;
    }

    public void OnClosingRoadMap()
    {
        if (RoadMapUI.Instance is { } screen) screen.onClosing -= OnClosingRoadMap;
        StartNextLevel();
    }

    void StartNextLevel()
    {
        // Cleared before the controller is looked up, so the road counts as over even when no
        // controller is found.
        IsRunning = false;
        gameController ??= FindObjectOfType<StateGameController>();
        if (gameController is null)
        {
            Log.Warning("No game controller to start the next level from the road map", this);
            return;
        }
        gameController.StartNextLevel();
    }
}

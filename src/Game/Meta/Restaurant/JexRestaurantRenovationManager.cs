/*
 * Reacts to the restaurant events of LevelEventHandler and drives one RenovatedFurnitureManager
 * per restaurant. Start registers the handlers, hides the groups and shows the stored one;
 * OnDestroy removes the handlers and clears the flags. Both kinds of switch check the index, end a
 * dissolve still running, store the choice and then wait for the group to report its models
 * loaded. The lists restaurantInfos and renovatedFurnitureManagers are matched by index, so their
 * order must agree. During a dissolve currentRenovatedFurnitureManager is already the arriving
 * group, while leavingGroup holds the one still to be hidden.
 */
using System.Collections;
using Orvantis.Events;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Variables;

namespace MG_RestaurantRenovation;

/// <summary>
/// Keeps which restaurant is shown and stored, shows exactly one restaurant's furniture group, and switches between
/// restaurants at once or with a dissolve. A stored index the content no longer has falls back to the last unlocked
/// restaurant, and a switch that interrupts a running dissolve first finishes off the group that was leaving, so
/// one group stands when every switch has ended.
/// </summary>
public class JexRestaurantRenovationManager : Component, IRestaurantChanger
{
    public RestaurantRenovationDataContext minigamesDataContext = new();
    public PPrefInt currentRestaurantIndex = new();
    public ItemInfoList restaurantInfos = new();
    public List<RenovatedFurnitureManager> renovatedFurnitureManagers = new();
    public RenovatedFurnitureManager? currentRenovatedFurnitureManager;
    public float effectChangeRestaurantDuration = 1f;
    public Vector2 dissolveRange;
    public bool isPlayingTransitionFX;
    public bool isInRestaurant;
    public Routine? effectChangeRestaurantCoroutine;

    RenovatedFurnitureManager? leavingGroup;
    /// <summary>
    /// Holds each code with the delegate registered for it, so OnDestroy can remove exactly what
    /// Listen added.
    /// </summary>
    readonly List<(Enum Code, Action Listener)> listeners = new();

    public BoolVariable enteredRestaurant => minigamesDataContext.enteredRestaurant;

    public BoolVariable loadedRestaurant => minigamesDataContext.loadedRestaurant;

    public BoolVariable enableRestaurant => minigamesDataContext.enabledRestaurant;

    /// <summary>The stored restaurant, or the last unlocked one when the stored index lies outside the restaurants.</summary>
    public int StoredRestaurantIndex
    {
        get
        {
            int stored = currentRestaurantIndex.Get();
            // The index is used on both lists, so it must fit both. Only the reading is corrected:
            // the stored value stays as it is.
            return stored >= 0 && stored < renovatedFurnitureManagers.Count && stored < restaurantInfos.list.Count ? stored : lastRestaurantIndex;
        }
    }

    /// <summary>The last restaurant of the unbroken run of unlocked ones from the first (0 when the first is locked).</summary>
    public int lastRestaurantIndex
    {
        get
        {
            int last = 0;
            // The loop stops at the first locked entry: unlocked, unlocked, locked, unlocked gives
            // 1, not 3. An empty list gives 0, which IsRestaurant then rejects.
            for (int i = 0; i < restaurantInfos.list.Count && restaurantInfos.list[i].hasUnlocked; i++) last = i;
            return last;
        }
    }

    protected override void Start()
    {
        Listen(RestaurantRenovationEventCode.LoadRestaurant, OnLoadRestaurant);
        Listen(RestaurantRenovationEventCode.UnloadRestaurant, OnUnloadRestaurant);
        Listen(RestaurantRenovationEventCode.EnableRestaurant, OnEnableRestaurant);
        Listen(RestaurantRenovationEventCode.DisableRestaurant, OnDisableRestaurant);
        Listen(RestaurantRenovationEventCode.ExitRestaurant, OnExitRestaurant);
        Listen(RestaurantRenovationEventCode.EnterRestaurant, EnterRestaurant);
        // A switch hides only the current group, so any other group left active would stay on
        // screen beside it.
        foreach (var group in renovatedFurnitureManagers) group.GameObject.SetActive(false);
        ImmediatelyChangeRestaurant(StoredRestaurantIndex, false);
    }

    protected override void OnDestroy()
    {
        // These flags live in the data context rather than in this component, so they are reset by
        // hand here.
        loadedRestaurant.Value = false;
        enableRestaurant.Value = false;
        enteredRestaurant.Value = false;
        foreach (var (code, listener) in listeners) LevelEventHandler.RemoveAction(code, listener);
        listeners.Clear();
    }

    void Listen(Enum code, Action listener)
    {
        LevelEventHandler.AddNewActionEvent(code, listener);
        listeners.Add((code, listener));
    }

    /// <summary>
    /// A restaurant missing from the list becomes index -1, which the index overload refuses with a
    /// warning.
    /// </summary>
    public void ImmediatelyChangeRestaurant(ItemInfo restaurant, bool isAffectUI) => ImmediatelyChangeRestaurant(restaurantInfos.list.IndexOf(restaurant), isAffectUI);

    public void ImmediatelyChangeRestaurant(int index, bool isAffectUI)
    {
        if (!IsRestaurant(index)) return;
        FinishInterruptedTransition();
        Store(index);
        // Hiding comes before showing because both may be the same group, which must end up
        // active.
        if (currentRenovatedFurnitureManager is { } shown) shown.GameObject.SetActive(false);
        var group = renovatedFurnitureManagers[index];
        currentRenovatedFurnitureManager = group;
        group.GameObject.SetActive(true);
        // The callback may run before this call returns, as it does for a group without furniture;
        // the false switches the dissolve off on the pieces and the street.
        group.LoadRestaurantModel(() =>
        {
            if (isAffectUI)
            {
                group.EnableCanvas(true);
                group.EnableShadow(true);
            }
            group.SetDissolveMaterial(dissolveRange.Y, true);
            LevelEventHandler.Invoke(RestaurantRenovationEventCode.EndLoadingRestaurant, null, index);
        }, false);
    }

    public void EffectChangeRestaurant(ItemInfo restaurant, bool isAffectUI) => EffectChangeRestaurant(restaurantInfos.list.IndexOf(restaurant), isAffectUI);

    void IRestaurantChanger.EffectChangeRestaurant(RestaurantInfo restaurant, bool isAffectUI) => EffectChangeRestaurant(restaurant, isAffectUI);

    public void EffectChangeRestaurant(int index, bool isAffectUI)
    {
        // A request for the group already arriving is dropped too, so its dissolve runs on
        // undisturbed.
        if (!IsRestaurant(index) || ReferenceEquals(currentRenovatedFurnitureManager, renovatedFurnitureManagers[index])) return;
        Store(index);
        FinishInterruptedTransition();
        effectChangeRestaurantCoroutine = StartRoutine(CR_PlayEffectChangeRestaurant(index, isAffectUI));
    }

    IEnumerator CR_PlayEffectChangeRestaurant(int index, bool isAffectUI)
    {
        var old = currentRenovatedFurnitureManager;
        var group = renovatedFurnitureManagers[index];
        // Set before the first wait, so an interruption keeps the arriving group and hides the
        // leaving one.
        currentRenovatedFurnitureManager = group;
        if (ReferenceEquals(old, group)) yield break;
        isPlayingTransitionFX = true;
        leavingGroup = old;
        if (isAffectUI)
        {
            group.EnableCanvas(false);
            old?.EnableCanvas(false);
        }
        group.EnableShadow(false);
        old?.EnableShadow(false);
        // The group is activated before loading because its pieces place their models through
        // routines of their own.
        group.GameObject.SetActive(true);
        bool loaded = false;
        group.LoadRestaurantModel(() =>
        {
            loaded = true;
            // The old group gets its cut only now, so it stays whole while the new models load.
            old?.EnableDissolve(true);
            group.EnableDissolve(true);
            LevelEventHandler.Invoke(RestaurantRenovationEventCode.EndLoadingRestaurant, null, index);
        }, true);
        while (!loaded) yield return null;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / effectChangeRestaurantDuration;
            // With a range of -4 to 4 and a duration of 2, frames of 0.5 add 0.25 to t each,
            // moving the centre to -2, 0, 2 and 4. The clamp makes the last frame land on the end
            // of the range even when t overshoots 1.
            float centre = dissolveRange.X + Math.Clamp(t, 0f, 1f) * (dissolveRange.Y - dissolveRange.X);
            group.SetDissolveMaterial(centre, true);
            // Both groups get the same centre but opposite sides, so one appears where the other
            // goes.
            old?.SetDissolveMaterial(centre, false);
            yield return null;
        }
        old?.GameObject.SetActive(false);
        old?.EnableDissolve(false);
        group.EnableDissolve(false);
        leavingGroup = null;
        isPlayingTransitionFX = false;
        // Panels return only while the player is inside; leaving during the dissolve clears
        // isInRestaurant, and they stay hidden.
        if (isAffectUI && isInRestaurant) group.EnableCanvas(true);
        group.EnableShadow(true);
    }

    // A dissolve stopped half-way would leave the group it was replacing on screen with its cut on.
    void FinishInterruptedTransition()
    {
        // A finished routine has already tidied up after itself, so only its handle is dropped.
        bool interrupted = effectChangeRestaurantCoroutine is { IsRunning: true };
        if (interrupted) StopRoutine(effectChangeRestaurantCoroutine!);
        effectChangeRestaurantCoroutine = null;
        if (!interrupted) return;
        // If a switch from 0 to 1 is cut off by one to 2, group 0 is hidden here and group 1 left
        // whole, ready to be the leaving group of the next dissolve.
        if (leavingGroup is { } leaving && !ReferenceEquals(leaving, currentRenovatedFurnitureManager))
        {
            leaving.GameObject.SetActive(false);
            leaving.EnableDissolve(false);
            leaving.EnableShadow(true);
        }
        currentRenovatedFurnitureManager?.EnableDissolve(false);
        currentRenovatedFurnitureManager?.EnableShadow(true);
        leavingGroup = null;
        isPlayingTransitionFX = false;
    }

    // Only an unlocked restaurant is kept: a locked one may be looked at, not chosen.
    void Store(int index)
    {
        // Callers must have passed the index through IsRestaurant first, as it is not checked
        // here.
        if (restaurantInfos.list[index].hasUnlocked) currentRestaurantIndex.Set(index);
    }

    bool IsRestaurant(int index)
    {
        if (index >= 0 && index < renovatedFurnitureManagers.Count && index < restaurantInfos.list.Count) return true;
        Log.Warning($"There is no restaurant {index}; the restaurant shown stays", this);
        return false;
    }

    public void EnterRestaurant()
    {
        // Opens no panels itself: each piece of furniture listens to the EnterRestaurant event and
        // shows its own.
        isInRestaurant = true;
        RestaurantAnalytics.Entered(StoredRestaurantIndex);
    }

    public void OnExitRestaurant()
    {
        isInRestaurant = false;
        RestaurantAnalytics.Left(StoredRestaurantIndex);
        // Leads back from a locked restaurant that was only looked at to the stored one; when that
        // one is already shown, nothing happens.
        EffectChangeRestaurant(StoredRestaurantIndex, false);
    }

    public void OnLoadRestaurant()
    {
        if (!loadedRestaurant.Value) loadedRestaurant.Value = true;
    }

    public void OnUnloadRestaurant()
    {
        if (loadedRestaurant.Value) loadedRestaurant.Value = false;
    }

    public void OnEnableRestaurant()
    {
        if (enableRestaurant.Value) return;
        // Set before the event is raised, so handlers of LoadRestaurant already read true.
        enableRestaurant.Value = true;
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.LoadRestaurant);
    }

    public void OnDisableRestaurant()
    {
        if (!enableRestaurant.Value) return;
        enableRestaurant.Value = false;
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.LoadRestaurant);
    }
}

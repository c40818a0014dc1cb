/*
 * Awake pairs items with tiles by position, so an index in the item list is also the tile's index
 * and the restaurant's index for the manager. A tap runs through OnItemClick, which locks the
 * tiles, starts the manager's transition and leaves a routine to unlock them. The same component
 * also shows the renovation screen on arrival and hides it on leaving.
 */
using System.Collections;
using System.Globalization;
using Orvantis.Events;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;
using Cindervale;

namespace MG_RestaurantRenovation;

/// <summary>
/// The restaurants on the renovation screen, one tile each: a tap switches the restaurant shown with the dissolve,
/// and a locked one is shown under "UNLOCKED AT LEVEL " and its level. The tiles stay off until the dissolve ends.
/// </summary>
public class RestaurantItemUIHandler : Component
{
    public const string UnlockAtLevelPrefix = "UNLOCKED AT LEVEL ";

    public ItemInfoList list = new();
    public List<CentralSnapItemUI> UIItems = new();
    public Text? unlockAtLevelText;
    public CanvasGroupVisibility? unlockScreenVisibility;
    public JexRestaurantRenovationManager? restaurantRenovationManager;

    Action<ItemInfo>? clicked;
    Action? arrived;
    Action? leaving;
    Routine? waitingForTransition;

    /// <summary>
    /// Keeps the manager it has while that one is alive and searches the scene again otherwise, so
    /// callers must still expect null.
    /// </summary>
    JexRestaurantRenovationManager? Manager => restaurantRenovationManager is { IsAlive: true } found
        ? found
        : restaurantRenovationManager = FindObjectOfType<JexRestaurantRenovationManager>();

    protected override void Awake()
    {
        clicked = OnItemClick;
        // Stops at the shorter of the two lists: with three items and two tiles, the third item
        // gets no tile.
        for (int i = 0; i < list.list.Count && i < UIItems.Count; i++)
        {
            UIItems[i].Item = list.list[i];
            UIItems[i].onItemClick += clicked;
        }
        arrived = OnEndEnterRestaurant;
        leaving = OnStartEnterRestaurant;
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndEnterRestaurant, arrived);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.ExitRestaurant, leaving);
    }

    protected override void OnDestroy()
    {
        if (arrived is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndEnterRestaurant, arrived);
        if (leaving is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.ExitRestaurant, leaving);
    }

    /// <summary>
    /// Resets the tiles on enabling: the stored restaurant is selected if it has a tile, the tiles
    /// accept taps and the unlock notice is hidden.
    /// </summary>
    protected override void OnEnable()
    {
        foreach (var tile in UIItems) tile.SetSelectedItem(false);
        if (Manager is { } manager && manager.StoredRestaurantIndex < UIItems.Count) UIItems[manager.StoredRestaurantIndex].SetSelectedItem(true);
        EnableAllButtons(true);
        unlockScreenVisibility?.HideImmediately();
    }

    public void OnItemClick(ItemInfo item)
    {
        int index = list.list.IndexOf(item);
        // An item that is not in the list has no restaurant index, so the tap is dropped before
        // anything changes.
        if (index < 0) return;
        if (item.hasUnlocked) unlockScreenVisibility?.HideImmediately();
        else
        {
            unlockScreenVisibility?.ShowImmediately();
            if (unlockAtLevelText is not null) unlockAtLevelText.Value = UnlockAtLevelPrefix + item.unlockLevel.ToString(CultureInfo.InvariantCulture);
        }
        EnableAllButtons(false);
        if (Manager is { } manager)
        {
            RestaurantAnalytics.Switched(index, item.hasUnlocked);
            // The switch is asked for before the wait below starts, because that wait ends as soon
            // as it finds isPlayingTransitionFX false. A locked restaurant is switched to as well.
            manager.EffectChangeRestaurant(index, true);
        }
        // An earlier wait still running is stopped, so that one routine at a time decides when the
        // tiles come back.
        if (waitingForTransition is { IsRunning: true } waiting) StopRoutine(waiting);
        waitingForTransition = StartRoutine(CR_EnableButtonsAfterTransition());
        foreach (var tile in UIItems) tile.SetSelectedItem(false);
        if (index < UIItems.Count) UIItems[index].SetSelectedItem(true);
    }

    /// <summary>
    /// Checks the flag once a frame; without a manager the loop ends at once, so the tiles are not
    /// left locked.
    /// </summary>
    IEnumerator CR_EnableButtonsAfterTransition()
    {
        while (Manager is { isPlayingTransitionFX: true }) yield return null;
        EnableAllButtons(true);
    }

    public void EnableAllButtons(bool isEnable)
    {
        foreach (var tile in UIItems) tile.EnableButton(isEnable);
    }

    /// <summary>
    /// Shows the screen without its back button, and only if the manager's object carries a
    /// RenovationUIController whose canvas is active.
    /// </summary>
    public void OnEndEnterRestaurant()
    {
        if (Manager?.GetComponent<RenovationUIController>() is { } controller && controller.IsRenovationCanvasActive())
            RestaurantRenovationUI.Instance?.Show(false);
    }

    /// <summary>
    /// Awake registers this for ExitRestaurant, so it is the start of leaving that hides the
    /// screen.
    /// </summary>
    public void OnStartEnterRestaurant() => RestaurantRenovationUI.Instance?.Hide();
}

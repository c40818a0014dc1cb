/*
 * Carries dock picks and blade contacts on to the code that slices. A pick arrives through the
 * dock's onItemPicked, Mount swaps the blade under the pivot and hooks the trigger callbacks of
 * the new instance, and Tell turns a collider contact into a potato event. The relay field holds
 * the callback source hooked at the moment, so Unhook has to run before the blade is replaced and
 * when this component is destroyed.
 */
using Sizzle.Engine.Physics;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// The slicer's blade holder: mounts the model of each blade picked from the dock, and tells which potato starts
/// passing the blade, every physics step while it does, and when it has left.
/// </summary>
public class PotatoSlicerKnife : Component
{
    public event Action<SliceablePotato>? onSliceBegin;
    public event Action<SliceablePotato>? onSlicing;
    public event Action<SliceablePotato>? onSliceCompleted;

    public FrenchFriesDataContext? minigamesDataContext;
    public Transform? slicerKnifePivot;
    public ShopItemDockManager? shopItemDockManager;

    OnTriggerCallback? relay;

    public GameObject? currentSlicerKnife { get; private set; }

    protected override void Awake()
    {
        // A dock assigned beforehand wins; otherwise the parents are searched first, then
        // everything under the root, switched-off objects included.
        shopItemDockManager ??= GetComponentInParent<ShopItemDockManager>() ?? Transform.Root.GetComponentInChildren<ShopItemDockManager>(includeInactive: true);
        if (shopItemDockManager is not null) shopItemDockManager.onItemPicked += OnItemPicked;
    }

    protected override void OnDestroy()
    {
        if (shopItemDockManager is not null) shopItemDockManager.onItemPicked -= OnItemPicked;
        Unhook();
    }

    void OnItemPicked(UnitHolder? holder, PrefabBasedItemInfo? item, PurchaseType purchase) => Mount(item?.GetModelPrefab());

    /// <summary>Puts the blade of that model in the holder, in place of the one mounted before.</summary>
    public void Mount(Template? model)
    {
        if (minigamesDataContext is null || slicerKnifePivot is null) return;
        int index = minigamesDataContext.GetKnifeIndex(model);
        // This check comes before Unhook, so a pick that matches no blade leaves the mounted one
        // in place with its callbacks still working.
        if (minigamesDataContext.GetKnifeAtIndex(index) is not { } blade)
        {
            Log.Warning($"[French fries] the picked blade '{model?.Name}' is no blade of the slicer; the blade stays as it was");
            return;
        }
        Unhook();
        if (currentSlicerKnife is not null) DestroyImmediate(currentSlicerKnife);
        currentSlicerKnife = Instantiate(blade, slicerKnifePivot);
        relay = currentSlicerKnife.GetComponentInChildren<OnTriggerCallback>(includeInactive: true);
        // A blade without a callback relay stays mounted, but no slice events come from it.
        if (relay is null) return;
        relay.onTriggerEnter += Entered;
        relay.onTriggerStay += Stayed;
        relay.onTriggerExit += Left;
    }

    void Unhook()
    {
        if (relay is null) return;
        relay.onTriggerEnter -= Entered;
        relay.onTriggerStay -= Stayed;
        relay.onTriggerExit -= Left;
        relay = null;
    }

    void Entered(Collider other) => Tell(onSliceBegin, other);

    void Stayed(Collider other) => Tell(onSlicing, other);

    void Left(Collider other) => Tell(onSliceCompleted, other);

    static void Tell(Action<SliceablePotato>? handlers, Collider other)
    {
        // The collider may sit on a child of the potato, so the search goes upwards; contacts with
        // anything else are dropped here.
        if (handlers is not null && other.GetComponentInParent<SliceablePotato>() is { } potato) handlers(potato);
    }
}

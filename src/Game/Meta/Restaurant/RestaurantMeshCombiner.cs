/*
 * Two events lead to CombineMesh: the end of loading, at most once per restaurant index, and the
 * end of an upgrade, after a delay. Both listeners stay registered from Awake to OnDestroy, so
 * they are also heard while the component is disabled.
 */
using System.Collections;
using Orvantis.Events;
using Sizzle.Game.Core.Meshes;

namespace MG_RestaurantRenovation;

/// <summary>Merges the restaurant's meshes the first time each restaurant is ready, and again a second after every upgrade.</summary>
public class RestaurantMeshCombiner : Component
{
    /// <summary>
    /// Indexes already merged after loading; one found here is not merged again when its loading
    /// ends.
    /// </summary>
    public List<int> loadedRestaurant = new();
    public RuntimeMeshCombine? runtimeMeshCombine;

    Action<object?[]>? loadingEnded;
    Action? upgradeEnded;

    protected override void Awake()
    {
        runtimeMeshCombine ??= GetComponent<RuntimeMeshCombine>();
        loadingEnded = EndLoadingRestaurant;
        upgradeEnded = EndUpgradeRestaurantItem;
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndLoadingRestaurant, loadingEnded);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndUpgradeRestaurantItem, upgradeEnded);
    }

    protected override void OnDestroy()
    {
        if (loadingEnded is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndLoadingRestaurant, loadingEnded);
        if (upgradeEnded is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndUpgradeRestaurantItem, upgradeEnded);
    }

    public void CombineMesh() => runtimeMeshCombine?.MergeMesh();

    void EndLoadingRestaurant(object?[] arguments)
    {
        // The event must carry the restaurant's index as an int in first place; anything else is
        // ignored.
        if (arguments.Length == 0 || arguments[0] is not int index || loadedRestaurant.Contains(index)) return;
        CombineMesh();
        loadedRestaurant.Add(index);
    }

    void EndUpgradeRestaurantItem()
    {
        // An upgrade that ends while the component is inactive or disabled brings no merge of its
        // own.
        if (IsActiveAndEnabled) StartRoutine(CombineAfterASecond());
    }

    IEnumerator CombineAfterASecond()
    {
        // Each upgrade waits on its own, so two ending within the same second lead to two merges.
        yield return new WaitForSeconds(1f);
        CombineMesh();
    }
}

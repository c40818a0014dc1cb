using MG_RestaurantRenovation;
using Orvantis.Events;
using Sizzle.Game.Content.Restaurant;

namespace Sizzle.App.Galleries;

/// <summary>
/// Plays the road map's part for the restaurant gallery: goes in a moment after start, opens the renovation screen
/// with its back button on arrival as the end-of-day tips hand over, and goes in again a moment after each visit.
/// Asked to, it buys the tables' upgrade a second after arriving and quits while the upgrade's sparkle plays.
/// </summary>
internal sealed class RestaurantGalleryDriver : Component
{
    const float SecondsBeforeEntering = 0.5f;

    const float SecondsBeforeUpgrading = 1f;
    const float SecondsIntoTheSparkle = 1.1f;

    // The tables show an upgrade best: the plain square table turns into a wooden one.
    const string ShownPiece = "Tables";

    public RestaurantWorld? world;
    public bool upgradeAndQuit;

    float enterAt = SecondsBeforeEntering;
    float upgradeAt = -1f;
    float quitAt = -1f;
    Action? arrived;
    Action? left;
    Action? upgrading;

    protected override void Awake()
    {
        arrived = OnArrived;
        left = OnLeft;
        upgrading = OnUpgrading;
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndEnterRestaurant, arrived);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndExitRestaurant, left);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.UpgradeRestaurantItem, upgrading);
    }

    protected override void OnDestroy()
    {
        if (arrived is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndEnterRestaurant, arrived);
        if (left is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndExitRestaurant, left);
        if (upgrading is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.UpgradeRestaurantItem, upgrading);
    }

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        if (quitAt >= 0f && now >= quitAt)
        {
            quitAt = -1f;
            Log.Info("Restaurant gallery: the upgrade is under way; quitting");
            Application.Quit();
        }
        if (upgradeAt >= 0f && now >= upgradeAt)
        {
            upgradeAt = -1f;
            world?.Manager.currentRenovatedFurnitureManager?.renovatedFurnitures.Find(piece => piece.furnitureDataContext.productName == ShownPiece)?.OnUpgradeFurniture();
        }
        if (enterAt < 0f || now < enterAt) return;
        enterAt = -1f;
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
    }

    void OnUpgrading()
    {
        if (upgradeAndQuit) quitAt = Time.TimeSinceStart + SecondsIntoTheSparkle;
    }

    void OnArrived()
    {
        if (world is null) return;
        world.Screen.Show(true);
        world.Controller.CallCTAAndAllowRotateCam();
        if (upgradeAndQuit) upgradeAt = Time.TimeSinceStart + SecondsBeforeUpgrading;
    }

    void OnLeft() => enterAt = Time.TimeSinceStart + 2f;
}

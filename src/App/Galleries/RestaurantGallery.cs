using Orvantis.Events;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Content.Restaurant;
using Sizzle.Game.Framework.Ads;
using MG_RestaurantRenovation;

namespace Sizzle.App.Galleries;

/// <summary>
/// The restaurant on its own, as the end of a day shows it: the camera flies in from the street, the renovation screen
/// opens with its back button and the view swings until dragged. The gallery pays from a wallet of its own, but
/// the pieces' levels and the chosen restaurant are the save's. With --autoplay the renovation's player upgrades the
/// cheapest piece and leaves; leaving flies back out, and a moment later the camera goes in again.
/// </summary>
internal static class RestaurantGallery
{
    const string WalletKey = "RestaurantGalleryWallet";

    public static void Build() => Build(upgradeAndQuit: false);

    /// <summary>The same visit, in which the gallery itself buys the tables' upgrade and quits while its sparkle plays.</summary>
    public static void BuildUpgrade() => Build(upgradeAndQuit: true);

    static void Build(bool upgradeAndQuit)
    {
        GalleryStage.Lights();
        var position = RestaurantScene.DefaultPosition;
        RestaurantStreetRig.Build(position, GalleryStage.Cream);
        // The HUD's counter shows the save's money, which the gallery does not spend.
        HudTemplate.Build().Transform.Find("Money")?.GameObject.SetActive(false);
        new GameObject("Ads").AddComponent<AdsManager>();
        var wallet = new PPrefInt { Name = "Gallery Wallet", key = WalletKey };
        wallet.Set(2000);
        var world = RestaurantScene.Build(RestaurantScene.LoadCatalogue(), position, wallet);
        var driver = new GameObject("Restaurant Gallery").AddComponent<RestaurantGalleryDriver>();
        driver.world = world;
        driver.upgradeAndQuit = upgradeAndQuit;
    }
}

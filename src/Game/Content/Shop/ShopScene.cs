using Sizzle.Engine.UI;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Content.Shop;

/// <summary>The shop in the main scene: the keeper of the tools in use, their icons, the 3D display and the screen opened by <paramref name="openButton"/>.</summary>
public static class ShopScene
{
    public static ShopUI Build(Button? openButton)
    {
        RegisterPriceSprites();
        var studio = new GameObject("Tool Icon Studio").AddComponent<ToolIconStudio>();
        var data = ShopContent.Build(ShopContent.LoadCatalogue(), studio);
        var keeper = new GameObject("Shop Manager");
        keeper.SetActive(false);
        keeper.AddComponent<ShopManager>().shopData = data;
        keeper.SetActive(true);
        var camera = ShopDisplayTemplate.Build(data);
        return ShopScreenTemplate.Build(data, openButton, camera);
    }

    /// <summary>The coin and the ad badge that the tiles' price lines show inline, under the names the lines use.</summary>
    static void RegisterPriceSprites()
    {
        // The atlas's own sets of these names keep their sprites too.
        SpriteSet.Register(Set("profits", "coin", "coin", "cash", "up", "star"));
        SpriteSet.Register(Set("icon_ads", "ad", "ad", "play"));
    }

    static SpriteSet Set(string name, string shownAs, params string[] sprites)
    {
        var set = new SpriteSet(name);
        set.Add(name, UiAtlas.Get(shownAs));
        foreach (var sprite in sprites) set.Add(sprite, UiAtlas.Get(sprite));
        return set;
    }
}

/*
 * Checks what the calendar's cells draw for money, items and bundles, before and after a claim.
 * Calendar builds a screen over a fixed week whose days sit at known indices, and Look reduces one
 * picture to its image, visible text and size so that cells can be compared. Expected sizes are
 * taken from the lone picture of the first cell instead of being written as numbers.
 */
using Orvantis.GUI;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Daily;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.Tests.Meta.Daily;

namespace Sizzle.Game.Tests.Content.Daily;

public class DailyRewardsPicturesTests
{
    /// <summary>
    /// The two items differ on purpose. Paprika has neither alias nor road map icon, so its icon
    /// and itemName are expected. Garlic has both, each unlike its plain value, so a bundle that
    /// fell back to the heart or to "Garlic" would fail.
    /// </summary>
    static readonly ItemInfo Paprika = new() { Name = "Paprika", itemName = "Paprika", icon = UiAtlas.Get("heart") };
    static readonly ItemInfo Garlic = new() { Name = "Garlic", itemName = "Garlic", itemAlias = "GARLIC", icon = UiAtlas.Get("heart"), roadMapIcon = UiAtlas.Get("flower") };

    /// <summary>
    /// The multiplier of 3 is there to be left out: a 60 coin day must read "+60", not "+180" or
    /// "+60 x3".
    /// </summary>
    static DailyRewardsMoney Money(string name, int money) => new() { Name = name, rewardMoney = money, rewardMoneyMultiplier = 3 };

    static DailyRewardsBundle Bundle(string name) => new() { Name = name, dailyRewardsItems = [Money(name + "Money", 200), new DailyRewardsSteakItem { Name = name + "Item", itemInfo = Garlic }] };

    /// <summary>The calendar over a week: money, an item, a bundle in a normal cell, and the wide 7th day's bundle.</summary>
    static DailyRewardsUI Calendar(DailyFixture daily)
    {
        // The tests count on these places: index 0 is lone money, 1 a lone item, 2 a bundle in a
        // normal cell and 6 a bundle in the wide last cell.
        List<DailyRewardsItem> days =
        [
            Money("Day1", 60), new DailyRewardsSteakItem { Name = "Day2", itemInfo = Paprika }, Bundle("Day3"),
            Money("Day4", 90), Money("Day5", 100), Money("Day6", 110), Bundle("Day7"),
        ];
        var rewards = new DailyRewardsManager(daily.Store, daily.Days, days, daily.Payer);
        var screen = DailyRewardsScreenTemplate.Build(ScreensCanvas.Create().Transform, days.Count);
        screen.Initialize(rewards);
        return screen;
    }

    /// <summary>
    /// The text comes back as null when the picture has no Text or when the Text's object is
    /// switched off, so a hidden caption does not pass for a shown one. The picture must have an
    /// Image.
    /// </summary>
    static (Sizzle.Engine.Rendering.Sprite? Image, string? Text, Vector2 Size) Look(ICellUI picture)
    {
        var text = picture.GetComponent<Text>();
        return (picture.GetComponent<Image>()!.Sprite, text is { GameObject.ActiveSelf: true } ? text.Value : null, picture.cellTransform!.SizeDelta);
    }

    [Fact]
    public void Money_shows_the_coin_and_its_amount_without_the_multiplier_and_an_item_its_own_thumbnail()
    {
        using var daily = new DailyFixture();
        var screen = Calendar(daily);

        var money = Assert.Single(screen.cells[0].simpleCells);
        Assert.Equal((UiAtlas.Get("coin"), "+60"), (Look(money).Image, Look(money).Text));
        var item = Assert.Single(screen.cells[1].simpleCells);
        Assert.Equal((Paprika.icon, "Paprika"), (Look(item).Image, Look(item).Text));
        // The picture is as wide as its image and its text, so the row centres what shows.
        var paprika = Look(item);
        Assert.True(paprika.Size.X > paprika.Size.Y && paprika.Size.X < 270f, $"picture {paprika.Size}");
    }

    [Fact]
    public void A_bundle_shows_its_rewards_in_order_shrunk_in_a_normal_cell_and_with_a_plus_between_them_in_the_wide_one()
    {
        using var daily = new DailyFixture();
        var screen = Calendar(daily);
        var lone = Look(screen.cells[0].simpleCells[0]).Size;

        var normal = screen.cells[2];
        Assert.Equal([(UiAtlas.Get("coin"), "+200"), (Garlic.roadMapIcon, "GARLIC")],
            normal.simpleCells.Select(p => (Look(p).Image, Look(p).Text)));
        // Two pictures share the height of one enlarged by a quarter, so each gets 1.25 / 2 =
        // 0.625 of the lone height: a lone picture 100 high would give 62.5.
        Assert.Equal(lone.Y * 1.25f / 2f, Look(normal.simpleCells[0]).Size.Y, 3);
        // Two children mean the pictures alone, with no plus. The wide cell below has three.
        Assert.Equal(2, normal.picturesRoot!.ChildCount);

        var wide = screen.cells[6];
        Assert.Equal(normal.simpleCells.Select(p => Look(p).Text), wide.simpleCells.Select(p => Look(p).Text));
        // The wide cell's money takes the larger layout; the item keeps the normal picture's size.
        Assert.True(Look(wide.simpleCells[0]).Size.Y > lone.Y);
        Assert.Equal(lone.Y, Look(wide.simpleCells[1]).Size.Y, 3);
        var row = wide.picturesRoot!;
        Assert.Equal(3, row.ChildCount);
        // The row's child order is what places the pictures, so the plus has to be child 1,
        // between the two transforms.
        Assert.Same(wide.simpleCells[0].cellTransform, row.GetChild(0));
        Assert.Equal("+", row.GetChild(1).GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Value);
        Assert.Same(wide.simpleCells[1].cellTransform, row.GetChild(2));
    }

    [Fact]
    public void A_claimed_day_keeps_its_pictures_and_dims_their_texts()
    {
        using var daily = new DailyFixture();
        var screen = Calendar(daily);
        screen.Show();
        var cell = screen.cells[0];
        // The active colour is checked first, so the inactive one at the end shows a change
        // brought by the claim.
        Assert.Equal(cell.textActiveColor, cell.simpleCells[0].GetComponent<Text>()!.Color);

        Assert.True(screen.Claim(watchedAds: false));
        // The cell is checked after the coins have landed, when the claim has run its course. The
        // picture must still be one and not a second one added by a redraw.
        daily.LandCoins();
        Assert.Single(cell.simpleCells);
        Assert.Equal("+60", Look(cell.simpleCells[0]).Text);
        Assert.Equal(cell.textInactiveColor, cell.simpleCells[0].GetComponent<Text>()!.Color);
    }
}

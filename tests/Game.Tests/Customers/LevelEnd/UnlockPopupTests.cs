/*
 * Checks the pop-up that offers a new item, answered by paying, by watching an ad, by taking the
 * item or by declining. Open passes two callbacks to ProcessUnlocking that count the answers in
 * unlocked and declined, so a test can see both which answer came and how often. Money lies in the
 * pop-up's own storage, and the scripted publisher settles the ads. A spice is marked unlocked as
 * soon as it is offered, but it is bought only when the offer is accepted, and the answer then
 * waits for an animation.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Tests.Customers.LevelEnd;

public sealed class UnlockPopupTests : IDisposable
{
    readonly MemoryPreferences store = new();
    readonly HeadlessHost host;
    readonly ScriptedPublisher publisher = new();
    readonly UnlockItemUI popup;
    int unlocked, declined;

    public UnlockPopupTests()
    {
        host = new HeadlessHost(new HostOptions { Preferences = store });
        PublisherServices.Current = publisher;
        new GameObject("Ads").AddComponent<AdsManager>();
        popup = UnlockPopupTemplate.Build(ScreensCanvas.Create().Transform);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Starts locked and not bought, so both flags can be seen to change. At a price of 40, a
    /// balance of 100 can pay and one of 10 cannot.
    /// </summary>
    static SeasonJarInfo Paprika() => new() { itemName = "Paprika", price = 40, defaultHasUnlocked = false, defaultHasPurchased = false };

    void Open(ItemInfo item) => popup.ProcessUnlocking(item, () => unlocked++, () => declined++);

    /// <summary>
    /// Meant to outlast the unlock animation, after which the accepting callback is called.
    /// </summary>
    void RunAnimation() => host.Wait(5f);

    [Fact]
    public void An_affordable_spice_is_bought_with_money_behind_the_price_badge_and_opens_after_its_animation()
    {
        popup.moneyStorage.Set(100);
        var paprika = Paprika();
        Open(paprika);
        // Already unlocked by the offer itself, before any button has been pressed.
        Assert.True(paprika.hasUnlocked);
        Assert.True(popup.priceTag!.ActiveSelf);
        Assert.False(popup.watchAdsTag!.ActiveSelf);
        // The same button serves money and ads; only the tag on it tells the player which one it
        // will take.
        Assert.True(popup.watchAdsButton!.GameObject.ActiveSelf);

        popup.watchAdsButton.OnClick.Invoke();
        // The 40 are taken at the click, leaving 60, while the callback is still held back until
        // the animation has run.
        Assert.Equal(60, popup.moneyStorage.Get());
        Assert.Equal(0, unlocked);
        RunAnimation();

        Assert.Equal(1, unlocked);
        Assert.True(paprika.hasPurchased);
        Assert.False(popup.IsOpen);
        Assert.DoesNotContain(publisher.Requests, request => request.StartsWith("rewarded", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, false)]
    public void An_unaffordable_spice_is_bought_only_by_a_watched_ad(bool watched, int unlocks, bool purchased)
    {
        popup.moneyStorage.Set(10);
        var paprika = Paprika();
        Open(paprika);
        Assert.False(popup.priceTag!.ActiveSelf);
        Assert.True(popup.watchAdsTag!.ActiveSelf);

        popup.watchAdsButton!.OnClick.Invoke();
        Assert.Contains("rewarded SpiceItemUnlock", publisher.Requests);
        publisher.FinishAd(watched);
        RunAnimation();

        Assert.Equal(unlocks, unlocked);
        Assert.Equal(purchased, paprika.hasPurchased);
        // The 10 stay untouched, since an ad replaces the price in full and is not added to a part
        // payment.
        Assert.Equal(10, popup.moneyStorage.Get());
        // A failed ad leaves the offer open and its button usable again.
        Assert.Equal(!watched, popup.IsOpen && popup.watchAdsButton.Interactable);
    }

    [Fact]
    public void No_thanks_comes_after_its_delay_keeps_the_spice_unlocked_but_not_bought_and_answers_once()
    {
        var paprika = Paprika();
        Open(paprika);
        Assert.False(popup.nothanksButton!.GameObject.ActiveSelf);
        host.Wait(popup.delayToShowNoThank.Get() + 0.1f);
        Assert.True(popup.nothanksButton.GameObject.ActiveSelf);

        popup.nothanksButton.OnClick.Invoke();
        // Calls the handler directly because the button may no longer be reachable; the offer has
        // been answered, so declined stays at 1.
        popup.OnNoThanksButtonClicked();

        Assert.Equal(1, declined);
        Assert.Equal(0, unlocked);
        Assert.True(paprika.hasUnlocked);
        Assert.False(paprika.hasPurchased);
    }

    [Fact]
    public void A_meat_is_neither_unlocked_nor_bought_and_another_item_is_both_at_once_without_animation()
    {
        // A meat is accepted through the get-it button and reaches the callback, yet its own flags
        // stay as they were, so whoever opened the pop-up cannot rely on them.
        var meat = new MeatInfo { itemName = "Wagyu", price = 0, defaultHasPurchased = false };
        Open(meat);
        Assert.True(popup.getItButton!.GameObject.ActiveSelf);
        popup.getItButton.OnClick.Invoke();
        Assert.Equal(1, unlocked);
        Assert.False(meat.hasUnlocked);
        Assert.False(meat.hasPurchased);

        var powder = new LambRollingPowderInfo { itemName = "Sesame", price = 120, defaultHasPurchased = false };
        // The same pop-up is opened again, so unlocked goes on from 1 to 2. No time passes between
        // click and checks, which shows that this kind of item has no animation.
        Open(powder);
        popup.getItButton.OnClick.Invoke();
        Assert.Equal(2, unlocked);
        Assert.True(powder.hasUnlocked);
        Assert.True(powder.hasPurchased);
    }
}

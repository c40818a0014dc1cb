/*
 * Drives the result screen from its money count to the hand-over to the road map, through the
 * plain collect and the collect that is multiplied by an ad. A scripted publisher decides how the
 * ad ends, and a road map component in the scene counts the hand-overs in Runs. Coins fly only in
 * the test that adds LedgerCoins, whose ledger works on the same money storage as the screen; the
 * other tests pay without them. Clicks act at once, but the hand-over needs frames, so the tests
 * step the host before reading Runs.
 */
using Sizzle.Engine.Publisher;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Tests.Customers.Level;

namespace Sizzle.Game.Tests.Customers.LevelEnd;

public sealed class ResultScreenTests : IDisposable
{
    readonly DiningScene scene = new();
    readonly RoadMapStandIn roadMap;
    readonly ScriptedPublisher publisher = new();

    public ResultScreenTests()
    {
        PublisherServices.Current = publisher;
        roadMap = new GameObject("Road Map").AddComponent<RoadMapStandIn>();
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The screen is shown before the amount is set, and the collect paths then pay from that
    /// amount.
    /// </summary>
    EndingUI ShowWithMoney(int money)
    {
        var screen = scene.Result;
        screen.Show();
        screen.SetCollectedMoneyText(money, 0);
        return screen;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(125)]
    public void A_plain_collect_credits_the_money_and_hands_over_once_the_coins_have_landed(int money)
    {
        var coins = new GameObject("Money Counter").AddComponent<LedgerCoins>();
        // The ledger shares the screen's storage, so a payment made by both would show up as a
        // doubled balance.
        coins.Ledger = new IncomeLedger(scene.Result.moneyStorage);
        var screen = ShowWithMoney(money);
        scene.Host.Wait(screen.delayToShowNoThanks.Get() + 0.1f);
        Assert.True(screen.collectButton!.GameObject.ActiveSelf);

        screen.collectButton.OnClick.Invoke();
        // The second click must change nothing: the balance and the single hand-over below would
        // both reveal a repeated payment.
        screen.collectButton.OnClick.Invoke();

        // No frame has run yet, so the full amount is stored at the click. The same check after
        // the hand-over shows that the landing coins add nothing more.
        Assert.Equal(money, screen.moneyStorage.Get());
        Assert.False(screen.collectButton.Interactable);
        scene.Host.RunUntil(() => roadMap.Runs > 0, maxFrames: 600);
        Assert.Equal(1, roadMap.Runs);
        Assert.Equal(money, screen.moneyStorage.Get());
    }

    [Theory]
    [InlineData(RatingKind.Frying, "FRYING")]
    [InlineData(RatingKind.SmoothieBlending, "SMOOTHIE BLENDING")]
    [InlineData(RatingKind.RollingLamb, "ROLLING LAMB")]
    public void Each_circle_is_named_in_words(RatingKind kind, string name) =>
        Assert.Equal(name, Sizzle.Game.Content.Customers.ResultScreenBuilder.CircleName(kind));

    [Fact]
    public void Without_a_money_counter_the_payment_still_hands_over()
    {
        // No component here implements ICoinPayment, so the hand-over cannot wait for a last coin.
        var screen = ShowWithMoney(0);

        screen.OnCollectButtonClicked();
        scene.Host.Step(2);

        Assert.Equal(1, roadMap.Runs);
    }

    [Theory]
    [InlineData(true, 120, 1)]
    [InlineData(false, 0, 0)]
    public void The_rewarded_collect_pays_three_times_only_for_a_watched_ad(bool watched, int paid, int handOvers)
    {
        // With 40 collected the tripled amount is 120. The texts promise it in both cases, but an
        // ad that was not watched leaves the balance at 0 and the road map untouched.
        var screen = ShowWithMoney(40);

        screen.doubleCollectButton!.OnClick.Invoke();
        Assert.Contains("rewarded " + EndingUI.DoubleMoneyRewardPlacement, publisher.Requests);
        publisher.FinishAd(watched);
        scene.Host.Step(2);

        Assert.Equal(paid, screen.moneyStorage.Get());
        Assert.Equal(handOvers, roadMap.Runs);
        Assert.Equal("120", screen.collectedMultipleMoneyText!.Value);
        Assert.Equal("X3", screen.collectedMoneyMultiplierText!.Value);
    }

    [Fact]
    public void At_the_end_of_a_day_the_tips_come_from_the_love_emojis_before_the_count_restarts()
    {
        roadMap.EndOfDay = true;
        var screen = ShowWithMoney(10);
        // Two full rating circles supply the love emojis that become 160 tips. Reading currentTips
        // after the count is back at 0 shows that the tips were worked out first.
        screen.SetRatingCircle(Sizzle.Game.Core.Steps.RatingKind.Frying, 1f);
        screen.SetRatingCircle(Sizzle.Game.Core.Steps.RatingKind.Cutting, 1f);

        screen.OnCollectButtonClicked();
        scene.Host.Step(2);

        Assert.Equal(160, screen.currentTips);
        Assert.Equal(0, screen.loveEmojiAmount.Get());
    }

    /// <summary>Flying coins as the money counter flies them: one a frame, each landing on the ledger.</summary>
    sealed class LedgerCoins : Component, ICoinPayment
    {
        readonly List<int> flying = new();

        public IncomeLedger? Ledger;

        public void PayWithCoins(int amount, Vector2 fromScreenPosition, Action onLastCoinLanded)
        {
            // Declared before the lambda because the lambda names itself in order to unsubscribe.
            // Without that, a later payment would call this payment's callback again.
            Action? landed = null;
            landed = () =>
            {
                Ledger!.incomeMoneyListEmpty -= landed;
                onLastCoinLanded();
            };
            // Subscribed before Pay, so an event raised during the payment itself is not missed.
            Ledger!.incomeMoneyListEmpty += landed;
            Ledger.Pay(amount, 10, true, flying);
        }

        protected override void Update()
        {
            // Ledger must be set before the first frame, since it is ticked even when nothing
            // flies. Pay fills the flying list, and one coin is taken from its end per frame: it
            // lands, leaves the list, and only then is reported as removed.
            Ledger!.Tick();
            if (flying.Count == 0) return;
            Ledger.CoinLanded(flying[^1], true);
            flying.RemoveAt(flying.Count - 1);
            Ledger.CoinRemoved();
        }
    }

    sealed class RoadMapStandIn : Component, IRoadMap
    {
        public int Runs;

        public bool EndOfDay;

        public bool IsEndOfDay => EndOfDay;

        /// <summary>
        /// Answers that there is no item to unlock, so the hand-over has none to offer.
        /// </summary>
        public bool TryGetCurrentUnlockableItem(out IReadOnlyList<ItemInfo>? items)
        {
            items = null;
            return false;
        }

        public void SaveNodeIndex()
        {
        }

        public void RunSequences() => Runs++;
    }
}

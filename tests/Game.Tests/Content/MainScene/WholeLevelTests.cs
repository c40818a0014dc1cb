/*
 * Plays levels of the main scene in a test game and checks what each stage leaves behind: order
 * text, doneness, payment, stored money, analytics and the active camera. The tests share one
 * helper, PlayToResult, which fries the two faces for the given times and returns the reaction
 * step, whose cook data carries the judged doneness. Some tests go on from there, collecting the
 * pay and running into the next level. Others stop to look at the screen or sample the camera on
 * the way.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Publisher;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Customers.LevelEnd;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class WholeLevelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so no money,
    /// level or analytics call carries over from one to another.
    /// </summary>
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_level_is_ordered_fried_judged_paid_and_the_next_level_follows()
    {
        var reaction = game.PlayToResult(firstFace: 4.5f, secondFace: 4.5f);

        Assert.Equal("Day1-1", game.Controller.CurrentSession!.LevelAsset.Name);
        Assert.True(reaction.CookData!.GetData(CookDataConst.DONENESS, out DonenessLevel doneness));
        Assert.Equal(DonenessLevel.MediumRare, doneness);
        // The fried steak is served on the customer's plate, and the customer forks up its bite.
        var plate = EngineObject.FindObjectOfType<DiningRoom>()!.diskContainer!;
        var served = plate.Find("Served Steak")!;
        Assert.True(served.Find("Steak")!.GetComponent<MeshFilter>()!.Mesh!.IsAlive);
        game.RunUntil(() => game.Controller.CurrentState == State.GameEnded);
        Assert.Equal(0, (int)game.Controller.playerAchievedLevel);
        // Read while the ending screen still holds its result; the purse, the counter and the
        // store are all compared with this amount after the tap.
        int pay = EndingUI.Instance!.Result.PlainCollectAmount;
        Assert.True(pay > 0);

        game.TapButton("Collect Button");
        // The stored money is credited at once; the counter shows it once the last coin has landed.
        Assert.Equal(pay, IncomeUI.Instance!.GetMoney());
        // Both halves matter: the name tells that the next session is in place, the state that it
        // is being played.
        game.RunUntil(() => game.Controller.CurrentSession!.LevelAsset.Name == "Day1-2" && game.Controller.CurrentState == State.Playing);
        Assert.Equal(pay, IncomeUI.Instance.MoneyUIValue);
        Assert.Equal(pay.ToString(System.Globalization.CultureInfo.InvariantCulture), IncomeUI.Instance.moneyText!.Value);
        Assert.Equal(pay, game.Store.GetInt("MONEY"));
        // The steak from the first level must be gone from the plate before the second customer is
        // served.
        Assert.False(served.IsAlive);
        // The second level's frying is seen through its own camera, not the first level's zoomed-out view.
        game.RunUntilOrdering();
        game.TapButton("Next");
        game.RunUntil(() => game.FindButton(FryingTemplate.FlipButtonName) is not null);
        var brain = EngineObject.FindObjectOfType<CameraBrain>()!;
        Assert.Same(game.Step<JexFrying>().GetComponentInChildren<VirtualCamera>(includeInactive: true), brain.ActiveVirtualCamera);

        // The second level has started by now, so the start is looked up as the first call in the
        // list, while a single completion is still expected.
        Assert.Equal(1, game.Analytics.CallsOf(AnalyticsCallKind.MissionStarted)[0].Index);
        Assert.Single(game.Analytics.CallsOf(AnalyticsCallKind.MissionComplete));
        Assert.Single(game.Analytics.Events("miniLevelCompleted"));
    }

    [Fact]
    public void The_order_moment_shows_the_order_the_day_and_the_gear_and_the_reaction_completes_the_days_first_node()
    {
        game.RunUntilOrdering();
        var order = game.Step<JexTakeOrder>();
        Assert.Equal("Medium-rare Striploin\nwith no spices, please!", order.orderContentText!.Value);
        var day = LevelProgressionUI.Instance!;
        // Gives the day display time to appear fully, since its alpha is compared with exactly 1.
        game.Wait(1.2f);
        Assert.Equal("DAY 1", day.levelText.Value);
        Assert.Equal(1f, day.canvasGroup.Alpha);
        Assert.Equal(0, day.CurrentActiveMilestoneIndex);
        Assert.NotNull(game.FindButton("Gear Button"));

        game.TapButton("Next");
        game.RunUntil(() => game.FindButton(FryingTemplate.FlipButtonName) is not null);
        Assert.Equal(0f, day.canvasGroup.Alpha);
        Assert.Null(game.FindButton("Gear Button"));

        // The order was already accepted by the tap on Next above, so the helper is told not to
        // wait for it again.
        game.PlayToResult(firstFace: 4.5f, secondFace: 4.5f, orderTaken: true);
        Assert.Equal(1f, day.canvasGroup.Alpha);
        Assert.Equal(day.CompletedColor, day.milestones[0].Color);
    }

    [Fact]
    public void Between_the_kitchen_and_the_dining_room_the_view_cuts_and_never_flies_through_the_space_between()
    {
        var brain = EngineObject.FindObjectOfType<CameraBrain>()!;
        var seen = brain.OutputCamera!.Transform;
        // Holds the largest distance seen to the nearer room: x = 3 and x = 37 both count as 3,
        // while halfway, at x = 20, it would be 20. The hook is added before play starts so that
        // the whole level is sampled.
        float farthest = 0f;
        // The kitchen stands at the origin, the dining room 40 m along x: nothing lies between them.
        EngineHooks.Add(FramePhase.BeforeRender, () =>
            farthest = MathF.Max(farthest, MathF.Min(MathF.Abs(seen.Position.X), MathF.Abs(seen.Position.X - 40f))));

        game.PlayToResult(firstFace: 4.5f, secondFace: 4.5f);

        Assert.True(farthest < 5f, $"the view passed {farthest} m from both rooms");
    }

    /// <summary>
    /// The second row averages 4, close to the 4.5 that gives medium-rare, yet expects Raw: a long
    /// second face does not make up for a short first one.
    /// </summary>
    [Theory]
    [InlineData(7f, 7f, DonenessLevel.Medium)]
    [InlineData(2f, 6f, DonenessLevel.Raw)]
    public void A_steak_fried_off_the_order_is_judged_by_how_long_each_face_fried(float firstFace, float secondFace, DonenessLevel expected)
    {
        var reaction = game.PlayToResult(firstFace, secondFace);

        reaction.CookData!.GetData(CookDataConst.DONENESS, out DonenessLevel doneness);
        Assert.Equal(expected, doneness);
    }
}

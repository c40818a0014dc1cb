/*
 * Plays the customer reaction step in a headless dining room, from the judges' verdict to the
 * result screen. Tests give the step its cook data, call Setup and then advance the host's clock,
 * checking the speech bubble, face, camera and rating circles at chosen moments. Setup chooses the
 * reaction at once, while eating, the bubble and the result screen follow over later frames. Cook
 * data, event handlers and changed fields therefore have to be in place before Setup.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Tests.Customers.Level;

public sealed class CustomerReactionTests : IDisposable
{
    /// <summary>
    /// Built anew for each case, with the random generator seeded the same way each time.
    /// </summary>
    readonly DiningScene scene = new();

    public void Dispose() => scene.Dispose();

    static JexStep.JexCookData FriedSteak(DonenessLevel doneness, DonenessLevel ordered)
    {
        var cookData = new JexStep.JexCookData();
        // Frying is the only step flagged, which is why the result screen should light a single
        // circle.
        cookData.SetData(JexStep.RatingFlagKey(RatingKind.Frying), true);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS, doneness);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, ordered);
        return cookData;
    }

    /// <summary>
    /// For tests that need nothing between creation and Setup; those that listen to events or
    /// change fields create the step themselves.
    /// </summary>
    JexCustomerReaction SetUp(JexStep.JexCookData cookData)
    {
        var step = scene.Step<JexCustomerReaction>(CustomerReactionTemplate.Address);
        step.SetCookData(cookData);
        step.Setup();
        return step;
    }

    /// <summary>
    /// The rows cover Frying ratings of 1, 0.5 and 0. Even the burnt steak still earns 10.
    /// </summary>
    [Theory]
    [InlineData(DonenessLevel.Medium, DonenessLevel.Medium, CharacterReaction.Delicious, 50)]
    [InlineData(DonenessLevel.Well, DonenessLevel.Rare, CharacterReaction.NotHappy, 25)]
    [InlineData(DonenessLevel.Burnt, DonenessLevel.Medium, CharacterReaction.Vomit, 10)]
    public void The_judges_pick_the_reaction_and_the_result_screen_fills_four_seconds_after_set_up(
        DonenessLevel doneness, DonenessLevel ordered, CharacterReaction expected, int money)
    {
        var step = SetUp(FriedSteak(doneness, ordered));
        var lines = expected switch
        {
            CharacterReaction.Delicious => step.happyTextContents,
            CharacterReaction.NotHappy => step.normalTextContents,
            _ => step.angryTextContents,
        };

        // The step counts as completed straight after Setup, before the customer has eaten, so
        // completion says nothing about the animation being over.
        Assert.True(step.IsCompleted());
        Assert.Equal(new ReactionAnswer(CharacterAction.Eating, expected), step.ChosenReaction);
        // Any line from the list that fits the reaction is accepted, so the test does not depend
        // on which one is drawn.
        Assert.Contains(step.bubbleUI!.reactionText!.Value, lines);
        // The text is already set while the bubble is still scaled to nothing.
        Assert.Equal(Vector3.Zero, step.bubbleUI.Transform.LocalScale);

        // The waits of 3.9 and then 0.2 seconds bracket the four second mark from both sides.
        scene.Host.Wait(3.9f);
        // Circles are indexed by the kind's value minus one, so the kind with value zero has no
        // circle.
        Assert.False(scene.Result.ratingCircles[(int)RatingKind.Frying - 1].GameObject.ActiveSelf);
        scene.Host.Wait(0.2f);
        Assert.True(scene.Result.ratingCircles[(int)RatingKind.Frying - 1].GameObject.ActiveSelf);
        Assert.Single(scene.Result.ratingCircles.FindAll(c => c.GameObject.ActiveSelf));
        Assert.Equal(money, scene.Result.Result.currentRewardedMoney);
        Assert.Equal(money + " is enough", scene.Result.collectedMoneyText!.Value);
    }

    [Fact]
    public void The_customer_eats_then_reacts_and_the_bubble_grows_in_when_the_face_is_done()
    {
        bool began = false, completed = false;
        var step = scene.Step<JexCustomerReaction>(CustomerReactionTemplate.Address);
        // Subscribed before Setup because the begin event is raised during that call; a later
        // handler would miss it.
        step.onCustomerReactionBegin += _ => began = true;
        step.onCustomerReactionCompleted += () => completed = true;
        step.SetCookData(FriedSteak(DonenessLevel.Rare, DonenessLevel.Rare));
        step.Setup();
        var customer = step.customerReactionController!;

        Assert.True(began);
        Assert.True(customer.Fork!.ActiveSelf);
        // The limit of 600 frames makes a reaction that never ends fail instead of hanging the
        // run.
        scene.Host.RunUntil(() => completed, maxFrames: 60 * 10);

        Assert.Equal(CharacterReaction.Delicious, customer.currentReaction);
        // The fork is out only while eating and must be put away by the time the reaction
        // completes.
        Assert.False(customer.Fork.ActiveSelf);
        Assert.True(customer.body!.GetBlendShapeWeight(FaceShape.Smile) > 0f);
        scene.Host.Wait(1f);
        Assert.Equal(Vector3.One, step.bubbleUI!.Transform.LocalScale);
    }

    /// <summary>
    /// True pays while the bubble is growing in, false pays before the reaction has ended. In both
    /// the bubble must stay hidden.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_the_result_is_paid_the_bubble_goes_and_a_reaction_ending_later_does_not_bring_it_back(bool reactionOverFirst)
    {
        bool completed = false;
        var step = scene.Step<JexCustomerReaction>(CustomerReactionTemplate.Address);
        step.onCustomerReactionCompleted += () => completed = true;
        step.SetCookData(FriedSteak(DonenessLevel.Medium, DonenessLevel.Medium));
        step.Setup();
        if (reactionOverFirst)
        {
            scene.Host.RunUntil(() => completed, maxFrames: 60 * 10);
            // Mid-grow: the grow-in still running must not undo the hide.
            scene.Host.Step();
            // Proves the bubble had begun to show; without this the final check would pass even if
            // nothing were ever hidden.
            Assert.NotEqual(Vector3.Zero, step.bubbleUI!.Transform.LocalScale);
        }

        // Raises the end of the payout directly instead of playing through the result screen.
        scene.Result.OnIncomeMoneyListEmpty();
        // Long past the end of any reaction: the level is over, so nothing of it answers any more.
        scene.Host.Wait(10f);

        Assert.Equal(Vector3.Zero, step.bubbleUI!.Transform.LocalScale);
    }

    [Fact]
    public void An_empty_line_list_gives_an_empty_bubble_rather_than_a_failed_level()
    {
        var step = scene.Step<JexCustomerReaction>(CustomerReactionTemplate.Address);
        // Medium cooked as ordered leads to Delicious, the reaction that reads this list.
        step.happyTextContents.Clear();
        step.SetCookData(FriedSteak(DonenessLevel.Medium, DonenessLevel.Medium));

        step.Setup();

        Assert.Equal(string.Empty, step.bubbleUI!.reactionText!.Value);
        Assert.True(step.IsCompleted());
    }

    [Fact]
    public void With_no_judge_answering_nobody_reacts_but_the_result_screen_still_opens()
    {
        bool began = false;
        var step = scene.Step<JexCustomerReaction>(CustomerReactionTemplate.Address);
        step.onCustomerReactionBegin += _ => began = true;
        var cookData = new JexStep.JexCookData();
        // Cutting alone gives the judges nothing to taste but is still a rated step, so its circle
        // must light.
        cookData.SetData(JexStep.RatingFlagKey(RatingKind.Cutting), true);
        step.SetCookData(cookData);

        step.Setup();
        scene.Host.Wait(4.1f);

        Assert.False(began);
        Assert.Null(step.ChosenReaction);
        Assert.True(scene.Result.ratingCircles[(int)RatingKind.Cutting - 1].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camera_pulls_back_to_the_customer_by_a_half_second_blend_or_by_a_cut(bool blend)
    {
        // Counters rather than booleans, so an event raised twice also fails.
        int begun = 0, completed = 0;
        var step = scene.Step<JexCustomerReaction>(CustomerReactionTemplate.Address);
        step.isPlayZoomOut = blend;
        step.onZoomOutBegin += () => begun++;
        step.onZoomOutCompleted += () => completed++;
        step.SetCookData(FriedSteak(DonenessLevel.Medium, DonenessLevel.Medium));
        int before = step.zoomOutCam!.Priority;

        step.Setup();
        // The cut raises the camera's priority to 50 within Setup, whereas the blend leaves it
        // unchanged at first and raises it later.
        Assert.Equal(blend ? before : 50, step.zoomOutCam.Priority);
        scene.Host.Wait(0.55f);
        Assert.Equal(50, step.zoomOutCam.Priority);
        // Read while the camera is moving: the blend time is 0.5 seconds in one case and zero in
        // the other.
        Assert.Equal(blend ? 0.5f : 0f, step.MainCamBrain!.DefaultBlend.Time);
        scene.Host.Wait(0.5f);

        Assert.Equal(blend ? (1, 1) : (0, 0), (begun, completed));
        // The brain's default must be a cut again afterwards, or later camera changes would
        // inherit the half second blend.
        Assert.True(step.MainCamBrain.DefaultBlend.IsCut);
    }
}

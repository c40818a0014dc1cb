/*
 * Checks how grains become a seasoning score and how the customer judges the result. Grains are
 * landed by calling AddSalt directly, which makes their number exact, while jars are taken out
 * through the dock as a player would. Each grain adds one physics step both to the overall
 * progress and to the time of the jar in hand. Completing the step writes the used spices into the
 * cook data, and the rating and the reaction are read from there.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Steps.Seasoning;
using Sizzle.Game.Tests.Customers.Judging;

namespace Sizzle.Game.Tests.Steps.Seasoning;

/// <summary>The seasoning score: grains counted as physics steps, jars counted as used, Done, and what the customer makes of it.</summary>
public class SeasoningScoreTests
{
    /// <summary>Lands grains on the meat as the step does, each one a hit with the jar in hand.</summary>
    static void Hits(SeasoningFixture game, int count)
    {
        for (int i = 0; i < count; i++) game.Step.AddSalt(Vector3.Zero);
    }

    static void TakeOut(SeasoningFixture game, string spice)
    {
        // A tap can also put a jar back, so the check makes sure this spice really is in hand
        // before grains are credited to it.
        game.TapJar(spice);
        Assert.Equal(game.Spices[spice], game.Jars.currentJar?.seasonJarInfo);
    }

    [Fact]
    public void Each_grain_is_a_physics_step_of_ten_seconds_the_progress_caps_at_one_and_Done_shows_from_seven_tenths()
    {
        using var game = new SeasoningFixture();
        float dt = Time.FixedDeltaTime;
        TakeOut(game, "Salt");
        var progress = new List<float>();
        game.Score.OnProgressing += progress.Add;
        int hits = 0;
        // The limit of 1000 hits ends the loop if the button never appears, and the range check
        // below then fails.
        while (!game.Step.nextButton!.GameObject.ActiveSelf && hits < 1000)
        {
            Hits(game, 1);
            hits++;
        }
        // Ten seconds of grains at one physics step each fill it; Done comes with the hit that reaches 0.7.
        Assert.InRange(hits, 349, 351);
        Assert.Equal(hits * dt / 10f, game.Score.currentProgress, 3);
        Assert.True(progress[^1] >= 0.7f && progress[^2] < 0.7f);
        // Another full ten seconds of grains would take the sum to about 1.7, so this shows the
        // cap, both in the field and in the value reported.
        Hits(game, (int)(10f / dt));
        Assert.Equal(1f, game.Score.currentProgress);
        Assert.Equal(1f, progress[^1]);
        Assert.True(game.Step.nextButton!.GameObject.ActiveSelf);
        Assert.Equal(1f, Sizzle.Game.Steps.Hud.SeasoningUI.Instance!.progressionSlider!.Value);
    }

    [Fact]
    public void A_jar_counts_as_used_after_one_second_of_grains_since_it_was_last_taken_out()
    {
        using var game = new SeasoningFixture();
        // The number of grains in one second, 50 at a physics step of 0.02. Writing the counts in
        // terms of it keeps the test right if the step changes.
        int second = (int)MathF.Round(1f / Time.FixedDeltaTime);
        TakeOut(game, "Salt");
        // Two grains short of a second, so Salt must not count yet.
        Hits(game, second - 2);
        TakeOut(game, "Pepper");
        Assert.Empty(game.Score.usedJarList);
        // Six tenths of a second, 30 grains at that step: too few for Pepper.
        Hits(game, second * 6 / 10);
        TakeOut(game, "Salt");
        // Salt's count started again when it came out a second time; its earlier grains do not count.
        Hits(game, second * 6 / 10);
        Assert.Empty(game.Score.usedJarList);
        // Salt now has 1.6 seconds since it came out, and becomes the first used jar.
        Hits(game, second);
        TakeOut(game, "Pepper");
        Hits(game, second + 1);
        // Salt passes a second again after it already counts. It must appear once only, in its
        // first place ahead of Pepper.
        TakeOut(game, "Salt");
        Hits(game, second + 1);
        Assert.Equal([game.Spices["Salt"], game.Spices["Pepper"]], game.Score.UsedSpices());

        game.Step.OnNextButtonClicked();
        game.Complete();
        Assert.True(game.CookData.GetData(CookDataConst.USED_SPICE_LIST, out List<SeasonJarInfo>? used));
        Assert.Equal([game.Spices["Salt"], game.Spices["Pepper"]], used);
    }

    /// <summary>
    /// The rating is the share of wanted spices used: one of two gives 0.5. An extra spice costs
    /// nothing, but a forbidden or toxic one brings the rating to 0, and a toxic one does so even
    /// when no list names it.
    /// </summary>
    [Theory]
    [InlineData("Salt,Pepper", "Chilli", "Salt,Pepper", 1f, CharacterReaction.Delicious)]
    [InlineData("Salt,Pepper", "Chilli", "Salt", 0.5f, CharacterReaction.Delicious)]
    [InlineData("Salt", "", "Salt,Garlic", 1f, CharacterReaction.Delicious)]
    [InlineData("Salt", "Garlic", "Salt,Garlic", 0f, CharacterReaction.NotHappy)]
    [InlineData("Salt", "Herbs", "Chilli,Herbs", 0f, CharacterReaction.Spicy)]
    [InlineData("Salt,Pepper", "Poison", "Salt,Pepper,Poison", 0f, CharacterReaction.Vomit)]
    [InlineData("", "", "Poison", 0f, CharacterReaction.Vomit)]
    public void The_customer_judges_missing_extra_forbidden_and_toxic_spices(string wanted, string unwanted, string sprinkled, float rating, CharacterReaction reaction)
    {
        using var game = new SeasoningFixture(required: Names(wanted), unallowed: Names(unwanted), money: 1000);
        foreach (var spice in Names(sprinkled))
        {
            TakeOut(game, spice);
            // 60 grains are more than a second's worth, so each jar counts as used.
            Hits(game, 60);
        }
        game.Step.OnNextButtonClicked();
        game.Complete();
        // The doneness equals the request and frying is marked as done, so the rows differ in
        // their spices alone.
        game.CookData.SetData(CookDataConst.DONENESS, DonenessLevel.Medium);
        game.CookData.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, DonenessLevel.Medium);
        game.CookData.SetData(JexStep.RatingFlagKey(RatingKind.Frying), true);

        Assert.Equal(rating, StepRating.Rate(game.CookData, RatingKind.Seasoning));
        Assert.Equal(new ReactionAnswer(CharacterAction.Eating, reaction), SteakJudgingTests.Judge<SteakReactionInput>(game.CookData));
    }

    /// <summary>
    /// Dropping empty entries makes an empty string give no names; otherwise it would give one
    /// empty name, which is not in the spice table.
    /// </summary>
    static string[] Names(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);
}

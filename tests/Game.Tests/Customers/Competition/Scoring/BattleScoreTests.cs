/*
 * Checks the judging step's arithmetic without playing the battle: results go straight into the
 * cook data and the score methods are called directly. The constructor builds the ranking screen,
 * loads its tournament, then builds the step and hands it the one data object that the tests fill
 * in afterwards. The player's score follows the ratings and the locked-meat flags in that data,
 * while the opponent's score follows the player's score and the tournament's current row, which
 * the tests set through the ranking screen.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Competition.Scoring;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Emojis;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Competition.Scoring;

namespace Sizzle.Game.Tests.Customers.Competition.Scoring;

/// <summary>The scores of both contestants, from the judging step as the game builds it, over a real tournament.</summary>
public sealed class BattleScoreTests : IDisposable
{
    // The kinds whose stored progress is rated as it stands: one emoji each.
    static readonly (RatingKind Kind, string Key)[] ProgressKinds =
    [
        (RatingKind.Gilding, CookDataConst.GILDING_PROGRESS),
        (RatingKind.Hammering, CookDataConst.HAMMERING_PROGRESS),
        (RatingKind.Drinking, CookDataConst.DRINKING_PROGRESS),
    ];

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// constructor starts building game objects.
    /// </summary>
    readonly HeadlessHost host = new(new HostOptions { Preferences = new MemoryPreferences() });
    readonly RankingUI ranking;
    readonly JexBattleScoring step;
    readonly JexStep.JexCookData data = new();

    public BattleScoreTests()
    {
        ranking = RankingScreenTemplate.Build(ScreensCanvas.Create().Transform, CompetitionContent.LoadCatalogue());
        ranking.LoadTournament();
        step = BattleScoringTemplate.Build().GetComponent<JexBattleScoring>()!;
        // The step keeps working on this same object, so whatever a test writes to it later counts
        // in the next score.
        step.SetCookData(data);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Rates one step per letter: L love (1), N neutral (0.5), S sad (0).</summary>
    void Rate(string emojis)
    {
        // Letters go to kinds by position: "LSN" stores gilding 1, hammering 0 and drinking 0.5.
        // An empty string flags nothing, and a fourth letter would run past the table.
        for (int i = 0; i < emojis.Length; i++)
        {
            var (kind, key) = ProgressKinds[i];
            data.SetData(JexStep.RatingFlagKey(kind), true);
            data.SetData(key, emojis[i] switch { 'L' => 1f, 'N' => 0.5f, _ => 0f });
        }
    }

    /// <summary>
    /// Without the offer, the rows fit 10 off per neutral and a drop to 50 for a sad: LSN is 50 -
    /// 10 = 40, SNN is 50 - 20 = 30. An unwatched offer takes 10 more, but LLS stays at 50.
    /// </summary>
    [Theory]
    [InlineData("LLL", false, false, 100)]
    [InlineData("LLN", false, false, 90)]
    [InlineData("LLS", false, false, 50)]
    [InlineData("LSN", false, false, 40)]
    [InlineData("SNN", false, false, 30)]
    [InlineData("LLL", true, false, 90)]
    [InlineData("LLS", true, false, 50)]
    [InlineData("LLN", true, false, 80)]
    [InlineData("LLL", true, true, 100)]
    [InlineData("", false, false, 100)]
    [InlineData("", true, false, 90)]
    [InlineData("", true, true, 100)]
    public void The_player_s_score_follows_the_emojis_and_the_locked_meat_offer(string emojis, bool hasRV, bool watched, int expected)
    {
        Rate(emojis);
        data.SetData(CookDataConst.COMPETITION_HAS_RV_MEAT, hasRV);
        data.SetData(CookDataConst.COMPETITION_HAS_WATCHED_RV_MEAT, watched);
        Assert.Equal(expected, step.CalculatePlayerPoint());
    }

    [Fact]
    public void A_step_that_ran_without_its_result_is_not_rated()
    {
        // Gilding is flagged but has no stored progress, and hammering has progress but a false
        // flag. Were either rated sad, the score would drop to 50 or less.
        data.SetData(JexStep.RatingFlagKey(RatingKind.Gilding), true);
        data.SetData(JexStep.RatingFlagKey(RatingKind.Hammering), false);
        data.SetData(CookDataConst.HAMMERING_PROGRESS, 0f);
        data.SetData(CookDataConst.COMPETITION_HAS_RV_MEAT, true);
        // No rating at all: the all-love bonus of a locked-meat offer still counts.
        Assert.Equal(90, step.CalculatePlayerPoint());
    }

    [Theory]
    [InlineData(RatingKind.Frying, 100)]
    [InlineData(RatingKind.Grilling, 100)]
    [InlineData(RatingKind.Baking, 50)]
    public void A_raw_order_met_by_a_raw_steak_is_loved_when_fried_and_sad_when_baked(RatingKind kind, int expected)
    {
        data.SetData(JexStep.RatingFlagKey(kind), true);
        data.SetData<DonenessLevel?>(CookDataConst.DONENESS, DonenessLevel.Raw);
        data.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, DonenessLevel.Raw);
        Assert.Equal(expected, step.CalculatePlayerPoint());
    }

    /// <summary>
    /// Both thresholds include their own value: 0.5 is already neutral, while 0.99 is not yet love.
    /// </summary>
    [Theory]
    [InlineData(0f, EmojiType.Sad)]
    [InlineData(0.49f, EmojiType.Sad)]
    [InlineData(0.5f, EmojiType.Neutral)]
    [InlineData(0.99f, EmojiType.Neutral)]
    [InlineData(1f, EmojiType.Love)]
    public void Progress_turns_into_an_emoji_at_the_content_s_thresholds(float progress, EmojiType expected) =>
        Assert.Equal(expected, step.ConvertProgressToEmoji(progress));

    [Theory]
    [InlineData(89, 90)]
    [InlineData(90, 80)]
    [InlineData(100, 80)]
    [InlineData(0, 90)]
    public void The_final_s_opponent_beats_anything_under_90(int player, int expected)
    {
        // Row 0 is the final. There a player at 89 meets a 90 and loses, while one at 90 meets an
        // 80 and wins.
        ranking.tournamentController!.currentRow = 0;
        Assert.Equal(expected, step.CalculateBotPoint(player));
    }

    [Theory]
    [InlineData(79, new[] { 80 })]
    [InlineData(0, new[] { 80 })]
    [InlineData(80, new[] { 50, 60, 70 })]
    [InlineData(100, new[] { 70, 80, 90 })]
    public void An_earlier_round_s_opponent_scores_80_or_falls_10_to_30_short(int player, int[] possible)
    {
        ranking.tournamentController!.currentRow = 1;
        var seen = new HashSet<int>();
        // The opponent's score is drawn at random, so many draws are collected. The sets must
        // match exactly: a value outside the list fails, and so does a listed value that never
        // comes up.
        for (int i = 0; i < 90; i++) seen.Add(step.CalculateBotPoint(player));
        Assert.Equal(possible.OrderBy(static s => s), seen.OrderBy(static s => s));
    }
}
